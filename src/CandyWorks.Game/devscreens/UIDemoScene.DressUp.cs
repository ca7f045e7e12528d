using CandyWorks.Engine;

namespace CandyWorks.Game;

public sealed partial class UIDemoScene
{
    public const string DressUpEntryName = "toDressUp";

    // The door to the dress-up demo, in the top-right corner.
    static void DressUpEntry(Node ui)
    {
        var entry = ui.Picture(DressUpEntryName, "nextBtn", 840, 440, 160, 160).Button();
        entry.AddComponent<NextBtnClick>().nextScene = UIDemoDressUpScene.SceneName;
        // The door to the second page of parts, in the top-left corner.
        var parts = ui.Picture(UIDemoPartsScene.EntryName, "nextBtn", -840, 440, 160, 160).Button();
        parts.AddComponent<NextBtnClick>().nextScene = UIDemoPartsScene.SceneName;
    }
}

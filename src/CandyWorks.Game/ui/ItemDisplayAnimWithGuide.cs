using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A pop-in reveal whose guide is a dashed outline of the object, faded in and out.</summary>
public sealed class ItemDisplayAnimWithGuide : ItemDisplayAnim
{
    public Node? xuXian;

    public override void ShowGuide()
    {
        Log.Info("ShowGuide");
        MyUGUI.Fade(xuXian, 1f, 0.25f);
    }

    public override void HideGuide()
    {
        Log.Info("HideGuide");
        MyUGUI.Fade(xuXian, 0f, 0.25f);
    }
}

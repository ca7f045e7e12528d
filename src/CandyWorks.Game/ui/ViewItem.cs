using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The objects of one display (or one group of a view) and the records they come and go with.</summary>
[Serializable]
public sealed class ViewItem
{
    public List<Node> itemGameObjects = [];
    // Snapshots belong to the objects of one run of a display; a copy of the display takes its own.
    [NotSerialized] public List<ItemInfo> itemInfos = [];
    public UIAnimSettings inAnim = new(UIAnimKind.In);
    public UIAnimSettings outAnim = new(UIAnimKind.Out);
}

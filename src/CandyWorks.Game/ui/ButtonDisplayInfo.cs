namespace CandyWorks.Game;

/// <summary>Where a corner-menu entry stands in one state: along which axis, at which step, and whether it shows.</summary>
[Serializable]
public sealed class ButtonDisplayInfo
{
    public ButtonItem.Direction direction = ButtonItem.Direction.vertical;
    public int index;
    public bool isDisplay;
}

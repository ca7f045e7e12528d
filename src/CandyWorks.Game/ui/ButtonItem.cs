using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An entry of the corner menu with its closed (<see cref="displayInfo1"/>) and open (<see cref="displayInfo2"/>) places.</summary>
public sealed class ButtonItem : Component
{
    public enum Direction
    {
        horizonta = 0,
        vertical = 1,
    }

    public ButtonDisplayInfo displayInfo1 = new();
    public ButtonDisplayInfo displayInfo2 = new();
    public ButtonDisplayInfo displayInfo1_2 = new();
    public ButtonDisplayInfo displayInfo2_2 = new();
}

namespace CandyWorks.Game;

/// <summary>Level 4's filled mould put on the fridge shelf; its finish event shuts the door step in.</summary>
public sealed class Lv4MujuAnim1 : PlaceAnim
{
    protected override bool SwitchOn => false;
}

namespace CandyWorks.Game;

/// <summary>Level 4's chilled mould put on the table beside the fridge; its finish event opens the mould.</summary>
public sealed class Lv4MujuAnim2 : PlaceAnim
{
    protected override bool SwitchOn => true;
}

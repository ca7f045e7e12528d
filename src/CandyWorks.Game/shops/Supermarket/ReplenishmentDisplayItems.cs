namespace CandyWorks.Game;

/// <summary>One row of the restocking list: the goods to drag, priced in coins; its picture does not glow.</summary>
public sealed class ReplenishmentDisplayItems : RequirementDisplayItem
{
    protected override string Prefix => "$";

    protected override bool PictureOutline => false;
}

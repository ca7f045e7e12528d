namespace CandyWorks.Game;

/// <summary>A colour tray set down inside level 10's fridge: shown there with a small success, its finish event 1 s later.</summary>
public sealed class SesupanAnim : PlaceAnim
{
    protected override bool SwitchOn => false;
}

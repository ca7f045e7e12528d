namespace CandyWorks.Game;

/// <summary>The last colour tray set down inside level 10's fridge: shown there with the cheer, its finish event 2 s later.</summary>
public sealed class SesupanAnim2 : PlaceAnim
{
    public const float CheerWait = 2f;

    protected override bool SwitchOn => false;

    protected override void Celebrate() => LevelSteps.Success(Node);

    protected override float PlacedWait => CheerWait;
}

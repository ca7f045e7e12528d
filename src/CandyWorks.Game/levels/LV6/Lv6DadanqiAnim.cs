namespace CandyWorks.Game;

/// <summary>
/// Level 6's egg beater in the bowl: the whites change their look at a third and two thirds of the slider; 2 s
/// after the success the beater's finish event hands the level on. Let go, the hand comes back to the beater
/// 0.2 s later, while it is still armed and not picked up again.
/// </summary>
public sealed class Lv6DadanqiAnim : PictureStirAnim
{
    public const float HintDelay = 0.2f;

    protected override float ReleaseHintDelay => HintDelay;

    protected override float FinishSeconds => 2f;

    protected override bool MayHint(DragItem tool) => tool is { isActive: true, isPickUp: false };
}

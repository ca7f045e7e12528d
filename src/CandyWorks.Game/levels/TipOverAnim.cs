using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The target over the pot where a dropped container tips over and gives way to its tipped copy, whose pieces
/// the player then taps into the pot (<see cref="TappedPieceAnim"/>).
/// </summary>
public abstract class TipOverAnim : DragItemAnimLauncher
{
    public const float TipAngle = 30f;
    public const float TipSeconds = 0.5f;

    /// <summary>The tipped copy, inactive until the container arrives.</summary>
    protected abstract Node? Tipped { get; }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var tipped = Tipped;
        PourSteps.TipAt(targetGO, tipped, TipAngle, TipSeconds).WhenDone(() =>
        {
            LevelSteps.SetActive(targetGO, false);
            LevelSteps.SetActive(tipped, true);
        });
    }
}

using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A squeeze into the pot: the dropped container tips at its pouring point, its contents fade while gliding into
/// the pot, the pot shows them, and the container turns back and slides off to the right (1.75 s in all). Members
/// name their pouring point, contents and the contents in the pot; what follows the slide is theirs.
/// </summary>
public abstract class SqueezeAnim : DragItemAnimLauncher
{
    public const float TipSeconds = 0.5f;
    public const float GlideSeconds = 0.5f;
    public const float RightSeconds = 0.25f;
    public const float AwaySeconds = 0.5f;

    protected abstract Node? PourPoint { get; }

    /// <summary>The contents in the container.</summary>
    protected abstract Node? Contents { get; }

    /// <summary>The contents in the pot, shown when they arrive.</summary>
    protected abstract Node? InPot { get; }

    protected virtual float TipAngle => 45f;

    /// <summary>Where the contents glide to: this target, unless the member names its picture in the pot.</summary>
    protected virtual Node GlideTo => Node;

    /// <summary>Runs when the container has slid away and is off.</summary>
    protected abstract void Away();

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        PourSteps.TipAt(targetGO, PourPoint, TipAngle, TipSeconds).WhenDone(() =>
        {
            var contents = Contents;
            MyUGUI.Fade(contents, 0f, GlideSeconds);
            var glide = contents.IsAlive() ? contents.MoveTo(GlideTo.Position, GlideSeconds) : Node.Hold(GlideSeconds);
            glide.WhenDone(() =>
            {
                MyPlaySound.Play("裱花袋");
                LevelSteps.Show(InPot);
                PourSteps.Right(targetGO, RightSeconds).WhenDone(() =>
                    PourSteps.SlideAway(targetGO, PourSteps.AwayX, AwaySeconds, Away));
            });
        });
    }
}

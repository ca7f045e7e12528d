using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The sixteen shared show and hide presets. Each is built on its first read and shared for the rest of
/// the run; callers that want to change one copy it first (<see cref="UIAnimSettings.Copy"/>).
/// In moves and everything else take <see cref="durationTime"/>; out moves take one and a half times that.
/// </summary>
public static class DefaultUIAnim
{
    public const float durationTime = 0.3f;

    const float outMoveTime = durationTime * 1.5f;
    static readonly Vector3 tiny = new(0.001f);
    static readonly Vector3 flipped = new(180f, 0f, 0f);

    static UIAnimSettings? scaleIn, scaleOut, moveIn, moveIn2, moveOut, moveOut2, listInRight, listOutRight,
        moveUpIn, moveUpOut, moveDownIn, moveDownOut, fadeIn, fadeOut, fadeFastIn, fadeFastOut;

    public static UIAnimSettings ScaleInAnim => Shared(ref scaleIn, static () => Scale(UIAnimKind.In, Ease.OutBack));
    public static UIAnimSettings ScaleOutAnim => Shared(ref scaleOut, static () => Scale(UIAnimKind.Out, Ease.InBack));

    /// <summary>Slides in from the left while flipping back from 180 degrees about x.</summary>
    public static UIAnimSettings MoveInAnim => Shared(ref moveIn, static () => Flip(Move(UIAnimKind.In, UIMoveDirection.Left, Ease.Linear), Ease.OutBack));
    public static UIAnimSettings MoveInAnim2 => Shared(ref moveIn2, static () => Move(UIAnimKind.In, UIMoveDirection.Left, Ease.Linear));
    public static UIAnimSettings MoveOutAnim => Shared(ref moveOut, static () => Flip(Move(UIAnimKind.Out, UIMoveDirection.Left, Ease.Linear), Ease.Linear));
    public static UIAnimSettings MoveOutAnim2 => Shared(ref moveOut2, static () => Move(UIAnimKind.Out, UIMoveDirection.Left, Ease.Linear));
    public static UIAnimSettings ListMoveInRightAnim => Shared(ref listInRight, static () => Move(UIAnimKind.In, UIMoveDirection.Right, Ease.Linear));
    public static UIAnimSettings ListMoveOutRightAnim => Shared(ref listOutRight, static () => Move(UIAnimKind.Out, UIMoveDirection.Right, Ease.Linear));
    public static UIAnimSettings MoveUpInAnim => Shared(ref moveUpIn, static () => Move(UIAnimKind.In, UIMoveDirection.Top, Ease.OutCubic));
    public static UIAnimSettings MoveUpOutAnim => Shared(ref moveUpOut, static () => Move(UIAnimKind.Out, UIMoveDirection.Top, Ease.Linear));
    public static UIAnimSettings MoveDownInAnim => Shared(ref moveDownIn, static () => Move(UIAnimKind.In, UIMoveDirection.Bottom, Ease.Linear));
    public static UIAnimSettings MoveDownOutAnim => Shared(ref moveDownOut, static () => Move(UIAnimKind.Out, UIMoveDirection.Bottom, Ease.Linear));
    public static UIAnimSettings FadeInAnim => Shared(ref fadeIn, static () => Fade(UIAnimKind.In, durationTime));
    public static UIAnimSettings FadeOutAnim => Shared(ref fadeOut, static () => Fade(UIAnimKind.Out, durationTime));
    public static UIAnimSettings FadeFastInAnim => Shared(ref fadeFastIn, static () => Fade(UIAnimKind.In, 0f));
    public static UIAnimSettings FadeFastOutAnim => Shared(ref fadeFastOut, static () => Fade(UIAnimKind.Out, 0f));

    // Tests on several threads may read a preset first at once; all of them get the same record.
    static UIAnimSettings Shared(ref UIAnimSettings? field, Func<UIAnimSettings> build) =>
        LazyInitializer.EnsureInitialized(ref field, build);

    static UIAnimSettings Scale(UIAnimKind kind, Ease ease)
    {
        var r = new UIAnimSettings(kind);
        r.scale.enabled = true;
        r.scale.scale = tiny;
        r.scale.ease = ease;
        r.scale.duration = durationTime;
        return r;
    }

    static UIAnimSettings Move(UIAnimKind kind, UIMoveDirection direction, Ease ease)
    {
        var r = new UIAnimSettings(kind);
        r.move.enabled = true;
        r.move.moveDirection = direction;
        r.move.ease = ease;
        r.move.duration = kind == UIAnimKind.Out ? outMoveTime : durationTime;
        return r;
    }

    static UIAnimSettings Flip(UIAnimSettings r, Ease ease)
    {
        r.rotate.enabled = true;
        r.rotate.rotation = flipped;
        r.rotate.rotateMode = TurnMode.Beyond360;
        r.rotate.ease = ease;
        r.rotate.duration = durationTime;
        return r;
    }

    static UIAnimSettings Fade(UIAnimKind kind, float duration)
    {
        var r = new UIAnimSettings(kind);
        r.fade.enabled = true;
        r.fade.ease = Ease.Linear;
        r.fade.duration = duration;
        return r;
    }
}

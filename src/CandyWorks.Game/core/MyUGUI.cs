using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The UI tween and display helpers every screen uses: fades of the group alpha (the group is added on
/// demand), raycast switching, sorting lifts, moves by an offset, spins in safe steps, punches, pops,
/// stretching and image sizing, and a pointer-distance test. Null-safe operations do nothing (and return
/// no tween) for a missing object; animating ones return the tween they start. Object and transform are
/// one node here, so one overload serves both.
/// </summary>
public class MyUGUI
{
    /// <summary>Sorting order of <see cref="ToTop"/>.</summary>
    public const int TopOrder = 88;

    /// <summary>Sorting order of <see cref="ToTop2"/>.</summary>
    public const int Top2Order = 102;

    /// <summary>Steps of a spin are never larger than this, so each step turns the same way as the whole.</summary>
    public const float MaxSpinStep = 170f;

    // ---------------------------------------------------------------- fades and display flags

    static CanvasGroup Group(Node go) => go.GetOrAddComponent<CanvasGroup>();

    /// <summary>Finishes the running fade of the object's group, then fades its alpha to <paramref name="value"/>.</summary>
    public static Tween Fade(Node? go, float value, float duration)
    {
        if (!go.IsAlive()) return default;
        var group = Group(go);
        Tweens.FinishAll(group);
        return group.FadeTo(value, duration);
    }

    /// <summary>Fades to 1 when <paramref name="isDisplay"/>, else to 0.</summary>
    public static Tween Fade(Node? go, bool isDisplay, float duration) => Fade(go, isDisplay ? 1f : 0f, duration);

    /// <summary>
    /// Sets the group alpha at once. A fade still running on the group is cancelled first, or it would
    /// carry on and overwrite the value on the next frame.
    /// </summary>
    public static void FadeImmediate(Node? go, float value)
    {
        if (!go.IsAlive()) return;
        var group = Group(go);
        Tweens.CancelAll(group);
        group.Alpha = value;
    }

    /// <summary>Raycasts on from alpha 0.5 up; then an instant set (duration below 0.01 s) or a fade.</summary>
    public static Tween FadeWithRay(Node? tran, float value, float duration)
    {
        if (!tran.IsAlive()) return default;
        Group(tran).BlocksRaycasts = value >= 0.5f;
        if (MathF.Abs(duration) < 0.01f)
        {
            FadeImmediate(tran, value);
            return default;
        }
        return Fade(tran, value, duration);
    }

    public static Tween FadeWithRay(Component? component, float value, float duration) =>
        component.IsAlive() ? FadeWithRay(component.Node, value, duration) : default;

    /// <summary>Switches raycasts at once; the duration is not used.</summary>
    public static void Ray(Node? tran, bool isDisplay, float duration)
    {
        if (!tran.IsAlive()) return;
        Group(tran).BlocksRaycasts = isDisplay;
    }

    /// <summary>Shows (alpha 1, raycasts on) or hides (alpha 0, raycasts off) at once.</summary>
    public static void DisplayTran(Node tran, bool isDisplay)
    {
        ArgumentNullException.ThrowIfNull(tran);
        FadeImmediate(tran, isDisplay ? 1f : 0f);
        Group(tran).BlocksRaycasts = isDisplay;
    }

    /// <summary>True when the group alpha is above 0.5 (a new group has alpha 1).</summary>
    public static bool IsDisplay(Node tran)
    {
        ArgumentNullException.ThrowIfNull(tran);
        return Group(tran).Alpha > 0.5f;
    }

    // ---------------------------------------------------------------- sorting lifts

    /// <summary>Draws the object above the rest of the UI (its own canvas at order 88).</summary>
    public static void ToTop(Node? tran) => Lift(tran, true, TopOrder);

    /// <summary>Draws the object above the lifted ones (order 102).</summary>
    public static void ToTop2(Node? tran) => Lift(tran, true, Top2Order);

    /// <summary>
    /// Back to the canvas above (override off, order 0); with <paramref name="withRay"/> a raycaster is
    /// added too, so the children get the pointer should the object be lifted again.
    /// </summary>
    public static void ToNormal(Node? tran, bool withRay)
    {
        if (!tran.IsAlive()) return;
        Lift(tran, false, 0);
        if (withRay) tran.GetOrAddComponent<GraphicRaycaster>();
    }

    static void Lift(Node? tran, bool overrideSorting, int order)
    {
        if (!tran.IsAlive()) return;
        var canvas = tran.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = overrideSorting;
        canvas.SortingOrder = order;
    }

    // ---------------------------------------------------------------- moves

    /// <summary>
    /// Moves the anchored position by <paramref name="direction"/> (UI units): linear over the duration, or at
    /// once for 0 (returning no tween). Nothing for an object without a rectangle.
    /// </summary>
    public static Tween AnchorMoveTo(Node? tran, Vector2 direction, float duration)
    {
        if (!tran.IsAlive() || tran.Rect is not { } rect) return default;
        var target = rect.AnchoredPosition + direction;
        if (duration > 0f) return tran.MoveAnchoredTo(target, duration).WithEase(Ease.Linear);
        rect.AnchoredPosition = target;
        return default;
    }

    /// <summary>Slides by the offset and fades out over the last quarter of the move.</summary>
    public static void AnchorMoveToWithFade(Node? tran, Vector2 direction, float duration)
    {
        if (!tran.IsAlive()) return;
        AnchorMoveTo(tran, direction, duration);
        MyDelayInvoke.Run(0.75f * duration, () => Fade(tran, 0f, 0.25f * duration));
    }

    /// <summary>Slides by the offset and fades in over the first quarter; can first jump back by the offset to slide into place.</summary>
    public static void AnchorMoveToWithDisplay(Node? tran, Vector2 direction, float duration, bool returnOriginalPos)
    {
        if (!tran.IsAlive()) return;
        if (returnOriginalPos) AnchorMoveTo(tran, -direction, 0f);
        AnchorMoveTo(tran, direction, duration);
        Fade(tran, 1f, 0.25f * duration).WithEase(Ease.Linear);
    }

    /// <summary>Moves (linear, or at once for 0) to the x of the topmost ancestor.</summary>
    public static Tween MoveToCenter(Node? tran, float duration)
    {
        if (!tran.IsAlive()) return default;
        var p = tran.Position;
        return MoveWorld(tran, new Vector3(tran.GetRoot().Position.X, p.Y, p.Z), duration);
    }

    /// <summary>Moves one reference-resolution width (in world units) right of the topmost ancestor, or left.</summary>
    public static Tween MoveToOutScreen(Node? tran, float duration, bool isMoveLeft)
    {
        if (!tran.IsAlive()) return default;
        var root = tran.GetRoot();
        var reference = root.GetComponent<CanvasScaler>()?.ReferenceResolution ?? CanvasScaler.DefaultReference;
        float d = reference.X * CoordinateConversion.UIDistance2World;
        if (isMoveLeft) d = -d;
        var p = tran.Position;
        return MoveWorld(tran, new Vector3(root.Position.X + d, p.Y, p.Z), duration);
    }

    static Tween MoveWorld(Node tran, Vector3 target, float duration)
    {
        if (duration > 0f) return tran.MoveTo(target, duration).WithEase(Ease.Linear);
        tran.Position = target;
        return default;
    }

    // ---------------------------------------------------------------- rotations, punches and pops

    /// <summary>
    /// Turns the local angles to <paramref name="angles"/> over <paramref name="time"/>, in equal linear
    /// steps of at most 170 degrees. Nothing to turn: no tween.
    /// </summary>
    public static Tween Rotate(Node? tran, Vector3 angles, float time)
    {
        if (!tran.IsAlive()) return default;
        return Spin(tran, angles - tran.LocalEulerAngles, time);
    }

    /// <summary>Turns the local angles by <paramref name="angles"/> over <paramref name="time"/>, in safe steps.</summary>
    public static Tween RotateAdd(Node? tran, Vector3 angles, float time)
    {
        if (!tran.IsAlive()) return default;
        return Spin(tran, angles, time);
    }

    static Tween Spin(Node tran, Vector3 delta, float time)
    {
        int loops = SpinSteps(delta);
        tran.CancelTweens();
        if (loops == 0) return default;
        var step = delta / loops;
        return tran.TurnTo(tran.LocalEulerAngles + step, time / loops)
            .Loop(loops, LoopMode.Incremental)
            .WithEase(Ease.Linear);
    }

    /// <summary>How many equal steps a turn by <paramref name="delta"/> takes: ceil(largest |angle| / 170).</summary>
    public static int SpinSteps(Vector3 delta)
    {
        float max = MathF.Max(MathF.Abs(delta.X), MathF.Max(MathF.Abs(delta.Y), MathF.Abs(delta.Z)));
        return (int)MathF.Ceiling(max / MaxSpinStep);
    }

    /// <summary>Finishes the object's tweens, then punches its rotation by 50 degrees for 1.5 s.</summary>
    public static Tween PunchRotation(Node? tran)
    {
        if (!tran.IsAlive()) return default;
        tran.FinishTweens();
        return tran.PunchTurn(new Vector3(0f, 0f, 50f), 1.5f, 4, 5f).WithEase(Ease.Linear);
    }

    /// <summary>Finishes the object's tweens, then punches its scale by <paramref name="scaleValue"/> for 0.5 s.</summary>
    public static Tween Spring(Node? tran, float scaleValue)
    {
        if (!tran.IsAlive()) return default;
        tran.FinishTweens();
        return tran.PunchScale(new Vector3(scaleValue), 0.5f, 4, 5f).WithEase(Ease.Linear);
    }

    /// <summary>A stamp: cancels the object's tweens, sets the scale to the start and tweens it to the end.</summary>
    public static Tween YinZhang(Node? tran, float scaleStart, float scaleEnd, float duration)
    {
        if (!tran.IsAlive()) return default;
        tran.CancelTweens();
        tran.LocalScale = new Vector3(scaleStart);
        return tran.ScaleTo(scaleEnd, duration);
    }

    /// <summary>Appears: alpha 0 fading to 1 over 0.5 s, and scale <paramref name="scaleValue"/> growing to 1 over <paramref name="time"/>.</summary>
    public static void ShowItem(Node? tran, float scaleValue, float time)
    {
        if (!tran.IsAlive()) return;
        FadeImmediate(tran, 0f);
        Fade(tran, 1f, 0.5f);
        tran.LocalScale = new Vector3(scaleValue);
        tran.ScaleTo(1f, time);
    }

    /// <summary>
    /// Show: scale 0.1 and alpha 1 at once, the scale growing to 1 with <paramref name="ease"/>. Hide: the scale
    /// shrinking to 0.1 (default ease), then alpha 0. The object's tweens are cancelled first.
    /// </summary>
    public static Tween ScaleAndFade(Node? target, bool isShow, float duration, Ease ease = Tweens.DefaultEase)
    {
        if (!target.IsAlive()) return default;
        target.CancelTweens();
        if (isShow)
        {
            target.LocalScale = new Vector3(0.1f);
            FadeImmediate(target, 1f);
            return target.ScaleTo(1f, duration).WithEase(ease);
        }
        return target.ScaleTo(0.1f, duration).WhenDone(() => FadeImmediate(target, 0f));
    }

    /// <summary>A pop with an overshoot: in, up to 1.3 and back to 1; or up to 1.3, then shrink and vanish.</summary>
    public static void ScaleFadeWithSpring(Node? target, bool isShow)
    {
        if (!target.IsAlive()) return;
        if (isShow)
        {
            ScaleAndFade(target, true, 0.5f, Ease.Linear)
                .WhenDone(() => target.ScaleTo(1.3f, 0.3f).WhenDone(() => target.ScaleTo(1f, 0.2f)));
            return;
        }
        target.CancelTweens();
        target.ScaleTo(1.3f, 0.5f).WithEase(Ease.InOutBack).WhenDone(() => ScaleAndFade(target, false, 0.5f, Ease.Linear));
    }

    // ---------------------------------------------------------------- layout

    /// <summary>Stretches the rectangle over its parent; its children move by its old position so they stay where they were.</summary>
    public static void ToFullScreen(Node? go) => Stretch(go, 1f);

    /// <summary>As <see cref="ToFullScreen"/>, at scale 1.5.</summary>
    public static void ToFullScreen2(Node? go) => Stretch(go, 1.5f);

    static void Stretch(Node? go, float scale)
    {
        if (!go.IsAlive()) return;
        var rect = go.EnsureRect();
        var p = rect.AnchoredPosition;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        go.LocalScale = new Vector3(scale);
        rect.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < go.ChildCount; i++)
            if (go.GetChild(i).Rect is { } child) child.AnchoredPosition += p;
    }

    /// <summary>Sizes the rectangle to <paramref name="width"/> wide, as tall as its image's texture proportions say.</summary>
    public static void RectScaleWithWidth(Node? rect, int width)
    {
        if (TextureSize(rect) is not { } size) return;
        rect!.EnsureRect().SizeDelta = new Vector2(width, size.Y / size.X * width);
    }

    /// <summary>Sizes the rectangle to <paramref name="height"/> tall, as wide as its image's texture proportions say.</summary>
    public static void RectScaleWithHeight(Node? rect, int height)
    {
        if (TextureSize(rect) is not { } size) return;
        rect!.EnsureRect().SizeDelta = new Vector2(size.X / size.Y * height, height);
    }

    /// <summary>Fits by width when the rectangle is wider than maxWidth : maxHeight, else by height.</summary>
    public static void RectScale(Node? tran, int maxWidth, int maxHeight)
    {
        if (!tran.IsAlive()) return;
        var current = tran.EnsureRect().SizeDelta;
        if (current.X / current.Y > maxWidth / (float)maxHeight) RectScaleWithWidth(tran, maxWidth);
        else RectScaleWithHeight(tran, maxHeight);
    }

    // The pixel size of the picture behind the object's image sprite; null without one.
    static Vector2? TextureSize(Node? go)
    {
        if (!go.IsAlive() || go.GetComponent<Image>()?.Sprite?.Picture is not { Width: > 0, Height: > 0 } picture) return null;
        return new Vector2(picture.Width, picture.Height);
    }

    /// <summary>Turns the object in the world so its up axis points at the target.</summary>
    public static void LookAt(Node? tran, Node target)
    {
        ArgumentNullException.ThrowIfNull(target);
        LookAt(tran, target.Position);
    }

    public static void LookAt(Node? tran, Vector3 target)
    {
        if (!tran.IsAlive()) return;
        var d = target - tran.Position;
        if (d.X == 0f && d.Y == 0f) return;
        float degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
        tran.EulerAngles = new Vector3(0f, 0f, degrees);
    }

    // ---------------------------------------------------------------- pointer

    /// <summary>World distance (x and y) from the held pointer to the object; the largest float when nothing is held.</summary>
    public static float GetTouchDistance(Node tran)
    {
        var input = tran.Runtime.Input;
        if (!input.PointerHeld) return float.MaxValue;
        var pointer = CoordinateConversion.Screen2World(input.PointerPosition);
        var p = tran.Position;
        return Vector2.Distance(new Vector2(pointer.X, pointer.Y), new Vector2(p.X, p.Y));
    }

    /// <summary>True while the pointer is held within <paramref name="distance"/> UI units of the object.</summary>
    public static bool IsTouch(Node tran, float distance) =>
        tran.Runtime.Input.PointerHeld && GetTouchDistance(tran) < CoordinateConversion.UIDistance2World * distance;
}

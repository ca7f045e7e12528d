using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Starting tweens of any value, holds and sequences, and cancelling or finishing them by target, on the
/// current run. Node shortcuts are in <see cref="NodeTweens"/>.
/// <code>
/// Tweens.Animate(group, static g => g.Alpha, static (g, a) => g.Alpha = a, 0f, 0.5f);   // target: group
/// Tweens.Sequence().Then(a).With(b).ThenWait(1f).ThenCall(Done);
/// Tweens.FinishAll(group);
/// </code>
/// </summary>
public static class Tweens
{
    /// <summary>The ease of every tween that is not given one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    static TweenSystem System => Runtime.Current.Tweens;

    // ---------------------------------------------------------------- values through a getter and a setter

    /// <summary>Tweens a value read and written through the target (static lambdas capture nothing); the target is what cancels it.</summary>
    public static Tween Animate<T>(T target, Func<T, float> getter, Action<T, float> setter, float end, float duration) where T : class =>
        Bound(target, getter, setter, TweenValueKind.Float, new Vector4(end, 0f, 0f, 0f), duration);

    public static Tween Animate<T>(T target, Func<T, Vector2> getter, Action<T, Vector2> setter, Vector2 end, float duration) where T : class =>
        Bound(target, getter, setter, TweenValueKind.Vector2, new Vector4(end, 0f, 0f), duration);

    public static Tween Animate<T>(T target, Func<T, Vector3> getter, Action<T, Vector3> setter, Vector3 end, float duration) where T : class =>
        Bound(target, getter, setter, TweenValueKind.Vector3, new Vector4(end, 0f), duration);

    public static Tween Animate<T>(T target, Func<T, Color> getter, Action<T, Color> setter, Color end, float duration) where T : class =>
        Bound(target, getter, setter, TweenValueKind.Color, new Vector4(end.R, end.G, end.B, end.A), duration);

    /// <summary>Tweens any value through a getter and a setter; <paramref name="target"/> (optional) is what cancels it.</summary>
    public static Tween Animate(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Free(getter, setter, TweenValueKind.Float, new Vector4(end, 0f, 0f, 0f), duration, target);

    public static Tween Animate(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        Free(getter, setter, TweenValueKind.Vector2, new Vector4(end, 0f, 0f), duration, target);

    public static Tween Animate(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Free(getter, setter, TweenValueKind.Vector3, new Vector4(end, 0f), duration, target);

    public static Tween Animate(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Free(getter, setter, TweenValueKind.Color, new Vector4(end.R, end.G, end.B, end.A), duration, target);

    static Tween Bound<T>(T target, Delegate getter, Delegate setter, TweenValueKind kind, Vector4 end, float duration) where T : class
    {
        if (target is EngineObject obj && obj.Destroyed) return default;
        var r = System.Acquire(TweenKind.Value, target);
        r.Access = BoundAccess<T>.Instance;
        return Value(r, getter, setter, kind, end, duration);
    }

    static Tween Free(Delegate getter, Delegate setter, TweenValueKind kind, Vector4 end, float duration, object? target)
    {
        var r = System.Acquire(TweenKind.Value, target);
        r.Access = FreeAccess.Instance;
        return Value(r, getter, setter, kind, end, duration);
    }

    static Tween Value(TweenRecord r, Delegate getter, Delegate setter, TweenValueKind kind, Vector4 end, float duration)
    {
        r.Getter = getter;
        r.Setter = setter;
        r.ValueKind = kind;
        r.To = end;
        r.Duration = Math.Max(0f, duration);
        return new Tween(r);
    }

    // ---------------------------------------------------------------- holds and sequences

    /// <summary>A tween that only waits: its callbacks, delay and loops work as for any tween.</summary>
    public static Tween Hold(float duration, object? target = null)
    {
        var r = System.Acquire(TweenKind.Hold, target);
        r.Duration = Math.Max(0f, duration);
        return new Tween(r);
    }

    /// <summary>An empty sequence: fill it with <see cref="Tween.Then"/>, <see cref="Tween.With"/>, <see cref="Tween.At"/> and the like before it starts.</summary>
    public static Tween Sequence(object? target = null) => new(System.Acquire(TweenKind.Sequence, target));

    // ---------------------------------------------------------------- by target

    /// <summary>Stops every tween of the target without completion; see <see cref="TweenSystem.CancelAll"/>.</summary>
    public static int CancelAll(object target) => System.CancelAll(target);

    /// <summary>Finishes every running tween of the target; see <see cref="TweenSystem.FinishAll"/>.</summary>
    public static int FinishAll(object target) => System.FinishAll(target);

    public static bool IsTweening(object target) => System.IsTweening(target);
}

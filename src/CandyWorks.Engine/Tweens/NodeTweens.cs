using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Tweens of a node's transform. Every one has the node as its target, so <see cref="CancelTweens"/> and
/// <see cref="FinishTweens"/> (or <see cref="Tweens.CancelAll"/>) reach them; they keep running while the
/// node is inactive and end silently when it is destroyed. Positions are world units unless the name
/// says local (the parent's units) or anchored (UI units of the rectangle).
/// </summary>
public static class NodeTweens
{
    static Tween Channel(Node node, TweenKind kind, TweenChannel channel, Vector4 end, float duration)
    {
        if (node.Destroyed) return default;
        var r = node.Runtime.Tweens.Acquire(kind, node);
        r.Access = NodeAccess.Instance;
        r.Channel = channel;
        r.To = end;
        r.Duration = Math.Max(0f, duration);
        return new Tween(r);
    }

    static Tween Channel(Node node, TweenChannel channel, Vector3 end, float duration) =>
        Channel(node, TweenKind.Value, channel, new Vector4(end, 0f), duration);

    static Tween Channel(Node node, TweenChannel channel, float end, float duration) =>
        Channel(node, TweenKind.Value, channel, new Vector4(end, 0f, 0f, 0f), duration);

    // ---------------------------------------------------------------- moves

    public static Tween MoveTo(this Node node, Vector3 position, float duration) => Channel(node, TweenChannel.Position, position, duration);

    public static Tween MoveXTo(this Node node, float x, float duration) => Channel(node, TweenChannel.PositionX, x, duration);

    public static Tween MoveYTo(this Node node, float y, float duration) => Channel(node, TweenChannel.PositionY, y, duration);

    public static Tween MoveZTo(this Node node, float z, float duration) => Channel(node, TweenChannel.PositionZ, z, duration);

    public static Tween MoveLocalTo(this Node node, Vector3 position, float duration) => Channel(node, TweenChannel.LocalPosition, position, duration);

    public static Tween MoveLocalXTo(this Node node, float x, float duration) => Channel(node, TweenChannel.LocalPositionX, x, duration);

    public static Tween MoveLocalYTo(this Node node, float y, float duration) => Channel(node, TweenChannel.LocalPositionY, y, duration);

    public static Tween MoveLocalZTo(this Node node, float z, float duration) => Channel(node, TweenChannel.LocalPositionZ, z, duration);

    /// <summary>Moves the anchored position of the node's rectangle (given one if it has none).</summary>
    public static Tween MoveAnchoredTo(this Node node, Vector2 anchored, float duration) =>
        Channel(node, TweenKind.Value, TweenChannel.Anchored, new Vector4(anchored, 0f, 0f), duration);

    /// <summary>Moves the anchored position and the depth of the node's rectangle.</summary>
    public static Tween MoveAnchoredTo(this Node node, Vector3 anchored, float duration) => Channel(node, TweenChannel.Anchored3D, anchored, duration);

    public static Tween MoveAnchoredXTo(this Node node, float x, float duration) => Channel(node, TweenChannel.AnchoredX, x, duration);

    public static Tween MoveAnchoredYTo(this Node node, float y, float duration) => Channel(node, TweenChannel.AnchoredY, y, duration);

    // ---------------------------------------------------------------- rotations and scales

    /// <summary>Turns the local angles (degrees) to the given ones, the way the mode says.</summary>
    public static Tween TurnTo(this Node node, Vector3 eulerDegrees, float duration, TurnMode mode = TurnMode.Shortest) =>
        Turn(node, TweenChannel.LocalEuler, eulerDegrees, duration, mode);

    /// <summary>Turns the world angles (degrees) to the given ones, the way the mode says.</summary>
    public static Tween TurnWorldTo(this Node node, Vector3 eulerDegrees, float duration, TurnMode mode = TurnMode.Shortest) =>
        Turn(node, TweenChannel.Euler, eulerDegrees, duration, mode);

    /// <summary>Turns the local angles by the given degrees, the full amount (720 is two turns).</summary>
    public static Tween TurnBy(this Node node, Vector3 degrees, float duration) =>
        Turn(node, TweenChannel.LocalEuler, degrees, duration, TurnMode.Relative);

    static Tween Turn(Node node, TweenChannel channel, Vector3 degrees, float duration, TurnMode mode)
    {
        var tween = Channel(node, channel, degrees, duration);
        if (tween.Record is { } r) r.Turn = mode;
        return tween;
    }

    public static Tween ScaleTo(this Node node, float scale, float duration) => Channel(node, TweenChannel.LocalScale, new Vector3(scale), duration);

    public static Tween ScaleTo(this Node node, Vector3 scale, float duration) => Channel(node, TweenChannel.LocalScale, scale, duration);

    public static Tween ScaleXTo(this Node node, float x, float duration) => Channel(node, TweenChannel.LocalScaleX, x, duration);

    public static Tween ScaleYTo(this Node node, float y, float duration) => Channel(node, TweenChannel.LocalScaleY, y, duration);

    public static Tween ScaleZTo(this Node node, float z, float duration) => Channel(node, TweenChannel.LocalScaleZ, z, duration);

    // ---------------------------------------------------------------- punches and shakes

    /// <summary>
    /// Knocks the local position by <paramref name="amount"/> and lets it swing back: <paramref name="vibrato"/>
    /// swings over the duration, dying away; <paramref name="elasticity"/> (0..1) is how far the swings go back past the start.
    /// Ends exactly where it started.
    /// </summary>
    public static Tween PunchMove(this Node node, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, TweenChannel.LocalPosition, amount, duration, vibrato, elasticity);

    /// <summary>A punch of the local angles (degrees); see <see cref="PunchMove"/>.</summary>
    public static Tween PunchTurn(this Node node, Vector3 degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, TweenChannel.LocalEuler, degrees, duration, vibrato, elasticity);

    /// <summary>A punch of the local scale; see <see cref="PunchMove"/>.</summary>
    public static Tween PunchScale(this Node node, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, TweenChannel.LocalScale, amount, duration, vibrato, elasticity);

    static Tween Punch(Node node, TweenChannel channel, Vector3 amount, float duration, int vibrato, float elasticity)
    {
        var tween = Channel(node, TweenKind.Punch, channel, Vector4.Zero, duration);
        if (tween.Record is { } r)
        {
            r.Amount = amount;
            r.Vibrato = vibrato;
            r.Elasticity = elasticity;
        }
        return tween;
    }

    /// <summary>
    /// Shakes the local position: <paramref name="vibrato"/> shakes a second of up to <paramref name="strength"/>
    /// (per axis), each turned about half a turn from the last, give or take <paramref name="randomness"/> degrees;
    /// with <paramref name="fadeOut"/> they shrink towards the end; <paramref name="snapping"/> rounds to whole units.
    /// Ends exactly where it started.
    /// </summary>
    public static Tween ShakeMove(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(node, TweenChannel.LocalPosition, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on x and y.</summary>
    public static Tween ShakeMove(this Node node, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(node, TweenChannel.LocalPosition, duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local angles (degrees per axis); see <see cref="ShakeMove(Node, float, Vector3, int, float, bool, bool)"/>.</summary>
    public static Tween ShakeTurn(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(node, TweenChannel.LocalEuler, duration, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Shakes the local scale; see <see cref="ShakeMove(Node, float, Vector3, int, float, bool, bool)"/>.</summary>
    public static Tween ShakeScale(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(node, TweenChannel.LocalScale, duration, strength, vibrato, randomness, false, fadeOut);

    static Tween Shake(Node node, TweenChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var tween = Channel(node, TweenKind.Shake, channel, Vector4.Zero, duration);
        if (tween.Record is { } r)
        {
            r.Amount = strength;
            r.Vibrato = vibrato;
            r.Randomness = randomness;
            r.Snap = snapping;
            r.FadeOut = fadeOut;
        }
        return tween;
    }

    // ---------------------------------------------------------------- jumps, spirals, paths, holds

    /// <summary>Moves to a world position in <paramref name="count"/> hops of <paramref name="power"/> units' height.</summary>
    public static Tween JumpTo(this Node node, Vector3 position, float power, int count, float duration) =>
        Jump(node, TweenChannel.Position, position, power, count, duration);

    /// <summary>Moves to a local position in hops; jumping to the current position hops in place.</summary>
    public static Tween JumpLocalTo(this Node node, Vector3 position, float power, int count, float duration) =>
        Jump(node, TweenChannel.LocalPosition, position, power, count, duration);

    static Tween Jump(Node node, TweenChannel channel, Vector3 position, float power, int count, float duration)
    {
        var tween = Channel(node, TweenKind.Jump, channel, new Vector4(position, 0f), duration);
        if (tween.Record is { } r)
        {
            r.Power = power;
            r.Count = count;
        }
        return tween;
    }

    /// <summary>
    /// Spirals the world position round where it starts, in the plane across <paramref name="axis"/> (default: the
    /// screen's normal): <paramref name="frequency"/> turns a second, the radius growing <paramref name="speed"/> world
    /// units a second (shrinking back in the second half with <see cref="SpiralMode.ExpandThenShrink"/>), drifting
    /// <paramref name="depth"/> units a second along the axis.
    /// </summary>
    public static Tween Spiral(this Node node, float duration, Vector3? axis = null, SpiralMode mode = SpiralMode.Expand, float speed = 1f, float frequency = 10f, float depth = 0f)
    {
        var tween = Channel(node, TweenKind.Spiral, TweenChannel.Position, Vector4.Zero, duration);
        if (tween.Record is { } r)
        {
            r.Axis = axis ?? Vector3.UnitZ;
            r.Spiral = mode;
            r.SpiralSpeed = speed;
            r.Frequency = frequency;
            r.Depth = depth;
        }
        return tween;
    }

    /// <summary>Moves through world waypoints at an even speed, from where the node is when the tween starts.</summary>
    public static Tween MoveAlong(this Node node, ReadOnlySpan<Vector3> waypoints, float duration, PathShape shape = PathShape.Straight) =>
        Path(node, TweenChannel.Position, waypoints, duration, shape);

    /// <summary>Moves through local waypoints at an even speed.</summary>
    public static Tween MoveLocalAlong(this Node node, ReadOnlySpan<Vector3> waypoints, float duration, PathShape shape = PathShape.Straight) =>
        Path(node, TweenChannel.LocalPosition, waypoints, duration, shape);

    static Tween Path(Node node, TweenChannel channel, ReadOnlySpan<Vector3> waypoints, float duration, PathShape shape)
    {
        var tween = Channel(node, TweenKind.Path, channel, Vector4.Zero, duration);
        if (tween.Record is { } r)
        {
            r.Shape = shape;
            r.SetWaypoints(waypoints);
        }
        return tween;
    }

    /// <summary>A pause filed under the node: it changes nothing, and cancelling the node's tweens ends it too.</summary>
    public static Tween Hold(this Node node, float duration) => node.Destroyed ? default : Tweens.Hold(duration, node);

    // ---------------------------------------------------------------- by target

    /// <summary>Stops every tween of the node where it is, without completion.</summary>
    public static int CancelTweens(this Node node) => node.Runtime.Tweens.CancelAll(node);

    /// <summary>Jumps every running tween of the node to its end, running each completion once.</summary>
    public static int FinishTweens(this Node node) => node.Runtime.Tweens.FinishAll(node);

    public static bool IsTweening(this Node node) => node.Runtime.Tweens.IsTweening(node);
}

/*
 * Maps a tween's channel to a property of its node, with a Vector4 as the common carrier. Get and
 * Set mirror each other and must agree on the layout: whole vectors fill the components from X on,
 * while a single-axis channel carries its number in X, whichever axis it drives. NodeTweens stores
 * the shared Instance and the channel in the record. The class has no state of its own, so one
 * instance can serve many tweens.
 */
using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>Drives a node's transform through the record's <see cref="TweenChannel"/>.</summary>
internal sealed class NodeAccess : TweenAccess
{
    public static readonly NodeAccess Instance = new();

    /// <summary>
    /// Marks the two channels that hold angles in degrees; the turns, PunchTurn and ShakeTurn use
    /// them.
    /// </summary>
    public override bool IsRotation(TweenRecord r) => r.Channel is TweenChannel.LocalEuler or TweenChannel.Euler;

    public override Vector4 Get(TweenRecord r)
    {
        // The cast relies on NodeTweens acquiring the record with its node as target, and on
        // Tween.WithTarget refusing to replace that target for this kind of access.
        var node = (Node)r.Target!;
        // The anchored channels go through EnsureRect, so even a read can give the node a
        // rectangle. A channel not listed reads as zero, and Set ignores it.
        return r.Channel switch
        {
            TweenChannel.Position => new Vector4(node.Position, 0f),
            TweenChannel.PositionX => new Vector4(node.Position.X, 0f, 0f, 0f),
            TweenChannel.PositionY => new Vector4(node.Position.Y, 0f, 0f, 0f),
            TweenChannel.PositionZ => new Vector4(node.Position.Z, 0f, 0f, 0f),
            TweenChannel.LocalPosition => new Vector4(node.LocalPosition, 0f),
            TweenChannel.LocalPositionX => new Vector4(node.LocalPosition.X, 0f, 0f, 0f),
            TweenChannel.LocalPositionY => new Vector4(node.LocalPosition.Y, 0f, 0f, 0f),
            TweenChannel.LocalPositionZ => new Vector4(node.LocalPosition.Z, 0f, 0f, 0f),
            TweenChannel.Anchored => new Vector4(node.EnsureRect().AnchoredPosition, 0f, 0f),
            TweenChannel.AnchoredX => new Vector4(node.EnsureRect().AnchoredPosition.X, 0f, 0f, 0f),
            TweenChannel.AnchoredY => new Vector4(node.EnsureRect().AnchoredPosition.Y, 0f, 0f, 0f),
            TweenChannel.Anchored3D => new Vector4(node.EnsureRect().AnchoredPosition3D, 0f),
            TweenChannel.LocalEuler => new Vector4(node.LocalEulerAngles, 0f),
            TweenChannel.Euler => new Vector4(node.EulerAngles, 0f),
            TweenChannel.LocalScale => new Vector4(node.LocalScale, 0f),
            TweenChannel.LocalScaleX => new Vector4(node.LocalScale.X, 0f, 0f, 0f),
            TweenChannel.LocalScaleY => new Vector4(node.LocalScale.Y, 0f, 0f, 0f),
            TweenChannel.LocalScaleZ => new Vector4(node.LocalScale.Z, 0f, 0f, 0f),
            _ => Vector4.Zero,
        };
    }

    public override void Set(TweenRecord r, Vector4 v)
    {
        var node = (Node)r.Target!;
        var xyz = new Vector3(v.X, v.Y, v.Z);
        switch (r.Channel)
        {
            case TweenChannel.Position: node.Position = xyz; break;
            // Reads the current vector afresh and replaces one axis, so tweens on other axes of
            // the same node keep their progress. The changed copy must be assigned back to reach
            // the node.
            case TweenChannel.PositionX: { var p = node.Position; p.X = v.X; node.Position = p; break; }
            // The new number is in v.X, not v.Y: position (1, 2, 3) with v.X = 5 becomes (1, 5,
            // 3).
            case TweenChannel.PositionY: { var p = node.Position; p.Y = v.X; node.Position = p; break; }
            case TweenChannel.PositionZ: { var p = node.Position; p.Z = v.X; node.Position = p; break; }
            case TweenChannel.LocalPosition: node.LocalPosition = xyz; break;
            case TweenChannel.LocalPositionX: { var p = node.LocalPosition; p.X = v.X; node.LocalPosition = p; break; }
            case TweenChannel.LocalPositionY: { var p = node.LocalPosition; p.Y = v.X; node.LocalPosition = p; break; }
            case TweenChannel.LocalPositionZ: { var p = node.LocalPosition; p.Z = v.X; node.LocalPosition = p; break; }
            case TweenChannel.Anchored: node.EnsureRect().AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenChannel.AnchoredX: { var rect = node.EnsureRect(); rect.AnchoredPosition = rect.AnchoredPosition with { X = v.X }; break; }
            case TweenChannel.AnchoredY: { var rect = node.EnsureRect(); rect.AnchoredPosition = rect.AnchoredPosition with { Y = v.X }; break; }
            case TweenChannel.Anchored3D: node.EnsureRect().AnchoredPosition3D = xyz; break;
            // Angles are written as given, without looking at the record's Turn mode, so v must
            // already follow the wanted way round.
            case TweenChannel.LocalEuler: node.LocalEulerAngles = xyz; break;
            case TweenChannel.Euler: node.EulerAngles = xyz; break;
            case TweenChannel.LocalScale: node.LocalScale = xyz; break;
            case TweenChannel.LocalScaleX: node.LocalScale = node.LocalScale with { X = v.X }; break;
            case TweenChannel.LocalScaleY: node.LocalScale = node.LocalScale with { Y = v.X }; break;
            case TweenChannel.LocalScaleZ: node.LocalScale = node.LocalScale with { Z = v.X }; break;
        }
    }
}

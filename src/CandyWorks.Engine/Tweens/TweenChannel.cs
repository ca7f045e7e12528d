namespace CandyWorks.Engine;

/// <summary>The node property a node tween drives. Single-axis channels touch only their axis.</summary>
internal enum TweenChannel : byte
{
    None,
    Position, PositionX, PositionY, PositionZ,
    LocalPosition, LocalPositionX, LocalPositionY, LocalPositionZ,
    Anchored, AnchoredX, AnchoredY, Anchored3D,
    LocalEuler, Euler,
    LocalScale, LocalScaleX, LocalScaleY, LocalScaleZ,
}

/// <summary>The type of value a getter and setter tween carries.</summary>
internal enum TweenValueKind : byte { Float, Vector2, Vector3, Color }

internal enum TweenKind : byte { Value, Punch, Shake, Jump, Spiral, Path, Hold, Sequence }

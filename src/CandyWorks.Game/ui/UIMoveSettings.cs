using System.Numerics;

namespace CandyWorks.Game;

/// <summary>The move part of a record: from or to a side of the root canvas, or by a custom offset.</summary>
[Serializable]
public sealed class UIMoveSettings : UIAnimPart
{
    public UIMoveDirection moveDirection = UIMoveDirection.Left;
    /// <summary>UI units: the target of <see cref="UIMoveDirection.CustomPosition"/>, or the offset of a State move.</summary>
    public Vector3 customPosition;

    public UIMoveSettings() : this(UIAnimKind.In) { }

    public UIMoveSettings(UIAnimKind kind) : base(kind) { }

    public UIMoveSettings Copy() => CopyPart<UIMoveSettings>();
}

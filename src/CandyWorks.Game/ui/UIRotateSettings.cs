using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The rotate part of a record: Euler angles in degrees and the way round.</summary>
[Serializable]
public sealed class UIRotateSettings : UIAnimPart
{
    public Vector3 rotation;
    public TurnMode rotateMode = TurnMode.Beyond360;

    public UIRotateSettings() : this(UIAnimKind.In) { }

    public UIRotateSettings(UIAnimKind kind) : base(kind) { }

    public UIRotateSettings Copy() => CopyPart<UIRotateSettings>();
}

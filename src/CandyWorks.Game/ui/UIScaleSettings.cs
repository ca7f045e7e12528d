/*
 * Carries the scale vector of a UI animation part.
 */
using System.Numerics;

namespace CandyWorks.Game;

/// <summary>The scale part of a record.</summary>
[Serializable]
public sealed class UIScaleSettings : UIAnimPart
{
    /// <summary>
    /// Starts at (0, 0, 0), not 1, until set.
    /// </summary>
    public Vector3 scale;

    public UIScaleSettings() : this(UIAnimKind.In) { }

    public UIScaleSettings(UIAnimKind kind) : base(kind) { }

    public UIScaleSettings Copy() => CopyPart<UIScaleSettings>();
}

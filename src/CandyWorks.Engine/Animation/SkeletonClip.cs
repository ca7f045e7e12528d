namespace CandyWorks.Engine;

/// <summary>How a <see cref="ClipAnimator"/> shows a clip playing.</summary>
public enum ClipMotion : byte
{
    /// <summary>The node widens and flattens and back, once per clip cycle (amount: a fraction of its scale).</summary>
    Squash,
    /// <summary>The node hops up and down once per cycle (amount: local units).</summary>
    Bob,
    /// <summary>The node rocks left and right once per cycle (amount: degrees).</summary>
    Swing,
    /// <summary>Nothing moves; only the timing and the end report.</summary>
    None,
}

/// <summary>A named clip of a <see cref="ClipAnimator"/>: its length and the motion that shows it.</summary>
[Serializable]
public sealed class SkeletonClip
{
    public string Name = "";
    /// <summary>Seconds of one cycle.</summary>
    public float Duration = 1f;
    public ClipMotion Motion = ClipMotion.Squash;
    public float Amount = 0.08f;
}

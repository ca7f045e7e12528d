namespace CandyWorks.Engine;

/// <summary>A point of an <see cref="EaseCurve"/>: a time, a value and the slopes arriving and leaving.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>
/// A curve through keyframes, each segment a cubic Hermite spline between its two keys' values and slopes.
/// Before the first key it holds the first value, after the last key the last value. Used as a tween ease
/// (<see cref="Ease.Curve"/>) over 0..1, so the keys usually run from (0, 0) to (1, 1).
/// </summary>
public sealed class EaseCurve
{
    readonly CurveKey[] keys;

    /// <summary>A curve through the keys, sorted by time.</summary>
    public EaseCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        this.keys = (CurveKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A curve through points with slopes chosen so it passes smoothly through each (the neighbours' secant).</summary>
    public static EaseCurve Smooth(params (float Time, float Value)[] points)
    {
        var sorted = (ValueTuple<float, float>[])points.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        var keys = new CurveKey[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            var prev = sorted[Math.Max(0, i - 1)];
            var next = sorted[Math.Min(sorted.Length - 1, i + 1)];
            float dt = next.Item1 - prev.Item1;
            float slope = dt > 0f ? (next.Item2 - prev.Item2) / dt : 0f;
            keys[i] = new CurveKey(sorted[i].Item1, sorted[i].Item2, slope, slope);
        }
        return new EaseCurve(keys);
    }

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static EaseCurve Linear() => new(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f));

    public IReadOnlyList<CurveKey> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time) return last.Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * a.OutSlope
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * b.InSlope;
    }
}

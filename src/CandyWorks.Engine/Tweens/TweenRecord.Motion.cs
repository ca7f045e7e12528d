using System.Numerics;

namespace CandyWorks.Engine;

// The shaped motions: punch, shake, jump, spiral and path. Each is an offset from (or a point instead of)
// the start value as a function of the eased progress p, so it too depends only on the elapsed time.
internal sealed partial class TweenRecord
{
    internal Vector3 Amount;
    internal int Vibrato;
    internal float Elasticity;
    internal float Randomness;
    internal bool Snap;
    internal bool FadeOut;
    internal float Power;
    internal int Count;
    internal Vector3 Axis;
    internal SpiralMode Spiral;
    internal float SpiralSpeed;
    internal float Frequency;
    internal float Depth;
    internal PathShape Shape;

    // Pooled buffers, kept across reuse: shake offsets, or the path's points and lengths.
    internal Vector3[] Points = new Vector3[8];
    internal int PointCount;
    float[] lengths = new float[16];
    int lengthCount;
    Vector3 axisU, axisV;

    const int CurveSteps = 10;

    void ResetMotion()
    {
        Amount = Vector3.Zero;
        Vibrato = 10;
        Elasticity = 1f;
        Randomness = 90f;
        Snap = false;
        FadeOut = true;
        Power = 0f;
        Count = 1;
        Axis = Vector3.UnitZ;
        Spiral = SpiralMode.Expand;
        SpiralSpeed = 1f;
        Frequency = 10f;
        Depth = 0f;
        Shape = PathShape.Straight;
        PointCount = 0;
        lengthCount = 0;
    }

    internal void SetWaypoints(ReadOnlySpan<Vector3> waypoints)
    {
        // Slot 0 is the start, read when the tween starts.
        EnsurePoints(waypoints.Length + 1);
        waypoints.CopyTo(Points.AsSpan(1));
        PointCount = waypoints.Length + 1;
    }

    void EnsurePoints(int count)
    {
        if (Points.Length < count) Points = new Vector3[Math.Max(count, Points.Length * 2)];
    }

    // ---------------------------------------------------------------- punch

    // A wave that swings vibrato times and dies away linearly; elasticity scales the swings back past the start.
    Vector3 PunchOffset(float p)
    {
        if (p >= 1f) return Vector3.Zero;
        float wave = MathF.Sin(MathF.PI * 2f * Math.Max(1, Vibrato) * p);
        if (wave < 0f) wave *= Math.Clamp(Elasticity, 0f, 1f);
        return Amount * ((1f - p) * wave);
    }

    // ---------------------------------------------------------------- shake

    // Vibrato shakes a second, each roughly opposite the last (within the randomness), from zero and back to zero.
    void BuildShake()
    {
        int shakes = Math.Max(1, (int)MathF.Round(Math.Max(1, Vibrato) * Math.Max(Duration, 0.0001f)));
        EnsurePoints(shakes + 2);
        var random = System.Random;
        float spread = Math.Clamp(Randomness, 0f, 180f);
        float angle = random.Range(0f, 360f);
        Points[0] = Vector3.Zero;
        for (int i = 1; i <= shakes; i++)
        {
            if (i > 1) angle += 180f + random.Range(-spread, spread);
            float rad = angle * MathF.PI / 180f;
            float fade = FadeOut ? (shakes - i + 1) / (float)shakes : 1f;
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            Points[i] = new Vector3(Amount.X * c, Amount.Y * s, Amount.Z * c) * fade;
        }
        Points[shakes + 1] = Vector3.Zero;
        PointCount = shakes + 2;
    }

    Vector3 ShakeOffset(float p)
    {
        if (PointCount < 2 || p >= 1f || p <= 0f) return Vector3.Zero;
        float s = p * (PointCount - 1);
        int i = Math.Min((int)s, PointCount - 2);
        return Vector3.Lerp(Points[i], Points[i + 1], s - i);
    }

    // ---------------------------------------------------------------- jump

    // Count hops of the given height, each a parabola over its share of the way.
    float JumpHeight(float p)
    {
        if (Count <= 0 || Power == 0f || p >= 1f || p <= 0f) return 0f;
        float x = p * Count;
        float f = x - MathF.Floor(x);
        return Power * 4f * f * (1f - f);
    }

    // ---------------------------------------------------------------- spiral

    void BuildSpiral()
    {
        var axis = Axis.LengthSquared() > 1e-12f ? Vector3.Normalize(Axis) : Vector3.UnitZ;
        Axis = axis;
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        axisU = Vector3.Normalize(Vector3.Cross(helper, axis));
        axisV = Vector3.Cross(axis, axisU);
    }

    // Turns frequency times a second round the start, the radius growing by speed units a second
    // (and shrinking back in the second half when so asked), drifting depth units a second along the axis.
    Vector3 SpiralOffset(float p)
    {
        float d = Math.Max(Duration, 0f);
        float s = p * d;
        float grow = Spiral == SpiralMode.Expand ? s : (s <= d / 2f ? s : d - s);
        float radius = SpiralSpeed * grow;
        float theta = 2f * MathF.PI * Frequency * s;
        return (axisU * MathF.Cos(theta) + axisV * MathF.Sin(theta)) * radius + Axis * (Depth * s);
    }

    // ---------------------------------------------------------------- path

    void BuildPath()
    {
        if (PointCount == 0) { EnsurePoints(1); PointCount = 1; }
        Points[0] = new Vector3(From.X, From.Y, From.Z);
        int segments = PointCount - 1;
        int samples = Shape == PathShape.Curved ? segments * CurveSteps : segments;
        if (lengths.Length < samples + 1) lengths = new float[Math.Max(samples + 1, lengths.Length * 2)];
        lengths[0] = 0f;
        var previous = Points[0];
        for (int i = 1; i <= samples; i++)
        {
            var point = Shape == PathShape.Curved ? CurvePoint(i / CurveSteps, (i % CurveSteps) / (float)CurveSteps) : Points[i];
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        lengthCount = samples + 1;
    }

    // Moves at an even speed along the path: the progress is a share of its length.
    Vector3 PathPoint(float p)
    {
        if (lengthCount < 2) return Points[PointCount - 1];
        float total = lengths[lengthCount - 1];
        if (total <= 0f || p >= 1f) return Points[PointCount - 1];
        if (p <= 0f) return Points[0];
        float d = p * total;
        int j = 0;
        while (j < lengthCount - 2 && lengths[j + 1] < d) j++;
        float span = lengths[j + 1] - lengths[j];
        float f = span > 0f ? (d - lengths[j]) / span : 0f;
        if (Shape == PathShape.Straight) return Vector3.Lerp(Points[j], Points[j + 1], f);
        return CurvePoint(j / CurveSteps, (j % CurveSteps + f) / CurveSteps);
    }

    // Catmull-Rom through the points; the ends repeat the first and last point.
    Vector3 CurvePoint(int segment, float t)
    {
        if (segment >= PointCount - 1) return Points[PointCount - 1];
        var p0 = Points[Math.Max(segment - 1, 0)];
        var p1 = Points[segment];
        var p2 = Points[segment + 1];
        var p3 = Points[Math.Min(segment + 2, PointCount - 1)];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}

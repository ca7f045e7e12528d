using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Reads and writes the value a tween drives. Every kind of value travels as a <see cref="Vector4"/>
/// (a float in X, a colour as R, G, B, A), so one record type serves them all without boxing.
/// </summary>
internal abstract class TweenAccess
{
    public abstract Vector4 Get(TweenRecord r);

    public abstract void Set(TweenRecord r, Vector4 value);

    public virtual bool IsRotation(TweenRecord r) => false;

    protected static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    protected static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}

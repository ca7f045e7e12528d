using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>One live particle, in world units (or relative to the emitter when it does not simulate in the world).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
    public int Picture;
}

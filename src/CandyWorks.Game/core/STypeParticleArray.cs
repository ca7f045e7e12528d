using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>S-shaped sparkles falling from the top centre of a rectangle to its two lower corners; gone after 5 s.</summary>
public sealed class STypeParticleArray : DIYParticle
{
    public Node? pos1_1;
    public Node? pos1_2;
    public Node? pos2_1;
    public Node? pos2_2;
    public List<STypeParticle> particleArray = [];

    /// <summary>Places the start and end points on the target's rectangle, then plays.</summary>
    public override void Play(Node? target)
    {
        if (target.IsAlive())
        {
            var p = target.Position;
            var size = (target.Rect?.SizeDelta ?? Vector2.Zero) * CoordinateConversion.UIDistance2World;
            float w = size.X, h = size.Y;
            Place(pos1_1, new Vector3(p.X, p.Y + h / 2f, p.Z));
            Place(pos1_2, new Vector3(p.X, p.Y + h / 2f, p.Z));
            Place(pos2_1, new Vector3(p.X - w / 2f, p.Y - h / 2f, p.Z));
            Place(pos2_2, new Vector3(p.X + w / 2f, p.Y - h / 2f, p.Z));
        }
        Play();
    }

    public void Play()
    {
        foreach (var particle in particleArray)
            if (particle.IsAlive()) particle.Play();
        Node.Destroy(5f);
    }

    static void Place(Node? point, Vector3 world)
    {
        if (point.IsAlive()) point.Position = world;
    }
}

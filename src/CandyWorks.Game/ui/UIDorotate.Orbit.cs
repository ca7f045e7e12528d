using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

// The file name differs from the class name: the build treats UIDoRotate.cs and UIDorotate.cs as one file.

/// <summary>
/// Circles <see cref="point"/> clockwise at 100 degrees a second, staying upright; <see cref="Animplay"/> adds a
/// one-second spiral, repeated while <see cref="isLoop"/>.
/// </summary>
public sealed class UIDorotate : Component
{
    public Node? point;
    public bool isLoop;

    const float DegreesPerSecond = 100f;

    readonly Action afterSpiral;

    public UIDorotate() => afterSpiral = () => { if (isLoop) Animplay(); };

    protected override void OnUpdate()
    {
        if (!point.IsAlive()) return;
        // About the axis (0, 0, -1): clockwise on screen.
        float radians = -DegreesPerSecond * GameTime.Delta * MathF.PI / 180f;
        var centre = point.Position;
        var p = Node.Position;
        float dx = p.X - centre.X, dy = p.Y - centre.Y;
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        Node.Position = new Vector3(centre.X + dx * c - dy * s, centre.Y + dx * s + dy * c, p.Z);
        Node.LocalEulerAngles = Vector3.Zero;
    }

    public void Animplay() =>
        Node.Spiral(1f, Vector3.UnitZ, SpiralMode.Expand, speed: 2f, frequency: 1f, depth: 0f).WhenDone(afterSpiral);

    public void AnimStop() => Node.CancelTweens();
}

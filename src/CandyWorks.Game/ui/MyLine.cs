/*
 * Copies the positions of tran1 and tran2 into the first two points of a line renderer each frame,
 * and leaves the line as it was when either end or the renderer is gone.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A line between two objects, kept up to date every frame.</summary>
public sealed class MyLine : Component
{
    public LineRenderer? line;
    public Node? tran1;
    public Node? tran2;
    public string soundName = "shua";
    public Vector3 lastPos;
    public float lastSoundTime;

    protected override void OnStart()
    {
        if (tran1.IsAlive()) lastPos = tran1.Position;
    }

    protected override void OnUpdate()
    {
        if (!line.IsAlive() || !tran1.IsAlive() || !tran2.IsAlive()) return;
        var a = tran1.Position;
        var b = tran2.Position;
        // Points 0 and 1 must exist before they are set.
        if (line.PositionCount < 2) line.PositionCount = 2;
        // Depth is dropped: both ends are drawn at z 0.
        line.SetPosition(0, new Vector3(a.X, a.Y, 0f));
        line.SetPosition(1, new Vector3(b.X, b.Y, 0f));
        float now = GameTime.Now;
        if (a != lastPos && now > lastSoundTime + 0.2f)
        {
            lastPos = a;
            lastSoundTime = now;
        }
    }

    public void Stop() => Node.SetActive(false);
}

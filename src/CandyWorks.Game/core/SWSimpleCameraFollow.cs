using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Keeps the camera (its object) over a target, gliding or jumping, at the depth it started at.</summary>
public sealed class SWSimpleCameraFollow : Component
{
    public Node? target;
    public Vector3 startPos;
    public Vector3 targetPos;
    public bool animMove = true;
    public Tween tweener;
    public bool isPlaying = true;

    protected override void OnCreate() => startPos = Node.Position;

    protected override void OnUpdate()
    {
        if (!target.IsAlive() || !isPlaying) return;
        var destination = Destination(target);
        if (animMove)
        {
            // A new glide every frame, as long in seconds as the way is in units: slows down on arrival.
            tweener.Cancel();
            tweener = Node.MoveTo(destination, Vector3.Distance(Node.Position, destination));
        }
        else Node.Position = destination;
    }

    /// <summary>Jumps to a new target; the following resumes 0.1 s later.</summary>
    public void ChangeTarget(Node? newTarget)
    {
        isPlaying = false;
        tweener.Cancel();
        MyDelayInvoke.Run(0.1f, Resume);
        target = newTarget;
        if (newTarget.IsAlive()) Node.Position = Destination(newTarget);
    }

    void Resume() => isPlaying = true;

    Vector3 Destination(Node to) => new(to.Position.X, to.Position.Y, startPos.Z);
}

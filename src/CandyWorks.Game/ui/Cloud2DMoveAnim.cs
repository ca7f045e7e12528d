using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A cloud crossing the screen from one cloud width beyond one edge to one beyond the other in
/// <see cref="durationMin"/> to <see cref="durationMax"/> seconds, then starting over.
/// </summary>
public sealed class Cloud2DMoveAnim : Component
{
    public float durationMin = 15f;
    public float durationMax = 15f;
    public bool AutoStart = true;
    public bool Left2Right = true;
    public Vector3 leftPos;
    public Vector3 rightPos;
    [NotSerialized] public Tween tweener;

    bool restarting;
    readonly Action arrived;

    public Cloud2DMoveAnim() => arrived = Arrived;

    protected override void OnStart()
    {
        float w = Node.Rect?.Width ?? 0f;
        leftPos = rightPos = Node.Position;
        leftPos.X = CoordinateConversion.GetLeftBottom(Node).X - w * CoordinateConversion.UIDistance2World;
        rightPos.X = CoordinateConversion.GetRightTop(Node).X + w * CoordinateConversion.UIDistance2World;
        if (AutoStart) Play();
    }

    public void Play()
    {
        float end = Left2Right ? rightPos.X : leftPos.X;
        float reset = Left2Right ? leftPos.X : rightPos.X;
        // The crossing under way ends at once; its arrival must not start a crossing beside this one.
        restarting = true;
        tweener.Finish();
        restarting = false;
        float span = MathF.Abs(reset - end);
        float time = span > 0f ? Rand.Range(durationMin, durationMax) * MathF.Abs(Node.Position.X - end) / span : 0f;
        tweener = Node.MoveXTo(end, time).WithEase(Ease.Linear).WhenDone(arrived);
    }

    void Arrived()
    {
        var p = Node.Position;
        Node.Position = new Vector3(Left2Right ? leftPos.X : rightPos.X, p.Y, p.Z);
        if (!restarting) Play();
    }
}

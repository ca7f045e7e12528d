using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Floats the object around where it stood before its first frame: up and down by <see cref="OffsetY"/>,
/// left and right by <see cref="OffsetX"/> (turned about y on the way back when <see cref="turnChangeAngle"/>),
/// each leg a random time between <see cref="timeMin"/> and <see cref="timeMax"/>.
/// </summary>
public sealed class UIMoveAnim : Component
{
    public float OffsetY = 25f;
    public float startY;
    public float endY;
    public float OffsetX;
    public float startX;
    public float endX;
    public float timeMin = 3f;
    public float timeMax = 5f;
    public bool StartTop = true;
    public bool StartLeft = true;
    /// <summary>The leg started last, of either axis.</summary>
    [NotSerialized] public Tween tweener;
    public bool turnChangeAngle;
    public bool AutoStart = true;
    public bool isLoop = true;
    public Vector3 defLocalPos;
    public Vector3 defAngle;

    // Each axis keeps its own leg as well, so Stop and Play reach both loops, not only the one started last.
    Tween verticalLeg;
    Tween horizontalLeg;
    readonly Action afterTop;
    readonly Action afterDown;
    readonly Action afterLeft;
    readonly Action afterRight;

    public UIMoveAnim()
    {
        afterTop = () => { if (isLoop) FlowDown(); };
        afterDown = () => { if (isLoop) FlowTop(); };
        afterLeft = () => { if (isLoop) FlowRight(); };
        afterRight = () => { if (isLoop) FlowLeft(); };
    }

    protected override void OnStart()
    {
        defAngle = Node.LocalEulerAngles;
        defLocalPos = Node.LocalPosition;
        if (AutoStart) Play();
    }

    public void Play()
    {
        Stop();
        if (OffsetY != 0f)
        {
            startY = defLocalPos.Y + OffsetY;
            endY = defLocalPos.Y - OffsetY;
            if (StartTop) FlowTop();
            else FlowDown();
        }
        if (OffsetX != 0f)
        {
            float s = StartLeft ? -1f : 1f;
            startX = defLocalPos.X + OffsetX * s;
            endX = defLocalPos.X - OffsetX * s;
            if (StartLeft) FlowLeft();
            else FlowRight();
        }
    }

    /// <summary>Stops both loops where they are.</summary>
    public void Stop()
    {
        tweener.Cancel();
        verticalLeg.Cancel();
        horizontalLeg.Cancel();
    }

    public void BackDefPos() => Node.LocalPosition = defLocalPos;

    public void FlowTop() => Vertical(startY, afterTop);

    public void FlowDown() => Vertical(endY, afterDown);

    public void FlowLeft()
    {
        if (turnChangeAngle) Node.LocalEulerAngles = defAngle;
        Horizontal(startX, afterLeft);
    }

    public void FlowRight()
    {
        if (turnChangeAngle) Node.LocalEulerAngles = defAngle + new Vector3(0f, 180f, 0f);
        Horizontal(endX, afterRight);
    }

    void Vertical(float y, Action next)
    {
        verticalLeg.Cancel();
        verticalLeg = tweener = Node.MoveLocalYTo(y, Rand.Range(timeMin, timeMax)).WithEase(Ease.Linear).WhenDone(next);
    }

    void Horizontal(float x, Action next)
    {
        horizontalLeg.Cancel();
        horizontalLeg = tweener = Node.MoveLocalXTo(x, Rand.Range(timeMin, timeMax)).WithEase(Ease.Linear).WhenDone(next);
    }
}

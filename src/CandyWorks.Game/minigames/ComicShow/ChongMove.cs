/*
 * Keeps its node crawling with chained moves: each leg, when done, starts the opposite one,
 * FlowTop with FlowDown on Y and FlowLeft with FlowRight on X, the two axes running independently.
 * Play measures the ends and facings from the node's current pose, then StartMove launches the
 * first leg of each axis in use. PickUp cancels the moves, and PickDown launches them again
 * between the ends already stored.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// An insect that crawls back and forth, up and down and/or side to side, turning about at each end. Picked up it
/// stops and squeaks; put down it crawls on; squashed it vanishes.
/// </summary>
public sealed class ChongMove : Component
{
    public const float TurnTime = 0.2f;

    /// <summary>
    /// Half the travel on this axis: from y = 100, an offset of 25 gives ends at 125 and 75. With 0
    /// the axis is neither measured nor moved.
    /// </summary>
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
    public bool ChangeLookAtLeft = true;
    public bool ChangeLookAtTop = true;
    [SceneOptional] public Node? shadow;
    [NotSerialized] public Tween tweener1;
    [NotSerialized] public Tween tweener2;
    public Vector3 rotateTop;
    public Vector3 rotateDown;
    public Vector3 rotateLeft;
    public Vector3 rotateRight;
    public bool isDead;

    /// <summary>
    /// Made once, since each leg passes one on and a method group would allocate a new delegate
    /// every time.
    /// </summary>
    readonly Action flowTop, flowDown, flowLeft, flowRight;

    public ChongMove()
    {
        flowTop = FlowTop;
        flowDown = FlowDown;
        flowLeft = FlowLeft;
        flowRight = FlowRight;
    }

    protected override void OnStart() => Play();

    public void Play()
    {
        var euler = Node.LocalEulerAngles;
        if (OffsetY != 0f)
        {
            float y0 = Node.LocalPosition.Y;
            startY = y0 + OffsetY;
            endY = y0 - OffsetY;
            rotateTop = rotateDown = euler;
            // The half turn goes to the facing of the first leg, so the second leg returns to the
            // pose the node started in.
            if (StartTop) rotateTop.X += 180f;
            else rotateDown.X += 180f;
        }
        if (OffsetX != 0f)
        {
            float x0 = Node.LocalPosition.X;
            startX = x0 + OffsetX;
            endX = x0 - OffsetX;
            rotateLeft = rotateRight = euler;
            if (StartLeft) rotateLeft.Y += 180f;
            else rotateRight.Y += 180f;
        }
        StartMove();
    }

    /// <summary>
    /// Leaves the ends as they are. Resuming through Play instead would centre the range on the
    /// place where the node stopped and take its turned pose as the base.
    /// </summary>
    public void StartMove()
    {
        if (OffsetY != 0f)
        {
            if (StartTop) FlowTop();
            else FlowDown();
        }
        if (OffsetX != 0f)
        {
            if (StartLeft) FlowLeft();
            else FlowRight();
        }
    }

    /// <summary>
    /// Drawn anew for each leg, so the pace varies and the two axes fall out of step.
    /// </summary>
    float LegTime => Runtime.Random.Range(timeMin, timeMax);

    public void FlowTop() => LegY(startY, flowDown, rotateTop);

    public void FlowDown() => LegY(endY, flowTop, rotateDown);

    public void FlowLeft() => LegX(startX, flowRight, rotateLeft);

    public void FlowRight() => LegX(endX, flowLeft, rotateRight);

    void LegY(float y, Action next, Vector3 facing)
    {
        tweener1 = Node.MoveLocalYTo(y, LegTime).WithEase(Ease.Linear).WhenDone(next);
        if (ChangeLookAtTop) Node.TurnTo(facing, TurnTime);
    }

    void LegX(float x, Action next, Vector3 facing)
    {
        tweener2 = Node.MoveLocalXTo(x, LegTime).WithEase(Ease.Linear).WhenDone(next);
        if (ChangeLookAtLeft) Node.TurnTo(facing, TurnTime);
    }

    public void Stop()
    {
        tweener1.Cancel();
        tweener2.Cancel();
    }

    public void PickUp()
    {
        Stop();
        MyPlaySound.Play("虫子惨叫");
        if (shadow.IsAlive()) shadow.GetOrAddComponent<CanvasGroup>().Alpha = 0f;
    }

    public void PickDown()
    {
        StartMove();
        if (shadow.IsAlive()) shadow.GetOrAddComponent<CanvasGroup>().Alpha = 1f;
    }

    public void BeKilled()
    {
        isDead = true;
        GetOrAddComponent<CanvasGroup>().Alpha = 0f;
        MyPlaySound.Play("蚊子啊");
    }
}

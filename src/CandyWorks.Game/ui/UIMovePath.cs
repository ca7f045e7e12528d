using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Moves one object through a list of waypoints, leg by leg (linear), for <see cref="loopRound"/> + 1 passes
/// (-1: for ever). With <see cref="UniformSpeed"/> the leg times follow the leg lengths and keep their sum. It
/// can carry the object under each waypoint, turn it with its parent or flip it to face the way it goes, and
/// reports the end with <see cref="finMsg"/> and <see cref="finEvent"/>.
/// </summary>
public sealed class UIMovePath : Component
{
    public bool autoStart;
    public float autoStartDelayTime;
    /// <summary>The object moved; this object when left empty.</summary>
    public Node? moveTran;
    public Node? posParent;
    public List<Node?> posArray = [];
    /// <summary>Entry i is the time of the leg that ends at waypoint i.</summary>
    public float[] timeArray = [];
    public bool changeTranParent;
    public bool UniformSpeed = true;
    public bool isMoveToStartPos;
    public bool isEndWithStartPos;
    public int loopRound;
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    public bool changeLocalAngleWithParent;
    public bool changeLookAt;
    public bool isLookAtRight = true;
    public bool isEndWithDefaultLookAt = true;
    public Vector3 defaultLookAt;
    public bool isDefaultLookAtRight;
    [NotSerialized] public int index;
    [NotSerialized] public int roundIndex;
    [NotSerialized] public Tween rotateTweener;

    // The running leg; a new Move replaces it rather than running a second chain beside it.
    Tween legTweener;
    readonly Action legDone;

    public UIMovePath() => legDone = MoveNext;

    /// <summary>The sum of the leg times.</summary>
    public float TotalTime
    {
        get
        {
            float sum = 0f;
            foreach (var t in timeArray) sum += t;
            return sum;
        }
    }

    protected override void OnCreate()
    {
        if (!moveTran.IsAlive()) moveTran = Node;
        defaultLookAt = Node.LocalEulerAngles;
        isDefaultLookAtRight = isLookAtRight;
        if (isEndWithStartPos && posArray.Count > 0) posArray.Add(posArray[0]);
        if (UniformSpeed && posArray.Count > 0) timeArray = UniformTimes(null);
    }

    protected override void OnStart()
    {
        if (autoStart) MyDelayInvoke.Run(autoStartDelayTime, StartIfAlive);
    }

    void StartIfAlive()
    {
        if (this.IsAlive()) Move();
    }

    public void Move()
    {
        // Called while a leg runs: that walk stops where it is and this one takes over.
        if (legTweener.IsPlaying) legTweener.Cancel();
        index = 0;
        roundIndex = 0;
        if (isMoveToStartPos && UniformSpeed && posArray.Count > 0) timeArray = UniformTimes(moveTran!.Position);
        MoveNext();
    }

    public void Move(int loopRound)
    {
        this.loopRound = loopRound;
        Move();
    }

    public void LoopMoveTest()
    {
        loopRound = -1;
        Move();
    }

    /// <summary>Stops where it is: every tween of the moved object ends without completion, and no end is reported.</summary>
    public void Stop()
    {
        if (moveTran.IsAlive()) moveTran.CancelTweens();
    }

    /// <summary>The world position of waypoint 0, or zero without one.</summary>
    public Vector3 GetFirstPos() => posArray.Count > 0 && posArray[0].IsAlive() ? posArray[0]!.Position : Vector3.Zero;

    /// <summary>One leg: the end of the path, the next round, or the move to waypoint <see cref="index"/>.</summary>
    public void MoveNext()
    {
        if (!moveTran.IsAlive()) return;
        if (index >= posArray.Count)
        {
            if (loopRound >= 0 && roundIndex >= loopRound)
            {
                End();
                return;
            }
            if (posArray.Count == 0)
            {
                // An endless path without waypoints has nothing to do and no end to report.
                Log.Warning($"{Node.Path}: an endless path without waypoints does not move");
                return;
            }
            if (loopRound >= 0) roundIndex++;
            index = 0;
        }

        var waypoint = posArray[index];
        float duration = index < timeArray.Length ? timeArray[index] : 0f;
        if (!waypoint.IsAlive())
        {
            // A waypoint that has gone is passed over.
            index++;
            legTweener = moveTran.Hold(duration).WhenDone(legDone);
            return;
        }
        var target = waypoint.Position;
        if (changeTranParent)
        {
            moveTran.SetParent(waypoint, keepWorld: true);
            legTweener = moveTran.MoveLocalTo(Vector3.Zero, duration).WithEase(Ease.Linear).WhenDone(legDone);
        }
        else
        {
            legTweener = moveTran.MoveTo(target, duration).WithEase(Ease.Linear).WhenDone(legDone);
        }
        index++;

        if (changeLocalAngleWithParent)
        {
            var parentAngles = moveTran.Parent?.EulerAngles ?? Vector3.Zero;
            moveTran.TurnTo(parentAngles, duration);
        }
        else if (changeLookAt)
        {
            bool right = target.X >= moveTran.Position.X;
            if (right != isLookAtRight)
            {
                rotateTweener.Finish();
                isLookAtRight = right;
                var e = moveTran.LocalEulerAngles;
                rotateTweener = moveTran.TurnTo(new Vector3(e.X, e.Y + 180f, e.Z), 0.2f);
            }
        }
    }

    void End()
    {
        if (changeLookAt && isEndWithDefaultLookAt)
        {
            moveTran!.TurnTo(defaultLookAt, 0.2f);
            isLookAtRight = isDefaultLookAtRight;
        }
        finMsg.SendMessage();
        finEvent.Invoke();
    }

    // Leg times proportional to the leg lengths, keeping the sum of the current times. From null, waypoint 0 is
    // reached at once; from a point, the first leg runs from there. A path with no length shares the time evenly.
    float[] UniformTimes(Vector3? from)
    {
        float total = TotalTime;
        int n = posArray.Count;
        var distances = new float[n];
        float length = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector3? a = i == 0 ? from : PositionOf(posArray[i - 1]);
            var b = PositionOf(posArray[i]);
            distances[i] = a is { } pa && b is { } pb ? Vector3.Distance(pa, pb) : 0f;
            length += distances[i];
        }
        var times = new float[n];
        for (int i = 0; i < n; i++)
            times[i] = length > 0f ? distances[i] / (length / total) : total / n;
        if (total <= 0f) Array.Clear(times);
        return times;
    }

    static Vector3? PositionOf(Node? node) => node.IsAlive() ? node.Position : null;
}

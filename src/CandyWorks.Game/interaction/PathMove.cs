using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step that walks its object along the waypoint path on it (a <see cref="UIMovePath"/>) and passes on when
/// the walk ends or <see cref="duration"/> seconds later, whichever comes first (the other is ignored).
/// </summary>
public sealed class PathMove : UIInteractiveItem
{
    /// <summary>Seconds until the pass-on; negative: the path's own time.</summary>
    public float duration = -1f;

    UIMovePath? path;
    readonly Action walked;

    public PathMove() => walked = PathDone;

    public override void Init()
    {
        path = This.GetComponent<UIMovePath>();
        if (path is null)
        {
            Log.Warning(Node.Name + ": no path to walk");
            return;
        }
        path.finEvent.ClearAllListeners();
        path.finEvent.AddListener(walked);
        if (duration < 0f) duration = path.TotalTime;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (path.IsAlive()) path.Move();
        Invoke(nameof(NextStep), duration);
    }

    void PathDone()
    {
        Log.Info("dopath finish");
        NextStep();
    }

    public override void NextStep() => base.NextStep();
}

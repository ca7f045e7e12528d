using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The tool's shadow (its child "yz") goes while it is held and comes back 0.3 s after it is let go.</summary>
public sealed class Yingzichuli : Component
{
    public Node? yz;
    public readonly GameEvent finEvent = new();

    protected override void OnCreate() => yz = Node.FindChild("yz");

    protected override void OnStart()
    {
        var item = GetComponent<DragItem>();
        if (item is null) return;
        item.ChildActionStartEvent.AddListener(Lifted);
        item.ChildActionStopEvent.AddListener(Released);
    }

    void Lifted()
    {
        if (yz.IsAlive()) yz.SetActive(false);
    }

    void Released() => MyDelayInvoke.Run(0.3f, Shown);

    void Shown()
    {
        if (yz.IsAlive()) yz.SetActive(true);
    }

    /// <summary>Does nothing.</summary>
    public void Play() { }

    public void Finish() => finEvent.Invoke();
}

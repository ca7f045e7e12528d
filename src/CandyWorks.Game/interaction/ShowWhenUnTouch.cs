using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>While played, <see cref="targetGO"/> shows only while nothing is pressed (a hint that steps aside for the finger).</summary>
public sealed class ShowWhenUnTouch : Component
{
    public bool isActive;
    public Node? targetGO;
    public readonly GameEvent finEvent = new();

    public void Play() => isActive = true;

    public void Stop()
    {
        isActive = false;
        if (targetGO.IsAlive()) targetGO.SetActive(false);
    }

    public void Finish() => finEvent.Invoke();

    protected override void OnUpdate()
    {
        if (!isActive || !targetGO.IsAlive()) return;
        bool show = !Runtime.Input.PointerHeld;
        if (targetGO.ActiveSelf != show) targetGO.SetActive(show);
    }
}

using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the hint companions share: the watched component (on the same object unless the scene sets it), the
/// activity it gives every frame, and a finish event. A companion whose watched component is missing, or gone,
/// stays quiet.
/// </summary>
public abstract class HintCompanion<T> : Component where T : Component
{
    public const string GuideKey = "Guide";
    public const float GuideInterval = 3f;
    public const float SecondBounce = 0.5f;

    public bool isActiveWithDragItem = true;
    public T? dragItem;
    public bool isActive = true;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (isActiveWithDragItem)
        {
            dragItem = GetComponent<T>();
            if (dragItem is null)
            {
                Log.Error("Dragitem is null");
                isActive = false;
                return;
            }
        }
        if (dragItem is not null) Watch(dragItem);
    }

    /// <summary>Set-up once the watched component is known.</summary>
    protected virtual void Watch(T item) { }

    /// <summary>Whether the watched component waits for the player.</summary>
    protected abstract bool IsWaiting(T item);

    /// <summary>One frame of an active companion.</summary>
    protected abstract void Tick();

    Node? secondBounce;
    float secondBounceAt;

    protected override void OnUpdate()
    {
        if (secondBounce is not null && GameTime.Now >= secondBounceAt)
        {
            Bounce(secondBounce);
            secondBounce = null;
        }
        if (dragItem is not null) isActive = dragItem.IsAlive() && IsWaiting(dragItem);
        if (isActive) Tick();
    }

    /// <summary>True at the first call, then at most once every 3 s for this companion.</summary>
    protected bool Paced() => LimitExec.Instance.IsUsable(GuideKey, GuideInterval, this);

    protected bool PointerHeld => Runtime.Input.PointerHeld;

    /// <summary>A bounce of the object unless the pointer is held.</summary>
    protected void Bounce(Node? target)
    {
        if (target.IsAlive() && !PointerHeld) MyUGUI.Spring(target, 0.2f);
    }

    /// <summary>A bounce now and another 0.5 s later, each skipped while the pointer is held.</summary>
    protected void BounceTwice(Node? target)
    {
        Bounce(target);
        secondBounce = target;
        secondBounceAt = GameTime.Now + SecondBounce;
    }

    public void Finish() => finEvent.Invoke();
}

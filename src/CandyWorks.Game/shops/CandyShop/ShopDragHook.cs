using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Base of the shop's drag hooks: on a jar or a pack, it acts when the item is picked up and 0.2 s after each release.</summary>
public abstract class ShopDragHook : Component
{
    /// <summary>The object's own drag component, found when it wakes.</summary>
    public DragItem? dragItem;

    readonly Action pickUp;
    readonly Action release;
    readonly Action afterRelease;

    protected ShopDragHook()
    {
        pickUp = PickedUp;
        afterRelease = AfterRelease;
        release = Released;
    }

    protected override void OnCreate() => dragItem = GetComponent<DragItem>();

    protected override void OnStart()
    {
        if (dragItem is null) return;
        dragItem.ChildActionStartEvent.AddListener(pickUp);
        dragItem.ChildActionStopEvent.AddListener(release);
    }

    void Released() => MyDelayInvoke.Run(0.2f, afterRelease);

    protected abstract void PickedUp();

    protected abstract void AfterRelease();
}

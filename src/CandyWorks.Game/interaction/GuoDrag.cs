using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The pot's shadow goes while the pot is held, and comes back 0.2 s after it is let go unless it was picked up again.</summary>
public sealed class GuoDrag : Component
{
    public DragItem? dragItem;
    public Node? guo_yz;

    protected override void OnCreate() => dragItem = GetComponent<DragItem>();

    protected override void OnStart()
    {
        if (dragItem is null) return;
        dragItem.ChildActionStartEvent.AddListener(Lifted);
        dragItem.ChildActionStopEvent.AddListener(Released);
    }

    void Lifted()
    {
        if (guo_yz.IsAlive()) guo_yz.SetActive(false);
    }

    void Released() => MyDelayInvoke.Run(0.2f, ShowIfPutDown);

    void ShowIfPutDown()
    {
        if (dragItem.IsAlive() && !dragItem.isPickUp && guo_yz.IsAlive()) guo_yz.SetActive(true);
    }
}

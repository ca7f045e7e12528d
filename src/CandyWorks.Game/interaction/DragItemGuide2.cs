using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Keeps the guide hand on a waiting draggable item every frame while its drop detector still has a target.</summary>
public sealed class DragItemGuide2 : HintCompanion<DragItem>
{
    public ItemActionTrigger? itemActionTrigger;
    public bool ShowGuide = true;
    public bool ShowGuideSelf = true;

    protected override void Watch(DragItem item)
    {
        itemActionTrigger = item.Node.GetComponentInChildren<ItemActionTrigger>();
        if (itemActionTrigger is null) return;
        itemActionTrigger.isShowGuide = ShowGuide;
        itemActionTrigger.guideTypeIsHand = true;
    }

    protected override bool IsWaiting(DragItem item) => item.isActive && !item.isInAction;

    protected override void Tick()
    {
        if (ShowGuideSelf) Play();
    }

    public void Play()
    {
        if (PointerHeld || !itemActionTrigger.IsAlive() || itemActionTrigger.targetTrans.Count == 0) return;
        Guide.Instance?.CreateAt(Node);
    }
}

using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A decoration button that is a tool: dragged and let go, it shows the decoration it stands for (hiding its
/// siblings) with a sound and an effect. Dragged near the decoration itself, it is sent home.
/// </summary>
public sealed class UIDragAndTouch : Component
{
    public DragItem? dragItem;
    public Node? selfItemPar;
    public Node? selfItem;
    public Vector3 currentPos;
    public Vector3 targetPos;
    public float distance = 50f;
    public bool isAnim;
    public Node? checkPoint;
    public ViewItemDisplay? nextBtn;
    public bool notClear;
    public string zhuangshiEffect = "";

    protected override void OnCreate() => dragItem = GetComponent<DragItem>();

    protected override void OnStart()
    {
        Init();
        dragItem?.ChildActionStopEvent.AddListener(ItemSpawn);
        checkPoint ??= Node;
    }

    public void Init()
    {
        if (dragItem is null) return;
        dragItem.isActive = true;
        dragItem.playForever = true;
        if (isAnim) dragItem.AutoBackWhenCancel = false;
    }

    protected override void OnUpdate()
    {
        if (dragItem is null || !dragItem.isPickUp || !checkPoint.IsAlive() || !selfItem.IsAlive()) return;
        currentPos = Flat(checkPoint.Position);
        targetPos = Flat(selfItem.Position);
        if (Vector3.Distance(currentPos, targetPos) < distance * CoordinateConversion.UIDistance2World * 1.5f && !isAnim) dragItem.BackHome();
    }

    internal static Vector3 Flat(Vector3 p) => new(p.X, p.Y, 0f);

    public void ItemSpawn()
    {
        if (!isAnim) ItemSelectEffectBG.Instance.Show(Node);
        MyPlaySound.Stop("换装饰");
        MyPlaySound.Play("换装饰", 0f);
        if (selfItem.IsAlive()) ParticleManager.Instance.Show2(selfItem.Position, zhuangshiEffect, 1f);
        if (!notClear) Clear();
        if (selfItem.IsAlive()) selfItem.SetActive(true);
        nextBtn?.Show(true);
        if (isAnim) HandOver(Node);
    }

    /// <summary>The drop goes to the step animation of the item's first target.</summary>
    internal static void HandOver(Node item)
    {
        var trigger = item.GetComponent<ItemActionTrigger>();
        if (trigger is null || trigger.targetTrans.Count == 0) return;
        var first = trigger.targetTrans[0];
        if (first.IsAlive()) first.GetComponent<DragItemAnimLauncher>()?.AnimPlay(item);
    }

    public void Clear()
    {
        if (selfItem?.Parent is not { } parent) return;
        foreach (var child in parent.Children) child.SetActive(false);
    }

    /// <summary>The decoration is the child of <see cref="selfItemPar"/> named like this button (the last such).</summary>
    public void FindSelfItem()
    {
        if (!selfItemPar.IsAlive()) return;
        foreach (var child in selfItemPar.Children)
            if (child.Name == Node.Name) selfItem = child;
    }
}

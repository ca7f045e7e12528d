/*
 * FindSelfItem pairs each parent in selfItemPar with a decoration at the same index of selfItem
 * and records targetPos. From OnStart on, the DragItem's ChildActionStopEvent runs ItemUIClick,
 * which swaps the decorations. While the item is picked up, OnUpdate compares checkPoint with
 * targetPos and sends the item home when they are near, unless isAnim is set.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A decoration button for several decorations at once (one in each parent): let go, it clears their
/// parents and shows them all, with the small success.
/// </summary>
public sealed class UIDragAndTouch2 : Component
{
    public DragItem? dragItem;
    public Node[] selfItemPar = [];
    public Node[] selfItem = [];
    public Vector3 currentPos;
    public Vector3 targetPos;
    public float distance = 50f;
    public bool isAnim;
    public Node? checkPoint;
    public ViewItemDisplay? nextBtn;
    public bool notClear;

    protected override void OnCreate() => dragItem = GetComponent<DragItem>();

    protected override void OnStart()
    {
        Init();
        dragItem?.ChildActionStopEvent.AddListener(ItemUIClick);
        checkPoint ??= Node;
    }

    public void Init()
    {
        if (dragItem is null) return;
        dragItem.isActive = true;
        dragItem.playForever = true;
    }

    protected override void OnUpdate()
    {
        if (dragItem is null || !dragItem.isPickUp || !checkPoint.IsAlive()) return;
        currentPos = UIDragAndTouch.Flat(checkPoint.Position);
        // With distance at 50 the radius is 50 * 6 = 300 UI units, scaled to world units.
        if (Vector3.Distance(currentPos, targetPos) < distance * CoordinateConversion.UIDistance2World * 6f && !isAnim) dragItem.BackHome();
    }

    public void ItemUIClick()
    {
        if (!isAnim) ItemSelectEffectBG.Instance.Show(Node);
        // Clearing comes first: decorations found by FindSelfItem are children of the cleared
        // parents, so the reverse order would hide them again.
        if (!notClear) Clear();
        MyPlaySound.SmallSuccess();
        // The effect goes three levels above the first decoration and is skipped when the
        // hierarchy is shallower.
        if (selfItem.Length > 0 && selfItem[0]?.Parent?.Parent?.Parent is { } above) ParticleManager.SmallSuccess(above);
        for (int i = 0; i < selfItem.Length; i++) ItemSpawn(i);
        nextBtn?.Show(true);
        if (isAnim) UIDragAndTouch.HandOver(Node);
    }

    public void Clear()
    {
        foreach (var parent in selfItemPar)
        {
            if (!parent.IsAlive()) continue;
            foreach (var child in parent.Children) child.SetActive(false);
        }
    }

    public void ItemSpawn(int index)
    {
        if (index >= 0 && index < selfItem.Length && selfItem[index].IsAlive()) selfItem[index].SetActive(true);
    }

    /// <summary>Each decoration is the child of its parent named like this button; the last found sets the target point.</summary>
    public void FindSelfItem()
    {
        // The array only grows, so a slot whose parent has no match keeps what it held, or null
        // when new, and ItemSpawn passes over it.
        if (selfItem.Length < selfItemPar.Length) Array.Resize(ref selfItem, selfItemPar.Length);
        for (int i = 0; i < selfItemPar.Length; i++)
        {
            if (!selfItemPar[i].IsAlive()) continue;
            foreach (var child in selfItemPar[i].Children)
            {
                if (child.Name != Node.Name) continue;
                selfItem[i] = child;
                targetPos = child.Position;
            }
        }
    }
}

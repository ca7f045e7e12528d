using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A scroll list whose items pull out copies that report their start and end by message records instead of testing
/// drop targets: every item's copy shares this list's <see cref="dragStartMsg"/> and <see cref="dragEndMsg"/>.
/// </summary>
public sealed class ScrollViewWithDragCreateBtn2 : ScrollViewWithDragCreateBtn
{
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();

    protected override void OnStart()
    {
        if (!content.IsAlive()) content = GetComponent<ScrollRect>()?.Content;
        if (!content.IsAlive()) return;
        if (items.Length == 0)
        {
            items = new Node[content.ChildCount];
            for (int i = 0; i < items.Length; i++) items[i] = content.GetChild(i);
        }
        foreach (var item in items)
        {
            var copy = item.IsAlive() ? item.GetComponentInChildren<ScrollViewDragItem>(true) : null;
            if (copy is null) continue;
            copy.dragStartMsg = dragStartMsg;
            copy.dragEndMsg = dragEndMsg;
        }
    }

    public override void InitItem(Node item)
    {
        item.GetComponent<DragBtnCreater>()?.DestroyImmediate();
        var creater = item.GetOrAddComponent<ScrollViewDragItemCreater>();
        if (!creater.prafeb.IsAlive()) creater.prafeb = Template(item);
        InitPrefab(item, creater.prafeb);
        InitButton(item);
    }

    public override void InitPrefab(Node parent, Node prefab)
    {
        PictureOf(parent, prefab);
        prefab.GetOrAddComponent<ScrollViewDragItem>();
        prefab.GetComponent<DragBtn>()?.DestroyImmediate();
    }
}

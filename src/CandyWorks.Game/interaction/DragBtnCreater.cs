using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A list item that a drag across its list pulls out: a horizontally scrolling list spawns a free copy
/// (<see cref="DragBtn"/>) on a vertical drag, a vertical list on a horizontal one.
/// </summary>
public sealed class DragBtnCreater : Component
{
    public Node? prafeb;
    public bool isVerticalListener = true;
    public bool isHorizontalListener;

    protected override void OnStart()
    {
        if (!prafeb.IsAlive() && Node.ChildCount > 0) prafeb = Node.GetChild(0);
        if (prafeb.IsAlive()) prafeb.SetActive(false);
        var scroll = GetComponentInParent<ScrollRect>();
        if (scroll is not null)
        {
            isVerticalListener = !scroll.Vertical;
            isHorizontalListener = !scroll.Horizontal;
        }
        var check = GetOrAddComponent<DragDirectionCheckBtn>();
        if (!isHorizontalListener) check.AddVerticalListener(HandleQuarnAction);
        if (!isVerticalListener) check.AddHorizontalListener(HandleQuarnAction);
    }

    public void HandleQuarnAction()
    {
        if (!prafeb.IsAlive())
        {
            Log.Error("DragBtnCreater " + Node.Name + " has no template");
            return;
        }
        var canvas = GetComponentInParent<Canvas>();
        var copy = Node.Instantiate(prafeb, canvas?.Node);
        copy.SetActive(true);
        copy.Position = CoordinateConversion.Screen2World(Runtime.Input.PointerPosition);
        copy.GetOrAddComponent<DragBtn>().SetActive();
        if (Node.Parent is { } parent) ItemSelectEffectBG.Instance.Show(parent);
    }

    /// <summary>Gives the item a "prefab" child picturing it, when it has no template yet.</summary>
    public void EditorInit()
    {
        if (prafeb.IsAlive()) return;
        prafeb = Node.FindOrAddChildRect("prefab");
        var own = GetComponent<Image>();
        if (prafeb.GetComponent<Image>() is not null || own is null) return;
        prafeb.AddComponent<Image>().Sprite = own.Sprite;
        if (Node.Rect is { } rect && prafeb.Rect is { } copy) copy.SizeDelta = rect.SizeDelta;
    }
}

using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// On a scroll-list item: a drag across the list (the axis the list does not scroll) pulls out a copy of
/// <see cref="prafeb"/> that follows the pointer (<see cref="ScrollViewDragItem"/>); a drag along it scrolls the
/// list. The item's <see cref="DragDirectionCheckBtn"/> decides which it is.
/// </summary>
public sealed class ScrollViewDragItemCreater : Component
{
    /// <summary>The copy's template; the item's first child when unset.</summary>
    public Node? prafeb;
    public bool isVerticalListener = true;
    public bool isHorizontalListener;

    protected override void OnStart()
    {
        if (!prafeb.IsAlive() && Node.ChildCount > 0) prafeb = Node.GetChild(0);
        prafeb?.SetActive(false);
        var scroll = GetComponentInParent<ScrollRect>();
        if (scroll is not null)
        {
            isVerticalListener = !scroll.Vertical;
            isHorizontalListener = !scroll.Horizontal;
        }
        if (!isVerticalListener && !isHorizontalListener) return;
        var check = GetOrAddComponent<DragDirectionCheckBtn>();
        if (isVerticalListener) check.AddVerticalListener(HandleQuarnAction);
        if (isHorizontalListener) check.AddHorizontalListener(HandleQuarnAction);
    }

    /// <summary>A copy under the nearest canvas at the pointer, following it; the highlight goes behind the item's row.</summary>
    public void HandleQuarnAction()
    {
        if (!prafeb.IsAlive())
        {
            Log.Warning($"{Node.Path}: no copy template");
            return;
        }
        var canvas = GetComponentInParent<Canvas>();
        var copy = Node.Instantiate(prafeb, canvas?.Node ?? Node.Parent);
        copy.SetActive(true);
        copy.Position = CoordinateConversion.Screen2World(Runtime.Input.PointerPosition);
        copy.GetOrAddComponent<ScrollViewDragItem>().SetActive();
        if (Node.Parent is { } row) ItemSelectEffectBG.Instance.Show(row);
    }

    /// <summary>Authoring aid: the child "prefab", a picture of the item at its size.</summary>
    public void EditorInit()
    {
        var template = Node.FindOrAddChildRect("prefab");
        var sprite = GetComponent<Image>()?.Sprite;
        template.Image(sprite);
        template.EnsureRect().SizeDelta = Node.EnsureRect().Size;
        prafeb = template;
    }
}

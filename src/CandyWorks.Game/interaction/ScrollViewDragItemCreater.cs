using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// On a scroll-list item: a drag across the list (the axis the list does not scroll) pulls out a copy of
/// <see cref="prafeb"/> that follows the pointer (<see cref="ScrollViewDragItem"/>). The direction is decided by the
/// item's direction check, reached by its class name, which calls <see cref="HandleQuarnAction"/>.
/// </summary>
public sealed class ScrollViewDragItemCreater : Component
{
    public const string DirectionCheckName = "DragDirectionCheckBtn";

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
        if (Node.GetOrAddComponentWithName(DirectionCheckName) is null)
            Log.Warning($"{Node.Path}: no {DirectionCheckName} in the game; copies come only from HandleQuarnAction");
        // Whatever decides the direction on this item takes the spawn as its listener.
        Action spawn = HandleQuarnAction;
        if (isVerticalListener) Node.SendMessage("AddVerticalListener", spawn);
        if (isHorizontalListener) Node.SendMessage("AddHorizontalListener", spawn);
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

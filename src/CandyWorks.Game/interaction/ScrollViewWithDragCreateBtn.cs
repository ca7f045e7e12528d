using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A scroll list whose items are drag sources: <see cref="InitItem"/> gives an item a copy maker
/// (<see cref="DragBtnCreater"/>) whose template, the child "prefab", pictures the item at its size and drops on
/// <see cref="triggerGameObject"/>; and a click button whose message carries the item, its name record and the
/// selection highlight.
/// </summary>
public class ScrollViewWithDragCreateBtn : Component
{
    public const string TemplateName = "prefab";

    public Node? triggerGameObject;
    /// <summary>The template of every item's click message.</summary>
    public MyMessage clickMsg = new();
    public Node? content;
    public Node[] items = [];

    public void Play() => GetComponent<ViewItemDisplay>()?.Show();

    public void Hide() => GetComponent<ViewItemDisplay>()?.Hide();

    public virtual void InitItem(Node item)
    {
        var creater = item.GetOrAddComponent<DragBtnCreater>();
        if (!creater.prafeb.IsAlive()) creater.prafeb = Template(item);
        InitPrefab(item, creater.prafeb);
        InitButton(item);
    }

    /// <summary>The copy template: the item's picture at its size, a free copy that drops on the list's target, the item's name.</summary>
    public virtual void InitPrefab(Node parent, Node prefab)
    {
        PictureOf(parent, prefab);
        var copy = prefab.GetOrAddComponent<DragBtn>();
        copy.myTriggerCheck = new MyTriggerCheck { targetTriggers = triggerGameObject.IsAlive() ? [triggerGameObject] : [] };
    }

    protected static Node Template(Node item) => item.FindChild(TemplateName) ?? item.FindOrAddChildRect(TemplateName);

    protected static void PictureOf(Node item, Node prefab)
    {
        prefab.Image(item.GetComponent<Image>()?.Sprite);
        prefab.EnsureRect().SizeDelta = item.EnsureRect().Size;
        prefab.GetOrAddComponent<GameObjectInfo>().valueName = item.Name;
    }

    protected void InitButton(Node item)
    {
        item.GetOrAddComponent<ButtonWithEvent>().clickMsg = new MyMessage(clickMsg) { value = item };
        item.GetOrAddComponent<GameObjectInfo>().valueName = item.Name;
        item.GetOrAddComponent<ItemSelectEffectBtn>();
    }
}

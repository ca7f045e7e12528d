using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A scroll list whose items are drag sources: <see cref="InitItem"/> gives an item its copy template (the child
/// "prefab", a picture of the item at its size), a click button whose message carries the item, its name record
/// and the selection highlight. <see cref="triggerGameObject"/> is where the copies are dropped.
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
        var template = item.FindChild(TemplateName) ?? item.FindOrAddChildRect(TemplateName);
        InitPrefab(item, template);
        InitButton(item);
    }

    /// <summary>The copy template: the item's picture at its size and the item's name.</summary>
    public virtual void InitPrefab(Node parent, Node prefab)
    {
        prefab.Image(parent.GetComponent<Image>()?.Sprite);
        prefab.EnsureRect().SizeDelta = parent.EnsureRect().Size;
        prefab.GetOrAddComponent<GameObjectInfo>().valueName = parent.Name;
    }

    protected void InitButton(Node item)
    {
        item.GetOrAddComponent<ButtonWithEvent>().clickMsg = new MyMessage(clickMsg) { value = item };
        item.GetOrAddComponent<GameObjectInfo>().valueName = item.Name;
        item.GetOrAddComponent<ItemSelectEffectBtn>();
    }
}

using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Authoring aid on a list panel: <see cref="EditorInit"/> turns the panel's children into a scroll list of drag
/// sources. Each item gets a copy maker (<see cref="DragBtnCreater"/>) with its direction check and a child
/// "Prefab", a copy of itself that drops as a <see cref="DragBtn"/>; the items then go into the cells of a
/// <see cref="SampleScrollView"/> sized to the background.
/// </summary>
public sealed class SampleScrollViewCreater : Component
{
    public const string ItemsParentName = "ItemsParent";
    public const string PrefabName = "Prefab";
    public const string ListTemplatePath = "SampleScrollViewEmpty";
    public const string ListName = "SampleScrollView";
    /// <summary>Share of the background's height the list takes.</summary>
    public const float ListHeightShare = 0.85f;

    public Node? BG;
    public Node? itemsParent;
    public Node[] items = [];
    public float itemWidth = -1f;
    public float itemHeight = -1f;
    public SampleScrollView? sampleScrollView;
    /// <summary>Layers the copies' drop test asks; 0 means all.</summary>
    public int castLayerMask;
    public bool isVerticalListener;
    public bool isHorizontalListener = true;
    /// <summary>Component classes, by name, added to every item and kept off its copy.</summary>
    public string[] itemComponentNames = [];
    /// <summary>Component classes, by name, added to every copy.</summary>
    public string[] prefabComponentNames = [];
    /// <summary>Scene data only.</summary>
    public string itemInitFunName = "Init";

    public void EditorInit()
    {
        if (items.Length == 0) ItemParentInit();
        if (items.Length == 0)
        {
            Log.Warning($"{Node.Path}: no items for the list");
            return;
        }
        var first = items[0].EnsureRect().Size;
        itemWidth = first.X;
        if (itemHeight <= 0f) itemHeight = first.Y;
        if (BG.IsAlive() && BG.Parent != Node)
        {
            var background = Node.Instantiate(BG, Node);
            background.LocalPosition = Vector3.Zero;
            background.SetAsFirstSibling();
            BG = background;
        }
        foreach (var item in items)
            if (item.IsAlive()) ItemInit(item);
        ScrollViewInit();
    }

    /// <summary>The items: the children of "ItemsParent", which is made from the panel's children when missing; it is kept switched off.</summary>
    public void ItemParentInit()
    {
        var holder = Node.FindChild(ItemsParentName);
        if (holder is null)
        {
            var children = new List<Node>(Node.Children);
            holder = Node.FindOrAddChildRect(ItemsParentName);
            holder.LocalPosition = Vector3.Zero;
            holder.LocalScale = Vector3.One;
            foreach (var child in children) child.SetParent(holder, keepWorld: false);
            items = children.ToArray();
        }
        else items = new List<Node>(holder.Children).ToArray();
        holder.SetActive(false);
        itemsParent = holder;
    }

    /// <summary>A fresh copy template, the copy maker with its direction check, and the item's own components.</summary>
    public void ItemInit(Node item)
    {
        item.FindChild(PrefabName)?.DestroyImmediate();
        var prefab = PrefabInit(item);
        var creater = item.GetOrAddComponent<DragBtnCreater>();
        creater.isVerticalListener = isVerticalListener;
        creater.isHorizontalListener = isHorizontalListener;
        // The copy, not whatever picture happens to be the item's first child.
        creater.prafeb = prefab;
        item.GetOrAddComponent<DragDirectionCheckBtn>();
        foreach (var name in itemComponentNames)
            if (!string.IsNullOrEmpty(name)) item.AddComponentWithName(name);
    }

    /// <summary>The child "Prefab": a copy of the item that drops as a free copy, without the item's list parts.</summary>
    public Node PrefabInit(Node item)
    {
        // Copied beside the item, then put under it: a copy made under the item would copy itself.
        var prefab = Node.Instantiate(item, item.Parent);
        prefab.SetParent(item, keepWorld: false);
        prefab.Name = PrefabName;
        prefab.LocalPosition = Vector3.Zero;
        prefab.GetOrAddComponent<DragBtn>().myTriggerCheck = new MyTriggerCheck { castLayerMask = castLayerMask };
        prefab.GetComponent<DragBtnCreater>()?.DestroyImmediate();
        prefab.GetComponent<DragDirectionCheckBtn>()?.DestroyImmediate();
        foreach (var name in itemComponentNames)
            if (!string.IsNullOrEmpty(name)) prefab.GetComponent(name)?.DestroyImmediate();
        foreach (var name in prefabComponentNames)
            if (!string.IsNullOrEmpty(name)) prefab.AddComponentWithName(name);
        return prefab;
    }

    /// <summary>The list (found among the children or made from its template) sized to the background, its cells filled with the items.</summary>
    public void ScrollViewInit()
    {
        sampleScrollView = Node.GetComponentInChildren<SampleScrollView>(true);
        if (sampleScrollView is null)
        {
            var list = GameObjectTools.CreateEntity(ListTemplatePath, Node);
            if (list is null)
            {
                Log.Warning($"{Node.Path}: no list template {ListTemplatePath}");
                return;
            }
            list.Name = ListName;
            sampleScrollView = list.GetComponent<SampleScrollView>();
            if (sampleScrollView is null) return;
        }
        var rect = sampleScrollView.Node.EnsureRect();
        if (BG.IsAlive())
        {
            var bg = BG.EnsureRect().Size;
            rect.SizeDelta = new Vector2(bg.X, bg.Y * ListHeightShare);
        }
        var size = rect.Size;
        itemWidth = size.X;
        int count = items.Length;
        if (count > 0 && itemHeight < size.Y / count) itemHeight = size.Y / count;
        sampleScrollView.btnWidth = itemWidth;
        sampleScrollView.btnHeight = itemHeight;
        sampleScrollView.dataParent = itemsParent;
        sampleScrollView.InitWithData(items);
        var holder = Node.FindChild(ItemsParentName);
        holder?.DestroyImmediate();
    }
}

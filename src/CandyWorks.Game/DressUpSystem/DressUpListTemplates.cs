using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The templates the dress-up set-up puts under a model by path: the category list (a one-column recycling grid), the
/// item list (a two-column one that shows and hides), the category button and the item cell.
/// </summary>
public static class DressUpListTemplates
{
    public const string Class1List = "DressUpBus/Class1List";
    public const string Class2List = "DressUpBus/Class2List";
    public const string Class1Btn = "DressUpBus/Class1Btn";
    public const string Class2Btn = "DressUpBus/Class2Btn";
    /// <summary>The hidden holder of a list's templates.</summary>
    public const string HolderName = "templates";

    public const float Class1Width = 260f;
    public const float Class1Height = 760f;
    public const float Class1CellSize = 190f;
    public const float Class2Width = 560f;
    public const float Class2Height = 580f;
    public const float Class2CellSize = 220f;

    /// <summary>Registers the templates once (the registry is shared by all runs).</summary>
    public static void Register() => Templates.RegisterOnce(nameof(DressUpListTemplates), static () =>
    {
        Templates.Register(Class1List, BuildClass1List);
        Templates.Register(Class2List, BuildClass2List);
        Templates.Register(Class1Btn, BuildClass1Btn);
        Templates.Register(Class2Btn, BuildClass2Cell);
    });

    /// <summary>A copy of the template at the path, kept hidden in the list's holder to make copies from.</summary>
    public static Node? HiddenCopy(string path, Node list)
    {
        var holder = Holder(list);
        var copy = Templates.Instantiate(path, holder);
        if (copy is not null) copy.Name = copy.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        return copy;
    }

    static Node Holder(Node list)
    {
        if (list.FindChild(HolderName) is { } found) return found;
        var holder = list.Child(HolderName, 0, 0, 10, 10);
        holder.SetActive(false);
        return holder;
    }

    // A panel with a vertical scroll view filling it, and the grid on the scroll view.
    static Node ListRoot<THolder>(string name, float width, float height, RecyclingGrid<THolder> grid, int perLine) where THolder : GridCellHolder, new()
    {
        var root = grid.Node.Parent!;
        root.Name = name;
        root.EnsureRect().SizeDelta = new Vector2(width, height);
        root.Image(PictureCatalog.GetSprite("panel"), Palette.Cream).Get<Image>().RaycastTarget = false;
        var scroll = grid.Node.GetComponent<ScrollRect>()!;
        grid.scrollRect = scroll;
        grid.cellsPerLine = perLine;
        grid.spacing = 24f;
        grid.padding = 20f;
        return root;
    }

    static T Grid<T>(float width, float height) where T : Component
    {
        var root = new Node("list");
        var scroll = root.ScrollView("scroll", 0, 0, width - 30, height - 30, horizontal: false, vertical: true);
        return scroll.Node.AddComponent<T>();
    }

    static Node BuildClass1List()
    {
        var grid = Grid<List1GridAdapter>(Class1Width, Class1Height);
        var root = ListRoot("Class1List", Class1Width, Class1Height, grid, 1);
        var manager = root.AddComponent<DressClass1Manager>();
        manager.gridAdapter = grid;
        var holder = Holder(root);
        var cell = holder.Child("Class1Cell", 0, 0, Class1CellSize, Class1CellSize).Image(PictureCatalog.GetSprite("btn_cell"), Palette.White).Button();
        var item = cell.AddComponent<Class1GridAdapterItem>();
        cell.Get<Button>().OnClick.AddSceneListener(item.BtnClick);
        cell.AddComponent<LayoutElement>().preferredHeight = Class1CellSize;
        item.effectPrefab = Effect(holder, "Particle/SmallSuccess_2");
        grid.cellTemplate = cell;
        return root;
    }

    static Node BuildClass2List()
    {
        var grid = Grid<BasicGridAdapter>(Class2Width, Class2Height);
        var root = ListRoot("Class2List", Class2Width, Class2Height, grid, 2);
        root.Display(DisplayAnimType.Scale);
        var manager = root.AddComponent<DressClass2Manager>();
        manager.gridAdapter = grid;
        Holder(root);
        return root;
    }

    static Node BuildClass1Btn()
    {
        var root = new Node("Class1Btn");
        root.EnsureRect().SizeDelta = new Vector2(Class1CellSize, Class1CellSize);
        root.Image(PictureCatalog.GetSprite("btn_cell"), Palette.White).Button();
        var icon = root.Child("icon", 0, 0, 150, 150).Image(PictureCatalog.GetSprite("white"));
        icon.Get<Image>().RaycastTarget = false;
        root.AddComponent<Class1Btn>().iconImg = icon.Get<Image>();
        return root;
    }

    // The item cell: a round button with a light behind its icon while it is the chosen one.
    static Node BuildClass2Cell()
    {
        var root = new Node("Class2Cell");
        root.EnsureRect().SizeDelta = new Vector2(Class2CellSize, Class2CellSize);
        root.Image(PictureCatalog.GetSprite("btn_cell"), Palette.White).Button();
        var light = root.Child("light").Fill(-18).Image(PictureCatalog.GetSprite("guang"), Palette.Lemon);
        light.Get<Image>().RaycastTarget = false;
        light.SetActive(false);
        var item = root.AddComponent<Class2GridAdapterItem>();
        item.marginX = 20f;
        item.marginY = 20f;
        item.selectedLightGO = light;
        var effect = Effect(root, "Particle/Star");
        effect.SetActive(false);
        item.effectPrefab = effect;
        return root;
    }

    static Node Effect(Node parent, string path)
    {
        var effect = Templates.Instantiate(path, parent) ?? new Node("effect", parent);
        effect.Name = "effect";
        effect.AddComponent<DestroyByTime>().time = 2f;
        return effect;
    }
}

using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "UIDemoDressUp": the data-driven dress-up on its two recycling grids. A child stands in the middle; the categories
/// (coat, trousers, hair, earrings) scroll down the left, the chosen category's items in two columns on the right. A
/// tap on an item dresses the child at once; hair and earrings bring the face close. The scene is made the way the
/// set-up tool makes one: a tree named by type ("Class1_衣服", "Class2_衣服", "Entity1_衣服" ...) scanned through the
/// name table, then the model manager and the lists put in.
/// </summary>
public sealed class UIDemoDressUpScene : SceneDefinition
{
    public const string SceneName = "UIDemoDressUp";
    public const float IconSize = 160f;

    /// <summary>The demo's categories in list order: the table name in object names, the item count.</summary>
    public static readonly (string Name, int Count)[] Kinds =
    [
        ("衣服", DressUpDemoArt.CoatCount),
        ("裤子", DressUpDemoArt.PantsColours.Length),
        ("头发", DressUpDemoArt.HairColours.Length),
        ("耳环", DressUpDemoArt.EarringColours.Length),
    ];

    public static readonly Vector2 ModelAt = new(-120f, -20f);

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundBlush);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_blush")).Get<Image>().RaycastTarget = false;
        var space = ui.Child("BGSpaceBtn").Fill().Image(Color.Clear).Button();
        ui.Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();

        var tool = ui.Child("DressUpSystemCreate", 0, 0, 1920, 1080);
        var model = Model(tool);
        var icons = tool.Child("icons", 0, 0, 10, 10);
        foreach (var (kind, count) in Kinds)
        {
            var category = icons.Child(DressUpScanner.Class1Prefix + kind, 0, 0, IconSize, IconSize);
            Icon(category, kind, 0);
            var items = icons.Child(DressUpScanner.Class2Prefix + kind, 0, 0, 10, 10);
            for (int i = 0; i < count; i++) Icon(items.Child("icon" + i, 0, 0, IconSize, IconSize), kind, i);
        }

        var builder = Assemble(tool, icons);
        PlaceLists(tool);

        var next = ui.Picture("nextStepBtn", "tick", 860, 440, 150, 150).Button().Display(DisplayAnimType.Scale);
        next.AddComponent<NextBtnClick>().nextScene = UIDemoScene.SceneName;
        var back = ui.Picture("back", "back", -860, 440, 140, 140).Button();
        back.AddComponent<NextBtnClick>().nextScene = UIDemoScene.SceneName;

        var controller = tool.AddComponent<DressUpGameController>();
        controller.BGSpaceBtn = space.Get<Button>();
        controller.nextStepBtn = next.Get<ViewItemDisplay>();
        controller.class1Btn = builder.typePackageList![0].spriteTran!.GetComponent<Class1Btn>();
        controller.modelScaleController = model.Get<ModelScaleController>();
        tool.With<MyGameStart>(s => s.myMessage = new MyMessage(tool, nameof(DressUpGameController.Play), nameof(DressUpGameController)));
    }

    // The set-up tool's run: scan, the data from what it found, then the model manager and the two lists.
    static DressUpSystemCreate Assemble(Node tool, Node icons)
    {
        var builder = tool.AddComponent<DressUpSystemCreate>();
        builder.CreateList1 = true;
        builder.SetFilePath();
        builder.CreateData();
        var data = builder.dressData = DressAsset.Create<DressData>();
        foreach (var package in builder.PackageList!)
        {
            var list = builder.CreateDataList(package.dressType, package.iconPackage, package.prefab1Package, package.prefab2Package, package.prefab3Package);
            foreach (var item in list.dressItems) item.iconPrefab = package.iconPackage!.GetChild(item.id);
            data.AddItem(list);
            var listed = new DressClass2 { type = package.dressType };
            foreach (var item in list.dressItems) listed.dressItems.Add(item.id);
            builder.dressClass2Data!.AddItem(listed);
        }
        foreach (var category in builder.typePackageList!)
            builder.dressClass1Data!.AddItem(new DressClass1 { type = category.dressType, iconPrefab = category.spriteTran });
        builder.AddUI();
        builder.SetDefaultModel();
        builder.DisableGameObject(icons);
        return builder;
    }

    static void PlaceLists(Node tool)
    {
        tool.GetComponentInChildren<DressClass1Manager>(includeInactive: true)!.Node.At(-770, -40);
        tool.GetComponentInChildren<DressClass2Manager>(includeInactive: true)!.Node.At(590, -60);
    }

    // The child: hair behind, the body, then trousers, coat, hair and earrings over it. Every item is a part of its own.
    static Node Model(Node tool)
    {
        var model = tool.Child("model", ModelAt.X, ModelAt.Y, DressUpDemoArt.BodyWidth, DressUpDemoArt.BodyHeight);
        model.With<ModelScaleController>(z =>
        {
            z.normalPos = new Vector3(ModelAt, 0f);
            z.zoomScale = new Vector3(1.8f, 1.8f, 1f);
            z.zoomPos = new Vector3(ModelAt.X, -420f, 0f);
            z.durationTime = 0.6f;
        });
        Parts(model, "Entity2_头发", 0, 170, DressUpDemoArt.HairBack, DressUpDemoArt.HairBackWidth, DressUpDemoArt.HairBackHeight, DressUpDemoArt.HairColours.Length);
        model.Decor("body", DressUpDemoArt.Body, 0, 0, DressUpDemoArt.BodyWidth, DressUpDemoArt.BodyHeight);
        Parts(model, "Entity1_裤子", 0, -260, DressUpDemoArt.Pants, DressUpDemoArt.PantsWidth, DressUpDemoArt.PantsHeight, DressUpDemoArt.PantsColours.Length);
        Parts(model, "Entity1_衣服", 0, -10, DressUpDemoArt.Coat, DressUpDemoArt.CoatWidth, DressUpDemoArt.CoatHeight, DressUpDemoArt.CoatCount);
        Parts(model, "Entity1_头发", 0, 265, DressUpDemoArt.Hair, DressUpDemoArt.HairWidth, DressUpDemoArt.HairHeight, DressUpDemoArt.HairColours.Length);
        var earrings = model.Child("Entity1_耳环", 0, 0, 10, 10);
        for (int i = 0; i < DressUpDemoArt.EarringColours.Length; i++)
        {
            var pair = Tagged(earrings.Child("earring" + i, 0, 0, 10, 10), i);
            Earrings(pair, DressUpDemoArt.Earring + i, 110f, 180f);
        }
        return model;
    }

    static void Parts(Node model, string name, float x, float y, string picture, float width, float height, int count)
    {
        var parent = model.Child(name, x, y, width, height);
        for (int i = 0; i < count; i++) Tagged(parent.Decor(picture + i, picture + i, 0, 0, width, height), i);
    }

    static Node Tagged(Node part, int id)
    {
        part.AddComponent<DataInt>().TypeId = id;
        return part;
    }

    static void Earrings(Node parent, string picture, float dx, float y)
    {
        parent.Decor("left", picture, -dx, y, DressUpDemoArt.EarringWidth, DressUpDemoArt.EarringHeight);
        parent.Decor("right", picture, dx, y, DressUpDemoArt.EarringWidth, DressUpDemoArt.EarringHeight);
    }

    // What a list shows for an item: its picture fitted in the icon square; hair shows its back and front piece,
    // earrings a pair.
    static void Icon(Node icon, string kind, int i)
    {
        switch (kind)
        {
            case "头发":
                Fitted(icon, DressUpDemoArt.HairBack + i, 0, -12, 0.36f, DressUpDemoArt.HairBackWidth, DressUpDemoArt.HairBackHeight);
                Fitted(icon, DressUpDemoArt.Hair + i, 0, 22, 0.36f, DressUpDemoArt.HairWidth, DressUpDemoArt.HairHeight);
                break;
            case "耳环":
                icon.Decor("left", DressUpDemoArt.Earring + i, -30, 0, DressUpDemoArt.EarringWidth, DressUpDemoArt.EarringHeight);
                icon.Decor("right", DressUpDemoArt.Earring + i, 30, 0, DressUpDemoArt.EarringWidth, DressUpDemoArt.EarringHeight);
                break;
            case "衣服":
                Fitted(icon, DressUpDemoArt.Coat + i, 0, 0, IconSize / DressUpDemoArt.CoatWidth, DressUpDemoArt.CoatWidth, DressUpDemoArt.CoatHeight);
                break;
            default:
                Fitted(icon, DressUpDemoArt.Pants + i, 0, 0, IconSize / DressUpDemoArt.PantsHeight, DressUpDemoArt.PantsWidth, DressUpDemoArt.PantsHeight);
                break;
        }
    }

    static void Fitted(Node icon, string picture, float x, float y, float scale, float width, float height) =>
        icon.Decor("picture", picture, x, y, width * scale, height * scale);
}

using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoList": the list station. Two tabs open two scrolling lists (the sweets and the packs); a drag along a
/// list scrolls it, a drag down out of it pulls the option out, and the tray takes a copy of what is put on it.
/// The sweets come out as free copies (a tap puts one on the tray too); the packs are real tools under invisible
/// two-way proxies; the jars come out as copies that report where they were let go. The arrows glide a list to its ends; the tick shows after the first option on the tray and
/// ends the round.
/// </summary>
public sealed class KitDemoListScene : SceneDefinition
{
    public const string SceneName = "KitDemoList";
    public const float ItemSize = 170f;
    public const float ItemGap = 210f;
    public const float ListWidth = 1160f;
    public const float ListHeight = 230f;

    public override string Name => SceneName;

    // How a list's options come out of it.
    enum Source { Copies, Proxies, ReportingCopies }

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundMint);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_mint")).Get<Image>().RaycastTarget = false;
        var label = ui.Child("label", 300, 470, 400, 80).Text("0", 60, Palette.Plum).Get<Text>();
        ui.Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();

        var tray = Tray(ui);
        var tick = ui.Picture("wancheng", "tick", 720, -330, 180, 180).Display(DisplayAnimType.Scale);

        string[] sweets = new string[CandyArt.Keys.Length];
        for (int i = 0; i < sweets.Length; i++) sweets[i] = "tang_" + CandyArt.Keys[i];
        string[] packs = new string[10];
        for (int i = 0; i < packs.Length; i++) packs[i] = "baozhuang_" + i;
        string[] jars = (string[])CandyArt.Keys.Clone();
        TrayLooks(tray, sweets);
        TrayLooks(tray, packs);
        TrayLooks(tray, jars);

        var manager = ui.Child("KitDemoListManager").AddComponent<KitDemoListManager>();
        var lists = new[]
        {
            OptionList(ui, "list_tang", sweets, tray, tick, Source.Copies, manager),
            OptionList(ui, "list_bao", packs, tray, tick, Source.Proxies, manager),
            OptionList(ui, "list_guan", jars, tray, tick, Source.ReportingCopies, manager),
        };

        var menu = ui.Child("menu", 0, 0, 10, 10).AddComponent<LinkMenuCtrl>();
        var tabs = new Button[lists.Length];
        var selected = new Node[lists.Length];
        var unselected = new Node[lists.Length];
        string[] tabPictures = ["tang_" + CandyArt.Keys[0], "baozhuang_0", CandyArt.Keys[1]];
        for (int i = 0; i < lists.Length; i++)
        {
            var tab = ui.Child("tab" + i, -620 + 250 * i, 410, 230, 110).Button();
            unselected[i] = tab.Child("off").Fill().Image(PictureCatalog.GetSprite("panel"), Palette.Steel);
            selected[i] = tab.Child("on").Fill().Image(PictureCatalog.GetSprite("panel"), Palette.Lemon);
            tab.Decor("icon", tabPictures[i], 0, 0, 90, 90);
            selected[i].SetActive(false);
            tabs[i] = tab.Get<Button>();
        }
        menu.class1Items = tabs;
        menu.class1ItemSelecteds = selected;
        menu.class1ItemUnSelecteds = unselected;
        menu.class2Items = [lists[0].Node.Parent!.Get<ViewItemDisplay>(), lists[1].Node.Parent!.Get<ViewItemDisplay>(), lists[2].Node.Parent!.Get<ViewItemDisplay>()];

        var leave = ui.Picture("back", "back", -820, 430, 140, 140).Button();
        manager.menu = menu;
        manager.lists = lists;
        manager.tray = tray.Get<ChangeDisplayManager>();
        manager.label = label;
        leave.Get<Button>().OnClick.AddSceneListener(manager.Leave);
        foreach (var list in lists) list.finEvent.AddSceneListener(manager.Finish);
    }

    // The tray that takes what is put on it: one look per option, shown alone. Free copies drop into its trigger,
    // real tools onto its step.
    static Node Tray(Node ui)
    {
        var tray = ui.Picture("panzi", "panzi", 0, -260, 560, 300);
        tray.AddComponent<TriggerActivation>();
        TriggerActivation.AddBox(tray, new Vector2(560, 300));
        tray.With<ChangeDisplayManager>(m => m.content = tray.Child("looks", 0, 20, 10, 10));
        tray.AddComponent<KitDemoTrayAnim>();
        return tray;
    }

    static void TrayLooks(Node tray, string[] pictures)
    {
        var looks = tray.FindChild("looks")!;
        foreach (var picture in pictures)
        {
            var look = looks.Decor(picture, picture, 0, 30, 200, 200).Group(0f, blocksRaycasts: false);
            look.SetActive(false);
        }
    }

    // A tab's list: a horizontal scroll list, with its arrows and bar, of options that a drag down pulls out as free
    // copies, of real tools each under its two-way proxy, or of copies that report where they were let go.
    static ScrollViewWithDressUpBtn OptionList(Node ui, string name, string[] pictures, Node tray, Node tick, Source kind, KitDemoListManager manager)
    {
        var panel = ui.Child(name, 0, 200, ListWidth + 260, ListHeight + 80).Display(DisplayAnimType.FadeFast);
        panel.Child("bg").Fill().Image(PictureCatalog.GetSprite("panel"), Palette.Cream).Get<Image>().RaycastTarget = false;
        var scroll = panel.ScrollView("scroll", 0, 10, ListWidth, ListHeight, horizontal: true, vertical: false);
        var content = scroll.Content!;
        float contentWidth = pictures.Length * ItemGap + 40f;
        content.Sized(contentWidth, ListHeight);
        ScrollViewWithDragCreateBtn source;
        if (kind == Source.ReportingCopies)
        {
            var reporting = scroll.Node.AddComponent<ScrollViewWithDragCreateBtn2>();
            reporting.dragEndMsg = new MyMessage(manager.Node, nameof(KitDemoListManager.LetGo));
            source = reporting;
        }
        else source = scroll.Node.AddComponent<ScrollViewWithDragCreateBtn>();
        source.triggerGameObject = tray;
        source.content = content;
        source.clickMsg = new MyMessage(tray, nameof(ChangeDisplayManager.ChangeDisplay));
        source.items = new Node[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            var item = content.Picture(pictures[i], pictures[i], -contentWidth / 2 + 20 + ItemGap * (i + 0.5f), 0, ItemSize, ItemSize);
            source.items[i] = item;
            if (kind == Source.Proxies) RealTool(item, tray);
            else source.InitItem(item);
        }
        var bar = panel.Scrollbar("bar", 0, -ListHeight / 2 - 10, ListWidth, 18, SlideDirection.LeftToRight);
        scroll.HorizontalScrollbar = bar;
        scroll.Movement = ScrollMovement.Clamped;

        scroll.Node.With<SampleScrollView2>(s =>
        {
            s.m_scrollRect = scroll;
            s.m_scrollbar = bar;
            s.autoWidth = false;
        });
        var options = scroll.Node.AddComponent<ScrollViewWithDressUpBtn>();
        options.triggerGameObject = tray;
        options.finishBtn = tick;
        options.leftBtn = Arrow(panel, "left", -ListWidth / 2 - 70, 180f);
        options.rightBtn = Arrow(panel, "right", ListWidth / 2 + 70, 0f);
        return options;
    }

    static void RealTool(Node item, Node tray)
    {
        item.AddComponent<GameObjectInfo>().valueName = item.Name;
        var tool = item.AddComponent<DragItem>();
        var trigger = item.AddComponent<ItemActionTrigger>();
        trigger.distance = 120f;
        // Every drop on the tray counts: the tray stays a target.
        trigger.triggerTime = -1;
        trigger.targetTrans.Add(tray);
        item.With<DragItemWithScrollRectCreater>(c =>
        {
            c.isAutoInit = true;
            c.isPlayWhenHorizontal = false;
        });
        tool.AutoPlay = false;
    }

    static Button Arrow(Node panel, string name, float x, float angle)
    {
        var arrow = panel.Child(name, x, 10, 110, 110).Button();
        arrow.Decor("picture", "arrow", 0, 0, 110, 75).LocalEulerAngles = new Vector3(0, 0, angle);
        return arrow.Get<Button>();
    }
}

using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoDrag": the direction-aware drags and the tap controls on a decorating table. The candy shelf scrolls
/// sideways; a candy pulled up out of it is a free copy that lands on the slab. An arrow over the shelf shows
/// only while nothing is pressed. Bubbles pop when tapped or slid over; the help panel closes with a tap beside it.
/// </summary>
public sealed class KitDemoDragScene : SceneDefinition
{
    public const string SceneName = "KitDemoDrag";

    static readonly string[] Candies = ["tang", "jianguo_li", "putao_li", "huangyou_pian", "muju_tangjiang", "jinbi", "kaixin"];
    static readonly Vector2[] BubbleAt = [new(-700, 200), new(650, 250), new(760, -20)];

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundMint);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_mint"));
        var label = ui.Child("label", 0, 400, 1500, 90).Text("Pull three candies up onto the slab and pop the bubbles", 50, Palette.Plum).Get<Text>();
        var manager = new Node("KitDemoDragManager").AddComponent<KitDemoDragManager>();
        manager.label = label;

        Slab(ui, manager);
        Shelf(ui);
        Bubbles(ui, manager);
        Help(ui, manager);
        KitBuild.GuideOverlay();
    }

    static void Slab(Node ui, KitDemoDragManager manager)
    {
        var slab = ui.Child("tangkuai", 0, 80, 560, 268).Image(PictureCatalog.GetSprite("kuai1"));
        slab.AddComponent<TriggerActivation>().OnTrigger.AddSceneListener(manager.CandyLanded);
        TriggerActivation.AddBox(slab, new Vector2(560, 268));
        manager.slots = [slab.Child("slot0", -150, 20, 10, 10), slab.Child("slot1", 0, 40, 10, 10), slab.Child("slot2", 150, 20, 10, 10)];
    }

    static void Shelf(Node ui)
    {
        ui.Child("shelfBack", 0, -330, 1400, 230).Image(PictureCatalog.GetSprite("panel"), Palette.Lighten(Palette.Wood, 0.3f)).Get<Image>().RaycastTarget = false;
        var shelf = ui.ScrollView("shelf", 0, -330, 1300, 210, horizontal: true, vertical: false);
        var content = shelf.Content!;
        content.Rect!.SizeDelta = new Vector2(Candies.Length * 220f, 210f);
        for (int i = 0; i < Candies.Length; i++)
        {
            // Each candy in a cell of its own, so the highlight of the one pulled out glows behind it.
            var cell = content.Child("cell" + i, -660 + 220 * i, 0, 170, 170);
            var item = cell.Child("item" + i, 0, 0, 170, 170).Image(PictureCatalog.GetSprite(Candies[i]));
            item.Child("copy", 0, 0, 150, 150).Image(PictureCatalog.GetSprite(Candies[i])).Get<Image>().RaycastTarget = false;
            item.AddComponent<DragBtnCreater>();
        }
        // The hint steps aside while a finger is down.
        var hint = ui.Child("shangjiantou", 520, -150, 120, 82).Image(PictureCatalog.GetSprite("arrow"), Palette.Strawberry);
        hint.Get<Image>().RaycastTarget = false;
        hint.LocalEulerAngles = new Vector3(0, 0, 90);
        // On its own object: the hint switched off stops nothing but itself.
        ui.Child("hintCtrl").With<ShowWhenUnTouch>(s => { s.targetGO = hint; s.isActive = true; });
    }

    static void Bubbles(Node ui, KitDemoDragManager manager)
    {
        foreach (var at in BubbleAt)
        {
            var bubble = ui.Child("paopao", at.X, at.Y, 150, 150).Image(PictureCatalog.GetSprite("guide_circle"), Palette.Water);
            bubble.With<ClickBoom>(b => { b.soundName = "泡泡破"; b.finMessage = new MyMessage(manager.Node, nameof(KitDemoDragManager.Popped)); });
        }
        manager.bubbles = BubbleAt.Length;
    }

    static void Help(Node ui, KitDemoDragManager manager)
    {
        var btn = ui.Child("helpBtn", -820, 400, 110, 110).Image(PictureCatalog.GetSprite("btn_round"), Palette.Grape).Button(manager.ShowHelp);
        btn.Child("q", 0, 0, 100, 100).Text("?", 60, Palette.White).Get<Text>().RaycastTarget = false;
        // The button counts as part of the card: the tap that opens it is no tap beside it.
        btn.AddComponent<SpaceClick>();
        var panel = ui.Child("helpPanel", 0, 60, 700, 300).Image(PictureCatalog.GetSprite("panel"));
        panel.Child("text", 0, 0, 640, 260).Text("Drag a candy up out of the shelf.\nTap beside this card to close it.", 40, Palette.Plum).Get<Text>().RaycastTarget = false;
        panel.AddComponent<ViewItemDisplay>();
        panel.AddComponent<SpaceClick>().callback.AddSceneListener(manager.HideHelp);
        manager.help = panel;
    }
}

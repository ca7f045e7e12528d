using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoPaint": the painting station. Rub the flour off the cookie with the sponge (the share cleaned shows on
/// the bar and the line on top), then ice it with the pink and the chocolate brush. Every brush put down keeps the
/// painting in its file, so after a visit to the list station the iced cookie is still there.
/// </summary>
public sealed class KitDemoPaintScene : SceneDefinition
{
    public const string SceneName = "KitDemoPaint";
    public const string SaveKey = "KitDemoPaint_binggan";
    public const int CookieSize = 400;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_cream")).Get<Image>().RaycastTarget = false;
        var label = ui.Child("label", 0, 450, 1200, 90).Text("0%", 64, Palette.Plum).Get<Text>();
        var bar = Bar(ui);
        ui.Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();

        ui.Decor("panzi", "panzi", -150, -200, 620, 330);
        var canvas = CookieCanvas(ui, out var dirt);

        var sponge = ui.Picture("haimian", "haimian", 560, 230, 170, 120);
        var spongeTool = PaintTool(sponge, Vector2.Zero, dirt.Node);
        spongeTool.AutoPlay = true;
        var pink = PaintTool(ui.Picture("shuazi_fen", "shuazi_fen", 500, -150, 90, 260).Display(DisplayAnimType.Scale), new Vector2(0, -118), canvas.Node);
        var cocoa = PaintTool(ui.Picture("shuazi_qiao", "shuazi_qiao", 680, -150, 90, 260).Display(DisplayAnimType.Scale), new Vector2(0, -118), canvas.Node);
        pink.Node.AddComponent<BrushDragItem>();
        cocoa.Node.AddComponent<BrushDragItem>();
        canvas.dragItem = pink;

        var leave = ui.Picture("back", "back", -820, 430, 140, 140).Button();

        var manager = ui.Child("KitDemoPaintManager").AddComponent<KitDemoPaintManager>();
        manager.canvas = canvas;
        manager.dirt = dirt;
        manager.sponge = spongeTool;
        manager.brushes = [pink, cocoa];
        manager.label = label;
        manager.bar = bar;
        leave.Get<Button>().OnClick.AddSceneListener(manager.Leave);
        dirt.finishMessage = new MyMessage(manager.Node, nameof(KitDemoPaintManager.Cleaned));
    }

    // The cookie: its picture (the canvas's, kept by the picture store), the brush layer over it, the flour on top.
    static ImageChange3 CookieCanvas(Node ui, out ImageChange dirt)
    {
        var node = ui.Child("huabu", -150, -40, CookieSize, CookieSize);
        node.AddComponent<TriggerActivation>();
        TriggerActivation.AddBox(node, new Vector2(CookieSize, CookieSize));
        var picture = node.Decor("binggan", "binggan_hua", 0, 0, CookieSize, CookieSize);
        picture.AddComponent<Texture2DSL>().autoLoad = false;
        // Nothing painted yet: a clear picture until the canvas shows its brush layer.
        var layer = node.Child("huashua", 0, 0, CookieSize, CookieSize).Image(new Sprite(new Picture(1, 1, "clear")));
        layer.Get<Image>().RaycastTarget = false;
        var canvas = node.AddComponent<ImageChange3>();
        canvas.width = canvas.height = CookieSize;
        canvas.drawRange = 26;
        canvas.imageCanvas = picture.Get<Image>();
        canvas.brushImg = layer.Get<Image>();
        canvas.brushSpriteArray = [PictureCatalog.GetSprite("huashua_fen"), PictureCatalog.GetSprite("huashua_qiao")];

        var flour = node.Child("zang", 0, 0, CookieSize, CookieSize).Image(new Sprite(new Picture(1, 1, "clear")));
        flour.Get<Image>().RaycastTarget = false;
        flour.AddComponent<TriggerActivation>();
        TriggerActivation.AddBox(flour, new Vector2(CookieSize, CookieSize));
        dirt = flour.AddComponent<ImageChange>();
        dirt.width = dirt.height = CookieSize;
        dirt.Hide2Display = false;
        dirt.drawRange = 40;
        dirt.originTexture = PictureCatalog.Get("binggan_zang");
        flour.AddComponent<ImageChangeCompletion>();
        return canvas;
    }

    // A tool that reports every frame the target under its point, without freezing.
    static DragItem PaintTool(Node node, Vector2 tip, Node target)
    {
        var tool = node.AddComponent<DragItem>();
        var trigger = node.AddComponent<ItemActionTrigger3>();
        trigger.checkPoint = node.Child("CheckPoint", tip.X, tip.Y, 10, 10);
        trigger.targetTrans.Add(target);
        return tool;
    }

    // The cleaning bar at the top, shown while the flour comes off.
    static ProgressBar Bar(Node ui)
    {
        var slider = ui.Slider("jindu", 0, 360, 640, 56);
        slider.Node.FindChild("Background")!.Image(PictureCatalog.GetSprite("progress_back"), Color.White);
        slider.Node.FindChild("Fill Area/Fill")!.Image(PictureCatalog.GetSprite("progress_fill"), Color.White);
        slider.Node.FindChild("Handle Slide Area/Handle")!.Image(PictureCatalog.GetSprite("slider_handle"), Color.White);
        slider.Interactable = false;
        slider.Node.Display(DisplayAnimType.Scale);
        return slider.Node.With<ProgressBar>(p =>
        {
            p.slider = slider;
            p.IsInstance = true;
        }).Get<ProgressBar>();
    }
}

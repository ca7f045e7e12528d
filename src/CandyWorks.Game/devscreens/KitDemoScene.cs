using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemo": the interaction kit on one stove. Pour the sugar into the pot (a one-shot target with a step),
/// stir it with the spoon until the bar is full (a continuous target, then its finish button), and scoop the
/// syrup into the bowl three times (a target that needs three hits). The hint hand shows each way.
/// </summary>
public sealed class KitDemoScene : SceneDefinition
{
    public const string SceneName = "KitDemo";

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundBlush);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_blush"));
        var label = ui.Child("label", 0, 370, 1500, 100).Text("", 60, Palette.Plum).Get<Text>();

        ui.Child("luzao", -250, -300, 700, 296).Image(PictureCatalog.GetSprite("luzao"));
        var pot = ui.Child("guo", -250, -90, 420, 275).Image(PictureCatalog.GetSprite("guo"));
        var sugarHeap = pot.Child("tang", 0, 40, 150, 60).Image(PictureCatalog.GetSprite("tang"));
        sugarHeap.SetActive(false);
        var potSlot = pot.Child("slot", 130, 230, 10, 10);

        // The stirring zone in the pot: its display is the syrup the stirring makes.
        var stir = pot.Child("jiaoban", 0, 50, 320, 80).Image(PictureCatalog.GetSprite("dawan_tangjiang")).Group(0f, blocksRaycasts: false);
        stir.Get<Image>().RaycastTarget = false;
        var stirring = stir.AddComponent<DragItemContinuousAnim>();
        stirring.durationTime = 2f;
        stir.AddComponent<ViewItemDisplay>();

        var bar = ui.Child("jindu", -250, 170, 400, 44).Image(PictureCatalog.GetSprite("progress_back"));
        var barFill = bar.Child("fill").Fill(4).Image(PictureCatalog.GetSprite("progress_fill")).Get<Image>();
        barFill.Type = ImageType.Filled;
        barFill.FillMethod = FillMethod.Horizontal;
        barFill.FillAmount = 0f;

        var bowl = ui.Child("xiaowan", 300, -330, 240, 166).Image(PictureCatalog.GetSprite("xiaowan"));
        var bowlSlot = bowl.Child("slot", 70, 170, 10, 10);
        var bowlFills = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            bowlFills[i] = bowl.Child("tangjiang" + i, 0, 14 + 16 * i, 170 + 10 * i, 30).Image(PictureCatalog.GetSprite("xiaowan_tangjiang"));
            bowlFills[i].SetActive(false);
        }

        // The tools come after their targets, so a tool drawn in place sits in front of them.
        var sugar = ui.Tool("baishatang", "baishatang", 560, 230, 150, 198, checkPoint: new Vector2(0, -40), pot);
        pot.With<KitDemoPourAnim>(a => { a.slot = potSlot; a.tilt = 75f; a.soundName = "倒糖"; a.fills = [sugarHeap]; a.resumeWithContinue = true; });

        var spoon = ui.Tool("jiaoban_shaozi", "shaozi", 760, 120, 80, 210, checkPoint: new Vector2(0, -80), stir);
        var spoonTrigger = spoon.GetItemActionTrigger()!;
        spoonTrigger.is1Time1Target = false;
        spoonTrigger.distance = 160f;

        var scoop = ui.Tool("xiaoshaozi", "xiaoshaozi", 620, -150, 200, 160, checkPoint: new Vector2(-60, 10), bowl);
        scoop.GetItemActionTrigger()!.triggerTime = 3;
        bowl.With<KitDemoPourAnim>(a => { a.slot = bowlSlot; a.tilt = 50f; a.soundName = "倒糖浆"; a.fills = bowlFills; });

        foreach (var tool in new[] { sugar, spoon, scoop }) tool.Node.AddComponent<ViewItemDisplay>();

        var ok = ui.Child("okBtn", -250, 290, 150, 150).Image(PictureCatalog.GetSprite("tick")).Button().Group(0f, blocksRaycasts: false);
        ok.AddComponent<ViewItemDisplay>();
        stirring.OKBtn = ok;

        var done = ui.Child("wancheng", 300, -120, 200, 200).Image(PictureCatalog.GetSprite("star"));
        done.SetActive(false);

        KitBuild.GuideOverlay();

        var manager = new Node("KitDemoManager").AddComponent<KitDemoManager>();
        manager.tools = [sugar, spoon, scoop];
        manager.prompts = ["Drag the sugar into the pot", "Stir the pot until the bar is full", "Scoop the syrup into the bowl: three times"];
        manager.donePrompt = "All done!";
        manager.label = label;
        manager.okBtn = ok;
        manager.stirBar = barFill;
        manager.done = done;

        // The scene's wiring.
        sugar.finEvent.AddSceneListener(manager.ToolDone);
        scoop.finEvent.AddSceneListener(manager.ToolDone);
        stirring.valueChangeEvent.AddSceneListener(manager.StirValue);
        ok.Get<Button>().OnClick.AddSceneListener(manager.StirDone);
    }
}

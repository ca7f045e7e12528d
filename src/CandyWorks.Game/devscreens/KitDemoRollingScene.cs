using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoRolling": a lump of candy dough on the baking tray rolled flat with the rolling pin by tracing the arrows,
/// down, up, down, each roll spreading it further, until it fills the tray.
/// </summary>
public sealed class KitDemoRollingScene : SceneDefinition
{
    public const string SceneName = "KitDemoRolling";

    public static readonly Vector2 TrayAt = new(-150, -60);

    /// <summary>The dough's looks, from the lump to rolled flat.</summary>
    public const int Pictures = 4;

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundMint);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_mint")).Get<Image>().RaycastTarget = false;
        var label = ui.Child("label", 0, 420, 1500, 90).Text("Trace the arrow to roll the dough", 56, Palette.Plum).Get<Text>();

        var tray = ui.Decor("kaopan", "lv8_kaopan", TrayAt.X, TrayAt.Y, 900, 540);
        var dough = new Node[Pictures];
        for (int i = 0; i < Pictures; i++)
            dough[i] = tray.Decor("tangpi" + i, "lv8_tangpi_" + i, 0, 12, Lv8Scene.SlabSize.X, Lv8Scene.SlabSize.Y).Group();
        var pin = ui.Decor("ganmianzhang", "lv8_ganmianzhang", TrayAt.X, TrayAt.Y + 190, 820, 130).Display(DisplayAnimType.Scale, hidden: false);

        // The arrows beside the tray, pointing the way the pin is to roll.
        var down = Arrow(ui, "toBottom", -90f);
        var up = Arrow(ui, "toUp", 90f);

        var rolling = tray.AddComponent<GanMianCtrl>();
        rolling.ganMianZhang = pin;
        rolling.displayArray = dough;
        rolling.UpPos = ui.Anchor("UpPos", TrayAt.X, TrayAt.Y + 190);
        rolling.BottomPos = ui.Anchor("BottomPos", TrayAt.X, TrayAt.Y - 170);
        rolling.ToBottomBtnPrefab = down;
        rolling.ToUpBtnPrefab = up;

        var manager = new Node("KitDemoRollingManager").AddComponent<KitDemoRollingManager>();
        manager.rolling = rolling;
        manager.label = label;
        KitBuild.GuideOverlay();
    }

    static Node Arrow(Node ui, string name, float degrees)
    {
        var arrow = ArrowOrbitBtn.Create(new Vector3((TrayAt.X + 640) / 100f, TrayAt.Y / 100f, 0f), ui)!.Node;
        arrow.Name = name;
        arrow.LocalEulerAngles = new Vector3(0, 0, degrees);
        arrow.SetActive(false);
        return arrow;
    }
}

using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Builders for the supermarket's scenes: camera, the scene's canvas on its background, the coin and diamond
/// counters with the way home, the shared progress bar, the particle manager and floating words, a canvas for
/// dialogs and the guide overlay, each on a canvas of its own so the dialogs cover the scene and the hints stay on top.
/// </summary>
public static class ShopSceneKit
{
    public const int SceneOrder = 0;
    public const int ControlsOrder = 10;
    public const int ParticleOrder = 20;
    public const int DialogOrder = 40;
    public const int GuideOrder = 100;

    public static ShopSceneParts Build(string background)
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundSky);
        var canvas = Ui.Canvas("Canvas", SceneOrder);
        canvas.Child("bg").Fill().Image(PictureCatalog.GetSprite(background)).Get<Image>().RaycastTarget = false;

        var controls = Ui.Canvas("ControlsCanvas", ControlsOrder);
        HomeButton(controls);
        var coins = Counter(controls, "goldCoinDisplay", "jinbi", -690).AddComponent<GoldCoinDisplay>();
        coins.valueTxt = coins.Node.FindChild("valueTxt")!.Get<Text>();
        var diamonds = Counter(controls, "diamondDisplay", "zuanshi", -460).AddComponent<GoldCoinDisplay2>();
        diamonds.valueTxt = diamonds.Node.FindChild("valueTxt")!.Get<Text>();
        var bar = ProgressBar(controls);

        var particles = Ui.Canvas("ParticleCanvas", ParticleOrder).Group(1f, blocksRaycasts: false);
        particles.Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();
        EffectTemplates.PlaceServices(particles);

        var dialogs = Ui.Canvas("DialogCanvas", DialogOrder);
        var guide = KitBuild.GuideOverlay(GuideOrder);
        return new ShopSceneParts(canvas, dialogs, coins, diamonds, bar, guide);
    }

    /// <summary>The shops' progress bar: right of the coin and diamond counters, left of the hub's customer count.</summary>
    public static ProgressBar ProgressBar(Node parent) => MiniGameKit.ProgressBar(parent, 40, 600);

    /// <summary>The way back to the home map, in the top left corner.</summary>
    public static Node HomeButton(Node controls) =>
        controls.Picture("homeBtn", "back", -860, 450, 140, 140)
            .Button(static () => MySceneLoader.LoadScene(SceneNames.Home))
            .With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);

    // A counter: the coin or diamond picture beside its number, on a soft pill; shown from the start.
    static Node Counter(Node parent, string name, string picture, float x)
    {
        var pill = parent.Child(name, x, 450, 220, 110).Image(Palette.White.WithAlpha(0.85f)).Display(DisplayAnimType.Scale, hidden: false);
        pill.Get<Image>().RaycastTarget = false;
        pill.Decor("icon", picture, -62, 0, 84, 84);
        pill.Child("valueTxt", 42, 0, 130, 90).Text("0", 60, Palette.Plum).Get<Text>().RaycastTarget = false;
        return pill;
    }
}

using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Builders for the mini-game scenes: camera, the game's canvas on its pastel background, the way back to the
/// games room, the shared progress bar, the particle manager, the victory view (its next button leads back to the
/// games room), the view of a lost round with its replay button, and the guide overlay, each on a canvas of its own so the victory covers the game and the hints stay
/// on top. Leaving the scene puts the time scale back to 1.
/// </summary>
public static class MiniGameKit
{
    public const int GameOrder = 0;
    public const int ControlsOrder = 10;
    public const int ParticleOrder = 20;
    public const int VictoryOrder = 50;
    public const int GuideOrder = 100;

    public static MiniGameParts Build(string background, bool progressBar = false)
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream).With<TimeScaleReset>();
        var canvas = Ui.Canvas("Canvas", GameOrder);
        canvas.Child("bg").Fill().Image(PictureCatalog.GetSprite(background)).Get<Image>().RaycastTarget = false;

        var controls = Ui.Canvas("ControlsCanvas", ControlsOrder);
        controls.Picture("backBtn", "back", -820, 400, 160, 160)
            .Button(static () => MySceneLoader.LoadScene(SceneNames.GamesRoom))
            .With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        var bar = progressBar ? ProgressBar(controls) : null;

        var particles = Ui.Canvas("ParticleCanvas", ParticleOrder).Group(1f, blocksRaycasts: false);
        particles.Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();
        EffectTemplates.PlaceServices(particles);

        var endCanvas = Ui.Canvas("VictoryCanvas", VictoryOrder);
        var victory = VictoryView(endCanvas);
        var tryAgain = TryAgainView(endCanvas);
        var guide = KitBuild.GuideOverlay(GuideOrder);
        return new MiniGameParts(canvas, victory, tryAgain, bar, guide);
    }

    // The game's progress at the top of the screen, the level's candy bar without its handle.
    public static ProgressBar ProgressBar(Node parent, float x = 0, float width = 720)
    {
        var slider = parent.Slider("ProgressBar", x, 430, width, 70, 0f, 1f, 0f);
        var root = slider.Node;
        root.FindChild("Background")!.Image(PictureCatalog.GetSprite("progress_back"), Color.White);
        root.FindChild("Fill Area/Fill")!.Image(PictureCatalog.GetSprite("progress_fill"), Color.White);
        root.FindChild("Handle Slide Area")!.SetActive(false);
        slider.Interactable = false;
        root.Display(DisplayAnimType.Scale);
        return root.With<ProgressBar>(b => { b.slider = slider; b.IsInstance = true; }).Get<ProgressBar>();
    }

    // A panel with the replay button; hidden until a round is lost.
    static TryAgainView TryAgainView(Node canvas)
    {
        var view = canvas.Child("TryAgainView").Fill().Display(DisplayAnimType.Scale);
        view.Child("dim").Fill().Image(PictureCatalog.GetSprite("white"), Palette.Plum.WithAlpha(0.35f));
        var panel = view.Child("panel", 0, 40, 760, 520).Image(PictureCatalog.GetSprite("panel"));
        panel.Child("text", 0, 130, 700, 90).LocalText(GameTexts.TryAgainRound, 72, Palette.Plum);
        var replay = panel.Picture("replayBtn", "chongwan", 0, -80, 220, 220).Button();
        return view.With<TryAgainView>(v => v.replayBtn = replay.Get<Button>()).Get<TryAgainView>();
    }

    // A panel with a smiling star, then the next button under it; shown group by group.
    internal static VictoryView VictoryView(Node canvas, string nextScene = SceneNames.GamesRoom)
    {
        var view = canvas.Child("VictoryView").Fill();
        var dim = view.Child("group_0_fade").Fill().Image(PictureCatalog.GetSprite("white"), Palette.Plum.WithAlpha(0.35f));
        var panel = view.Child("group_1_scale", 0, 40, 760, 520).Image(PictureCatalog.GetSprite("panel"));
        panel.Decor("star", "star", 0, 60, 300, 300);
        panel.Child("text", 0, -170, 700, 90).LocalText(GameTexts.WellDone, 72, Palette.Plum);
        var next = view.Child("group_2_scale").Fill();
        var nextBtn = next.Picture("nextBtn", "nextBtn", 0, -330, 240, 240).Button();
        var confetti = view.Effect(ParticleTemplates.Folder + "BigSuccess_2", 0, 300);
        view.AddComponent<ViewDisplay>();
        var victory = view.With<VictoryView>(v =>
        {
            v.nextSceneName = nextScene;
            v.nextBtn = nextBtn.Get<Button>();
            v.particles = [confetti];
        }).Get<VictoryView>();
        // The photo of the finished game, beside the next button.
        ScreenShotPackageParts.VictoryCamera(next, -280, -330, victory);
        return victory;
    }
}

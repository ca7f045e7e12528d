using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The start scene's ad objects: the ad hub of the build's channel and brand (from the command line) on a canvas
/// of its own that stays for the run, with the strip that keeps clear of the banner, and the start scene's own
/// no-banner rule. A later start scene's hub gives way to the first one.
/// </summary>
public static class AdHubSetup
{
    /// <summary>Above the game's canvases, below the scene loader's.</summary>
    public const int SortingOrder = 900;

    public static void Build()
    {
        var options = LaunchOptions.Current;
        var root = Ui.Canvas("MyADManager", SortingOrder);
        SlitLine(root);
        Waits(root);
        ExitDialogSetup.Build(root);
        root.With<MyADManager>(h =>
        {
            h.aDType = options.ChannelType;
            h.companyType = options.BrandType;
            h.isTestTriggerOn = options.TestTriggers;
            h.Plugin = PlatformServices.AdPlugin;
        });
        new Node("NoBannerSceneList").With<NoBannerSceneList>();
    }

    // The overlay while a rewarded video starts, and the notice that none is there, with its close button.
    static void Waits(Node root)
    {
        var wait = root.Child("WaitView").Fill().Image(Palette.Plum.WithAlpha(0.6f));
        wait.Child("text", 0, 0, 900, 120).LocalText(GameTexts.Loading, 64, Palette.White);
        wait.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast).With<WaitView>();

        var miss = root.Child("MissRewardView").Fill().Image(Palette.Plum.WithAlpha(0.6f));
        var panel = miss.Child("panel", 0, 0, 900, 520).Image(PictureCatalog.GetSprite("panel"));
        panel.Child("text", 0, 40, 760, 260).LocalText(GameTexts.NoVideo, 56, Palette.Plum);
        panel.Child("closeBtn", 400, 210, 150, 150).Image(PictureCatalog.GetSprite("close")).Button();
        miss.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast).With<MissRewardView>();
    }

    // A thin plum line at the banner's inner edge over a cream block where the banner sits; hidden without a banner.
    static void SlitLine(Node root)
    {
        var strip = root.Child("ADSlitLine", 0, 0, 0, 15).Image(Palette.Plum);
        strip.Anchor(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0.5f));
        strip.Get<Image>().RaycastTarget = false;
        var block = strip.Child("BGImg", 0, 0, 0, 0).Image(Palette.BackgroundCream);
        block.Anchor(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));
        block.Get<Image>().RaycastTarget = false;
        var label = strip.Child("text", 0, 0, 300, 15).LocalText(GameTexts.Advertisement, 12, Palette.Cream);
        label.Get<Text>().RaycastTarget = false;
        strip.With<MyADSlitLine>(s =>
        {
            s.BGImg = block;
            s.text = label;
        });
        MyUGUI.FadeImmediate(strip, 0f);
    }
}

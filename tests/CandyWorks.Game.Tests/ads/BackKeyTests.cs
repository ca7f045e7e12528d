/*
 * Presses the back key in a headless game and checks, channel by channel, what answers it: a
 * domestic or overseas exit dialog, a call to the ad plugin, or nothing. Run starts a host with a
 * recording plugin in place of the native one, builds the ad hub and the channel's canvas in a
 * start scene, and usually goes on to a scene of the game. The tests then press the key, let game
 * time pass and look at the recorded calls and the dialogs' static instances. Each test disposes
 * its host when done.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class BackKeyTests
{
    // The real hub canvas of a channel (with its back key and dialogs) in a start scene, then a scene of the game.
    static (HeadlessHost Host, RecordingAdPlugin Plugin, MyADManager Hub) Run(ADType channel, Action<MyADManager>? setup = null,
        string? scene = SceneNames.Home, PromoServer? server = null)
    {
        var host = GameHost.Start();
        // The server, the plugin and the channel are all in place before the start scene builds
        // the hub and canvas.
        server?.Use(host);
        var plugin = new RecordingAdPlugin();
        host.Runtime.SetService<INativeAdPlugin>(plugin);
        host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString() });
        // The title's ad hub and the channel's cross-promotion canvas, where the exit dialogs stand.
        host.LoadScene("Start", () =>
        {
            AdHubSetup.Build();
            PromoParts.Build(channel, Ui.Canvas("Canvas"));
        });
        // The hub exists only once the start scene is built; setup changes it here, before the
        // game scene loads.
        var hub = MyADManager.Instance!;
        setup?.Invoke(hub);
        // A null scene stays in the start scene, for tests that need its canvas.
        if (scene is not null) host.Load(scene);
        host.RunSeconds(0.5f);
        // Forgets the calls made while starting up, so a test sees just what its own key presses
        // cause.
        plugin.Clear();
        return (host, plugin, hub);
    }

    /// <summary>
    /// A dialog that was never created is null and counts as not showing.
    /// </summary>
    static bool Shows(IAdExitDialog? dialog) => dialog is { isShowing: true };

    /// <summary>
    /// An empty dialog means that neither exit dialog may show, and an empty call that the plugin
    /// may hear nothing but banner calls. Oppo is the row with no dialog: its exit goes to the
    /// plugin.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, "overseas", "")]
    [InlineData(ADType.HonorHaiWai, "overseas", "")]
    [InlineData(ADType.Honor, "domestic", "")]
    [InlineData(ADType.Oppo, "", "ExitGame")]
    [InlineData(ADType.Vivo, "domestic", "")]
    public void The_back_key_opens_the_channel_s_exit_from_every_scene(ADType channel, string dialog, string call)
    {
        foreach (var scene in new[] { SceneNames.Home, SceneNames.CandyShop, "LV1" })
        {
            var (host, plugin, _) = Run(channel, scene: scene);
            // A deconstructed tuple cannot be declared with using, so this second name disposes
            // the host at the end of each turn, before the next scene starts a new one.
            using var _h = host;
            host.PressBack().RunSeconds(0.5f);
            Assert.Equal(dialog == "domestic", Shows(ExitWithRecommendedGame.Instance));
            Assert.Equal(dialog == "overseas", Shows(ExitWithRecommendedGame_HonorOverseas.Instance));
            Assert.Equal(call == "" ? [] : [call], plugin.Without("HideBanner", "ShowBanner", "IsBannerReady"));
        }
    }

    [Theory]
    [InlineData(ADType.Tencent)]
    [InlineData(ADType.All)]
    public void On_Tencent_the_first_press_of_the_run_rates_and_every_later_one_exits(ADType channel)
    {
        var (host, plugin, _) = Run(channel);
        using var _h = host;
        // Slowed time makes the key do nothing on the channels of the paused test below; here all
        // three presses must still count.
        GameTime.Scale = 0.05f;
        host.PressBack();
        // Changing scene between the presses shows that the first press is remembered for the run,
        // not for the scene.
        host.Load(SceneNames.CandyShop).Step();
        host.PressBack();
        host.PressBack();
        Assert.Equal(["ShowCommon", "ShowExit", "ShowExit"], plugin.Without("HideBanner", "ShowBanner", "IsBannerReady", "closeNative", "showNative", "IsNativeReady"));
    }

    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.Honor)]
    [InlineData(ADType.Oppo)]
    public void While_the_game_is_paused_the_back_key_does_nothing(ADType channel)
    {
        var (host, plugin, _) = Run(channel);
        using var _h = host;
        GameTime.Scale = 0.1f;
        host.PressBack();
        // Time runs again before the check, so a dialog that was merely held up by the pause would
        // have half a second to appear.
        GameTime.Scale = 1f;
        host.RunSeconds(0.5f);
        Assert.False(Shows(ExitWithRecommendedGame.Instance) || Shows(ExitWithRecommendedGame_HonorOverseas.Instance));
        // Covers Oppo, whose exit is a plugin call and not a dialog.
        Assert.DoesNotContain("ExitGame", plugin.Calls);
    }

    [Theory]
    [InlineData(ADType.Honor, true)]
    [InlineData(ADType.Google, false)]
    public void With_a_native_ad_up_the_key_closes_it_only_on_a_native_channel_other_than_Google(ADType channel, bool closes)
    {
        var (host, plugin, hub) = Run(channel);
        using var _h = host;
        // Sets the flag directly, with no ad really shown; the key handling goes by it.
        hub.isNativeADShowing = true;
        host.PressBack().RunSeconds(0.5f);
        Assert.Equal(closes, plugin.Calls.Contains("closeNative"));
        // On Honor the press clears the flag, on Google it stays set. In both cases the press
        // opens no exit dialog.
        Assert.Equal(!closes, hub.isNativeADShowing);
        Assert.False(Shows(ExitWithRecommendedGame.Instance) || Shows(ExitWithRecommendedGame_HonorOverseas.Instance));
    }

    [Fact]
    public void Vivo_without_aggregation_takes_the_key_for_its_own_exit_dialog()
    {
        // With the flag left alone Vivo opens the domestic dialog, as the first test shows; turned
        // off, the plugin is called instead.
        var (host, plugin, _) = Run(ADType.Vivo, h => h.isVivoJuHe = false);
        using var _h = host;
        host.PressBack().RunSeconds(0.5f);
        Assert.Contains("onVivoExitDialog", plugin.Calls);
        Assert.False(Shows(ExitWithRecommendedGame.Instance));
    }

    [Theory]
    [InlineData(ADType.Honor)]
    [InlineData(ADType.Oppo)]
    public void An_open_more_games_panel_is_closed_by_the_back_key_before_the_exit_dialog_comes(ADType channel)
    {
        using var server = new PromoServer();
        server.Http.Serve("/port/api/appList", PromoServer.List(server.Apps(6)));
        // Stays in the start scene, where the more games button is. With isOppoGame off, Oppo ends
        // at the domestic dialog like Honor, not at the plugin's ExitGame.
        var (host, _, _) = Run(channel, h => h.isOppoGame = false, scene: null, server: server);
        using var _h = host;
        Canvas_Start_Honor.Instance!.SetAppList("");
        host.Step(3);
        host.Tap("moreGameBtn").Step();
        var panel = RecommendedGameListCtrl.Instance!;
        Assert.True(panel.isShow);

        // The first press is used up by the panel: after 0.7 seconds it is closed and destroyed,
        // and no dialog has come. It takes a second press to open the exit.
        host.PressBack().RunSeconds(0.7f);
        Assert.False(panel.isShow);
        Assert.False(panel.IsAlive());
        Assert.False(Shows(ExitWithRecommendedGame.Instance));

        host.PressBack().RunSeconds(0.5f);
        Assert.True(Shows(ExitWithRecommendedGame.Instance));
    }

    [Theory]
    [InlineData(ADType.Google, 0.3f)]
    [InlineData(ADType.Honor, 0f)]
    public void The_exit_dialog_goes_back_to_the_game_or_ends_it(ADType channel, float closeDelay)
    {
        var (host, _, _) = Run(channel);
        using var _h = host;
        host.PressBack().RunSeconds(0.6f);
        // Google has the overseas dialog and Honor the domestic one. Each declares its own
        // exitBtn, so that button is reached through the concrete type.
        RecommendedDialogBase dialog = channel == ADType.Google ? ExitWithRecommendedGame_HonorOverseas.Instance! : ExitWithRecommendedGame.Instance!;
        var exitBtn = dialog is ExitWithRecommendedGame_HonorOverseas overseas ? overseas.exitBtn! : ((ExitWithRecommendedGame)dialog).exitBtn!;
        var scale = dialog.scaleView!;
        Assert.True(dialog.isShowing);

        host.Tap(host.ScreenPointOf(dialog.backBtn!.Node));
        // Looks halfway through the closing time: for Google at 0.15 seconds the view is still up,
        // while for Honor no time passes and it must already be down.
        host.RunSeconds(closeDelay * 0.5f);
        Assert.Equal(closeDelay > 0f, scale.isShowing);
        host.RunSeconds(1f);
        Assert.False(dialog.isShowing);
        Assert.False(AppExit.IsRequested);

        // Opens the dialog again after it was closed and taps the exit button taken at the first
        // opening, so the same dialog has to serve both times.
        host.PressBack().RunSeconds(0.6f);
        host.Tap(host.ScreenPointOf(exitBtn.Node));
        Assert.True(AppExit.IsRequested);
    }
}

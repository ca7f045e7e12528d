/*
 * Plays the comic scene as a player does, waiting for each panel's caption and tapping it away
 * until the victory view appears. Panels fixes the order in which the tests expect the panels, and
 * WaitForCaption keeps a tap from landing before its button can be reached. The last test builds a
 * bare panel instead and checks what EditorInit adds to it.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class ComicShowTests
{
    static (HeadlessHost host, RecordingAudioOutput audio) Opened()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(ComicShowScene.SceneName).Step();
        return (host, audio);
    }

    /// <summary>
    /// Sorted by name, so the result doesn't hang on the order of the search, and inactive panels
    /// are counted too. The order is ordinal: a name ending in 10 would come before the same name
    /// ending in 2.
    /// </summary>
    static List<ComicShow> Panels(HeadlessHost host) =>
        [.. host.Runtime.Scenes.FindAll<ComicShow>(includeInactive: true).OrderBy(static c => c.Node.Name, StringComparer.Ordinal)];

    // Waits for the panel's caption, reachable, and a moment to read it.
    static void WaitForCaption(HeadlessHost host, ComicShow panel, int i) =>
        host.Until(() => host.IsReachable(panel.wenZiViewCloseBtn!) && panel.wenZiView!.Get<ViewItemDisplay>().isShowing, "panel " + i, 5f);

    /// <summary>As a player: each panel read and tapped away.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        // Returns straight after the last tap without waiting for the victory view, so a caller
        // that needs the view must wait for it.
        var panels = Panels(host);
        for (int i = 0; i < panels.Count; i++)
        {
            WaitForCaption(host, panels[i], i);
            host.RunSeconds(0.6f).Tap(host.ScreenPointOf(panels[i].wenZiViewCloseBtn!));
        }
    }

    [Fact]
    public void The_panels_play_in_order_a_tap_a_panel_and_the_victory_after_the_last()
    {
        var (host, audio) = Opened();
        using var _h = host;
        var panels = Panels(host);
        Assert.Equal(3, panels.Count);
        foreach (var (panel, i) in panels.Select(static (p, i) => (p, i)))
        {
            var close = panel.wenZiViewCloseBtn!;
            WaitForCaption(host, panel, i);
            for (int j = 0; j < panels.Count; j++)
                Assert.Equal(j == i, panels[j].Node.Get<ViewItemDisplay>().isShowing);
            host.RunSeconds(0.6f);
            host.Tap(host.ScreenPointOf(close));
            // Taps closer together than a second are ignored.
            host.RunSeconds(0.3f).Tap(host.ScreenPointOf(close));
            // Two taps a panel but one click sound: at i = 1 four taps have been made and the
            // count is 2.
            Assert.Equal(i + 1, audio.CountPlays("click_btn"));
        }
        host.Until(() => VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing, "the victory", 5f);
        Assert.All(panels, static p => Assert.False(p.Node.Get<ViewItemDisplay>().isShowing));
    }

    [Fact]
    public void The_set_up_aid_makes_a_fading_full_screen_panel_with_a_clear_close_button()
    {
        using var host = GameHost.Start();
        ComicShow? comic = null;
        host.LoadScene("comic", () =>
        {
            var panel = Ui.Canvas().Child("panel", 100, 100, 300, 300);
            var caption = panel.Child("caption");
            // Only the caption is assigned; the close button read below has to come from
            // EditorInit.
            comic = panel.With<ComicShow>(c => c.wenZiView = caption).Get<ComicShow>();
            comic.EditorInit();
        });
        Assert.Equal(DisplayAnimType.Fade, comic!.Node.Get<ViewItemDisplay>().displayAnimType);
        var close = comic.wenZiViewCloseBtn!;
        Assert.Equal("nextBtn", close.Name);
        Assert.NotNull(close.GetComponent<Button>());
        // The button's picture is fully transparent, so it takes taps without covering the comic.
        Assert.Equal(0f, close.Get<Image>().Color.A);
        Assert.NotNull(comic.wenZiView!.GetComponent<ViewItemDisplay>());
        // The panel was made 300 wide, so matching the screen's width shows that it was stretched.
        Assert.Equal(host.Runtime.Screen.Width, comic.Node.Rect!.Size.X, 0.5f);
    }
}

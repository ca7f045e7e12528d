/*
 * Plays level 4 through all its stations on a headless host and checks the outcome: candy stock,
 * level mark, requested scene and how often each sound played. One test plays straight through,
 * one lets auto-end skip the level, and one adds early and repeated taps between the normal steps.
 * Lv4Player supplies the station methods, which have to be called in level order because each
 * returns when the next station is offered.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv4PlayTests
{
    /// <summary>
    /// A win adds 5 to the stock: an unset key ends at 5, and a stored 3 ends at 8.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_4_from_the_juicer_lid_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv4Player();
        if (stock is { } s) play.Host.Prefs.SetInt("guozhiruantang", s);
        var m = play.Manager;
        // The watch has to be in place before the play begins so that it sees the first station
        // change too.
        var watch = new Node("watch").AddComponent<StationWatch>();
        watch.stations = [m.zhazhijichangjing!, m.buzhanguo!, m.muju!, m.bingxiang!];
        watch.mask = m.mask;

        play.PlayToFridge().PlayFridge().PlayFinish();
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("guozhiruantang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV4"));
        // The map is only asked for as a scene; nothing may be stored in the preferences under
        // that name.
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        // Four stations are played in a row, which makes three changes between them.
        Assert.Equal(3, watch.covers);
        Assert.Equal(0, watch.overlaps);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void With_auto_end_set_the_chain_never_starts_and_the_level_ends_silently_with_the_skip_batch()
    {
        // The flag is set by the callback that the constructor runs on the manager, so it is in
        // place before the test runs any time.
        using var play = new Lv4Player(m => m.autoEnd = true);
        play.Host.Prefs.SetInt("guozhiruantang", 3);

        play.Host.RunSeconds(0.15f);
        Assert.Equal(0, play.Host.Prefs.GetInt("LV4"));
        Assert.Null(MySceneLoader.LastRequested);

        play.Host.RunSeconds(0.1f);
        // The skip batch is 8, so a stock of 3 becomes 11; a played level would have made it 8.
        Assert.Equal(11, play.Host.Prefs.GetInt("guozhiruantang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV4"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Empty(play.Audio.Plays);
        Assert.False(play.HintAt("gaizi"));
        Assert.Equal(0, play.Find("gaizi").Get<Button>().OnClick.RuntimeListenerCount);
    }

    [Fact]
    public void Taps_before_a_step_is_offered_and_second_taps_do_nothing()
    {
        using var play = new Lv4Player();
        var m = play.Manager;

        // The juicer's switch before the grapes: no juicing.
        play.Host.Tap("kaiguan");
        play.TapHinted("gaizi").DragToArrow("putao").WaitFor(() => play.HintAt("zhazhiji_putao"), "the bunch");
        play.Host.Tap("kaiguan");
        // Gives a wrongly started juicer half a second to be heard before the count is checked.
        play.Host.RunSeconds(0.5f);
        Assert.Equal(0, play.Audio.CountPlays("榨汁机"));
        play.TapHinted("zhazhiji_putao").TapHinted("kaiguan");
        play.Host.Tap("kaiguan");
        play.WaitFor(() => play.Shows("buzhanguo") && play.MaskClear, "the stove");
        Assert.Equal(1, play.Audio.CountPlays("榨汁机"));

        // The stove's knob acts twice: on, then off; taps in between change nothing.
        play.TapHinted("luzaokaiguan");
        play.Host.Tap("luzaokaiguan");
        play.DragToArrow("baishatang");
        play.Host.Tap("luzaokaiguan");
        // Still one sound after three taps on the knob, so the taps before and after the sugar
        // were ignored while the flame stayed on.
        Assert.Equal(1, play.Audio.CountPlays("机器开"));
        Assert.True(m.luzaokaiguan!.FindChild("kaiguan_1/kai")!.ActiveInHierarchy);
        Assert.True(m.huo!.Get<ViewItemDisplay>().isShowing);
        play.DragToArrow("jilifen").DragToArrow("putaozhi");
        play.Stir("shaozi", "guo", () => m.shaozi!.Get<Lv4ShaoziAnim>().isComplete);
        play.TapHinted("luzaokaiguan");
        play.Host.Tap("luzaokaiguan");
        play.Host.RunSeconds(0.5f);
        Assert.Equal(2, play.Audio.CountPlays("机器开"));
        Assert.False(m.huo!.Get<ViewItemDisplay>().isShowing);

        // The stove has been played by hand above to fit in the extra taps, so the station methods
        // take over at the scoops.
        play.PlayScoops().PlayMould();
        play.TapHinted("guan").DragToArrow("muju_zhuang").TapHinted("bingxiang").TapHinted("anniu").TapHinted("binghua");
        play.DragToArrow("bingxiang_muju");
        // The chilled mould's lid is on the board before the mould comes forward: not yet a step.
        play.Host.Tap("bingxiang_muju_gaizi");
        Assert.True(play.Find("bingxiang_muju_gaizi").ActiveSelf);
        play.WaitFor(() => play.HintAt("bingxiang_muju_gaizi"), "the lid");
        play.PlayFinish();
        play.Host.Step(5);

        // The stock shows a single batch of 5 in spite of all the extra taps.
        Assert.Equal(5, play.Host.Prefs.GetInt("guozhiruantang"));
        Assert.Equal(3, play.Audio.CountPlays("机器开"));
        Assert.Equal(4, play.Audio.CountPlays("冰箱开关"));
    }
}

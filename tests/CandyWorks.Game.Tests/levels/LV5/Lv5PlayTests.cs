/*
 * Plays level 5 from start to end and checks what a whole run leaves behind: the stored stock, the
 * finished flag, the requested scene, the sounds and the look of the copied sheets. Lv5Player
 * drives the scene station by station, while components on extra nodes watch every frame, so that
 * a state lasting only a moment is still caught. The auto-end test covers the path that ends the
 * level without any play, and the last test measures the scene build and the allocations of steady
 * frames. Each test creates its own player and disposes it.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv5PlayTests
{
    /// <summary>
    /// A finished play adds 5 to the stored stock: with no stored value the count ends at 5, and a
    /// stock of 3 ends at 8.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_5_from_the_stove_switch_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv5Player();
        if (stock is { } s) play.Host.Prefs.SetInt("chongqitang", s);
        var m = play.Manager;
        // The watch must be in place before the first tap, or the change from the stove to the
        // press could be missed.
        var watch = new Node("watch").AddComponent<StationWatch>();
        watch.stations = [m.luzao!, m.yatangji!, m.sesu!, m.xuanzhuanji!];
        watch.mask = m.mask;

        play.PlayToSpinner((3, 2)).PlaySpinner();
        // The second tap must change nothing: the stock, the click count and the requested scene
        // are checked only after both.
        play.Host.Tap("nextBtn");
        play.Host.Tap("nextBtn");
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("chongqitang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV5"));
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        // One click comes from the done button at the colouring table and one from the first tap
        // on Next.
        Assert.Equal(2, play.Audio.CountPlays("dianji"));
        // Four stations make three changes, each under the mask, and no two stations may show
        // together.
        Assert.Equal(3, watch.covers);
        Assert.Equal(0, watch.overlaps);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);

        // The colours chosen at the table, and the plain look of the sheets left alone, in all four later copies.
        int[] looks = [1, 0, 4, 0, 0];
        // Look 0 is the plain one and bottle k gives look k + 1. The hinted bottle 0 lands on
        // sheet 0 and gives look 1; the extra pair (3, 2) gives sheet 2 look 4.
        foreach (var copies in new[] { m.guanzi_tangpian!, m.xuanzhuanji_tangpian0!, m.xuanzhuanji_tangpian1!, m.chongqitang! })
            for (int i = 0; i < Lv5Scene.Sheets; i++)
                for (int j = 0; j < Lv5Scene.Looks; j++)
                    Assert.True((j == looks[i]) == copies.GetChild(i).GetChild(j).ActiveSelf, $"{copies.Name} sheet {i} look {j}");
    }

    [Fact]
    public void With_auto_end_set_level_5_ends_1_s_after_the_scene_starts_silently_with_the_skip_batch()
    {
        // The flag is set as soon as the player is built, before any frame is run here.
        using var play = new Lv5Player(m => m.autoEnd = true);
        play.Host.Prefs.SetInt("chongqitang", 3);

        // The checks at 0.95 s and 1.05 s bracket the one second mark from both sides.
        play.Host.RunSeconds(0.95f);
        Assert.Equal(0, play.Host.Prefs.GetInt("LV5"));
        Assert.Null(MySceneLoader.LastRequested);

        play.Host.RunSeconds(0.1f);
        // The skip batch is 8, not the 5 of a played level: 3 + 8 = 11.
        Assert.Equal(11, play.Host.Prefs.GetInt("chongqitang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV5"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Empty(play.Audio.Plays);
        // Neither a hint nor a click listener on the stove switch shows that the normal chain of
        // steps did not start.
        Assert.False(play.HintAt("kaiguan"));
        Assert.Equal(0, play.Find("kaiguan").Get<Button>().OnClick.RuntimeListenerCount);
    }

    [Fact]
    public void The_chain_starts_after_1_s_and_only_the_switches_the_first_bottle_and_the_lid_are_hinted()
    {
        using var play = new Lv5Player();
        string[] hinted = ["kaiguan", "yatangji_kaiguan", Lv5Player.Bottle(0), "guanzi_gaiziBtn", "xuanzhuanji_kaiguan"];
        string[] never = ["maiyatang", "shui", "shaozi", "xiaoshaozi", "yatangji_wan", "sesuCompleteBtn", "guanziItem",
            Lv5Player.Bottle(1), Lv5Player.Sheet(0), Lv5Player.Sheet(1), Lv5Player.Sheet(4)];
        // Names gather over the whole play. A name from the second list would make the set differ
        // from the expected one, so a single wrong frame fails the test.
        var seen = new HashSet<string>();
        var watch = new Node("hints").AddComponent<EveryFrame>();
        watch.action = () =>
        {
            foreach (var name in hinted) if (play.HintAt(name)) seen.Add(name);
            foreach (var name in never) if (play.HintAt(name)) seen.Add(name);
        };

        play.Host.RunSeconds(0.95f);
        Assert.False(play.HintAt("kaiguan"));
        // This tap comes before the chain starts, so it must not switch the stove on.
        play.Host.Tap("kaiguan");
        play.Host.Step();
        Assert.Equal(0, play.Audio.CountPlays("机器开"));
        play.Host.RunSeconds(0.1f);
        Assert.True(play.HintAt("kaiguan"));
        // The maltose comes half a second after the stove is on, and can be taken half a second later.
        play.Host.Tap("kaiguan");
        double on = play.Now;
        play.WaitFor(() => play.Ready("maiyatang"), "the maltose");
        Assert.InRange(play.Now - on, 1.0 - 0.02, 1.0 + 0.05);

        play.DragToArrow("maiyatang").DragToArrow("shui");
        play.Stir("shaozi", "guo", () => play.Manager.shaozi!.Get<Lv2ShaoziAnim>().isComplete);
        play.TapHinted("kaiguan");
        for (int i = 0; i < 3; i++) play.DragToArrow("xiaoshaozi");
        play.WaitFor(() => play.Shows("yatangji") && play.MaskClear, "the press");
        play.PlayPress().PlayColours().PlayTube().PlaySpinner();

        // Equality works both ways: each expected hint appeared at least once, and none of the
        // others did.
        Assert.Equal(hinted.OrderBy(n => n), seen.OrderBy(n => n));
        // The finished candy and the Next button stay; the Next button goes once tapped.
        Assert.True(play.Shows("chongqitang"));
        play.Host.RunSeconds(1f);
        Assert.True(play.Shows("chongqitang"));
        play.Host.Tap("nextBtn");
        play.Host.Step(2);
        Assert.Equal(5, play.Host.Prefs.GetInt("chongqitang"));
        Assert.False(play.Manager.nextBtn!.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_scene_builds_in_under_50_ms_and_the_spinner_waiting_for_its_stop_allocates_nothing()
    {
        using var play = new Lv5Player();
        // A second build, with the pictures already painted as the program paints them up front.
        Assert.InRange(BuildClock.FastestMs(() => play.Host.Load(Lv5Scene.SceneName)), 0, BuildClock.LimitMs);

        // The timed loads replaced the scene, so a second player takes over the same host and
        // finds the new objects.
        var again = Lv5Player.On(play.Host, play.Audio);
        again.PlayToSpinner().DragToArrow("guanziItem").TapHinted("xuanzhuanji_kaiguan");
        again.WaitFor(() => again.HintAt("xuanzhuanji_kaiguan"), "the spinner's stop");
        // Thirty frames pass unmeasured, so that work done once after the stop is offered stays
        // out of the count.
        play.Host.Step(30);
        SteadyFrames.AllocateNothing(() => play.Host.Step(60));
        // The spinner must still be turning, or the measurement would have covered an idle scene.
        Assert.True(again.Manager.xuanzhuanAnim);
    }
}

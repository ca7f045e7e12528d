/*
 * Plays level 2 through Lv2Player and checks what it leaves behind: the candy stock and level flag
 * in the preferences, the requested scene, the sounds and the nodes of each station. The station
 * methods have to be called in the order stove, moulds, fridge, finish, because each one starts
 * from what the last one offered. Skipping and unlocking are tested without playing the stations.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv2PlayTests
{
    /// <summary>
    /// A null stock leaves the preference unset. A finished level adds 5 in both cases: nothing
    /// becomes 5, and 3 becomes 8.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_2_from_the_stove_switch_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv2Player();
        if (stock is { } s) play.Host.Prefs.SetInt("bangbangtang", s);

        play.PlayStove().PlayMoulds().PlayFridge().PlayFinish();
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("bangbangtang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv2Scene.SceneName));
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        Assert.Equal(3, play.Manager.watangjiangNum);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Skipping adds 8 (2 becomes 10) where playing adds 5, and it still sets the level's flag. A
    /// single frame is enough for all of it.
    /// </summary>
    [Fact]
    public void With_auto_end_set_level_2_ends_at_once_silently_with_the_skip_batch()
    {
        using var play = new Lv2Player(autoEnd: true);
        play.Host.Prefs.SetInt("bangbangtang", 2);
        play.Host.Step();

        Assert.Equal(10, play.Host.Prefs.GetInt("bangbangtang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv2Scene.SceneName));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Empty(play.Audio.Plays);
        Assert.False(play.HintAt("kaiguan"));
    }

    [Fact]
    public void Sticks_and_syrup_fill_every_mould_the_fridge_follows_5_s_after_the_last_and_the_opened_tray_stays_put()
    {
        using var play = new Lv2Player();
        play.PlayStove();
        // Three spoonfuls emptied the pot into the small bowl.
        Assert.Equal(0f, play.Manager.guo!.FindChild("dawan_tangjiang")!.LocalScale.X, 3);
        Assert.Equal(1f, play.Manager.wan!.FindChild("xiaowan_tangjiang")!.LocalScale.X, 3);
        for (int i = 0; i < Lv2Scene.MouldCount; i++)
        {
            // Checked before each stick, so a syrup bowl that appears while a mould still lacks
            // its stick fails here.
            Assert.False(play.Shows("mujuwan"));
            play.DragToArrow("mubang", onto: "kong" + i);
        }
        play.WaitFor(() => play.Ready("mujuwan"), "the syrup bowl");
        Assert.False(play.Manager.mubang!.ActiveSelf);
        for (int i = 0; i < Lv2Scene.MouldCount; i++) play.DragToArrow("mujuwan", onto: "kong" + i);
        var bowl = play.Manager.mujuwan!;
        var syrup = bowl.FindChild("tangjiang")!;
        play.WaitFor(() => !bowl.ActiveSelf, "the empty bowl gone");
        Assert.Equal(10f, bowl.Position.Y, 2);
        Assert.Equal(0f, syrup.LocalScale.X, 3);

        double lastMould = LastSmallSuccess(play);
        // The 5 s run from the last small success, and part of them has passed while the bowl
        // left. If that took 1.2 s, this runs another 3.7 s to reach 4.9 s; the wait below then
        // allows 0.5 s more for the hint.
        play.Host.RunSeconds((float)(lastMould + 4.9 - play.Now));
        Assert.False(play.HintAt("bingxiang"));
        play.WaitFor(() => play.HintAt("bingxiang"), "the fridge", 0.5f);

        play.PlayFridge();
        var station = play.Manager.bingxiang!;
        var tray = play.Find("zhuozi_muju");
        Assert.False(station.FindChild("bingxiang")!.ActiveSelf);
        Assert.Equal(2f, tray.LocalScale.X, 3);

        play.PlayFinish();
        Assert.True(tray.ActiveInHierarchy);
        // The tray stays in view after the finish but can no longer be dragged.
        Assert.False(tray.Get<DragItem>().isActive);
        Assert.False(play.Manager.bingxiang_muju_gaizi!.ActiveSelf);
        Assert.Equal(5, play.Host.Prefs.GetInt("bangbangtang"));
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        // The Next button has dropped its listener after the tap, so a further click would not run
        // the ending again.
        Assert.Equal(0, play.Manager.nextBtn!.Get<Button>().OnClick.RuntimeListenerCount);
    }

    [Fact]
    public void Unlock_marks_the_level_scene_and_leaves_the_candy_stock_alone()
    {
        using var play = new Lv2Player();
        play.Host.Prefs.SetInt("bangbangtang", 4);
        play.Host.Step();
        play.Manager.Unlock();
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv2Scene.SceneName));
        Assert.Equal(4, play.Host.Prefs.GetInt("bangbangtang"));
        Assert.Null(MySceneLoader.LastRequested);
    }

    /// <summary>
    /// Searches backwards, so the newest play is found first. It throws when there is none, because
    /// a made-up time would turn the caller's wait into nonsense.
    /// </summary>
    static double LastSmallSuccess(Lv2Player play)
    {
        var plays = play.Audio.Plays;
        for (int i = plays.Count - 1; i >= 0; i--)
            if (plays[i].Clip == "小成功") return plays[i].RealTime;
        throw new InvalidOperationException("no small success");
    }
}

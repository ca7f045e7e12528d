/*
 * Plays level 9 from the milk powder to the Next button through Lv9Player and checks the stored
 * stock, the level flag, the requested scene, the error log and what stays on screen. A
 * StationWatch node counts mask covers and overlaps while the play runs. The second test times a
 * rebuild of the scene and checks that waiting frames allocate nothing.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv9PlayTests
{
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_9_from_the_milk_powder_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv9Player();
        // Null leaves the key unset and ends at 5; 3 ends at 3 + 5 = 8.
        if (stock is { } s) play.Host.Prefs.SetInt("tangshuangnaitang", s);
        var m = play.Manager;
        var watch = new Node("watch").AddComponent<StationWatch>();
        watch.stations = [m.zhizuo!, m.ganmian!, m.muju!];
        watch.mask = m.mask;

        play.PlayToNext();
        play.Host.Tap("nextBtn");
        // A repeated tap must leave the stock as the first one set it.
        play.Host.Tap("nextBtn");
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("tangshuangnaitang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV9"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Equal(2, watch.covers);
        Assert.Equal(0, watch.overlaps);
        Assert.Equal(9, m.jiziNum);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
        // The nine frosted balls lie on the tray under the light.
        var resting = m.tuopan2!.FindChild("tangiquwancheng")!;
        for (int i = 0; i < 9; i++) Assert.True(resting.GetChild(i).Get<ViewItemDisplay>().isShowing, "ball " + i);
        Assert.True(play.Shows("guang"));
        Assert.True(play.Shows("tuopan2"));
    }

    [Fact]
    public void The_scene_builds_in_under_50_ms_and_allocates_nothing_while_the_milk_powder_waits_to_be_picked_up()
    {
        using var play = new Lv9Player();
        Assert.InRange(BuildClock.FastestMs(() => play.Host.Load(Lv9Scene.SceneName)), 0, BuildClock.LimitMs);
        var powder = play.Host.Runtime.Scenes.FindFirst<Lv9GameManager>()!.naifen!.Get<DragItem>();
        play.Host.Until(() => powder.isActive, "the milk powder armed", 2f);
        // Lets half a second of frames pass first, so work done on arming is not counted as idle
        // allocation.
        play.Host.Step(30);
        SteadyFrames.AllocateNothing(() => play.Host.Step(60));
    }
}

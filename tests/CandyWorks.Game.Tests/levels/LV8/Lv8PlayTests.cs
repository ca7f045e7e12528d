/*
 * Plays level 8 end to end through Lv8Player and checks the stored stock, the level flag, the
 * requested scene and the error log. A StationWatch node runs beside the play and counts mask
 * covers and station overlaps. The second test times the scene build, then checks that idle frames
 * allocate nothing.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv8PlayTests
{
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_8_from_the_sugar_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv8Player();
        // With null the key is never written, so the run ends at 5; a stock of 3 ends at 3 + 5 =
        // 8.
        if (stock is { } s) play.Host.Prefs.SetInt("niupitang", s);
        var m = play.Manager;
        var watch = new Node("watch").AddComponent<StationWatch>();
        watch.stations = [m.zhizuo0!, m.zhizuo1!, m.muju!];
        watch.mask = m.mask;

        play.PlayToNext();
        play.Host.Tap("nextBtn");
        // The second tap must not pay the batch again.
        play.Host.Tap("nextBtn");
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("niupitang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV8"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        // Three stations make two changes, each under the mask.
        Assert.Equal(2, watch.covers);
        Assert.Equal(0, watch.overlaps);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
        // The candy is cut and stays under the light.
        Assert.True(play.Shows("tangjiang_4"));
        Assert.True(play.Shows("guang"));
    }

    [Fact]
    public void The_scene_builds_in_under_50_ms_and_allocates_nothing_while_the_sugar_waits_to_be_picked_up()
    {
        using var play = new Lv8Player();
        // A second build, with the pictures already painted as the program paints them up front.
        Assert.InRange(BuildClock.FastestMs(() => play.Host.Load(Lv8Scene.SceneName)), 0, BuildClock.LimitMs);
        var sugar = play.Host.Runtime.Scenes.FindFirst<Lv8GameManager>()!.baishatang!.Get<DragItem>();
        play.Host.Until(() => sugar.isActive, "the sugar armed", 2f);
        play.Host.Step(30);
        SteadyFrames.AllocateNothing(() => play.Host.Step(60));
    }
}

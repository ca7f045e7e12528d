/*
 * Plays level 10 through with Lv10Player and checks the outcome, then measures how fast its scene
 * builds and whether an idle wait allocates memory. The first test hangs a StationWatch on a node
 * of its own beside the running level, so station changes are judged over the whole run.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv10PlayTests
{
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_10_from_the_agar_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv10Player();
        if (stock is { } s) play.Host.Prefs.SetInt("shuijingtang", s);
        var m = play.Manager;
        var watch = new Node("watch").AddComponent<StationWatch>();
        // The watch needs the stations and the mask before play starts, or it would miss the first
        // change.
        watch.stations = [m.cheng!, m.pen!, m.tangwancheng!, m.bingxiang!, m.sesupanScene!];
        watch.mask = m.mask;

        play.PlayToNext();
        play.Host.Tap("nextBtn");
        play.Host.Tap("nextBtn");
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("shuijingtang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV10"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        // Five stations in a row make four changes, and no two stations may overlap.
        Assert.Equal(4, watch.covers);
        Assert.Equal(0, watch.overlaps);
        Assert.Equal(Lv10GameManager.Colours, m.sesuNum);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
        // The broken candy lies on the plate under the light; the whole candy is gone.
        Assert.True(play.Shows("kuai6"));
        Assert.True(play.Shows("guang"));
        Assert.False(play.Shows("fanzhuan"));
        Assert.Equal(System.Numerics.Vector3.Zero, m.tanguo!.Parent!.LocalPosition);
    }

    [Fact]
    public void The_scene_builds_in_under_50_ms_and_allocates_nothing_while_the_agar_waits_to_be_picked_up()
    {
        using var play = new Lv10Player();
        // A second build, with the pictures already painted as the program paints them up front.
        Assert.InRange(BuildClock.FastestMs(() => play.Host.Load(Lv10Scene.SceneName)), 0, BuildClock.LimitMs);
        // Loading again built a new scene, so the manager is looked up afresh.
        var agar = play.Host.Runtime.Scenes.FindFirst<Lv10GameManager>()!.qiongzhifen!.Get<DragItem>();
        play.Host.Until(() => agar.isActive, "the agar armed", 2f);
        // Thirty frames to settle, so work done just after arming stays out of the sixty measured.
        play.Host.Step(30);
        SteadyFrames.AllocateNothing(() => play.Host.Step(60));
    }
}

/*
 * Plays level 5 by pointer through Lv5Player while a StationWatch component counts covers and
 * overlaps across the four stations. Afterwards it checks the saved stock and flags, the requested
 * scene and the log.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv5PlayTests
{
    /// <summary>
    /// Null leaves the stock key unset, so the batch of 5 stands alone; with 3 stored the result is
    /// 3 + 5 = 8.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_5_from_the_stove_switch_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv5Player();
        if (stock is { } s) play.Host.Prefs.SetInt("chongqitang", s);
        var m = play.Manager;
        var watch = new Node("watch").AddComponent<StationWatch>();
        watch.stations = [m.luzao!, m.yatangji!, m.sesu!, m.xuanzhuanji!];
        watch.mask = m.mask;

        play.PlayToSpinner((3, 2)).PlaySpinner();
        play.Host.Tap("nextBtn");
        play.Host.Tap("nextBtn");
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("chongqitang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV5"));
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Equal(2, play.Audio.CountPlays("dianji"));
        // Four stations in a row make three changes.
        Assert.Equal(3, watch.covers);
        Assert.Equal(0, watch.overlaps);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

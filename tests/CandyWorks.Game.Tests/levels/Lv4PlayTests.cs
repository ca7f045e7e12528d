/*
 * Plays level 4 by pointer through Lv4Player, whose chained stations have to run in scene order,
 * then checks the saved stock and flags, the requested scene and the log.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

[Collection(LevelCollection.Name)]
public class Lv4PlayTests
{
    [Fact]
    public void The_pointer_alone_plays_level_4_from_the_juicer_lid_to_the_next_button()
    {
        using var play = new Lv4Player();
        play.Host.Prefs.SetInt("guozhiruantang", 3);

        play.PlayToFridge().PlayFridge().PlayFinish();
        play.Host.Step(5);

        Assert.Equal(8, play.Host.Prefs.GetInt("guozhiruantang"));
        Assert.Equal(1, play.Host.Prefs.GetInt("LV4"));
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        // PlayFinish taps Next twice, so a single play shows that the second tap was not answered.
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

/*
 * Checks both ways level 2 can end: played through by Lv2Player, station by station, or skipped by
 * auto-end before any play.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv2PlayTests
{
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_2_from_the_stove_switch_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv2Player();
        // With null the key stays unset and counts as 0, so the finish gives 5; from 3 it gives 8.
        if (stock is { } s) play.Host.Prefs.SetInt("bangbangtang", s);

        play.PlayStove().PlayMoulds().PlayFridge().PlayFinish();
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("bangbangtang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv2Scene.SceneName));
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        // PlayFinish taps Next twice, so a single click sound shows the second tap did nothing.
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        Assert.Equal(3, play.Manager.watangjiangNum);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void With_auto_end_set_level_2_ends_at_once_silently_with_the_skip_batch()
    {
        using var play = new Lv2Player(autoEnd: true);
        play.Host.Prefs.SetInt("bangbangtang", 2);
        // One frame is enough for the end: 2 plus the batch of 8 makes 10.
        play.Host.Step();

        Assert.Equal(10, play.Host.Prefs.GetInt("bangbangtang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv2Scene.SceneName));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Empty(play.Audio.Plays);
        Assert.False(play.HintAt("kaiguan"));
    }
}

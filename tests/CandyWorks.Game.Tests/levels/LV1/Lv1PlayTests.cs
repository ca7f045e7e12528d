/*
 * Runs level 1 from start to finish and checks what a run leaves behind: the stored stock, the
 * level's own mark, the requested map scene, and the sounds and effects played. Each test builds
 * its own Lv1Play and drives it through chained steps that have to follow the level's order. The
 * results are then read from the preferences, MySceneLoader and the audio record. Two tests work
 * by pointer; the third sets autoEnd and lets time alone end the level.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv1PlayTests
{
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_1_from_the_stove_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv1Play();
        // A null stock leaves the key unset, so that case covers a first win: 0 + 5 = 5. With 3
        // stored the result is 3 + 5 = 8.
        if (stock is { } s) play.Host.Prefs.SetInt("niuyatang", s);
        play.UpToTheKnife().Cut(4);
        play.WaitFor(() => play.Shown("nextBtn"), "the Next button");
        play.Host.Tap(play.At("nextBtn"));
        // Level 1 keeps its Next button on screen while the map loads; a second tap pays nothing more.
        Assert.True(play.Shown("nextBtn"));
        play.Host.Tap(play.At("nextBtn"));

        // A second payment from the repeated tap would give 10 or 13 here.
        Assert.Equal(expected, play.Host.Prefs.GetInt("niuyatang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv1Scene.SceneName));
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        play.WaitFor(() => play.Host.ActiveScene == "map", "the map", 10f);
    }

    [Fact]
    public void Every_step_plays_its_sounds_and_shows_its_effects_once_each_as_the_level_goes()
    {
        using var play = new Lv1Play();
        play.UpToTheStir();
        Assert.Equal(3, play.Effects("jiaoban"));
        play.Stir("mushao").Nuts().Stir("mushao2").StoveOff().ScoopAndPat().Host.RunSeconds(0.5f);
        Assert.Equal(2, play.Effects("铺平水果"));
        play.Chill().Cut(4).WaitFor(() => play.Shown("nextBtn"), "the Next button");
        Assert.Equal(1, play.Effects("BigSuccess"));

        var expected = new Dictionary<string, int>
        {
            ["机器开"] = 3, // stove on, stove off, the fridge's switch
            ["火"] = 1,
            ["click_btn"] = 3, // the three butter slices
            ["裱花袋"] = 7, // three slices, marshmallows, nuts, the scoop in and out
            ["飞入"] = 1,
            ["小成功"] = 7, // butter, marshmallows, nuts, scoop, pat, into the fridge, out of it
            ["欢呼"] = 4, // two stirs, the chilled fridge, the last cut
            ["拍打"] = 2,
            ["冰箱开关"] = 3,
            ["冷冻"] = 1,
            ["放置"] = 2,
            ["刀切"] = 4,
        };
        var wrong = new List<string>();
        // Mismatches are gathered first, so one failure names every sound that is off.
        foreach (var (sound, count) in expected)
            if (play.Audio.CountPlays(sound) != count) wrong.Add($"{sound}: {play.Audio.CountPlays(sound)} plays, not {count}");
        Assert.Empty(wrong);
        Assert.True(play.Audio.CountPlays("搅拌") >= 2);
        // Play counts cannot show that a sound ended, so the fire is checked separately.
        Assert.False(play.Host.Runtime.Sounds.IsPlaying("火"));
    }

    [Fact]
    public void With_auto_end_set_level_1_ends_a_second_after_it_starts_silently_with_the_skip_batch()
    {
        using var play = new Lv1Play(autoEnd: true);
        play.Host.Prefs.SetInt("niuyatang", 2);
        // The checks at 0.9 s and 1.05 s bracket the one-second mark.
        play.Host.RunSeconds(0.9f);
        Assert.Null(MySceneLoader.LastRequested);
        Assert.Equal(2, play.Host.Prefs.GetInt("niuyatang"));
        play.Host.RunSeconds(0.15f);

        // The skip adds 8 to the 2 in stock, where the Next button adds 5.
        Assert.Equal(10, play.Host.Prefs.GetInt("niuyatang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv1Scene.SceneName));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.False(play.Offered("luzao/kaiguan"));
        Assert.False(play.Shown("huangyou"));
        Assert.Empty(play.Audio.Plays);
    }
}

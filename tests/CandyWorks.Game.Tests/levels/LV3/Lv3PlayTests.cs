/*
 * Plays level 3 from start to end on a headless host and checks what the run leaves behind: candy
 * stock and level mark in the preferences, the scene asked for, sounds and visible objects. Each
 * test builds its own Lv3Player, which works the scene through the pointer, and disposes it at the
 * end. Starting stock is written after the player is built and before the play begins. Delays are
 * checked by running to just short of the moment, then just past it.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv3PlayTests
{
    /// <summary>
    /// A win adds 5 to the stock. With null the key is left unset and counts as zero, giving 5;
    /// with 3 already stored the result is 3 + 5 = 8.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_3_from_the_sugar_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv3Player();
        if (stock is { } s) play.Host.Prefs.SetInt("mianhuatang", s);

        // PlayDone taps the Next button twice, so the checks below also show that the second tap
        // neither pays a second batch (8 would become 13) nor clicks again.
        play.PlaySugar().PlayMachine().Colour(2).PlayDone();
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("mianhuatang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv3Scene.SceneName));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The skip batch is larger than the one for a played level: stock 2 becomes 10, so 8 are added
    /// instead of 5.
    /// </summary>
    [Fact]
    public void With_auto_end_set_level_3_ends_half_a_second_in_silently_with_the_skip_batch()
    {
        using var play = new Lv3Player(autoEnd: true);
        play.Host.Prefs.SetInt("mianhuatang", 2);
        // 0.45 s is just short of the half second, so nothing may be written yet; the 0.1 s run
        // further down takes the clock to 0.55 s, just past it.
        play.Host.RunSeconds(0.45f);
        Assert.Equal(2, play.Host.Prefs.GetInt("mianhuatang"));
        Assert.Null(MySceneLoader.LastRequested);

        play.Host.RunSeconds(0.1f);
        Assert.Equal(10, play.Host.Prefs.GetInt("mianhuatang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv3Scene.SceneName));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Empty(play.Audio.Plays);
        Assert.False(play.Shows("baishatang"));
        Assert.Equal(AutoEndFlag.First, play.Manager.Rules.AutoEnd);
    }

    [Fact]
    public void The_sugar_comes_half_a_second_in_unhinted_and_only_the_switch_and_the_stick_carry_the_hand()
    {
        using var play = new Lv3Player();
        play.Host.RunSeconds(0.45f);
        Assert.False(play.Manager.baishatang!.Get<ViewItemDisplay>().isShowing);
        play.Host.RunSeconds(0.1f);
        Assert.True(play.Manager.baishatang!.Get<ViewItemDisplay>().isShowing);
        // Showing and being ready to drag are two moments: the sugar is visible by 0.55 s but can
        // be picked up only at about 1 s.
        Assert.False(play.Ready("baishatang"));
        play.WaitFor(() => play.Ready("baishatang"), "the sugar armed", 0.6f);
        Assert.InRange(play.Now, 0.99, 1.05);
        // The hand may be active elsewhere; this fails only if it is active and also at the sugar.
        Assert.False(Guide.Instance!.hand!.ActiveInHierarchy && play.HintAt("baishatang"));

        play.PlaySugar();
        // The switch takes its tap once; the stick is offered with the hand on it.
        play.TapHinted("kaiguan");
        Assert.True(play.Manager.kaiguan!.FindChild("kai")!.ActiveSelf);
        // The switch has dropped its listener after the first tap, so a second tap has nothing
        // left to run.
        Assert.Equal(0, play.Manager.kaiguan.Get<Button>().OnClick.RuntimeListenerCount);
        play.WaitFor(() => play.HintAt("muqian") && play.Ready("muqian"), "the stick hinted and armed");
        Assert.True(play.Shows("Slider"));
        Assert.Equal(Lv3GameManager.WindMax, play.Winding.slider!.MaxValue);

        play.Stir("muqian", "xuanzhuan", () => play.Winding.isComplete);
        play.WaitFor(() => play.Shows("sesuCompleteBtn"), "the done button");
        // The colours and the done button are offered without the hand: the bottles' guides show where to drop.
        Assert.False(play.HintAt("sesuCompleteBtn"));
        Assert.False(play.HintAt("muqian"));
        for (int i = 0; i < Lv3SesuAnim.BottleCount; i++) Assert.True(play.Ready(Lv3Player.Shelf + i));
    }

    [Fact]
    public void Done_without_a_colour_finishes_with_the_white_candy_the_machine_stops_and_the_light_stays_behind_it()
    {
        using var play = new Lv3Player();
        play.PlaySugar().PlayMachine();
        var spinner = play.Manager.xuanzhuan!.Get<XuanzhuanAnim>();
        Assert.True(spinner.isStart);
        Assert.True(play.Manager.mianhuatangEffect!.ActiveSelf);

        play.Host.Tap("sesuCompleteBtn");
        // The machine is checked straight after the tap, before any more time is run, because it
        // must stop at once and not wait for the cheer.
        Assert.False(spinner.isStart);
        Assert.False(play.Manager.mianhuatangEffect.ActiveSelf);
        play.Host.RunSeconds(0.45f);
        Assert.Equal(0, play.Audio.CountPlays("欢呼"));
        play.Host.RunSeconds(0.1f);
        Assert.Equal(1, play.Audio.CountPlays("欢呼"));
        Assert.True(play.Manager.guang!.Get<ViewItemDisplay>().isShowing);
        // This brings the clock to about 2.45 s after the tap, when Next must still be hidden; the
        // wait below allows it 0.6 s more to show.
        play.Host.RunSeconds(1.9f);
        Assert.False(play.Manager.nextBtn!.Get<ViewItemDisplay>().isShowing);
        play.WaitFor(() => play.Shows("nextBtn"), "the Next button", 0.6f);

        var candy = play.Manager.muqian!.FindChild("mianhuatang")!;
        Assert.True(candy.FindChild("moren")!.ActiveSelf);
        var looks = candy.FindChild("color")!;
        // The default look stays on and every colour look stays off, since no bottle was poured.
        for (int i = 0; i < looks.ChildCount; i++) Assert.False(looks.GetChild(i).ActiveSelf);
        Assert.False(play.Shows("sesu"));
        Assert.False(play.Shows("sesuCompleteBtn"));
        Assert.Equal(0, play.Manager.sesuCompleteBtn!.Get<Button>().OnClick.RuntimeListenerCount);

        play.Host.Tap("nextBtn");
        play.Host.RunSeconds(0.6f);
        Assert.False(play.Manager.nextBtn!.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(5, play.Host.Prefs.GetInt("mianhuatang"));
    }

    [Fact]
    public void Unlock_marks_the_level_scene_and_leaves_the_candy_stock_alone()
    {
        using var play = new Lv3Player();
        play.Host.Prefs.SetInt("mianhuatang", 4);
        play.Host.Step();
        // Unlock writes the level mark only: the stock stays at 4 and no scene change is asked
        // for.
        play.Manager.Unlock();
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv3Scene.SceneName));
        Assert.Equal(4, play.Host.Prefs.GetInt("mianhuatang"));
        Assert.Null(MySceneLoader.LastRequested);
    }
}

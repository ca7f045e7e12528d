/*
 * Walks four fridge variants through opening, shutting, cooling and tapping the frost, using the
 * stage for taps and checks. The first test runs the whole sequence and takes as parameters the
 * two points where variants differ. The second follows one cooling closely, and the third checks
 * that further taps do not repeat a step. The order of calls matters: Close stands for the item
 * having been put in, and only after it can a tap on the lower part shut the door.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class FridgeTests
{
    [Theory]
    [InlineData(nameof(Lv1BingxiangOP), false, false)]
    [InlineData(nameof(Lv2BingxiangOP), false, true)]
    [InlineData(nameof(Lv4BingxiangOP), true, true)]
    [InlineData(nameof(Lv10BingxiangOP), true, true)]
    public void Each_fridge_runs_door_shut_switch_frost_and_differs_only_in_its_hint_and_its_lamp(string variant, bool hintsItself, bool lampGoesOut)
    {
        using var f = new FridgeStage(variant);
        f.Open();
        f.Host.Step();
        // Only some variants point at the shut fridge themselves; after Close the hint is expected
        // from all four.
        Assert.Equal(hintsItself, f.HintAt(f.Fridge));
        Assert.False(f.Armed(f.Item));

        f.Tap(f.Door);
        Assert.False(f.Door.ActiveSelf);
        Assert.True(f.Fridge.FindChild("kai")!.ActiveSelf);
        Assert.True(f.Armed(f.Item));

        f.Close();
        f.Host.Step();
        Assert.True(f.HintAt(f.Fridge));
        // The chilled item ignores the pointer until the door has been shut.
        Assert.False(f.Chilled.Get<CanvasGroup>().BlocksRaycasts);
        f.Tap(f.Xia);
        Assert.True(f.Door.ActiveSelf);
        Assert.False(f.Fridge.FindChild("kai")!.ActiveSelf);
        Assert.True(f.Chilled.Get<CanvasGroup>().BlocksRaycasts);
        // The two checks, at 0.45 s and 0.55 s after shutting, bracket the moment when the hint at
        // the switch appears.
        f.Host.RunSeconds(0.45f);
        Assert.False(f.HintAt(f.Switch));
        f.Host.RunSeconds(0.1f);
        Assert.True(f.HintAt(f.Switch));

        f.Tap(f.Switch);
        Assert.True(f.Lamp.ActiveSelf);
        // Just past the cooling, which takes about 2 s, so the frost is ready to be tapped.
        f.Host.RunSeconds(2.05f);
        Assert.True(f.HintAt(f.Frost));
        f.Tap(f.Frost);
        Assert.Equal(lampGoesOut, !f.Lamp.ActiveSelf);
        Assert.True(f.Mist.ActiveSelf);
        Assert.Equal(1, f.Audio.CountPlays("欢呼"));
        Assert.False(f.Armed(f.Chilled));
        // Checked at 2.45 s and 2.55 s after the frost tap: the chilled item is armed, and the
        // mist gone, only in between.
        f.Host.RunSeconds(2.45f);
        Assert.False(f.Armed(f.Chilled));
        f.Host.RunSeconds(0.1f);
        Assert.True(f.Armed(f.Chilled));
        Assert.False(f.Mist.ActiveSelf);
        // Opening and shutting account for two plays, as the last test shows, so the third belongs
        // to the steps from the switch on.
        Assert.Equal(3, f.Audio.CountPlays("冰箱开关"));
    }

    [Fact]
    public void The_cooling_counts_the_degrees_down_turns_the_needle_and_grows_the_frost_which_can_be_tapped_only_when_opaque()
    {
        using var f = new FridgeStage(nameof(Lv4BingxiangOP));
        f.Open();
        f.Tap(f.Door);
        f.Close();
        f.Tap(f.Xia);
        f.Host.RunSeconds(0.6f);
        f.Tap(f.Switch);

        // The read-out, sampled every 0.1 s from the tap: it never shows -6 to -8 and is never set back.
        var seen = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            // Sampled before time is run, so entry 0 is the read-out straight after the tap and
            // entry 19 is at 1.9 s.
            seen.Add(f.Text.Content);
            Assert.True(f.Frost.Get<CanvasGroup>().Alpha < 1f);
            // An angle of -110 reads as 250, so at 1.0 s the needle must have turned at least 10
            // degrees and not yet have arrived.
            if (i == 10) Assert.InRange(f.Needle.LocalEulerAngles.Z, 260f, 359f);   // on its way from -110 to 0
            if (i == 19)
            {
                // Not yet opaque: a tap there goes to the door below, which is done with.
                f.Tap(f.Frost);
                Assert.True(f.Door.ActiveSelf);
                Assert.True(f.Host.Runtime.Sounds.IsPlaying("冷冻"));
            }
            f.Host.RunSeconds(0.1f);
        }
        f.Host.RunSeconds(0.05f);
        // Each degree down to -5 lasts two samples, or 0.2 s; from 1.0 s on the read-out stays at
        // -9.
        Assert.Equal(["-1", "-1", "-2", "-2", "-3", "-3", "-4", "-4", "-5", "-5", "-9", "-9", "-9", "-9", "-9", "-9", "-9", "-9", "-9", "-9"], seen);
        Assert.Equal("-9", f.Text.Content);
        Assert.Equal(1f, f.Frost.Get<CanvasGroup>().Alpha);
        // Shifting by half a turn before folding and back afterwards keeps angles near 0 together:
        // 359.995 becomes -0.005 and passes, where the raw value would miss by a full turn.
        Assert.Equal(0f, Node.NormalizeAngle(f.Needle.LocalEulerAngles.Z + 180f) - 180f, 0.01f);
        Assert.False(f.Host.Runtime.Sounds.IsPlaying("冷冻"));
        Assert.Equal(1, f.Audio.CountPlays("机器开"));
        // A second tap on the used switch must not start the machine sound again.
        f.Tap(f.Switch);
        Assert.Equal(1, f.Audio.CountPlays("机器开"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Opening_twice_or_a_second_tap_on_a_used_door_does_not_run_a_step_again(int extraTaps)
    {
        using var f = new FridgeStage(nameof(Lv2BingxiangOP));
        f.Open();
        f.Tap(f.Door);
        // These taps land on the open fridge before Close, when they must neither shut it nor play
        // the door sound.
        for (int i = 0; i < extraTaps; i++) f.Tap(f.Fridge);
        f.Close();
        f.Tap(f.Xia);
        for (int i = 0; i < extraTaps; i++) f.Tap(f.Fridge);
        // One play for opening and one for shutting, whether there were extra taps or none.
        Assert.Equal(2, f.Audio.CountPlays("冰箱开关"));
        Assert.True(f.Door.ActiveSelf);
        Assert.False(f.Fridge.FindChild("kai")!.ActiveSelf);
    }
}

/*
 * Checks the timing and state of each step in level 3: the sugar pour, the winding of the stick,
 * the colour bottles and the naming rule for bottles. The two helpers play the level up to the
 * stick or up to the colours, so a test begins at its own step with the earlier ones really done.
 * Tests then read the step components directly, while the pointer still does the driving. Times
 * are measured from the drop or the finishing frame and compared within a frame or so.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The step scripts of level 3 in its scene, reached and driven by the pointer.</summary>
public class Lv3StepTests
{
    /// <summary>
    /// One frame at 60 per second, plus a microsecond so that rounding in the summed clock cannot
    /// fail a check that lies right on a frame boundary.
    /// </summary>
    const double Frame = 1.0 / 60.0 + 1e-6;

    /// <summary>
    /// Returns with the stick both hinted and armed; a drag begun before it is armed would not pick
    /// it up. The caller owns the player and must dispose it.
    /// </summary>
    static Lv3Player AtTheStick()
    {
        var play = new Lv3Player();
        play.PlaySugar().TapHinted("kaiguan");
        play.WaitFor(() => play.HintAt("muqian") && play.Ready("muqian"), "the stick");
        return play;
    }

    static Lv3Player AtTheColours()
    {
        var play = new Lv3Player();
        play.PlaySugar().PlayMachine();
        return play;
    }

    [Fact]
    public void The_sugar_hands_over_to_the_switch_3_s_after_the_drop_as_the_bag_slides_off()
    {
        using var play = new Lv3Player();
        var pour = play.Find("daotang").Get<Lv3daoTangAnim>();
        var copy = pour.baishatangdao!;
        var switchButton = play.Manager.kaiguan!.Get<Button>();
        play.DragToArrow("baishatang");
        double hit = play.LastHit;

        // NaN stands for not heard yet. The wait condition is polled as the play runs, so it
        // doubles as a probe that stores the time of the first chime.
        double chime = double.NaN;
        play.WaitFor(() =>
        {
            if (double.IsNaN(chime) && play.Audio.CountPlays("小成功") > 0) chime = play.Now;
            return switchButton.OnClick.RuntimeListenerCount > 0;
        }, "the switch armed");
        // The switch is armed 3 s after the drop and 1 s after the chime, which puts the chime
        // about 2 s after the drop.
        Assert.InRange(play.Now - hit, 3.0 - Frame, 3.0 + 2 * Frame);
        Assert.InRange(play.Now - chime, 1.0 - Frame, 1.0 + Frame);
        Assert.Equal(1, play.Audio.CountPlays("倒糖"));
        Assert.False(play.Manager.baishatang!.ActiveSelf);
        Assert.Equal(Vector3.Zero, pour.tang!.LocalScale);
        Assert.False(pour.tangEffect!.ActiveSelf);
        // The hand-over comes as the bag reaches the edge of the screen.
        Assert.InRange(copy.Position.X, 9f, 10f);
        play.WaitFor(() => !copy.ActiveSelf, "the bag gone", 0.1f);
        Assert.Equal(10f, copy.Position.X, 0.001f);
        play.WaitFor(() => play.HintAt("kaiguan"), "the hand at the switch", 1f);
    }

    /// <summary>
    /// A frame counts once the stick is 0.1 units from the last counted place. At 0.13 per frame
    /// each one counts; at 0.07 it takes two (0.14); at 0.045 two give only 0.09, so it takes three
    /// (0.135). The last case moves along y to show that the direction does not matter.
    /// </summary>
    [Theory]
    [InlineData(0.13f, true, 1)]
    [InlineData(0.07f, true, 2)]
    [InlineData(0.045f, false, 3)]
    public void Winding_counts_only_the_frames_in_which_the_stick_got_a_tenth_away_from_the_last_counted_place(float stepPerFrame, bool alongX, int framesPerCount)
    {
        using var play = AtTheStick();
        var wind = play.Winding;
        var host = play.Host;
        var from = host.ScreenPointOf("muqian");
        // Screen pixels per world unit, from two objects of the scene.
        var machine = play.Find("xuanzhuan");
        // Divides the pixel distance between stick and machine by their world distance. The two
        // must stand at different x positions, or this would divide by zero.
        float perUnit = (host.ScreenPointOf(machine).X - from.X) / (machine.Position.X - play.Manager.muqian!.Position.X);
        host.Runtime.Input.MouseMove(from);
        host.MouseDown(from);
        host.Step(2);
        // Read after the pick-up frames, so whatever they added to the slider is left out of the
        // measured amount.
        float start = wind.slider!.Value;
        const int frames = 60;
        var step = (alongX ? new Vector2(1, 0) : new Vector2(0, -1)) * stepPerFrame * MathF.Abs(perUnit);
        for (int i = 1; i <= frames; i++) host.MouseMove(from + step * i);
        float wound = wind.slider.Value - start;
        // The integer division gives the counted frames, for example 60 / 3 = 20, and each adds
        // one frame delta. The tolerance of 0.02 leaves room for about one frame more or less.
        Assert.Equal(frames / framesPerCount * host.FrameDelta, wound, 0.02f);
        // The candy's size follows from the slider value alone, so this ratio holds at any point
        // of the winding.
        Assert.Equal(wind.slider.Value * MuqianDrag.GrowthPerSecond, wind.mianhuatang!.LocalScale.X, 0.0001f);
        Assert.True(wind.jiaobantishi!.ActiveSelf);
        Assert.True(wind.jiaobanEffect!.ActiveSelf);
    }

    [Fact]
    public void Letting_go_of_the_stick_pauses_the_winding_with_the_hand_back_on_it_and_picking_it_up_goes_on_from_there()
    {
        using var play = AtTheStick();
        var wind = play.Winding;
        play.Stir("muqian", "xuanzhuan", () => wind.slider!.Value >= 1f);
        float kept = wind.slider!.Value;
        Assert.False(wind.isDrag);
        Assert.False(wind.jiaobantishi!.ActiveSelf);
        Assert.False(wind.jiaobanEffect!.ActiveSelf);
        play.WaitFor(() => play.HintAt("muqian") && play.Ready("muqian"), "the hand back on the stick");
        // A full second with the stick released must add nothing, so the slider is compared for
        // exact equality.
        play.Host.RunSeconds(1f);
        Assert.Equal(kept, wind.slider.Value);
        Assert.True(play.Shows("Slider"));

        play.Stir("muqian", "xuanzhuan", () => wind.slider.Value >= kept + 0.5f);
        // Ending within two frames above the target shows that the winding went on from the kept
        // value and did not start again at zero.
        Assert.InRange(wind.slider.Value, kept + 0.5f, kept + 0.5f + 2 * (float)Frame);
        Assert.False(wind.isComplete);
    }

    [Fact]
    public void The_full_candy_ends_the_winding_and_a_second_later_the_machine_falls_quiet_and_the_colours_come()
    {
        using var play = AtTheStick();
        var wind = play.Winding;
        var stick = play.Manager.muqian!.Get<DragItem>();
        Assert.Equal(1, play.Audio.CountPlaying(Lv3GameManager.MachineSound));
        // Earlier steps have already chimed, so the count is taken here and only the increase is
        // checked.
        int chimes = play.Audio.CountPlays("小成功");
        play.Stir("muqian", "xuanzhuan", () => wind.isComplete);
        double full = play.Now;

        Assert.Equal(Lv3GameManager.WindMax, wind.slider!.Value);
        Assert.Equal(Lv3GameManager.WindMax * MuqianDrag.GrowthPerSecond, wind.mianhuatang!.LocalScale.X, 0.0001f);
        Assert.False(stick.isActive);
        Assert.True(wind.mianhuatangCompleteEffect!.ActiveSelf);
        Assert.False(wind.jiaobanEffect!.ActiveSelf);
        Assert.False(wind.jiaobantishi!.ActiveSelf);
        Assert.Equal(chimes + 1, play.Audio.CountPlays("小成功"));
        Assert.Equal(0, stick.ChildActionStartEvent.RuntimeListenerCount);
        play.Host.Step(30);
        Assert.False(play.Shows("Slider"));
        Assert.False(play.HintAt("muqian"));

        // Runs to 0.95 s after the candy was full, however long the steps above took. The next 0.1
        // s crosses the one-second mark at which the machine sound stops and the colours show.
        play.Host.RunSeconds((float)(full + 0.95 - play.Now));
        Assert.Equal(1, play.Audio.CountPlaying(Lv3GameManager.MachineSound));
        Assert.False(play.Manager.sesu!.Get<ViewItemDisplay>().isShowing);
        play.Host.RunSeconds(0.1f);
        Assert.Equal(0, play.Audio.CountPlaying(Lv3GameManager.MachineSound));
        Assert.True(play.Manager.sesu!.Get<ViewItemDisplay>().isShowing);
        Assert.True(play.Manager.sesuCompleteBtn!.Get<ViewItemDisplay>().isShowing);
        // The colours appear while the stick is still on its way back, so its resting place is
        // checked only after this extra time.
        play.Host.RunSeconds(0.55f);
        Assert.Equal(stick.defPos, stick.Node.LocalPosition);
        // A tap on the finished stick does not pick it up again.
        play.Host.Tap("muqian");
        Assert.False(stick.isPickUp && stick.isActive);
    }

    [Fact]
    public void Each_bottle_tips_its_own_copy_over_the_candy_and_the_candy_takes_the_colour_of_the_last_pour()
    {
        using var play = AtTheColours();
        var target = play.Find("sesuAnim").Get<Lv3SesuAnim>();
        // The copies are children of the target in bottle order, so bottle 3 uses child 3; the
        // colour looks are indexed in the same way.
        var copy = target.Node.GetChild(3);
        play.DragToArrow(Lv3Player.Shelf + 3, onto: Lv3Player.Candy);
        Assert.True(copy.ActiveSelf);
        play.WaitFor(() => copy.FindChild("effect")!.ActiveSelf, "the colour pouring");
        Assert.Equal(90f, copy.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(1, play.Audio.CountPlays("倒水"));
        play.WaitFor(() => target.color!.GetChild(3).ActiveSelf, "the candy coloured");
        Assert.False(copy.ActiveSelf);
        Assert.False(target.moren!.ActiveSelf);

        int chimes = play.Audio.CountPlays("小成功");
        // Colour 0 is poured over colour 3. The loop below then expects look 0 alone to be on,
        // which shows that a new pour switches the previous look off.
        play.Colour(0);
        for (int i = 0; i < Lv3SesuAnim.BottleCount; i++) Assert.Equal(i == 0, target.color!.GetChild(i).ActiveSelf);
        Assert.Equal(chimes + 1, play.Audio.CountPlays("小成功"));
        Assert.Equal(2, play.Audio.CountPlays("倒水"));
        // Every bottle stands on the shelf, ready again.
        for (int i = 0; i < Lv3SesuAnim.BottleCount; i++)
        {
            var bottle = play.Find(Lv3Player.Shelf + i).Get<DragItem>();
            Assert.True(play.Ready(Lv3Player.Shelf + i));
            Assert.Equal(bottle.defPos, bottle.Node.LocalPosition);
        }
    }

    [Fact]
    public void A_second_bottle_dropped_mid_pour_hides_the_first_copy_at_once_and_the_later_pour_gives_the_last_look()
    {
        using var play = AtTheColours();
        var target = play.Find("sesuAnim").Get<Lv3SesuAnim>();
        play.DragToArrow(Lv3Player.Shelf + 1, onto: Lv3Player.Candy);
        double first = play.LastHit;
        var copy1 = target.Node.GetChild(1);
        play.DragToArrow(Lv3Player.Shelf + 4, onto: Lv3Player.Candy);
        // Guards the test itself: if the second drop came later, the first pour could be over and
        // the overlap would not be tested.
        Assert.True(play.LastHit - first < 1.0, "the second drop came while the first pour ran");
        Assert.False(copy1.ActiveSelf);
        Assert.True(target.Node.GetChild(4).ActiveSelf);

        // The first pour still ends and shows its colour, then the second one's replaces it.
        play.WaitFor(() => target.color!.GetChild(1).ActiveSelf, "the first pour's colour");
        play.WaitFor(() => target.color!.GetChild(4).ActiveSelf, "the second pour's colour");
        // One more second lets any late effect of the first pour show up before the final look is
        // checked.
        play.Host.RunSeconds(1f);
        for (int i = 0; i < Lv3SesuAnim.BottleCount; i++) Assert.Equal(i == 4, target.color!.GetChild(i).ActiveSelf);
        Assert.True(play.Ready(Lv3Player.Shelf + 1));
        Assert.True(play.Ready(Lv3Player.Shelf + 4));
    }

    /// <summary>
    /// Only the names 0 to 4 give an index. 5 is one past the last bottle, and 10 must be refused
    /// as a whole, not read by its first digit as bottle 1.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("4", 4)]
    [InlineData("5", -1)]
    [InlineData("10", -1)]
    [InlineData("a", -1)]
    [InlineData("", -1)]
    public void A_bottle_is_known_by_its_name_0_to_4(string name, int index) => Assert.Equal(index, Lv3SesuAnim.BottleIndex(name));
}

/*
 * Checks the steps of level 4 one at a time: the falling grapes, the sugar pour, the stir, the
 * scoops, the mould and the fridge. Each test plays the earlier stations through Lv4Player, then
 * reads the step's component for sizes, flags and visibility while the pointer drives it. Delays
 * are measured from the drop or the tap and compared within a few frames. Listeners on finEvent
 * are added while the step is still running, since they only record the time at which it fires.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The step scripts of level 4 in its scene, reached and driven by the pointer.</summary>
public class Lv4StepTests
{
    /// <summary>
    /// One frame at 60 per second with a microsecond added, so that rounding in the clock cannot
    /// fail a check right on a frame boundary.
    /// </summary>
    const double Frame = 1.0 / 60.0 + 1e-6;

    /// <summary>
    /// Returns once the stove shows and the mask is clear, with the knob not yet tapped. The caller
    /// must dispose the player.
    /// </summary>
    static Lv4Player AtTheStove()
    {
        var play = new Lv4Player();
        play.PlayJuicer();
        return play;
    }

    [Fact]
    public void The_grapes_land_over_the_juicer_wait_for_a_tap_and_all_fall_within_a_few_frames_before_the_stem_flies_off()
    {
        using var play = new Lv4Player();
        play.TapHinted("gaizi").DragToArrow("putao");
        var bunch = play.Find("zhazhiji_putao");
        Assert.False(play.Manager.putao!.ActiveSelf);
        play.WaitFor(() => play.HintAt("zhazhiji_putao"), "the hint on the bunch");
        // Two seconds without a tap must drop no grape, which shows that the fall waits for the
        // player and not for a timer.
        play.Host.RunSeconds(2f);
        Assert.Equal(0, play.Audio.CountPlays("葡萄落"));

        play.Host.Tap("zhazhiji_putao");
        double tap = play.Now;
        // Child 0 is left out, so the grapes are children 1 up to this count, as in the loop
        // below.
        int grapes = bunch.ChildCount - 1;
        // Each grape makes one sound, and all of them must be heard within one frame more than
        // there are grapes.
        play.Host.Step(grapes + 1);
        Assert.Equal(grapes, play.Audio.CountPlays("葡萄落"));
        play.Host.RunSeconds(0.6f);
        // The height of putaoT is where every grape has to end up, by then fully transparent.
        float mouth = bunch.Get<PutaoAnim>().putaoT!.Position.Y;
        for (int i = 1; i <= grapes; i++)
        {
            Assert.Equal(0f, bunch.GetChild(i).Get<CanvasGroup>().Alpha);
            Assert.Equal(mouth, bunch.GetChild(i).Position.Y, 0.001f);
        }
        play.WaitFor(() => !bunch.ActiveSelf, "the stem gone");
        Assert.InRange(play.Now - tap, 2.0 - Frame, 2.0 + 2 * Frame);
        Assert.True(play.Manager.gaizi!.Get<ViewItemDisplay>().isShowing);
        play.WaitFor(() => play.HintAt("kaiguan"), "the juicer's switch");
    }

    [Fact]
    public void The_sugar_pour_reports_3_s_after_the_drop_as_the_bag_slides_off_screen()
    {
        using var play = AtTheStove();
        var pour = play.Find("daotang").Get<Lv4DaotangAnim>();
        var copy = pour.baishatangdao!;
        play.TapHinted("luzaokaiguan").DragToArrow("baishatang");
        double hit = play.LastHit;
        double finished = double.NaN;
        // Added after the drop, which is early enough because the pour reports only 3 s later.
        pour.finEvent.AddListener(() => finished = play.Now);

        double slideStart = double.NaN;
        play.WaitFor(() =>
        {
            // Takes the first frame in which the bag's copy is upright again and more than one
            // unit right of the pour. The slide has already begun by then, so the time measured to
            // the finish may be a little under 1 s, hence the lower bound of 0.9.
            if (double.IsNaN(slideStart) && copy.ActiveSelf && copy.LocalEulerAngles.Z == 0f && copy.Position.X > pour.Node.Position.X + 1f) slideStart = play.Now;
            return !double.IsNaN(finished);
        }, "the sugar's finish");
        Assert.InRange(finished - hit, 3.0 - Frame, 3.0 + Frame);
        Assert.InRange(finished - slideStart, 0.9, 1.0 + Frame);
        Assert.Equal(Vector3.Zero, pour.tang!.LocalScale);
        Assert.Equal(Vector3.One, pour.wanlitang!.LocalScale);
        // The copy is put away just after the finish is reported, so it needs one more frame
        // before it is hidden at x = 10.
        play.Host.Step();
        Assert.False(copy.ActiveSelf);
        Assert.Equal(10f, copy.Position.X, 0.001f);
        Assert.False(play.Manager.baishatang!.ActiveSelf);
        Assert.True(play.Find("jilifen").Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_stir_counts_only_frames_in_which_the_spoon_moves_and_changes_the_pot_at_a_third_two_thirds_and_full()
    {
        using var play = AtTheStove();
        play.TapHinted("luzaokaiguan").DragToArrow("baishatang").DragToArrow("jilifen").DragToArrow("putaozhi");
        var spoon = play.Manager.shaozi!.Get<Lv4ShaoziAnim>();
        var slider = spoon.slider!;
        play.WaitFor(() => play.Ready("shaozi"), "the spoon");
        Assert.True(play.Shows("Slider"));
        Assert.Equal(2f, slider.MaxValue);

        // Held still for a second: only the pick-up frame counts.
        var at = play.Host.ScreenPointOf("shaozi");
        play.Host.Runtime.Input.MouseMove(at);
        play.Host.MouseDown(at);
        play.Host.RunSeconds(1f);
        // One counted frame adds 1/60, about 0.017, which fits under the limit of 0.025. Counting
        // the whole second would have given about 1.
        Assert.InRange(slider.Value, 0f, 1.5f / 60f);
        Assert.True(spoon.jiaobantishi!.ActiveSelf);
        // Creeping by less than 0.1 world units a frame counts about once per 0.1 units travelled.
        float before = slider.Value;
        for (int i = 1; i <= 30; i++) play.Host.MouseMove(at + new Vector2(i * 2f, 0));
        // Thirty small moves may add only two to six frames' worth. Counting every moving frame
        // would add 30/60 and fail.
        Assert.InRange(slider.Value - before, 1.5f / 60f, 6.5f / 60f);
        var hand = Guide.Instance!.hand!;
        // The hand counts as hidden if it is inactive or if its alpha is zero, so either way of
        // hiding it passes.
        Assert.False(hand.ActiveInHierarchy && CanvasGroup.AlphaAt(hand) > 0f);
        play.Host.MouseUp(play.Host.Runtime.Input.PointerPosition);
        float kept = slider.Value;
        play.Host.RunSeconds(0.5f);
        // Let go: the progress stays, the stir circle goes and the hand points at the spoon again.
        Assert.Equal(kept, slider.Value);
        Assert.False(spoon.jiaobantishi.ActiveSelf);
        Assert.True(hand.ActiveInHierarchy && CanvasGroup.AlphaAt(hand) > 0.5f);

        // The slider runs to 2, so a third is about 0.67 and two thirds about 1.33. The stops at
        // 0.7 and 1.35 lie just past those marks, where one picture has changed and the next
        // change is still to come.
        play.Stir("shaozi", "guo", () => slider.Value > 0.7f);
        Assert.True(spoon.tu0 && !spoon.tu1);
        Assert.False(spoon.image0!.Get<ViewItemDisplay>().isShowing);
        Assert.True(spoon.image1!.Get<ViewItemDisplay>().isShowing);
        play.Stir("shaozi", "guo", () => slider.Value > 1.35f);
        Assert.True(spoon.tu1 && !spoon.tu3);
        Assert.True(spoon.image2!.Get<ViewItemDisplay>().isShowing);

        play.Stir("shaozi", "guo", () => spoon.isComplete);
        double done = play.Now;
        // The value ends at exactly the maximum, with no overshoot from the last counted frame.
        Assert.Equal(2f, slider.Value);
        Assert.True(spoon.image3!.Get<ViewItemDisplay>().isShowing);
        Assert.False(spoon.image2!.Get<ViewItemDisplay>().isShowing);
        Assert.False(slider.Node.Get<ViewItemDisplay>().isShowing);
        Assert.False(spoon.Node.Get<ViewItemDisplay>().isShowing);
        play.WaitFor(() => play.HintAt("luzaokaiguan"), "the stove switch again");
        Assert.InRange(play.Now - done, 2.0 - Frame, 2.0 + 3 * Frame);
        Assert.Equal(1, play.Audio.CountPlays("欢呼"));
    }

    [Fact]
    public void Three_scoops_empty_the_pot_and_fill_the_bowl_and_the_mould_table_comes_2_s_after_the_third()
    {
        using var play = AtTheStove();
        play.PlayStove();
        var scoopStep = play.Find("guo").Get<Lv4XiaoshaoziAnim>();
        var pot = scoopStep.dawan_tangjiang!;
        var bowl = scoopStep.xiaowan_tangjiang!;
        // Sizes after each scoop: the pot shrinks evenly to 0.75, 0.5 and then nothing, while the
        // bowl's syrup grows faster in width than in height until it is full.
        Vector3[] potAfter = [new(0.75f), new(0.5f), Vector3.Zero];
        Vector3[] bowlAfter = [new(0.75f, 0.5f, 1f), new(0.9f, 0.75f, 1f), Vector3.One];
        double finished = double.NaN;
        scoopStep.finEvent.AddListener(() => finished = play.Now);

        for (int pass = 0; pass < 3; pass++)
        {
            play.DragToArrow("xiaoshaozi");
            double hit = play.LastHit;
            // The sizes are compared exactly, so the check waits until 2 s after the drop, when
            // the pass has settled.
            play.WaitFor(() => play.Now - hit >= 2.0, "the end of the pass");
            Assert.Equal(potAfter[pass], pot.LocalScale);
            Assert.Equal(bowlAfter[pass], bowl.LocalScale);
            Assert.Equal(pass + 1, play.Manager.watangjiangNum);
        }
        play.WaitFor(() => !double.IsNaN(finished), "the scoops' finish");
        Assert.True(play.Manager.xiaoshaozi!.Get<DragItem>().isFinish);
        // The finish event does not remove the stove by itself; it is still active here and is
        // gone only once the mould table shows with the mask clear.
        Assert.True(play.Find("buzhanguo").ActiveSelf);
        play.WaitFor(() => play.Shows("muju") && play.MaskClear, "the mould table");
        Assert.False(play.Manager.buzhanguo!.ActiveSelf);
        Assert.True(play.HintAt("muju_xiaowan"));
    }

    [Fact]
    public void Each_cavity_fills_as_the_bowl_tips_over_it_and_the_bowl_empties_in_the_reverse_order_of_the_scoops()
    {
        using var play = AtTheStove();
        play.PlayStove().PlayScoops();
        var syrup = play.Find("muju_xiaowan").FindChild("tangjiang")!;
        // The sizes of the scoop test run backwards: from full to 0.9 by 0.75, then 0.75 by 0.5,
        // then empty.
        Vector3[] after = [new(0.9f, 0.75f, 1f), new(0.75f, 0.5f, 1f), Vector3.Zero];
        for (int pass = 0; pass < 3; pass++)
        {
            // The arrow points into the first cavity still empty, and the bowl goes there.
            var cavity = play.Find("muju_" + pass).Get<ViewItemDisplay>();
            play.DragToArrow("muju_xiaowan");
            double hit = play.LastHit;
            // The cavity is still empty at the moment of the drop. It fills about 0.25 s later,
            // when the bowl has tipped, so the next wait goes one frame beyond that.
            Assert.False(cavity.isShowing);
            play.WaitFor(() => play.Now - hit >= 0.25 + Frame, "the tip");
            Assert.True(cavity.isShowing);
            play.WaitFor(() => play.Now - hit >= 0.8, "the pour");
            Assert.Equal(after[pass], syrup.LocalScale);
        }
        Assert.Equal(3, play.Manager.mujudaoNum);
        play.WaitFor(() => !play.Manager.muju_xiaowan!.ActiveSelf, "the bowl gone");
        double gone = play.Now;
        Assert.True(play.Manager.muju_gaizi!.Get<ViewItemDisplay>().isShowing);
        // The first trace of the mask marks the start of the station change, which is due 2 s
        // after the bowl has gone.
        play.WaitFor(() => play.Manager.mask!.Get<CanvasGroup>().Alpha > 0f, "the station change");
        Assert.InRange(play.Now - gone, 2.0 - Frame, 2.0 + 2 * Frame);
    }

    [Fact]
    public void The_fridge_takes_the_filled_mould_in_and_gives_the_chilled_one_out_to_the_board_where_it_comes_forward()
    {
        using var play = AtTheStove();
        play.PlayStove().PlayScoops().PlayMould();
        var op = play.Manager.bingxiang!.Get<Lv4BingxiangOP>();
        var filled = op.muju!;
        var inside = op.bingxiang_muju!;
        Assert.True(play.HintAt("bingxiang"));
        // The filled mould cannot be dragged while the fridge is shut; the tap on guan is what
        // makes it active.
        Assert.False(filled.Get<DragItem>().isActive);

        play.TapHinted("guan");
        Assert.True(filled.Get<DragItem>().isActive);
        play.DragToArrow("muju_zhuang");
        double placed = play.LastHit;
        Assert.False(filled.ActiveSelf);
        Assert.True(inside.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(1, play.Audio.CountPlays("放置"));
        // The mould inside blocks the pointer for 1 s after it is placed. The end of that block is
        // the sign that the fridge can be tapped again.
        play.WaitFor(() => !inside.Get<CanvasGroup>().BlocksRaycasts, "the shut-tap wait");
        Assert.InRange(play.Now - placed, 1.0 - Frame, 1.0 + Frame);

        play.TapHinted("bingxiang").TapHinted("anniu").TapHinted("binghua");
        double frostTap = play.Now;
        play.WaitFor(() => inside.Get<DragItem>().isActive, "the chilled mould");
        // The chilled mould can be taken out 2.5 s after the frost tap, and the button's light is
        // off by then.
        Assert.InRange(play.Now - frostTap, 2.5 - Frame, 2.5 + Frame);
        Assert.False(op.anniu!.FindChild("kai")!.ActiveSelf);

        play.DragToArrow("bingxiang_muju");
        // Two different objects share this name: the one inside the fridge, held by the step, and
        // the one on the board, held by the manager. The drag turns the first off and the second
        // on.
        var chilled = play.Manager.bingxiang_muju!;
        Assert.True(chilled.ActiveSelf);
        Assert.False(inside.ActiveSelf);
        play.WaitFor(() => play.HintAt("bingxiang_muju_gaizi"), "the lid");
        Assert.False(play.Manager.bingxiang!.FindChild("bingxiang")!.Get<ViewItemDisplay>().isShowing);
        // By the time the lid is hinted, the mould has come forward to the centre of its parent at
        // double size and can no longer be dragged, so only the lid is left to act on.
        Assert.Equal(new Vector3(2f), chilled.LocalScale);
        Assert.Equal(Vector3.Zero, chilled.LocalPosition);
        Assert.False(chilled.Get<DragItem>().isActive);
    }
}

/*
 * Drives the level 6 scene through Lv6Player and checks, step by step, what is shown, which sounds
 * play and how long each change takes. Each test builds its own player, runs the earlier parts
 * with the Play methods until the step under test is reached, and then reads the manager's nodes.
 * Times are differences of play.Now, often counted from play.LastHit, and are compared within a
 * frame or two because a change is only noticed once a frame has run. Where the moment falls
 * inside a player call, an EveryFrame watcher notes it, so the watcher must be added before that
 * call.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The step scripts of level 6 in its scene, reached and driven by the pointer.</summary>
public class Lv6StepTests
{
    /// <summary>
    /// One frame at 60 per second plus a microsecond for rounding in summed times. A check of 2.3 s
    /// give or take a Frame accepts about 2.2833 to 2.3167 s.
    /// </summary>
    const double Frame = 1.0 / 60.0 + 1e-6;

    /// <summary>
    /// Plays everything before the knobs: the door is traced, the tray dragged to its arrow, and
    /// the door traced again. The player is returned undisposed, so the caller has to hold it with
    /// using.
    /// </summary>
    static Lv6Player AtTheOven()
    {
        var play = new Lv6Player();
        play.PlayEgg().PlayBowl().PlayColours().PlayCream().PlayPiping();
        play.TraceDoor().DragToArrow("tuopanwai").TraceDoor();
        return play;
    }

    [Fact]
    public void The_egg_knocks_twice_0_4_s_apart_and_the_yolk_and_the_separator_come_2_3_s_after_the_drop()
    {
        using var play = new Lv6Player();
        var m = play.Manager;
        var knocks = new List<double>();
        int heard = 0;
        // Notes a time in each frame where the play count has grown. Two knocks in the same frame
        // would give one entry, so the count of 2 below also proves they fell in different frames.
        new Node("watch").AddComponent<EveryFrame>().action = () =>
        {
            int now = play.Audio.CountPlays("打鸡蛋");
            if (now > heard) knocks.Add(play.Now);
            heard = now;
        };
        play.DragToArrow("jidan");
        double hit = play.LastHit;
        var separator = m.dadanfenliqi!.Get<DragItem>();
        // The wait ends in the first frame where the separator is armed, so play.Now can be read
        // straight after it as the time of arming.
        play.WaitFor(() => separator.isActive, "the separator armed");
        Assert.InRange(play.Now - hit, 2.3 - Frame, 2.3 + Frame);
        Assert.Equal(2, knocks.Count);
        Assert.InRange(knocks[1] - knocks[0], 0.4 - Frame, 0.4 + Frame);
        Assert.Equal(1, play.Audio.CountPlays("开鸡蛋"));
        Assert.False(m.jidan!.ActiveSelf);
        Assert.False(m.jidanAnim!.ActiveSelf);
        Assert.True(play.Find("danhuang").Get<ViewItemDisplay>().isShowing);
        var slider = SliderControl.Instance.slider!;
        // The slider runs from 0 to 2, not to 1. The shaking test relies on this range, where 1 is
        // half way.
        Assert.Equal((0f, 2f), (slider.Value, slider.MaxValue));
        Assert.True(play.HintAt("dadanfenliqi"));
    }

    [Fact]
    public void Shaking_only_up_and_down_separates_nothing_and_side_to_side_the_yolk_and_white_trade_places_with_the_slider()
    {
        using var play = new Lv6Player();
        play.DragToArrow("jidan").WaitFor(() => play.HintAt("dadanfenliqi"), "the separator");
        var shake = play.Manager.dadanfenliqi!.Get<FenliqiDrag>();
        var slider = SliderControl.Instance.slider!;

        // Up and down for two seconds: nothing counts.
        var from = play.Host.ScreenPointOf(shake.Node);
        play.Host.MouseDown(from);
        // The pointer flips between 60 above and 60 below its start while X stays fixed, so there
        // is no sideways travel to count. The held hint object must still show, which proves the
        // separator really was picked up.
        for (int i = 0; i < 120; i++) play.Host.MouseMove(from + new Vector2(0, i % 2 == 0 ? 60 : -60));
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0, play.Audio.CountPlays(FenliqiDrag.Sound));
        Assert.True(shake.tishishou!.ActiveSelf);

        // Side to side up to half way: the yolk and the white both at half size.
        for (int i = 0; slider.Value < 1f && i < 400; i++) play.Host.MouseMove(from + new Vector2(i % 2 == 0 ? 40 : -40, 0));
        // The loop above stops as soon as the slider reaches 1, or after 400 moves so that a stuck
        // slider fails the range check instead of looping forever.
        float v = slider.Value;
        // The loop checks after each move, so the value can pass 1 by at most one frame's gain:
        // 1.5 / 60 = 0.025, giving 1 to 1.025.
        Assert.InRange(v, 1f, 1f + 1.5f / 60f);
        // One value drives both sizes in opposite directions. At v = 1.02 danhuangye has scale
        // 0.51 and danhuang 0.49, and the two add up to 1.
        Assert.Equal(v * 0.5f, shake.danhuangye!.LocalScale.X, 3);
        Assert.Equal(1f - v * 0.5f, shake.danhuang!.LocalScale.X, 3);
        Assert.True(shake.danyeEffect!.ActiveSelf);
        // Let go, the value stays and the hand comes back to the separator.
        play.Host.MouseUp(play.Host.Runtime.Input.PointerPosition);
        Assert.False(shake.tishishou.ActiveSelf);
        Assert.False(shake.danyeEffect.ActiveSelf);
        play.WaitFor(() => play.HintAt("dadanfenliqi"), "the hand back at the separator", 2f);
        Assert.Equal(v, slider.Value);

        play.Shake("dadanfenliqi", () => shake.complete);
        double done = play.Now;
        // At the full slider value of 2 the same rule gives 2 * 0.5 = 1 for danhuangye and 1 - 1 =
        // 0 for danhuang.
        Assert.Equal(Vector3.One, shake.danhuangye.LocalScale);
        Assert.Equal(Vector3.Zero, shake.danhuang.LocalScale);
        Assert.False(shake.dragItem!.isActive);
        play.WaitFor(() => play.Manager.ningmeng!.Get<ViewItemDisplay>().isShowing, "the lemon");
        // The time in done is read only after Shake has returned, which can be a little later than
        // the completion itself. The wait may then measure short, so the lower bound allows a
        // second frame.
        Assert.InRange(play.Now - done, 1.0 - 2 * Frame, 1.0 + Frame);
    }

    [Fact]
    public void The_beater_changes_the_whites_at_a_third_and_two_thirds_and_hands_on_2_5_s_after_the_slider_is_full()
    {
        using var play = new Lv6Player();
        play.PlayEgg();
        play.TapHinted("ningmeng").DragToArrow("baishatang");
        var beater = play.Manager.dadanqi!.Get<Lv6DadanqiAnim>();
        // Stirs only until the first change is flagged by tu0, then checks that image1 has taken
        // the place of image0. The second Stir carries on from there to the end.
        play.Stir("dadanqi", "dawan", () => beater.tu0);
        Assert.True(beater.image1!.Get<ViewItemDisplay>().isShowing);
        Assert.False(beater.image0!.Get<ViewItemDisplay>().isShowing);
        // Let go: the hand is back at the beater 0.2 s later.
        play.WaitFor(() => play.HintAt("dadanqi"), "the hand at the beater", 1f);
        play.Stir("dadanqi", "dawan", () => beater.isComplete);
        double full = play.Now;
        Assert.True(beater.image3!.Get<ViewItemDisplay>().isShowing);
        Assert.False(play.Manager.dadanqi!.Get<ViewItemDisplay>().isShowing);
        double handed = double.NaN;
        // The listener can be added this late because the event comes about 2.5 s after the slider
        // is full. NaN marks that it has not fired yet.
        beater.finEvent.AddListener(() => handed = play.Now);
        play.WaitFor(() => !double.IsNaN(handed), "the beater's finish");
        Assert.InRange(handed - full, 2.5 - 2 * Frame, 2.5 + Frame);
        Assert.Equal(1, play.Audio.CountPlays("欢呼"));
        Assert.False(play.HintAt("dadanqi"));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 4, 2, 0, 3, 1 })]
    public void The_five_colours_go_in_any_order_and_the_fifth_brings_the_cream_1_5_s_later(int[] order)
    {
        using var play = new Lv6Player();
        var m = play.Manager;
        // Plays the first four entries and leaves the fifth for the timed part. For 4, 2, 0, 3, 1
        // the colour left over is 1, so its arrow is jiantou1.
        play.PlayEgg().PlayBowl().PlayColours(order[..4]);
        Assert.Equal(4, m.mokaiNum);
        Assert.False(m.wan!.Get<ViewItemDisplay>().isShowing);
        int last = order[4];
        var arrow = play.Find("jiantou" + last).GetComponentInChildren<ArrowOrbitBtn>()!;
        int chimes = play.Audio.CountPlays("小成功");
        double traced = double.NaN;
        // The count reaches 5 while Trace is still running, so the time is taken by a watcher. The
        // NaN test keeps the first such frame and stops later frames from overwriting it.
        new Node("watch").AddComponent<EveryFrame>().action = () =>
        {
            if (double.IsNaN(traced) && m.mokaiNum == 5) traced = play.Now;
        };
        play.Trace(arrow);
        Assert.Equal(5, m.mokaiNum);
        play.WaitFor(() => m.wan!.Get<DragItem>().isActive, "the cream armed");
        Assert.InRange(play.Now - traced, 1.5 - Frame, 1.5 + Frame);
        for (int i = 0; i < Lv6Scene.CavityCount; i++) Assert.True(play.Find("mokai" + i).Get<ViewItemDisplay>().isShowing);
        // Compared with the count taken just before the last trace, since earlier steps may have
        // played the same sound.
        Assert.Equal(chimes + 1, play.Audio.CountPlays("小成功"));
    }

    [Fact]
    public void The_cream_fills_the_bag_and_the_level_closes_it_2_5_s_after_the_drop_as_the_bowl_flies_off()
    {
        using var play = new Lv6Player();
        var m = play.Manager;
        play.PlayEgg().PlayBowl().PlayColours();
        var pour = play.Find("daonaiyou").Get<DaonaiyouAnim>();
        play.DragToArrow("wan");
        double hit = play.LastHit;
        // The dragged bowl is hidden at the drop, and the pour is then followed on wandao, which
        // belongs to DaonaiyouAnim.
        Assert.False(m.wan!.ActiveSelf);
        play.WaitFor(() => m.jiantou!.ActiveSelf, "the bag's arrow");
        Assert.InRange(play.Now - hit, 2.5 - Frame, 2.5 + 2 * Frame);
        Assert.Equal(DaonaiyouAnim.Cream.ExitX, pour.wandao!.Position.X, 0.01f);
        Assert.Equal(Vector3.One, pour.naiyou!.LocalScale);
        Assert.Equal(Vector3.Zero, pour.wanli_naiyou!.LocalScale);
        Assert.False(pour.daonaiyouEffect!.ActiveSelf);
        Assert.Equal(1, play.Audio.CountPlays("倒奶油"));
        Assert.False(play.Host.Runtime.Sounds.IsPlaying("倒奶油"));
        // When the arrow appears, wandao has reached its exit position but may still be active.
        // One more frame is allowed before it has to be off.
        play.Host.Step();
        Assert.False(pour.wandao.ActiveSelf);
    }

    [Theory]
    [InlineData("anniu1", "anniu2")]
    [InlineData("anniu2", "anniu1")]
    public void The_oven_bakes_once_both_knobs_are_set_in_either_order_and_the_bell_rings_3_s_later(string firstKnob, string secondKnob)
    {
        using var play = AtTheOven();
        var m = play.Manager;
        var knobs = m.anniu!.Get<AnniuClick>();
        play.WaitFor(() => play.Shows("shuziTishi"), "the number hints");
        play.Host.Tap(firstKnob);
        // Longer than the 0.5 s that baking takes to start after the second knob, so anniuComplete
        // still being false below shows that one knob is not enough.
        play.Host.RunSeconds(0.6f);
        // A set knob ignores taps; the other is still waiting.
        play.Host.Tap(firstKnob);
        play.Host.RunSeconds(0.6f);
        Assert.Equal(1, play.Audio.CountPlays("旋钮"));
        Assert.False(knobs.anniuComplete);
        // The number hints are matched to the knobs by child name: "0" goes with anniu1 and "1"
        // with anniu2. Setting a knob removes its own hint.
        Assert.False(play.Find("shuziTishi").FindChild(firstKnob == "anniu1" ? "0" : "1")!.ActiveSelf);
        play.Host.Tap(secondKnob);
        double tapped = play.Now;
        play.WaitFor(() => knobs.anniuComplete, "the baking");
        Assert.InRange(play.Now - tapped, 0.5 - Frame, 0.5 + Frame);
        double baking = play.Now;
        Assert.True(knobs.tuopannei!.FindChild("1")!.ActiveSelf);
        Assert.False(knobs.tuopannei.FindChild("0")!.ActiveSelf);
        Assert.True(knobs.hongguang!.Get<ViewItemDisplay>().isShowing);
        Assert.False(knobs.anniu1!.Get<Button>().Interactable);
        Assert.False(knobs.anniu2!.Get<Button>().Interactable);
        Assert.Equal(1, play.Audio.CountPlays("烤箱"));
        Assert.True(play.Host.Runtime.Sounds.IsPlaying("咔_烤箱"));
        // A tap during the baking must change nothing: the knob sound stays at 2, one for each
        // knob.
        play.Host.Tap(secondKnob);
        Assert.Equal(2, play.Audio.CountPlays("旋钮"));

        play.WaitFor(() => play.Audio.CountPlays("叮") == 1, "the bell");
        Assert.InRange(play.Now - baking, 3.0 - Frame, 3.0 + Frame);
        Assert.False(play.Host.Runtime.Sounds.IsPlaying("咔_烤箱"));
        Assert.Equal(0f, knobs.anniu2!.LocalEulerAngles.Z, 0.01f);
        double bell = play.Now;
        play.WaitFor(() => m.kaiguan!.ActiveSelf, "the door's arrow");
        Assert.InRange(play.Now - bell, 0.5 - Frame, 0.5 + Frame);
    }

    [Fact]
    public void The_baked_tray_comes_out_the_oven_slides_off_after_1_s_the_tray_is_in_place_at_1_5_s_and_next_2_s_later()
    {
        using var play = AtTheOven();
        var m = play.Manager;
        play.Host.Tap("anniu1");
        play.Host.Tap("anniu2");
        play.TraceDoor().WaitFor(() => play.Ready("tuopannei"), "the baked tray");
        var baked = play.Find("wancheng").FindChild("tuopankao")!;
        double placed = double.NaN;
        // The tray counts as placed in the first frame where it is active and within 0.0001 of its
        // target. An exact comparison could miss it through rounding.
        new Node("watch").AddComponent<EveryFrame>().action = () =>
        {
            if (double.IsNaN(placed) && baked.ActiveSelf && Vector3.Distance(baked.Position, m.tuopanwai2T!.Position) < 1e-4f) placed = play.Now;
        };
        int cheers = play.Audio.CountPlays("欢呼");
        play.DragToArrow("tuopannei");
        double hit = play.LastHit;
        // The baked tray under wancheng is shown as the dragged one is hidden, so the candy does
        // not vanish between the two.
        Assert.True(baked.ActiveSelf);
        Assert.False(m.tuopannei!.ActiveSelf);
        play.WaitFor(() => !m.kaoxiang!.ActiveSelf, "the oven gone");
        Assert.InRange(play.Now - hit, 1.0 - Frame, 1.0 + 2 * Frame);
        Assert.Equal(TuopanwaiAnim.OvenAwayX, m.kaoxiang!.Position.X, 0.001f);
        play.WaitFor(() => !double.IsNaN(placed), "the tray in place");
        Assert.InRange(placed - hit, 1.5 - Frame, 1.5 + 2 * Frame);
        Assert.Equal(TuopanwaiAnim.FinalScale, baked.LocalScale.X, 3);
        play.WaitFor(() => m.nextBtn!.Get<ViewItemDisplay>().isShowing, "the Next button");
        Assert.InRange(play.Now - placed, 2.0 - Frame, 2.0 + Frame);
        Assert.Equal(cheers + 1, play.Audio.CountPlays("欢呼"));
    }

    [Fact]
    public void The_oven_stands_on_the_table_its_steam_rises_above_it_and_the_baked_candy_is_shown_on_the_table()
    {
        using var play = new Lv6Player();
        var m = play.Manager;
        var oven = m.guan!;
        var table = m.kaoxiang!.FindChild("zhuozi")!;
        // Sizes are in picture units, 100 to one scene unit, so Size.Y / 200 is half the height. A
        // table 300 units high reaches 1.5 above its centre.
        float tableTop = table.Position.Y + table.Rect!.Size.Y / 200f;
        // The oven picture's feet end 98 units above its bottom edge.
        float feet = oven.Position.Y - oven.Rect!.Size.Y / 200f + 0.98f;
        Assert.InRange(feet, tableTop - 0.2f, tableTop + 0.05f);
        // Its body's top is 10 units below the picture's top edge.
        var steam = m.reqiEffect!;
        // The steam's lower edge must not lie below the top of the oven's body, which is 0.1 under
        // the picture's top; the extra 0.01 is tolerance.
        Assert.True(steam.Position.Y - steam.Rect!.Size.Y / 200f >= oven.Position.Y + oven.Rect.Size.Y / 200f - 0.1f - 0.01f, "the steam covers the oven");
        var finishTable = m.tuopanwai2T!.Parent!.FindChild("zhuozi")!;
        Assert.InRange(m.tuopanwai2T.Position.Y, finishTable.Position.Y - finishTable.Rect!.Size.Y / 200f, finishTable.Position.Y + finishTable.Rect.Size.Y / 200f);
    }
}

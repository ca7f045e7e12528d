/*
 * Checks level 7's timing, the order its steps accept and the state each leaves behind, driving
 * the scene through Lv7Player. A test plays up to its step with PlayChocolate, PlayStove and
 * PlayPour, which have to run in that order because each starts from what the one before has
 * offered. It then compares play.Now with the time of the drop or of an earlier change. Listeners
 * and reference counts are set up before the action they measure, or the event could pass unseen.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Level 7's own rules and its step scripts in its scene, reached and driven by the pointer.</summary>
public class Lv7StepTests
{
    /// <summary>
    /// One frame at 60 per second plus a microsecond for rounding. Checks use two or three of these
    /// where the start or end is read some frames after the change itself.
    /// </summary>
    const double Frame = 1.0 / 60.0 + 1e-6;

    [Fact]
    public void With_auto_end_set_the_chain_never_starts_and_1_s_later_the_stock_grows_by_8_without_the_level_flag()
    {
        // The flag is set from the constructor's callback, before the test lets any time run, so
        // the level's start already finds it.
        using var play = new Lv7Player(m => m.autoEnd = true);
        play.Host.Prefs.SetInt("qiaokelitang", 2);

        // The two runs bracket the 1 s mark: nothing may have happened at 0.95 s, and everything
        // must have happened by 1.05 s, when the stock is 2 + 8 = 10.
        play.Host.RunSeconds(0.95f);
        Assert.Null(MySceneLoader.LastRequested);
        Assert.Equal(2, play.Host.Prefs.GetInt("qiaokelitang"));

        play.Host.RunSeconds(0.1f);
        Assert.Equal(10, play.Host.Prefs.GetInt("qiaokelitang"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.False(play.Host.Prefs.HasKey(Lv7Scene.SceneName));
        Assert.Empty(play.Audio.Plays);
        // In a normal play the water would be up by now, about 2 s after the start, so its absence
        // shows that the chain of steps was not started.
        play.Host.RunSeconds(1f);
        Assert.False(play.Shows("shui"));
    }

    [Fact]
    public void The_water_comes_1_s_after_the_start_and_only_the_switch_the_pieces_and_the_whisk_carry_the_hint()
    {
        using var play = new Lv7Player();
        play.Host.RunSeconds(0.95f);
        Assert.False(play.Manager.shui!.Get<ViewItemDisplay>().isShowing);
        play.WaitFor(() => play.Ready("shui"), "the water", 1f);
        // Counted from the start of the play: the water begins to appear after 1 s and is ready to
        // be dragged at about 1.5 s.
        Assert.InRange(play.Now, 1.5 - Frame, 1.5 + 2 * Frame);

        // Each tool as it is offered: hinted or not, and nothing else pointed at.
        void Offered(string tool, bool hinted)
        {
            play.WaitFor(() => play.Ready(tool), tool + " ready");
            // One more frame, so that the hint has had its chance to move before its place is
            // checked.
            play.Host.Step();
            Assert.Equal(hinted, play.HintAt(tool));
        }
        Offered("shui", false);
        play.DragToArrow("shui").TapHinted("kaiguan");
        Offered("qiaokelikuai", false);
        play.DragToArrow("qiaokelikuai");
        for (int i = 0; i < Lv7Scene.PieceCount; i++) play.TapHinted("qiaokeli" + i);
        Offered("xiaoshaozi", false);
        for (int i = 0; i < 3; i++) play.DragToArrow("xiaoshaozi");
        Offered("niunai", false);
        play.DragToArrow("niunai");
        Offered("baishatang", false);
        play.DragToArrow("baishatang");
        Offered("jiaobanbang", true);
        play.Stir("jiaobanbang", "guo", () => play.Manager.jiaobanbang!.Get<Lv7JiaobanbangAnim>().isComplete);
        play.TapHinted("kaiguan");
        Offered("guo", false);
        play.PlayPour();
        Offered("biaohuadai1", false);
        for (int i = 0; i < Lv7Scene.SpotCount; i++) play.DragToArrow("biaohuadai1");
        Offered("biaohuadai2", false);
    }

    [Fact]
    public void The_stove_switch_acts_twice_taps_in_between_do_nothing_and_off_leaves_no_flame_steam_or_sizzle()
    {
        using var play = new Lv7Player();
        var m = play.Manager;
        // Before the water is in, the switch is not yet a step.
        play.WaitFor(() => play.Ready("shui"), "the water");
        play.Host.Tap("kaiguan");
        Assert.Equal(0, play.Audio.CountPlays("机器开"));

        play.DragToArrow("shui").TapHinted("kaiguan");
        // Tapped again right after switching on. The sound count of 1 and the flame child kai
        // still active show that this tap did not turn the stove off.
        play.Host.Tap("kaiguan");
        Assert.Equal(1, play.Audio.CountPlays("机器开"));
        Assert.True(m.reqiEffect!.ActiveSelf);
        Assert.True(m.kaiguan!.FindChild("kaiguan_1/kai")!.ActiveSelf);
        play.DragToArrow("qiaokelikuai");
        for (int i = 0; i < Lv7Scene.PieceCount; i++) play.TapHinted("qiaokeli" + i);
        for (int i = 0; i < 3; i++) play.DragToArrow("xiaoshaozi");
        play.DragToArrow("niunai").DragToArrow("baishatang");
        play.Host.Tap("kaiguan");
        play.Stir("jiaobanbang", "guo", () => m.jiaobanbang!.Get<Lv7JiaobanbangAnim>().isComplete);
        // The stir is complete but the hint has not yet been waited for, so the switch still
        // ignores the tap. TapHinted below waits for the hint, and only that tap turns the stove
        // off.
        play.Host.Tap("kaiguan");
        Assert.Equal(1, play.Audio.CountPlays("机器开"));

        play.TapHinted("kaiguan");
        play.Host.Tap("kaiguan");
        // Gives the flame time to fade. isShowing tells only that it was told to hide, while the
        // alpha of 0 shows that the fade has ended.
        play.Host.RunSeconds(0.5f);
        Assert.Equal(2, play.Audio.CountPlays("机器开"));
        Assert.False(m.huo!.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(0f, CanvasGroup.AlphaAt(m.huo!));
        Assert.False(m.reqiEffect.ActiveSelf);
        Assert.False(m.kaiguan.FindChild("kaiguan_1/kai")!.ActiveSelf);
        Assert.Equal(0, play.Audio.CountPlaying("火"));
    }

    [Fact]
    public void Chocolate_pieces_go_in_only_in_their_turn_each_once_and_the_step_ends_1_75_s_after_the_third_lands()
    {
        using var play = new Lv7Player();
        play.DragToArrow("shui").TapHinted("kaiguan").DragToArrow("qiaokelikuai");
        // The pieces are held one level down: QiaokelikuaiAnim points to itemdao, whose
        // QiaokelikuaiAnim1 keeps the list, the count of pieces played and the end event.
        var bag = play.Find("daoqiaokelikuai").Get<QiaokelikuaiAnim>().itemdao!.Get<QiaokelikuaiAnim1>();
        double ended = double.NaN;
        bag.QuarnEvent.AddListener(() => ended = play.Now);
        play.WaitFor(() => play.HintAt("qiaokeli0"), "the first piece");
        var third = bag.item[2];
        Assert.False(play.Manager.qiaokelikuai!.ActiveSelf);

        // The third piece before its turn, then the first twice while it flies.
        play.Host.Tap("qiaokeli2");
        play.Host.Tap("qiaokeli0");
        play.Host.Tap("qiaokeli0");
        // Long enough for the first piece to land. Three taps were made, but only one may count:
        // the third piece was out of turn and the second tap hit a piece already flying.
        play.Host.RunSeconds(0.7f);
        Assert.Equal(1, bag.itemPlayNum);
        Assert.True(third.ActiveSelf);
        Assert.Equal(1, play.Audio.CountPlays("click_btn"));
        Assert.True(play.Find("wanli_qiaokelikuai0").Get<ViewItemDisplay>().isShowing);
        Assert.False(play.Find("wanli_qiaokelikuai2").Get<ViewItemDisplay>().isShowing);

        play.TapHinted("qiaokeli1").TapHinted("qiaokeli2");
        // A piece is switched off when it lands, so its node going inactive gives the start of the
        // 1.75 s.
        play.WaitFor(() => !third.ActiveSelf, "the third piece in");
        double landed = play.Now;
        play.WaitFor(() => !double.IsNaN(ended), "the end of the chocolate step");
        Assert.InRange(ended - landed, 1.75 - Frame, 1.75 + 2 * Frame);
        Assert.Equal(3, bag.itemPlayNum);
        Assert.False(bag.Node.ActiveSelf);
        Assert.Equal(10f, bag.Node.Position.X, 3);
        Assert.Equal(3, play.Audio.CountPlays("click_btn"));
    }

    [Fact]
    public void Three_spoonfuls_fill_the_small_bowl_evenly_then_the_spoon_is_done_and_the_milk_comes_2_s_after_the_third_pour()
    {
        using var play = new Lv7Player();
        play.PlayChocolate();
        var big = play.Find("dawan").Get<Lv7LianruAnim>();
        var bigMilk = big.dawan_tangjiang!;
        var smallMilk = big.xiaowan_tangjiang!;
        double finished = double.NaN;
        big.finEvent.AddListener(() => finished = play.Now);
        double thirdPour = double.NaN;
        int chimes = 0;

        // Expected scales after each spoonful. The big bowl goes 0.75, 0.5, 0, so the last
        // spoonful empties it with a double step, while the small bowl rises evenly by 0.25
        // through 0.5 and 0.75 to 1.
        float[] bigAfter = [0.75f, 0.5f, 0f];
        float[] smallAfter = [0.5f, 0.75f, 1f];
        for (int i = 0; i < 3; i++)
        {
            play.DragToArrow("xiaoshaozi");
            // Overwritten on each pass, so after the loop it holds the count just after the third
            // drop. The check below then allows exactly one more chime.
            chimes = play.Audio.CountPlays("小成功");
            // Dip, lift and carry take 1.5 s; the pour into the small bowl is the fourth leg.
            play.Host.RunSeconds(1.5f);
            if (i == 2) thirdPour = play.Now;
            // The pour leg ends within this time, about 2.05 s after the drop, so both scales have
            // settled when they are read.
            play.Host.RunSeconds(0.55f);
            Assert.Equal(bigAfter[i], bigMilk.LocalScale.X, 3);
            Assert.Equal(new Vector3(smallAfter[i]), smallMilk.LocalScale);
        }
        Assert.Equal(3, play.Manager.walianruNum);
        var spoon = play.Manager.xiaoshaozi!.Get<DragItem>();
        play.WaitFor(() => spoon.isFinish && !spoon.isBackHomeAniming, "the spoon at home");
        // With no targets left the spoon has nowhere to be dropped, and being inactive it cannot
        // be picked up for a fourth spoonful.
        Assert.Empty(spoon.GetItemActionTrigger()!.targetTrans);
        Assert.False(spoon.isActive);
        play.WaitFor(() => !double.IsNaN(finished), "the spoonfuls' end");
        // The start of the third pour is worked out from the drop plus 1.5 s and not observed, so
        // three frames are allowed on each side.
        Assert.InRange(finished - thirdPour, 2.0 - 3 * Frame, 2.0 + 3 * Frame);
        Assert.Equal(chimes + 1, play.Audio.CountPlays("小成功"));
        play.WaitFor(() => play.Ready("niunai"), "the milk");
        Assert.False(play.Manager.lianru!.Get<ViewItemDisplay>().isShowing);
        Assert.False(play.Manager.xiaoshaozi!.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_pot_pours_into_the_bag_and_the_mask_starts_3_s_after_the_drop()
    {
        using var play = new Lv7Player();
        play.PlayChocolate().PlayStove();
        var m = play.Manager;
        Assert.True(m.biaohuadaikong!.Get<ViewItemDisplay>().isShowing);
        play.DragToArrow("guo");
        double hit = play.LastHit;
        // A time of NaN would mean that no hit was recorded, and the 3 s check below would have
        // nothing to count from.
        Assert.False(double.IsNaN(hit));
        var pour = play.Find("daojiang").Get<GuoAnim>();
        var copy = pour.guodao!;
        var stream = pour.qiaokelijiangEffect!;
        play.WaitFor(() => play.Audio.CountPlays("倒巧克力酱") == 1, "the chocolate pouring");
        Assert.True(stream.ActiveSelf);
        // Any alpha above 0 marks the start of the mask. By then the full bag has replaced the
        // empty one and the stream is off, so the pour is over before the picture is covered.
        play.WaitFor(() => m.mask!.Get<CanvasGroup>().Alpha > 0f, "the mask");
        Assert.InRange(play.Now - hit, 3.0 - 2 * Frame, 3.0 + 2 * Frame);
        Assert.False(m.biaohuadaikong!.Get<ViewItemDisplay>().isShowing);
        Assert.True(m.biaohuadaiman!.Get<ViewItemDisplay>().isShowing);
        Assert.False(stream.ActiveSelf);
        Assert.Equal(0f, copy.FindChild("jiang")!.LocalScale.X, 3);
        // The pot leaves after the mask has started: it moves up to Y = 10 and is then switched
        // off.
        play.WaitFor(() => !copy.ActiveSelf, "the pot gone");
        Assert.Equal(10f, copy.Position.Y, 3);
        play.WaitFor(() => play.Shows("muju") && play.MaskClear, "the mould table");
        Assert.False(m.zhuguo!.ActiveSelf);
    }

    [Fact]
    public void The_first_bag_pipes_one_swirl_per_chocolate_goes_home_three_times_and_leaves_after_the_fourth()
    {
        using var play = new Lv7Player();
        play.PlayChocolate().PlayStove().PlayPour();
        var bag = play.Manager.biaohuadai1!;
        // Copied before any piping, so the list of spots stays whole even if the trigger's own
        // list changes as spots are used.
        var spots = new List<Node>(bag.Get<ItemActionTrigger>().targetTrans);
        var anims = new Biaohuadai1Anim[spots.Count];
        for (int i = 0; i < spots.Count; i++) anims[i] = spots[i].Get<Biaohuadai1Anim>();
        int homes = 0;
        var tool = bag.Get<DragItem>();
        for (int n = 1; n <= Lv7Scene.SpotCount; n++)
        {
            play.DragToArrow("biaohuadai1");
            Assert.False(double.IsNaN(play.LastHit));
            Assert.True(bag.FindChild("effect")!.ActiveSelf);
            // Outlasts one swirl, so the effect is off and the scales are final when the spots are
            // counted.
            play.Host.RunSeconds(2.05f);
            Assert.False(bag.FindChild("effect")!.ActiveSelf);
            // Only the spots piped so far show their swirl, in full.
            int piped = 0;
            foreach (var a in anims)
            {
                // Each spot has its own script, and its arrays are read at the number in the
                // spot's name. The order of the list therefore need not match the numbering.
                int i = Biaohuadai1Anim.SpotIndex(a.Node.Name);
                if (a.yz[i].LocalScale == Vector3.One && a.jiang[i].LocalScale == Vector3.One) piped++;
                else Assert.Equal(Vector3.Zero, a.jiang[i].LocalScale);
            }
            Assert.Equal(n, piped);
            // Counts the bag as going home if it is on its way or already there. After the fourth
            // swirl neither holds, which gives 4 - 1 = 3.
            if (tool.isBackHomeAniming || tool.Node.LocalPosition == tool.defPos) homes++;
        }
        Assert.Equal(Lv7Scene.SpotCount - 1, homes);
        play.WaitFor(() => !bag.ActiveSelf, "the bag gone");
        Assert.Equal(10f, bag.Position.X, 3);
        play.WaitFor(() => play.Ready("biaohuadai2"), "the second bag");
    }

    /// <summary>
    /// The name must be exactly one digit from 0 to 3. "01" has the value 1 but is still refused,
    /// and -1 stands for no number.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("3", 3)]
    [InlineData("4", -1)]
    [InlineData("01", -1)]
    [InlineData("yz", -1)]
    [InlineData("", -1)]
    public void A_spot_is_numbered_by_its_name_0_to_3_and_any_other_name_pipes_no_swirl(string name, int expected) =>
        Assert.Equal(expected, Biaohuadai1Anim.SpotIndex(name));

    [Fact]
    public void The_second_bag_traces_its_path_the_finish_cheers_1_s_later_and_the_next_button_follows_2_s_after_that()
    {
        using var play = new Lv7Player();
        play.PlayChocolate().PlayStove().PlayPour();
        for (int i = 0; i < Lv7Scene.SpotCount; i++) play.DragToArrow("biaohuadai1");
        var bag = play.Manager.biaohuadai2!;
        var path = play.Find("xian").FindChild("path")!;
        // The stir cheered already.
        int cheers = play.Audio.CountPlays("欢呼");
        play.DragToArrow("biaohuadai2");
        double hit = play.LastHit;
        Assert.True(play.Find("qiaokeli_xian").Get<ViewItemDisplay>().isShowing);
        play.WaitFor(() => !bag.FindChild("effect")!.ActiveSelf, "the line traced");
        // The path's last child is its end point, and the bag must stop on exactly that position.
        Assert.Equal(path.GetChild(path.ChildCount - 1).Position, bag.Position);
        Assert.InRange(play.Now - hit, 1.0 - Frame, 1.0 + 2 * Frame);

        play.WaitFor(() => play.Audio.CountPlays("欢呼") == cheers + 1, "the cheer");
        // Counted from the drop: the line takes 1 s and the cheer follows 1 s later, which puts
        // the Next button at about 4 s.
        Assert.InRange(play.Now - hit, 2.0 - Frame, 2.0 + 2 * Frame);
        Assert.True(play.Manager.guang!.Get<ViewItemDisplay>().isShowing);
        Assert.False(bag.ActiveSelf);
        double cheer = play.Now;
        play.WaitFor(() => play.Manager.nextBtn!.Get<ViewItemDisplay>().isShowing, "the Next button");
        Assert.InRange(play.Now - cheer, 2.0 - Frame, 2.0 + 2 * Frame);
    }
}

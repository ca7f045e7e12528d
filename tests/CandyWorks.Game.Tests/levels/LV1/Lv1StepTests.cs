/*
 * Checks level 1 step by step: the stove, butter, pours, stirs, scoop and pat, fridge and knife.
 * Each test starts a fresh Lv1Play, uses its chained helpers to reach the step in question, then
 * works the pointer more finely and reads node state, hints, sounds and effects. Delays are
 * checked either by sampling just before and just after the due time, or by measuring with
 * SecondsUntil and allowing a few frames. Sounds and effects add up over the whole run, so a test
 * that starts late in the level compares with an earlier count or allows for the plays before it.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Level 1's steps as the player meets them in "LV1": each reached with the pointer alone, then watched.</summary>
public class Lv1StepTests
{
    /// <summary>
    /// Length of one frame at 60 a second. It serves as the tolerance for measured delays, which
    /// can only be seen at frame steps, and as the progress one counted stirring frame adds.
    /// </summary>
    const float Frame = 1f / 60f;

    static bool Showing(Lv1Play play, string path) => play.Node(path).Get<ViewItemDisplay>().isShowing;

    [Fact]
    public void The_stove_switch_is_offered_twice_each_time_with_its_hint_and_acts_once_per_offer()
    {
        using var play = new Lv1Play();
        // Samples at 0.9 s and 1.05 s place the first offer at about one second after the start.
        play.Host.RunSeconds(0.9f);
        Assert.False(play.Offered("luzao/kaiguan"));
        play.Host.RunSeconds(0.15f);
        Assert.True(play.HintAt("luzao/kaiguan"));

        play.StoveOn();
        Assert.True(play.Node("luzao/kaiguan/kaiguan_1/kai").ActiveSelf);
        Assert.True(play.Node("guo/reqiEffect").ActiveSelf);
        Assert.True(Showing(play, "luzao/huo"));
        Assert.False(play.HintAt("luzao/kaiguan"));
        Assert.Equal((1, 1), (play.Audio.CountPlays("机器开"), play.Audio.CountPlays("火")));
        // The offer was used up by the first tap, so this one must neither switch the stove off
        // nor sound again.
        play.Host.Tap(play.At("luzao/kaiguan"));
        Assert.Equal(1, play.Audio.CountPlays("机器开"));

        // The butter shows half a second after the tap and can be picked up half a second later.
        play.Host.RunSeconds(0.4f);
        Assert.False(Showing(play, "huangyou"));
        play.Host.RunSeconds(0.15f);
        Assert.True(Showing(play, "huangyou"));
        // Being shown and being ready are separate states: at this point the butter is visible but
        // cannot be picked up yet.
        Assert.False(play.Tool("huangyou").isActive);
        play.Host.RunSeconds(0.5f);
        Assert.True(play.Tool("huangyou").isActive);

        play.Butter().Marshmallows().Stir("mushao").Nuts().Stir("mushao2");
        play.WaitFor(() => play.Offered("luzao/kaiguan"), "the stove offered again");
        Assert.True(play.HintAt("luzao/kaiguan"));
        play.StoveOff();
        Assert.False(play.Node("luzao/kaiguan/kaiguan_1/kai").ActiveSelf);
        Assert.False(play.Node("guo/reqiEffect").ActiveSelf);
        Assert.False(Showing(play, "luzao/huo"));
        Assert.False(play.Host.Runtime.Sounds.IsPlaying("火"));
        Assert.Equal(2, play.Audio.CountPlays("机器开"));
        Assert.True(Showing(play, "muban"));
        Assert.True(Showing(play, "mushao3"));
        Assert.False(play.Tool("mushao3").isActive);
        // The spatula for the scoop shows as soon as the stove is off, yet becomes usable only
        // within the next 0.55 s.
        play.Host.RunSeconds(0.55f);
        Assert.True(play.Tool("mushao3").isActive);
        // The second offer is spent as well, so the count stays at one sound for on and one for
        // off.
        play.Host.Tap(play.At("luzao/kaiguan"));
        Assert.Equal(2, play.Audio.CountPlays("机器开"));
    }

    [Fact]
    public void The_butter_slices_fly_one_at_a_time_in_turn_and_the_knife_leaves_0_75_s_after_the_last_lands()
    {
        using var play = new Lv1Play();
        int done = 0;
        // Counts the knife's closing event, so the test can time it and also prove that it does
        // not fire twice.
        play.Node("huangyoudao").Get<HuangyouDaoAnim>().QuarnEvent.AddListener(() => done++);
        play.StoveOn().DropOn("huangyou", "guo");
        play.WaitFor(() => play.Node("huangyoudao").ActiveInHierarchy, "the slicing knife");
        Assert.False(play.Node("huangyou").ActiveSelf);
        Assert.True(play.HintAt("huangyoudao/huangyou0"));

        // Not its turn: the second slice ignores a press.
        var second = play.Node("huangyoudao/huangyou1");
        var secondAt = second.Position;
        play.Host.Tap(play.At("huangyoudao/huangyou1"));
        // Longer than the half-second flight, so a slice that had wrongly taken off would have
        // moved by now.
        play.Host.RunSeconds(0.6f);
        Assert.Equal(secondAt, second.Position);
        Assert.Equal(0, play.Audio.CountPlays("click_btn"));

        for (int i = 0; i < 3; i++)
        {
            string slice = "huangyoudao/huangyou" + i;
            var piece = play.Node("guo/wanli_huangyou/pian" + i);
            Assert.True(play.Node(slice).Get<HuangyouDaoAnim2>().canUse);
            play.Host.Tap(play.At(slice));
            // The second tap lands while the slice is already flying. It must not restart the
            // flight or add a click, so the count after slice i is i + 1.
            play.Host.Tap(play.At(slice));
            Assert.Equal(i + 1, play.Audio.CountPlays("click_btn"));
            Assert.False(play.Node(slice + "/yz").ActiveSelf);
            float flight = play.SecondsUntil(() => !play.Node(slice).ActiveSelf, "slice " + i + " in the pot");
            // Timed from the second press, three frames after the first.
            Assert.InRange(flight, 0.5f - 4 * Frame, 0.5f - 2 * Frame);
            // Effect, squeeze sound and the piece in the pot all belong to the landing, which is
            // why they are read only after the flight has ended.
            Assert.Equal(i + 1, play.Effects("jiaoban"));
            Assert.Equal(i + 1, play.Audio.CountPlays("裱花袋"));
            Assert.True(piece.Get<ViewItemDisplay>().isShowing);
            Assert.Equal(piece.Position.X, play.Node(slice).Position.X, 3);
            if (i < 2) Assert.True(play.HintAt("huangyoudao/huangyou" + (i + 1)));
        }
        // The last slice has just landed and the event is still to come, so the wait measured next
        // starts at the landing.
        Assert.Equal(0, done);
        float leave = play.SecondsUntil(() => done > 0, "the knife gone");
        // Accepts about 0.733 to 0.783 s.
        Assert.InRange(leave, 0.75f - Frame, 0.75f + 2 * Frame);
        Assert.False(play.Node("huangyoudao").ActiveSelf);
        Assert.Equal(10f, play.Node("huangyoudao").Position.X, 3);
        Assert.Equal(1, play.Audio.CountPlays("飞入"));
        // Leaves time for a stray second event to show up before the count is read again.
        play.Host.RunSeconds(1.5f);
        Assert.Equal(1, done);
        Assert.True(play.Tool("mianhuatang").isActive);
    }

    [Fact]
    public void A_stir_counts_only_frames_in_which_the_held_spatula_moved_0_1_and_letting_go_keeps_the_progress()
    {
        using var play = new Lv1Play();
        play.UpToTheStir();
        var slider = play.Node("Slider").Get<Slider>();
        play.WaitFor(() => play.Armed("mushao"), "the spatula");
        // The slider counts seconds of stirring: 2 is full, and a counted frame adds its own
        // length.
        Assert.Equal((0f, 2f), (slider.Value, slider.MaxValue));
        Assert.True(play.Shown("Slider"));

        // Picked up and held still: nothing after the grab.
        var at = play.At("mushao");
        play.Host.MouseDown(at).Step(2);
        Assert.True(play.Node("guo/jiaobantishi").ActiveSelf);
        // The grab itself may already have added some progress, so later checks compare with this
        // value and not with zero.
        float grabbed = slider.Value;
        play.Host.Step(30);
        Assert.Equal(grabbed, slider.Value);

        // Slow strokes of 0.06 a frame count every second frame.
        for (int i = 1; i <= 20; i++) play.Host.MouseMove(at + new Vector2(6f * i, 0));
        // Movement adds up from the last counted position: 0.06 is too little, 0.12 passes 0.1 and
        // counts. Twenty moves therefore give ten counted frames, 10/60 or about 0.167 s.
        Assert.Equal(grabbed + 10 * Frame, slider.Value, 3);
        Assert.True(play.Node("guo/jiaobanEffect").ActiveSelf);
        Assert.True(play.Audio.CountPlays("搅拌") >= 1);

        // Let go: the value stays, the hint points at the spatula, and picking it up again goes on from there.
        float kept = slider.Value;
        play.Release();
        play.WaitFor(() => play.Armed("mushao"), "the spatula home");
        // Half a second with the spatula lying idle shows that the progress neither drains nor
        // grows.
        play.Host.Step(30);
        Assert.Equal(kept, slider.Value);
        Assert.True(play.HintAt("mushao"));
        Assert.False(play.Node("guo/jiaobantishi").ActiveSelf);
        Assert.False(play.Node("guo/jiaobanEffect").ActiveSelf);
        play.StirFor("mushao", 10);
        Assert.True(slider.Value > kept);
        Assert.False(play.HintAt("mushao"));
        play.Release();
    }

    /// <summary>
    /// With a full slider of 2, the quarter marks lie at 0.5, 1 and 1.5. The four lengths fall one
    /// in each quarter, so the first case changes nothing and the last passes three marks in a
    /// single frame.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "wanli_huangyou", "wanli_mianhuatang")]
    [InlineData(0.6f, "huangyou_jiaoban0", "mianhuatang_jiaoban0")]
    [InlineData(1.1f, "huangyou_jiaoban1", "mianhuatang_jiaoban1")]
    [InlineData(1.6f, "huangyou_jiaoban2", "mianhuatang_jiaoban2")]
    public void The_pot_melts_past_a_quarter_a_half_and_three_quarters_of_the_first_stir_even_in_one_long_frame(float seconds, string butter, string marshmallow)
    {
        using var play = new Lv1Play();
        play.UpToTheStir();
        play.WaitFor(() => play.Armed("mushao"), "the spatula");
        string[] looks = ["wanli_huangyou", "huangyou_jiaoban0", "huangyou_jiaoban1", "huangyou_jiaoban2", "wanli_mianhuatang",
            "mianhuatang_jiaoban0", "mianhuatang_jiaoban1", "mianhuatang_jiaoban2", "tangjiang"];

        // One counted frame of that length after the grab.
        play.Host.MouseDown(play.At("mushao"));
        // Clears whatever the grab added, so the slider ends at exactly the length of the one long
        // frame.
        play.Node("Slider").Get<Slider>().Value = 0f;
        // The clock caps a frame's length at this value. It must stay above the longest case, 1.6
        // s, or the slider would receive less than the test asks for.
        play.Host.Runtime.Clock.MaxDelta = 2f;
        play.Host.FrameDelta = seconds;
        play.Host.MouseMove(play.At("guo"));
        // Back to normal frames before the looks are given a second to change. The pointer rests
        // meanwhile, so no more progress is added.
        play.Host.FrameDelta = Frame;
        play.Host.RunSeconds(1f);

        // Goes through all nine looks, so a stage that was jumped over and left showing fails the
        // test too. The syrup, tangjiang, must still be hidden in all four cases.
        foreach (var look in looks)
            Assert.True(Showing(play, "guo/" + look) == (look == butter || look == marshmallow), look);
    }

    /// <summary>
    /// The second value is the wait between the full slider and the success: half a second for the
    /// first stir, none for the second.
    /// </summary>
    [Theory]
    [InlineData("mushao", 0.5f)]
    [InlineData("mushao2", 0f)]
    public void A_full_slider_hides_the_spatula_and_the_slider_and_success_and_the_next_step_follow_as_each_stir_says(string spatula, float successDelay)
    {
        using var play = new Lv1Play();
        play.UpToTheStir();
        if (spatula == "mushao2") play.Stir("mushao").Nuts();
        var slider = play.Node("Slider").Get<Slider>();
        // In the second case the first stir has already cheered, so the success is recognised by a
        // rise over these counts.
        int cheers = play.Audio.CountPlays("欢呼");
        int effects = play.Effects("Success");
        play.Stir(spatula);
        // Exact equality is meant: progress stops at the maximum even if the last frame would
        // carry it past.
        Assert.Equal(slider.MaxValue, slider.Value);
        Assert.False(Showing(play, spatula));
        Assert.False(Showing(play, "Slider"));
        Assert.False(play.Node("guo/jiaobantishi").ActiveSelf);
        // The first stir ends with the syrup in the pot. The second hides the syrup and the nuts
        // and shows the lump that is scooped later.
        if (spatula == "mushao") Assert.True(Showing(play, "guo/tangjiang"));
        else
        {
            Assert.False(Showing(play, "guo/tangjiang"));
            Assert.False(Showing(play, "guo/wanli_jianguo"));
            Assert.True(Showing(play, "guo/kuaizhuang"));
        }

        float success = play.SecondsUntil(() => play.Audio.CountPlays("欢呼") > cheers, "the success", 3f);
        Assert.InRange(success, successDelay - Frame, successDelay + 2 * Frame);
        Assert.Equal(effects + 1, play.Effects("Success"));
        // Timed from the success, not from the full slider. The next step thus comes about 2 s
        // after the first stir is full, and 1.5 s after the second.
        float next = play.SecondsUntil(spatula == "mushao" ? () => Showing(play, "jianguo") : () => play.Offered("luzao/kaiguan"), "the next step", 3f);
        Assert.InRange(next, 1.5f - Frame, 1.5f + 2 * Frame);
    }

    [Theory]
    [InlineData("mianhuatang", "guo/mianhuatangAnim", "guo/mianhuatangdao", "guo/wanli_mianhuatang", "neirong")]
    [InlineData("jianguo", "guo/jianguoAnim", "guo/jianguodao", "guo/wanli_jianguo", "jianguo_li")]
    public void A_pour_tips_the_container_glides_its_contents_into_the_pot_and_reports_as_the_container_leaves(string tool, string target, string point, string inPot, string contents)
    {
        using var play = new Lv1Play();
        play.StoveOn().Butter();
        if (tool == "jianguo") play.Marshmallows().Stir("mushao");
        play.WaitFor(() => play.Armed(tool), tool);
        int chimes = play.Audio.CountPlays("小成功");
        var from = play.At(tool);
        // A tool hits with its check point, not with the spot under the pointer. If that point
        // lies 40 pixels right of the grab, the pointer has to stop 40 pixels left of the target.
        var offset = play.Host.ScreenPointOf(play.Tool(tool).GetItemActionTrigger()!.checkPoint!) - from;
        play.Host.Runtime.Input.MouseMove(from);
        play.Host.MouseDown(from);
        var aim = play.At(target) - offset;
        // Moves in up to twenty small steps and stops at the hit, so the time noted below is that
        // of the hit frame. The button stays down until the end, so the pour has to run while the
        // tool is still held.
        for (int i = 1; i <= 20 && !play.Tool(tool).isInAction; i++) play.Host.MouseMove(Vector2.Lerp(from, aim, i / 20f));
        Assert.True(play.Tool(tool).isInAction);
        float hit = GameTime.Now;
        var container = play.Node(tool);
        // The hit puts the container on its pouring point at once, without a glide.
        Assert.Equal(play.Node(point).Position, container.Position);

        play.Host.RunSeconds(0.55f);
        Assert.Equal(45f, container.LocalEulerAngles.Z, 1);
        int squeezes = play.Audio.CountPlays("裱花袋");
        play.Host.RunSeconds(0.5f);
        // The squeeze sounds between about 0.55 and 1.05 s after the hit; the success chime has to
        // wait until the container leaves.
        Assert.Equal(squeezes + 1, play.Audio.CountPlays("裱花袋"));
        Assert.True(Showing(play, inPot));
        Assert.Equal(0f, CanvasGroup.AlphaAt(play.Node(tool + "/" + contents)), 2);
        Assert.Equal(chimes, play.Audio.CountPlays("小成功"));

        play.WaitFor(() => !container.ActiveSelf, "the container away");
        // Accepts about 1.733 to 1.8 s from the hit to the container switching off.
        Assert.InRange(GameTime.Now - hit, 1.75f - Frame, 1.75f + 3 * Frame);
        Assert.Equal(10f, container.Position.X, 3);
        Assert.Equal(chimes + 1, play.Audio.CountPlays("小成功"));
        play.Release();
    }

    [Fact]
    public void The_scoop_lands_the_lump_on_the_board_and_the_same_spatula_is_ready_at_once_to_pat_it_flat()
    {
        using var play = new Lv1Play();
        play.UpToTheStir().Stir("mushao").Nuts().Stir("mushao2").StoveOff();
        var spatula = play.Tool("mushao3");
        var kuai1 = play.Node("muban/kuai1");
        play.DropOn("mushao3", "guo/kuaizhuang");
        play.Host.RunSeconds(1f);
        Assert.False(Showing(play, "guo/kuaizhuang"));
        Assert.True(Showing(play, "mushao3/shaozi/kuaizhuang"));
        play.WaitFor(() => Showing(play, "muban/kuai0"), "the lump on the board");
        Assert.False(Showing(play, "mushao3/shaozi/kuaizhuang"));
        // Five earlier plays come from three butter slices, the marshmallows and the nuts. The two
        // left over are the scoop going in and out.
        Assert.Equal(2, play.Audio.CountPlays("裱花袋") - 5);

        // The same spatula serves two steps, so its target list is replaced: once the slab is the
        // single entry, a drop counts as the pat.
        play.WaitFor(() => spatula.targetTrans.Count == 1 && spatula.targetTrans[0] == kuai1, "the slab as the spatula's only target", 3f);
        Assert.True(spatula.isActive);
        Assert.False(spatula.isInAction);
        Assert.True(play.Effects("SmallSuccess") >= 1);

        play.DropOn("mushao3", "muban");
        play.Host.RunSeconds(0.85f);
        Assert.Equal(2, play.Audio.CountPlays("拍打"));
        // The lump and the flat slab trade places by fading, so by now one is fully clear and the
        // other fully solid.
        Assert.Equal(0f, CanvasGroup.AlphaAt(play.Node("muban/kuai0")), 2);
        Assert.Equal(1f, CanvasGroup.AlphaAt(kuai1), 2);
        play.WaitFor(() => !spatula.Node.ActiveSelf, "the spatula away");
        Assert.Equal(10f, spatula.Node.Position.Y, 3);
        play.WaitFor(() => CanvasGroup.AlphaAt(play.Host.Find("MaskCanvas/mask")) > 0f, "the mask", 2f);
    }

    [Fact]
    public void Level_1s_fridge_counts_down_to_minus_9_keeps_its_lamp_lit_and_gives_the_slab_out_2_5_s_after_the_frost_tap()
    {
        using var play = new Lv1Play();
        play.UpToTheFridge();
        play.WaitFor(() => play.Offered("bingxiang/guan"), "the fridge door");
        Assert.True(play.HintAt("bingxiang"));
        play.Tap("bingxiang/guan").DropOn("bingxiang/tangkuai1", "bingxiang/kai/bingxiang_niuzhatang");
        var chilled = play.Node("bingxiang/kai/bingxiang_niuzhatang");
        play.WaitFor(() => play.Offered("bingxiang/kai/xia"), "the shut control");
        Assert.True(play.HintAt("bingxiang"));
        // With raycasts off, the slab lets the pointer through to what lies behind it.
        Assert.False(chilled.Get<CanvasGroup>().BlocksRaycasts);
        play.Tap("bingxiang/kai/xia");
        play.WaitFor(() => play.Offered("bingxiang/anniu"), "the switch");

        var text = play.Node("bingxiang/xianshiping/dushuText").Get<Text>();
        play.Host.Tap(play.At("bingxiang/anniu"));
        // The tap went in a frame before this one: the read-out now is the one set at the tap.
        var readings = new List<string> { text.Content };
        play.Host.RunSeconds(0.05f);
        for (int i = 0; i < 15; i++)
        {
            // Read before the wait, so the first pass samples 0.05 s after the tap. The offset
            // keeps samples away from the changes, which come about every 0.2 s: 0.15 s still
            // reads -1 and 0.25 s reads -2. Between 0.95 and 1.05 s the display jumps from -5
            // straight to -9.
            readings.Add(text.Content);
            play.Host.RunSeconds(0.1f);
        }
        // At the tap, then 0.05, 0.15, ... 1.45 s after it.
        Assert.Equal(["-1", "-1", "-1", "-2", "-2", "-3", "-3", "-4", "-4", "-5", "-5", "-9", "-9", "-9", "-9", "-9"], readings);
        Assert.True(play.Host.Runtime.Sounds.IsPlaying("冷冻"));
        play.WaitFor(() => play.Offered("bingxiang/guan/binghua"), "the frost", 1f);
        Assert.False(play.Host.Runtime.Sounds.IsPlaying("冷冻"));
        Assert.Equal(0f, play.Node("bingxiang/wenduji/zhishizhen").LocalEulerAngles.Z, 1);

        play.Tap("bingxiang/guan/binghua");
        Assert.True(play.Node("bingxiang/anniu/kai").ActiveSelf);
        Assert.True(play.Node("bingxiang/lengqiEffect").ActiveSelf);
        // The slab is still locked at 2.4 s and free at 2.55 s, which brackets the 2.5 s.
        play.Host.RunSeconds(2.4f);
        Assert.False(play.Tool("bingxiang/kai/bingxiang_niuzhatang").isActive);
        play.Host.RunSeconds(0.15f);
        Assert.True(play.Tool("bingxiang/kai/bingxiang_niuzhatang").isActive);
        Assert.False(play.Node("bingxiang/lengqiEffect").ActiveSelf);

        play.DropOn("bingxiang/kai/bingxiang_niuzhatang", "bingxiang/muban");
        Assert.True(play.Node("bingxiang/wai").ActiveSelf);
        // The lamp stays lit even after the slab has left the fridge.
        Assert.True(play.Node("bingxiang/anniu/kai").ActiveSelf);
        Assert.Equal(2, play.Audio.CountPlays("放置"));
        play.WaitFor(() => play.Armed("dao0"), "the knife", 4f);
        // The knife is ready to use here without a hint pointing at it.
        Assert.False(play.HintAt("dao0"));
    }

    [Fact]
    public void Four_cuts_run_in_order_and_after_the_fourth_the_knife_stays_away_and_next_comes_2_s_later_under_the_light()
    {
        using var play = new Lv1Play();
        play.UpToTheKnife();
        var manager = play.Manager;
        for (int cut = 1; cut <= 4; cut++)
        {
            var picture = play.Node("niuzhatang/dao" + cut);
            play.DropOn("dao0", "niuzhatang/tang0");
            // The count goes up at the drop, while the cut's picture is still moving.
            Assert.Equal(cut, manager.daoqieNum);
            Assert.False(play.Node("dao0").ActiveSelf);
            Assert.True(picture.ActiveSelf);
            Assert.Equal(cut, play.Audio.CountPlays("刀切"));
            // Just one of the five looks may show: after cut 2 that is tang2, with tang0, 1, 3 and
            // 4 hidden.
            for (int look = 0; look <= 4; look++)
                Assert.True(Showing(play, "niuzhatang/tang" + look) == (look == cut), $"cut {cut}, look {look}");
            play.WaitFor(() => !picture.ActiveSelf, "cut " + cut, 1f);
            // The moving picture must finish on its path's end point before it is hidden.
            Assert.True(Vector3.Distance(play.Node("niuzhatang/path" + cut + "_1").Position, picture.Position) < 1e-4f);
            // The knife comes back after cuts 1 to 3 only.
            if (cut < 4) Assert.True(play.Node("dao0").ActiveSelf);
        }

        Assert.False(play.Node("dao0").ActiveSelf);
        Assert.Equal(4, manager.daoqieNum);
        Assert.True(Showing(play, "niuzhatang/guang"));
        Assert.Equal(1, play.Effects("BigSuccess"));
        // Timing starts when the fourth picture disappears, which is where the loop left off.
        float sinceLastCut = play.SecondsUntil(() => Showing(play, "nextBtn"), "the Next button", 3f);
        Assert.InRange(sinceLastCut, 2f - Frame, 2f + 2 * Frame);
        Assert.Equal(4, manager.daoqieNum);
    }
}

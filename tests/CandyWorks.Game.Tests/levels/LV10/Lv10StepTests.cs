/*
 * Checks when level 10's steps start, end and follow one another. Each test plays a fresh
 * Lv10Player; where a rule must hold between the pointer's actions, an EveryFrame component on an
 * extra node samples the scene while the play goes on, and its records are asserted afterwards.
 * Times are game times, mostly measured from play.LastHit, the moment a dragged tool was taken.
 * The ranges allow a few frames, because a wait can end only on a frame.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Level 10's own rules and the timings of its own steps, played on the scene by the pointer.</summary>
public class Lv10StepTests
{
    /// <summary>
    /// One frame at 60 per second plus 0.1 ms, so that a time lying exactly on a frame boundary is
    /// not rejected through rounding.
    /// </summary>
    const float Frame = 1f / 60f + 1e-4f;

    /// <summary>
    /// The stock goes from 3 to 11, so the skip batch is 8. The two checks at 0.9 s and 1.05 s
    /// bracket the 1 s delay.
    /// </summary>
    [Fact]
    public void With_auto_end_set_level_10_ends_1_s_after_the_scene_starts_with_the_skip_batch_and_no_flag()
    {
        using var play = new Lv10Player(m => m.autoEnd = true);
        play.Host.Prefs.SetInt("shuijingtang", 3);

        play.Host.RunSeconds(0.9f);
        Assert.Null(MySceneLoader.LastRequested);
        play.Host.RunSeconds(0.15f);
        Assert.Equal(11, play.Host.Prefs.GetInt("shuijingtang"));
        Assert.False(play.Host.Prefs.HasKey("LV10"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Empty(play.Audio.Plays);
        Assert.False(play.Manager.qiongzhifen!.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_chain_starts_after_1_s_and_only_the_scraper_and_the_fridge_controls_are_hinted()
    {
        using var play = new Lv10Player();
        string[] hinted = ["guadao", "bingxiang", "anniu", "binghua"];
        // These names are watched as well, so that an unexpected hint lands in the same set and
        // breaks the equality with the hinted list below.
        string[] never = ["qiongzhifen", "baishatang", "shui", "qiongzhifenItem", "sesu0", "sesu1", "sesu2", "sesu3", "sesu4",
            "sesupan", "bingxiang_sesupan", "chuizi", "fanzhuan"];
        var seen = new HashSet<string>();
        var watch = new Node("hints").AddComponent<EveryFrame>();
        watch.action = () =>
        {
            // The tools of a station wait at one spot: a hint counts for the one shown there.
            foreach (var name in hinted) if (play.HintAt(name) && play.Shows(name)) seen.Add(name);
            foreach (var name in never) if (play.HintAt(name) && play.Shows(name)) seen.Add(name);
        };
        var agar = play.Manager.qiongzhifen!;

        // The looks at 0.95 s and 1.05 s bracket the start at 1 s. At the second one the agar is
        // shown but cannot be dragged yet; it is armed 0.5 s after it appears, which gives the 1.5
        // s checked next.
        play.Host.RunSeconds(0.95f);
        Assert.False(agar.Get<ViewItemDisplay>().isShowing);
        play.Host.RunSeconds(0.1f);
        Assert.True(agar.Get<ViewItemDisplay>().isShowing);
        Assert.False(agar.Get<DragItem>().isActive);
        play.WaitFor(() => play.Ready("qiongzhifen"), "the agar");
        Assert.InRange(play.Now, 1.5 - Frame, 1.5 + 2 * Frame);

        play.PlayToNext();
        // Both sides are sorted because a HashSet promises no order. The comparison fails on a
        // missing hint as well as on an extra one.
        Assert.Equal(hinted.OrderBy(n => n), seen.OrderBy(n => n));
        // The finish: the pieces on the plate, the light; the earlier stations are gone; Next goes with its tap.
        Assert.True(play.Shows("tang_panzi") && play.Shows("guang") && play.Shows("kuai0"));
        Assert.False(play.Shows("cheng") || play.Shows("pen") || play.Shows("tangwancheng") || play.Shows("bingxiang"));
        Assert.False(play.Shows("shuijingtangShow"));
        play.Host.Tap("nextBtn");
        play.Host.RunSeconds(0.6f);
        Assert.False(play.Manager.nextBtn!.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_scale_counts_to_7_while_the_powder_runs_and_the_sugar_is_armed_2_s_after_the_weighing_ends()
    {
        using var play = new Lv10Player();
        var step = play.Find("wan").Get<Lv10QiongzhifenDao>();
        var text = step.text!;
        // Holds one entry for each change of the text, with its time, so index 0 is the "0" seen
        // before the count and index n is the reading "n".
        var readings = new List<(double At, string Text)>();
        var watch = new Node("scale").AddComponent<EveryFrame>();
        watch.action = () =>
        {
            if (readings.Count == 0 || readings[^1].Text != text.Content) readings.Add((play.Now, text.Content));
        };

        play.DragToArrow("qiongzhifen");
        double drop = play.LastHit;
        play.WaitFor(() => play.Ready("baishatang"), "the sugar");
        double armed = play.Now;

        Assert.Equal(["0", "1", "2", "3", "4", "5", "6", "7"], readings.Select(r => r.Text));
        // The count starts when the packet has tipped (0.5 s) and shows "7" about 1.716 s later (each wait ends on a frame).
        double start = drop + Lv10QiongzhifenDao.TipSeconds;
        Assert.InRange(readings[1].At - start, -Frame, 2 * Frame);
        // Six steps lie between "1" and "7". Each step may end up to a frame late and the delays
        // add up, so the upper bound grows by a frame per step, while the lower bound gives way by
        // a single frame.
        Assert.InRange(readings[^1].At - start, 6 * Lv10QiongzhifenDao.CountStep - Frame, 6 * (Lv10QiongzhifenDao.CountStep + Frame) + Frame);
        Assert.Equal("7", text.Content);
        // Tip 0.5, pour 2, right 0.2, 1 s to the weighing's end; then the mask (1.5 s) and the arm wait (0.5 s).
        Assert.InRange(armed - drop, 3.7 + 2.0 - 2 * Frame, 3.7 + 2.0 + 3 * Frame);
        Assert.Equal(1, play.Audio.CountPlays("倒糖"));
        Assert.Equal(0, play.Audio.CountPlaying("倒糖"));
        Assert.False(step.qiongzhifenDao!.ActiveSelf);
        // The packet has been switched off beyond its exit position; the 0.01 absorbs float
        // rounding at the end of the move.
        Assert.True(step.qiongzhifenDao.Position.X >= Lv10QiongzhifenDao.ExitX - 0.01f);
        Assert.Equal(System.Numerics.Vector3.One, step.wanlifen!.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, step.daofen!.LocalScale);
    }

    /// <summary>
    /// The second case starts the count at 3, so two pours reach 5. It also shows that the count
    /// picks the next bottle: the pour of sesu0 raises it to 4, and sesu4 follows while sesu1 to
    /// sesu3 are passed over.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(3, new[] { 0, 4 })]
    public void The_colour_bottles_are_armed_one_after_the_other_in_order_and_the_fifth_pour_counted_on_the_manager_ends_the_step(
        int countedBefore, int[] order)
    {
        using var play = new Lv10Player();
        play.PlayScale().PlayBowl();
        play.Manager.sesuNum = countedBefore;
        // The clip may already have played at earlier stations, so the pours of the colours are
        // counted from this baseline.
        int waterBefore = play.Audio.CountPlays("倒水");
        var bottles = Enumerable.Range(0, Lv10GameManager.Colours).Select(i => play.Find("sesu" + i).Get<DragItem>()).ToArray();
        // The watcher keeps the first fault it meets, and the test asserts on it after the last
        // pour.
        string? fault = null;
        var watch = new Node("bottles").AddComponent<EveryFrame>();
        watch.action = () =>
        {
            // Only the bottle whose turn it is (the first of the order still on the table) may be armed.
            int turn = Array.FindIndex(order, k => bottles[k].Node.ActiveInHierarchy);
            for (int i = 0; i < bottles.Length; i++)
            {
                // With the order 0, 4, once sesu0 has gone the turn is 1 and order[1] is 4, so an
                // armed sesu1 is a fault. When the whole order is poured, FindIndex gives -1 and
                // no bottle may be armed. A bottle in the middle of its pour is exempt through
                // isInAction.
                bool mine = turn >= 0 && i == order[turn];
                if (bottles[i].isActive && !bottles[i].isInAction && !mine) fault ??= $"sesu{i} armed at turn {turn}";
            }
        };

        foreach (int i in order)
        {
            play.DragToArrow("sesu" + i);
            double drop = play.LastHit;
            play.WaitFor(() => !bottles[i].Node.ActiveInHierarchy, "sesu" + i + " gone");
            // Tip 0.5, pour 1, right 0.2, fly up 0.5.
            Assert.InRange(play.Now - drop, 2.2 - Frame, 2.2 + 3 * Frame);
        }

        Assert.Null(fault);
        Assert.Equal(Lv10GameManager.Colours, play.Manager.sesuNum);
        Assert.True(play.Find("sesu").Get<ViewItemDisplay>().isShowing);
        Assert.Equal(order.Length, play.Audio.CountPlays("倒水") - waterBefore);
        Assert.Equal(0, play.Audio.CountPlaying("倒水"));
        // The bottles never poured stay where they are, unarmed, and the fridge follows.
        play.WaitFor(() => play.Shows("bingxiang") && play.MaskClear, "the fridge");
        Assert.All(bottles, b => Assert.False(b.isActive && !b.isInAction));
    }

    [Fact]
    public void The_hammer_strikes_twice_with_the_knock_restarted_and_the_pieces_fall_0_2_s_apart_from_1_3_s_after_the_drop()
    {
        using var play = new Lv10Player();
        play.PlayScale().PlayBowl().PlayColours().PlayFridge10();
        play.TraceArrow("fanzhuanjiantou");
        var pieces = play.Manager.tanguo!;
        var shownAt = new double[Lv10ChuiziAnim.Pieces];
        // NaN marks a moment not seen yet; the watcher fills each one once and leaves it alone
        // afterwards, so the first sighting is what counts.
        Array.Fill(shownAt, double.NaN);
        double candyGone = double.NaN, ended = double.NaN;
        var candy = play.Find("fanzhuan").Get<ViewItemDisplay>();
        var holder = pieces.Parent!;
        // The end of the step is detected by the holder leaving this position, so it has to be
        // read before the hammer is used.
        var start = holder.LocalPosition;
        var watch = new Node("pieces").AddComponent<EveryFrame>();
        watch.action = () =>
        {
            for (int i = 0; i < shownAt.Length; i++)
                if (double.IsNaN(shownAt[i]) && pieces.Children[i].ActiveSelf) shownAt[i] = play.Now;
            // This runs after the pieces have been looked at in the same frame, so the candy may
            // vanish in the very frame that shows the last piece. That is why the range below
            // starts at 0.
            if (double.IsNaN(candyGone) && double.IsNaN(shownAt[^1]) is false && !candy.isShowing) candyGone = play.Now;
            if (double.IsNaN(ended) && holder.LocalPosition != start) ended = play.Now;
        };

        play.DragToArrow("chuizi");
        double drop = play.LastHit;
        play.WaitFor(() => play.Shows("nextBtn"), "the Next button");

        var knocks = play.Audio.Plays.Where(p => p.Clip == "锤子").ToList();
        Assert.Equal(2, knocks.Count);
        // The knock starts again for the second blow, 0.4 s after the first.
        Assert.InRange(knocks[1].RealTime - knocks[0].RealTime, 0.4 - Frame, 0.4 + 3 * Frame);
        // Piece 0 is due 1.3 s after the drop and piece 3 at 1.3 + 0.6 = 1.9 s. The tolerance does
        // not grow with the index, so a drift of a frame per piece would show up with enough
        // pieces.
        for (int i = 0; i < shownAt.Length; i++)
            Assert.InRange(shownAt[i] - drop, 1.3 + 0.2 * i - Frame, 1.3 + 0.2 * i + 3 * Frame);
        Assert.InRange(candyGone - shownAt[^1], 0, 2 * Frame);
        // 0.5 s to the small success, 1 s to the end: then the pieces slide onto the plate.
        Assert.InRange(ended - shownAt[^1], 1.5 - Frame, 1.5 + 3 * Frame);
        // The slide ends with the holder at its parent's origin, whatever position it started
        // from.
        Assert.Equal(System.Numerics.Vector3.Zero, holder.LocalPosition);
        Assert.False(play.Find("chuizi").GetComponent<DragItem>()!.isActive && !play.Find("chuizi").Get<DragItem>().isInAction);
    }
}

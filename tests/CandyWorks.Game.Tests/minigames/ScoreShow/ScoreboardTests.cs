/*
 * Tests two ways of showing a score: rolling digit strips, and a pair of bars that climb and are
 * ranked. The strip tests put a units and a tens strip on a bare scene, ask for a number and read
 * the strips' position and counters as time runs. The bar tests load the real score scene and
 * either let its show run or stop it and play the bars with scores of their own. Both displays
 * spend a tenth of a second on each point, and the waiting times are worked out from that.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class ScoreboardTests
{
    // A units strip and a tens strip on a board of their own.
    static (HeadlessHost host, Scoreboard board) Board()
    {
        var host = GameHost.Start();
        Scoreboard? board = null;
        host.LoadScene("strips", () =>
        {
            var ui = Ui.Canvas();
            var units = ScoreShowScene.Strip(ui, "units", 30);
            var tens = ScoreShowScene.Strip(ui, "tens", -30);
            board = ui.Child("board").With<Scoreboard>(b => { b.scoreboardItem0 = units; b.scoreboardItem1 = tens; }).Get<Scoreboard>();
        }).Step();
        return (host, board!);
    }

    /// <summary>
    /// The strip's content moves up one digit height per digit, so the offset divided by that
    /// height is the digit in view; a value between two whole numbers means it is still rolling.
    /// </summary>
    static float Shown(ScoreboardItem strip) => strip.contentRect!.LocalPosition.Y / strip.numHeight;

    [Fact]
    public void Twenty_three_rolls_the_units_through_the_wrap_to_3_and_the_tens_to_2()
    {
        var (host, board) = Board();
        using var _h = host;
        var units = board.scoreboardItem0!;
        var tens = board.scoreboardItem1!;
        var seen = new List<int>();
        board.ToNum(23);
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            // Looks at the strip every frame but notes a value only when it changes, so the list
            // holds the order of digits and not how long each one stayed. Three seconds of frames
            // cover the 2.3 s roll.
            if (seen.Count == 0 || seen[^1] != units.currentValue) seen.Add(units.currentValue);
            host.Step();
        }
        // 1 to 10 (the repeated 0), then from 0 again, twice over, ending on 3.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 1, 2, 3], seen);
        // currentValue is the digit on the strip and currentTotalValue the steps taken since the
        // start: 23 steps are two full turns of ten and three more.
        Assert.Equal((3, 23), (units.currentValue, units.currentTotalValue));
        Assert.Equal(3f, Shown(units), 0.001f);
        Assert.Equal((2, 2), (tens.currentValue, tens.currentTotalValue));
        Assert.Equal(2f, Shown(tens), 0.001f);
        Assert.False(units.contentRect!.IsTweening());
    }

    [Fact]
    public void The_units_stop_after_twenty_three_steps_of_a_tenth_of_a_second()
    {
        var (host, board) = Board();
        using var _h = host;
        var units = board.scoreboardItem0!;
        board.ToNum(23);
        // 2.25 s falls inside the last of the 23 steps, which ends at 2.3 s; the next 0.1 s goes
        // past it.
        host.RunSeconds(2.25f);
        Assert.True(units.contentRect!.IsTweening());
        host.RunSeconds(0.1f);
        Assert.False(units.contentRect!.IsTweening());
        // A tens digit takes as long as ten units, 10 x 0.1 s, so both strips keep pace.
        Assert.Equal(1f, board.scoreboardItem1!.spentTimeWith1Num, 0.0001f);
    }

    [Fact]
    public void A_number_below_ten_leaves_the_tens_at_rest_and_zero_rolls_nothing()
    {
        var (host, board) = Board();
        using var _h = host;
        board.ToNum(7);
        host.RunSeconds(1f);
        Assert.Equal(7f, Shown(board.scoreboardItem0!), 0.001f);
        Assert.Equal(0f, Shown(board.scoreboardItem1!), 0.001f);
        Assert.False(board.scoreboardItem1!.contentRect!.IsTweening());
        board.scoreboardItem0!.ToTotalNum(0, 0);
        Assert.False(board.scoreboardItem0.contentRect!.IsTweening());
    }

    [Fact]
    public void A_digit_no_child_has_rolls_without_end_as_the_loop_does()
    {
        var (host, board) = Board();
        using var _h = host;
        var units = board.scoreboardItem0!;
        // The strip's values run from 0 to 10, so 12 is never met and the roll has nothing to stop
        // it. Five seconds make about 50 steps; 45 leaves some slack.
        units.ToNum(12);
        host.RunSeconds(5f);
        Assert.True(units.contentRect!.IsTweening());
        Assert.True(units.currentTotalValue >= 45);
        board.scoreboardItem1!.spentTimeWith1Num = 0.1f;
        // LoopRun has no target digit at all; after 3 s, some 30 steps at the shorter time set
        // above, it must still be rolling.
        board.scoreboardItem1.LoopRun();
        host.RunSeconds(3f);
        Assert.True(board.scoreboardItem1.contentRect!.IsTweening());
    }

    [Fact]
    public void A_backward_strip_wraps_from_0_to_the_top_and_rolls_down_to_its_digit()
    {
        var (host, board) = Board();
        using var _h = host;
        var units = board.scoreboardItem0!;
        units.forwardMovement = false;
        units.ToNum(8);
        host.RunSeconds(1f);
        // Going backward the total counts down: from 0 the strip jumps to the repeated 0 at the
        // top, then rolls to 9 (-1) and 8 (-2).
        Assert.Equal((8, -2), (units.currentValue, units.currentTotalValue));
        Assert.Equal(8f, Shown(units), 0.001f);
        units.ToNum(5);
        host.RunSeconds(1f);
        // The second call goes on from where the strip stands, without a reset: 7, 6 and 5 bring
        // the total from -2 to -5.
        Assert.Equal((5, -5), (units.currentValue, units.currentTotalValue));
        Assert.Equal(5f, Shown(units), 0.001f);
    }

    [Fact]
    public void The_score_bars_climb_rank_the_higher_first_and_end_after_their_points()
    {
        using var host = GameHost.Start();
        host.Load(ScoreShowScene.SceneName);
        var group = host.Runtime.Scenes.FindFirst<ScoreboardHistogramGroup>()!;
        var (bar1, bar2) = (group.scoreboardHistogram1!, group.scoreboardHistogram2!);
        // The show starts half a second in: bar 1 (56) ends at 5.6 s, bar 2 (80) at 8 s.
        host.RunSeconds(0.5f + 5.5f);
        // 5.5 s into the show, a tenth of a second before bar 1 is done.
        Assert.Equal(0, group.endCount);
        host.RunSeconds(0.2f);
        Assert.Equal(1, group.endCount);
        // Rank 1 is the higher score. The ranks are already set here, although bar 2 is still
        // climbing.
        Assert.Equal((2, 1), (bar1.ranking, bar2.ranking));
        host.RunSeconds(2.5f);
        Assert.Equal(2, group.endCount);
        // One segment stands for ten full points and the rest is dropped: 56 gives 5 and 80 gives
        // 8.
        Assert.Equal((5, 8), (bar1.showItemIndex, bar2.showItemIndex));
        Assert.Equal(5, bar1.items.Count(static i => i!.ActiveSelf));
        Assert.Equal(bar1.startPos.Y + 5 * bar1.itemHeight, bar1.header!.Rect!.AnchoredPosition.Y, 0.01f);
        Assert.Equal(bar2.startPos.Y + 8 * bar2.itemHeight, bar2.header!.Rect!.AnchoredPosition.Y, 0.01f);
        host.Step(2);
        // The rank picks the badge at ranking - 1, so bar 2 shows item 0 and bar 1 item 1.
        Assert.True(bar2.rankingItems[0]!.ActiveSelf);
        Assert.True(bar1.rankingItems[1]!.ActiveSelf);
        Assert.False(bar1.rankingItems[0]!.ActiveSelf);
        host.RunSeconds(3f);
        Assert.True(VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing);
    }

    /// <summary>
    /// Each row gives the two scores, the first bar's segments and both ranks. A score of 5 fills
    /// no segment, and 56 against 56 puts the first bar second.
    /// </summary>
    [Theory]
    [InlineData(5, 80, 0, 2, 1)]
    [InlineData(56, 56, 5, 2, 1)]
    [InlineData(90, 30, 9, 1, 2)]
    public void A_bar_below_ten_stays_down_and_a_tie_ranks_the_second_bar_first(int a, int b, int segmentsA, int rankA, int rankB)
    {
        using var host = GameHost.Start();
        host.Load(ScoreShowScene.SceneName);
        var group = host.Runtime.Scenes.FindFirst<ScoreboardHistogramGroup>()!;
        // The bars are played here, not by the show.
        host.Step();
        // The step lets the show queue its delayed start, which is then cancelled; without that
        // the show's own scores would run into the ones played here.
        DelayScheduler.Current.KillAll();
        host.Runtime.Scenes.FindFirst<ScoreShowPlayer>()!.isShown = true;
        group.ToNum(a, b);
        // Waits for the first bar only: 9.1 s for a score of 90.
        host.RunSeconds(a * 0.1f + 0.1f);
        var bar = group.scoreboardHistogram1!;
        Assert.Equal(segmentsA, bar.showItemIndex);
        Assert.Equal(bar.startPos.Y + segmentsA * bar.itemHeight, bar.header!.Rect!.AnchoredPosition.Y, 0.01f);
        Assert.Equal((rankA, rankB), (bar.ranking, group.scoreboardHistogram2!.ranking));
        // The second bar may or may not be done by now: 30 ends well before 90, but 80 is still
        // climbing when 5 is finished.
        Assert.True(group.endCount >= 1);
    }
}

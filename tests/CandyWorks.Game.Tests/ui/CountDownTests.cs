/*
 * Checks two countdowns: CountDown2, a clock that writes the seconds left into a text, and
 * CountDown, which shows one picture after another. Both report their end twice, through
 * finishEvent and through a message to another node, where a MessageLog keeps what it heard. The
 * tests configure a countdown while its scene is built, call Play, and then step the stage while
 * sampling the text or the pictures' alpha. Times are compared with ranges, because a change can
 * be seen no sooner than at the next frame.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class CountDownTests
{
    static (CountDown2 clock, Text text, MessageLog receiver) MakeClock(UiStage stage, float gameTime)
    {
        // The receiver is built first because the clock's finishMessage needs its node. A
        // MyMessage given just a node arrives as "Play", which is what the tests look for in
        // Heard.
        var receiver = stage.Build(() => stage.Item("receiver").With<MessageLog>().Get<MessageLog>());
        var clock = stage.Build(() =>
        {
            var text = stage.Item("time", 0, 450, 300, 120).Text("", 80).Get<Text>();
            return text.Node.With<CountDown2>(c =>
            {
                c.gameTime = gameTime;
                c.timeTxt = text;
                c.finishMessage = new MyMessage(receiver.Node);
            }).Get<CountDown2>();
        });
        return (clock, clock.timeTxt!, receiver);
    }

    [Fact]
    public void The_clock_counts_down_a_second_at_a_time_popping_and_ticking_at_each_change_and_finishes_at_zero()
    {
        using var stage = new UiStage();
        var (clock, text, receiver) = MakeClock(stage, 10f);
        var changes = new List<(float at, string text)>();
        // Stays null if the event never comes, so reading its Value below fails the test.
        float? finishedAt = null;
        clock.finishEvent.AddListener(() => finishedAt = stage.Now);

        clock.Play();
        Assert.Equal("10", text.Content);
        string last = text.Content;
        // The 240 frames have to reach past the last change, which is seen at about 9.8 s.
        for (int f = 0; f < 240; f++)
        {
            stage.Step();
            if (text.Content != last) changes.Add((stage.Now, last = text.Content));
        }

        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], changes.Select(c => c.text));
        // Each change is seen as the rounded remainder passes a half second, and shown 0.3 s later.
        for (int i = 0; i < changes.Count; i++) Assert.InRange(changes[i].at, 0.8f + i, 0.86f + i);
        Assert.Equal(10, stage.Sounds.CountPlays(CountDown2.TickSound));
        // The clock finishes when the remainder rounds to zero, at about 9.5 s, which is 0.3 s
        // before the text itself reads "0".
        Assert.InRange(finishedAt!.Value, 9.5f, 9.56f);
        Assert.Equal(["Play"], receiver.Heard);
        Assert.False(clock.isPlaying);
    }

    [Fact]
    public void A_change_shrinks_the_text_away_then_shows_the_new_number_and_grows_it_back()
    {
        using var stage = new UiStage();
        var (clock, text, _) = MakeClock(stage, 60f);
        clock.Play();

        // The change has begun, since its tick has been played, but the old number is still on
        // show.
        stage.Run(0.55f);
        Assert.Equal("60", text.Content);
        Assert.Single(stage.Sounds.Plays);
        // At 0.75 s the text has shrunk to nothing with "60" still in it; the number is swapped
        // around 0.8 s, while it can't be seen, and is back at full size by 0.95 s.
        stage.Run(0.2f);
        Assert.Equal(Vector3.Zero, text.Node.LocalScale);
        Assert.Equal("60", text.Content);
        stage.Run(0.1f);
        Assert.Equal("59", text.Content);
        stage.Run(0.1f);
        Assert.Equal(Vector3.One, text.Node.LocalScale);
    }

    [Fact]
    public void A_stopped_clock_stands_still_and_a_fractional_time_gives_way_to_whole_seconds()
    {
        using var stage = new UiStage();
        var (clock, text, receiver) = MakeClock(stage, 5.5f);

        clock.Play();
        Assert.Equal("5.5", text.Content);
        // The start value is shown as given. At 0.4 s the remainder is 5.1, shown as "5", and at
        // 1.4 s it is 4.1, shown as "4".
        stage.Run(0.4f);
        Assert.Equal("5", text.Content);
        stage.Run(1f);
        Assert.Equal("4", text.Content);
        clock.Stop();
        // A running clock would be down to about 1.1 by now, so an unchanged "4" and a silent
        // receiver prove that it stopped.
        stage.Run(3f);
        Assert.Equal("4", text.Content);
        Assert.Empty(receiver.Heard);

        // Finish sends the message even on a clock that has been stopped.
        clock.Finish();
        Assert.Equal(["Play"], receiver.Heard);
    }

    // Alpha of the three pictures each second, from the start: 1 shown, 0 hidden.
    [Theory]
    [InlineData(true, "100,010,001,001,001", 2)]
    [InlineData(false, "100,010,001,000,000", 3)]
    public void The_numbered_countdown_shows_a_picture_a_second_ticking_while_more_follow_and_finishes_after_one_more(
        bool displayLastItem, string timeline, int ticks)
    {
        using var stage = new UiStage();
        var receiver = stage.Build(() => stage.Item("receiver").With<MessageLog>().Get<MessageLog>());
        Node[] pictures = [];
        var countDown = stage.Build(() =>
        {
            var root = stage.Item("countDown", 0, 0, 400, 400);
            pictures = [stage.Item("3", 0, 0, 300, 300, root), stage.Item("2", 0, 0, 300, 300, root), stage.Item("1", 0, 0, 300, 300, root)];
            return root.With<CountDown>(c =>
            {
                c.itemDisplayInOrder.displayArray = pictures;
                c.itemDisplayInOrder.displayLastItem = displayLastItem;
                c.finishMessage = new MyMessage(receiver.Node);
            }).Get<CountDown>();
        });
        float? finishedAt = null;
        countDown.finishEvent.AddListener(() => finishedAt = stage.Now);
        stage.Step();
        Assert.All(pictures, p => Assert.Equal(0f, UiStage.Alpha(p)));

        // Taken after the set-up frame, so that the finish time is measured from Play.
        float start = stage.Now;
        countDown.Play();
        var seen = new List<string>();
        for (int second = 0; second < 5; second++)
        {
            // Half a second into each second, the fades of its step are over.
            stage.Run(0.5f);
            seen.Add(string.Concat(pictures.Select(p => UiStage.Alpha(p) > 0.5f ? "1" : "0")));
            stage.Run(0.5f);
        }

        Assert.Equal(timeline, string.Join(",", seen));
        Assert.Equal(ticks, stage.Sounds.CountPlays(CountDown2.TickSound));
        // Both rows finish about four seconds after Play, whether the last picture stays or has
        // already gone.
        Assert.InRange(finishedAt!.Value - start, 4f, 4.06f);
        Assert.Equal(["Play"], receiver.Heard);
    }
}

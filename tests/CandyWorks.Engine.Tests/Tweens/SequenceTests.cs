/*
 * Tests the sequence timeline: where appended, joined and inserted tweens are placed, when
 * callbacks fire, and how loops, finishing and cancelling treat them. Most tests share the
 * timeline that Build makes, drawn above it, and compare the node's transform and the log with it.
 * The log records callbacks in firing order, so an exact list comparison catches missing, repeated
 * and misplaced ones.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

// The test folder's namespace hides the engine's tween front; this brings it back.
using Tweens = CandyWorks.Engine.Tweens;

public class SequenceTests
{
    // 0    0.5   1    1.25  1.5   2    2.5
    // |-x 0->1--------|
    // |-scale->2-|
    //      |-turn z 0->90---------|
    //                 |-y 0->1----------|
    //                       * "mid"      |wait| * "end"
    static (Tween Sequence, List<string> Log) Build(Node node)
    {
        // The log belongs to one call of Build, so two sequences in a test do not mix their
        // entries.
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Then(node.MoveXTo(1f, 1f).WithEase(Ease.Linear).WhenDone(() => log.Add("x done")))
            .With(node.ScaleTo(2f, 0.5f).WithEase(Ease.Linear))
            .Then(node.MoveYTo(1f, 1f).WithEase(Ease.Linear).WhenStarted(() => log.Add("y start")))
            .At(0.5f, node.TurnTo(new Vector3(0, 0, 90), 1f).WithEase(Ease.Linear))
            .ThenWait(0.5f)
            .ThenCall(() => log.Add("end"))
            .CallAt(1.25f, () => log.Add("mid"));
        seq.WhenDone(() => log.Add("sequence done"));
        return (seq, log);
    }

    [Theory]
    [InlineData(0.25f, 0.25f, 0f, 1.5f, 0f)]
    [InlineData(1.0f, 1f, 0f, 2f, 45f)]
    [InlineData(1.25f, 1f, 0.25f, 2f, 67.5f)]
    [InlineData(2.25f, 1f, 1f, 2f, 90f)]
    public void Appended_joined_and_inserted_tweens_play_at_their_times(float time, float x, float y, float scale, float z)
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var (seq, _) = Build(node);
        // Only the appended parts add length: 1 + 1 + 0.5 = 2.5. The joined scale ends at 0.5 and
        // the inserted turn at 1.5, both inside that.
        Assert.Equal(2.5f, seq.Duration);
        t.Frames(time);
        Assert.Equal(x, node.Position.X, 4);
        Assert.Equal(y, node.Position.Y, 4);
        Assert.Equal(scale, node.LocalScale.X, 4);
        // The turn starts at 0.5, so at 1.25 it has run 0.75 of its second: 0.75 * 90 = 67.5.
        Assert.Equal(z, node.LocalEulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(150)]
    public void However_sliced_a_sequence_fires_everything_once_and_in_order(int frames)
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var (seq, log) = Build(node);
        // The slices add up to 2.6 s, just past the end at 2.5. With a single slice one frame
        // crosses the whole timeline, and the callbacks must still come in timeline order, with
        // "mid" before "end" although it was added later.
        t.Frames(frames, 2.6f / frames);
        t.Frames(1f);
        Assert.Equal(["x done", "y start", "mid", "end", "sequence done"], log);
        Assert.Equal(new Vector3(1f, 1f, 0f), node.Position);
        Assert.True(seq.IsComplete);
        // Nothing may stay behind in the runtime, neither the sequence nor the tweens it took in.
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void Tweens_of_one_value_one_after_the_other_chain_from_each_end()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        Tweens.Sequence()
            .Then(node.MoveXTo(5f, 1f).WithEase(Ease.Linear))
            .Then(node.MoveXTo(-5f, 1f).WithEase(Ease.Linear));
        t.Frames(1.5f);
        Assert.Equal(0f, node.Position.X, 4);
        t.Frames(1f);
        Assert.Equal(-5f, node.Position.X);
    }

    [Fact]
    public void Restart_loops_wind_the_timeline_back_and_fire_again()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var (seq, log) = Build(node);
        seq.Loop(2);
        // One run lasts 2.5 s, so 2.75 is 0.25 s into the second: x is at 0.25 and the scale at
        // 1.5 again.
        t.Frames(2.75f);
        Assert.Equal(0.25f, node.Position.X, 4);
        Assert.Equal(0f, node.Position.Y, 4);          // wound back, not left at 1
        Assert.Equal(1.5f, node.LocalScale.X, 4);
        t.Frames(3f);
        Assert.Equal(["x done", "y start", "mid", "end", "x done", "y start", "mid", "end", "sequence done"], log);
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_backwards_without_callbacks()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var (seq, log) = Build(node);
        seq.Loop(2, LoopMode.Yoyo);
        t.Frames(3.5f);                               // one second into the backward run: timeline at 1.5
        Assert.Equal(1f, node.Position.X, 4);
        Assert.Equal(0.5f, node.Position.Y, 4);
        Assert.Equal(90f, node.LocalEulerAngles.Z, 3);
        // Completes the 5 s of both runs. The backward run ends at time 0, so the node is back in
        // its first state, and "sequence done" comes once, after the last loop.
        t.Frames(1.5f);
        Assert.Equal(Vector3.Zero, node.Position);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(["x done", "y start", "mid", "end", "sequence done"], log);
    }

    [Fact]
    public void Finishing_a_sequence_plays_everything_to_the_end_at_once_and_cancelling_stops_it()
    {
        using var t = new TweenHost();
        var a = t.NewNode("a");
        var (finished, log) = Build(a);
        t.Frames(0.5f);
        // The skipped part is played and not dropped: the remaining callbacks fire in order within
        // this call and the node takes its end values.
        finished.Finish();
        Assert.Equal(["x done", "y start", "mid", "end", "sequence done"], log);
        Assert.Equal(new Vector3(1f, 1f, 0f), a.Position);

        var b = t.NewNode("b");
        var (cancelled, log2) = Build(b);
        t.Frames(0.5f);
        cancelled.Cancel();
        t.Frames(3f);
        // Cancelling leaves the node where it was, neither finished nor put back, and not even the
        // sequence's own WhenDone fires.
        Assert.Equal(0.5f, b.Position.X, 4);
        Assert.Empty(log2);
    }

    [Fact]
    public void A_sequence_filed_under_a_target_ends_with_it()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var (seq, log) = Build(node);
        // WithTarget is what lets node.CancelTweens find the sequence. The delay shifts the
        // timeline, so 0.75 s of time is 0.25 s of play.
        seq.WithTarget(node).WithDelay(0.5f);
        t.Frames(0.75f);
        Assert.Equal(0.25f, node.Position.X, 4);
        node.CancelTweens();
        t.Frames(3f);
        Assert.Empty(log);
        Assert.False(seq.IsPlaying);
    }

    [Fact]
    public void A_sequence_refuses_changes_once_started_and_tweens_that_cannot_join()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var running = node.MoveXTo(1f, 1f);
        t.Frames(0.1f);
        var seq = Tweens.Sequence().Then(running).Then(node.MoveYTo(1f, 1f).Loop(-1));
        Assert.Equal(1f, seq.Duration);               // the started tween stayed out; the endless one plays once
        t.Frames(0.1f);
        // Taken in, this would have raised the duration to 2. Refusals are logged and not thrown,
        // so the test has to look at the log.
        seq.Then(node.ScaleTo(2f, 1f));
        Assert.Equal(1f, seq.Duration);
        Assert.True(t.Host.Log.Contains("cannot change once it has started"));
        node.MoveXTo(1f, 1f).Then(node.MoveYTo(2f, 1f));
        Assert.True(t.Host.Log.Contains("only a sequence takes other tweens"));
    }
}

/*
 * Checks what cancelling, finishing, overlapping and destroying do to a tween: where its value
 * stops, which callbacks run and whether the runtime still counts it. Each test builds its own
 * TweenHost, starts tweens on nodes, components or free values, advances time with Frames, then
 * acts through the tween's handle, its target or the whole runtime. The expected values follow
 * from frame lengths, durations and eases, so changing one of those means working the numbers out
 * again.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

// The test folder's namespace hides the engine's tween front; this brings it back.
using Tweens = CandyWorks.Engine.Tweens;

public class TweenControlTests
{
    /// <summary>
    /// None has no arm in the switch below, so it is the undisturbed control case.
    /// </summary>
    public enum Interruption { None, CancelHandle, FinishHandle, CancelTarget, FinishTarget, NewTweenOnTarget, DestroyTarget, DestroyImmediately }

    /// <summary>
    /// The tween goes from 0 to 10 linearly in one second, so the interruption at 0.25 s finds it
    /// at 2.5. Cancelling, or destroying at once, keeps 2.5 and skips the callback; finishing jumps
    /// to 10 and runs it. DestroyTarget still gets the following 0.5 s frame, hence 0.75 * 10 =
    /// 7.5.
    /// </summary>
    [Theory]
    [InlineData(Interruption.None, 10f, 1)]
    [InlineData(Interruption.CancelHandle, 2.5f, 0)]
    [InlineData(Interruption.FinishHandle, 10f, 1)]
    [InlineData(Interruption.CancelTarget, 2.5f, 0)]
    [InlineData(Interruption.FinishTarget, 10f, 1)]
    [InlineData(Interruption.NewTweenOnTarget, -5f, 1)]   // both run; the newer one writes last and ends later
    [InlineData(Interruption.DestroyTarget, 7.5f, 0)]      // the destroy lands at the end of the next frame
    [InlineData(Interruption.DestroyImmediately, 2.5f, 0)]
    public void Interrupting_a_tween_leaves_the_value_and_completion_count(Interruption how, float expectedX, int expectedDone)
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        int done = 0;
        var tween = node.MoveXTo(10f, 1f).WithEase(Ease.Linear).WhenDone(() => done++);
        t.Frames(0.25f);
        switch (how)
        {
            case Interruption.CancelHandle: tween.Cancel(); break;
            case Interruption.FinishHandle: tween.Finish(); break;
            case Interruption.CancelTarget: Assert.Equal(1, node.CancelTweens()); break;
            case Interruption.FinishTarget: Assert.Equal(1, node.FinishTweens()); break;
            // This tween has no callback, so the expected count of 1 comes from the first one,
            // which ends 0.75 s later. It needs 2 s itself, exactly the sum of the three frames
            // below.
            case Interruption.NewTweenOnTarget: node.MoveXTo(-5f, 2f).WithEase(Ease.Linear); break;
            case Interruption.DestroyTarget: node.Destroy(); break;
            case Interruption.DestroyImmediately: node.DestroyImmediate(); break;
        }
        t.Frames(0.5f, 0.5f, 1f);
        // Asking again, later, changes nothing.
        tween.Finish();
        tween.Cancel();
        Assert.Equal(expectedX, node.Position.X, 4);
        Assert.Equal(expectedDone, done);
        Assert.False(tween.IsPlaying);
        // IsComplete separates a tween that reached its end, by running out or through Finish,
        // from one that was cancelled or lost its target.
        Assert.Equal(expectedDone == 1, tween.IsComplete);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void Finishing_a_tween_still_in_its_delay_starts_it_and_lands_on_the_end()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var calls = new List<string>();
        // After the 0.5 s frame 1.5 s of delay remain, so neither callback has run by itself;
        // Finish has to run both, in order, and skip the rest of the delay.
        var tween = node.ScaleTo(3f, 1f).WithDelay(2f).WhenStarted(() => calls.Add("start")).WhenDone(() => calls.Add("done"));
        t.Frames(0.5f);
        tween.Finish();
        Assert.Equal(new Vector3(3f), node.LocalScale);
        Assert.Equal(["start", "done"], calls);
    }

    [Fact]
    public void Finishing_an_endless_loop_ends_its_current_run()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        int done = 0;
        var tween = node.MoveXTo(10f, 1f).WithEase(Ease.Linear).Loop(-1, LoopMode.Incremental).WhenDone(() => done++);
        t.Frames(2.5f);
        // At 2.5 s the third run, from 20 to 30, is half way. An endless loop has no last run to
        // jump to, so Finish lands on the end of this one, 30.
        tween.Finish();
        Assert.Equal(30f, node.Position.X, 4);
        Assert.Equal(1, done);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void A_completion_may_finish_another_tween_of_its_target_and_start_new_ones()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var log = new List<string>();
        Tween restarted = default;
        var other = node.ScaleTo(2f, 5f).WhenDone(() => log.Add("other done"));
        // Assigned before the real value because the callback below captures it, and C# rejects a
        // captured local that is not definitely assigned yet.
        Tween first = default;
        // An assertion that fails in here is logged by the engine like any throwing callback
        // rather than failing the test directly. It still shows, because the rest of the callback
        // is skipped and "other done" is then missing from the log checked below.
        first = node.MoveXTo(1f, 0.5f).WhenDone(() =>
        {
            log.Add("first done");
            Assert.False(first.IsPlaying);       // finished before its callback runs
            first.Finish();                      // a second finish is a no-op
            node.FinishTweens();                 // finishes "other", not "first" again
            restarted = node.MoveXTo(4f, 1f).WithEase(Ease.Linear).WhenDone(() => log.Add("restarted done"));
        });
        t.Frames(0.5f);
        Assert.Equal(["first done", "other done"], log);
        Assert.Equal(new Vector3(2f), node.LocalScale);
        Assert.True(restarted.IsPlaying);
        t.Frames(0.5f);
        // The restarted tween began at x = 1, where the first one ended, and did not advance in
        // the frame that created it: 1 + (4 - 1) * 0.5 = 2.5.
        Assert.Equal(2.5f, node.Position.X, 4);
        t.Frames(0.5f);
        Assert.Equal(["first done", "other done", "restarted done"], log);
    }

    [Fact]
    public void Finishing_by_target_reaches_only_the_tweens_that_existed_when_asked()
    {
        // A looping chain whose every leg starts the next in its completion: finishing the target ends the
        // current leg once and lets the next one run, instead of spinning through legs for ever.
        using var t = new TweenHost();
        var node = t.NewNode();
        int legs = 0;
        // Passes itself as the completion callback, so each ended leg starts another; the parity
        // of the counter alternates the goal between 2 and 1.
        void Leg()
        {
            legs++;
            node.ScaleTo(legs % 2 == 0 ? 1f : 2f, 1f).WhenDone(Leg);
        }
        Leg();
        t.Frames(0.3f);
        Assert.Equal(1, node.FinishTweens());
        Assert.Equal(2, legs);
        Assert.True(node.IsTweening());
        // One second ends the second leg, started by FinishTweens, and its completion starts the
        // third, giving 3.
        t.Frames(1f);
        Assert.Equal(3, legs);
    }

    [Fact]
    public void Tweens_of_a_component_target_end_with_it_and_are_reached_through_it()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var fader = node.AddComponent<Fader>();
        var second = node.AddComponent<Fader>();
        // The last two arguments are the end value and the duration: Alpha goes from its initial 1
        // down to 0 in one second.
        Tweens.Animate(fader, static f => f.Alpha, static (f, a) => f.Alpha = a, 0f, 1f).WithEase(Ease.Linear);
        Tweens.Animate(second, static f => f.Alpha, static (f, a) => f.Alpha = a, 0f, 1f).WithEase(Ease.Linear);
        t.Frames(0.5f);
        Assert.True(Tweens.IsTweening(fader));
        Assert.False(node.IsTweening());                // the node is not the target
        Assert.Equal(1, Tweens.FinishAll(fader));
        Assert.Equal(0f, fader.Alpha);
        // Destroying only the component is enough to end its tween; the node lives on. Its Alpha
        // was half way, at 0.5, and the next frame must not move it.
        second.DestroyImmediate();
        t.Frames(0.25f);
        Assert.Equal(0.5f, second.Alpha, 4);            // ended silently where it was
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void Free_tweens_and_holds_can_be_filed_under_a_target_but_node_tweens_keep_their_node()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var other = t.NewNode("other");
        float value = 0f;
        var free = Tweens.Animate(() => value, v => value = v, 1f, 1f).WithTarget(node);
        var hold = Tweens.Hold(1f).WithTarget(node);
        // A tween made by a node refuses the new target and logs that. It therefore counts among
        // the three cancelled through node below, and other has none to cancel.
        var move = node.MoveXTo(1f, 1f).WithTarget(other);
        Assert.Same(node, free.Target);
        Assert.Same(node, move.Target);
        Assert.True(t.Host.Log.Contains("keeps that as its target"));
        Assert.Equal(3, node.CancelTweens());
        Assert.False(hold.IsPlaying);
        node.DestroyImmediate();
        Assert.Equal(0, other.CancelTweens());
    }

    [Fact]
    public void A_tween_on_a_destroyed_node_is_not_started()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        node.DestroyImmediate();
        // The call does not throw on a destroyed node; it returns a handle that is not valid, and
        // nothing is registered with the runtime.
        var tween = node.MoveXTo(1f, 1f);
        Assert.False(tween.IsValid);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void Cancelling_everything_stops_free_tweens_too()
    {
        using var t = new TweenHost();
        float value = 0f;
        int done = 0;
        Tweens.Animate(() => value, v => value = v, 1f, 1f).WhenDone(() => done++);
        t.NewNode().MoveXTo(1f, 1f).WhenDone(() => done++);
        t.Frames(0.5f);
        t.Runtime.Tweens.CancelEverything();
        t.Frames(1f);
        // No ease was given, so the default OutQuad applies: half way it stands at 1 - 0.5 * 0.5 =
        // 0.75. The one-second frame after the cancel would have completed both tweens had they
        // still been running.
        Assert.Equal(0.75f, value, 4);
        Assert.Equal(0, done);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        using var t = new TweenHost();
        var a = t.NewNode("a");
        var b = t.NewNode("b");
        // Both tweens end in the same frame, and this one was created first, so its exception must
        // not keep the update from reaching b.
        a.MoveXTo(1f, 0.5f).WhenDone(() => throw new InvalidOperationException("boom"));
        b.MoveXTo(1f, 0.5f);
        t.Frames(0.5f);
        Assert.Equal(1f, b.Position.X);
        Assert.True(t.Host.Log.Contains("boom"));
    }

    public sealed class Fader : Component
    {
        /// <summary>
        /// Starts at 1 so that tweens towards 0 have a distance to cover.
        /// </summary>
        public float Alpha = 1f;
    }
}

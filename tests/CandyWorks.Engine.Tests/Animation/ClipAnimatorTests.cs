/*
 * Checks how ClipAnimator plays named clips on a node: counted and looping playback, replacing and
 * chaining, unknown names, and pausing with an inactive node. Most tests take a fresh headless
 * host, get a node with three clips from Animator, and move time on with RunSeconds. They then
 * compare the end and cycle events and the node's pose with what that much time should give. Times
 * are chosen a little to either side of a clip's end, so a frame of rounding does not decide the
 * result.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Animation;

public class ClipAnimatorTests
{
    /// <summary>
    /// Makes the host's runtime current before it creates the node. The rest pose is deliberately
    /// not the default one, so a clip that put back zero position or unit scale would be caught.
    /// </summary>
    static ClipAnimator Animator(HeadlessHost host)
    {
        host.Runtime.MakeCurrent();
        var node = new Node("egg") { LocalPosition = new Vector3(5f, 5f, 0f), LocalScale = new Vector3(2f) };
        var animator = node.AddComponent<ClipAnimator>();
        animator.AddClip("crack", 1f, ClipMotion.Squash, 0.1f);
        animator.AddClip("tf_xiao", 0.5f, ClipMotion.Bob, 10f);
        animator.AddClip("tf_zhengchang", 0.5f, ClipMotion.Swing, 15f);
        return animator;
    }

    [Theory]
    [InlineData(1, 1.0f)]
    [InlineData(3, 3.0f)]
    public void A_clip_played_n_times_ends_once_after_n_cycles(int count, float seconds)
    {
        using var host = new HeadlessHost();
        var a = Animator(host);
        var ended = new List<string>();
        int cycles = 0, callbacks = 0;
        a.ClipEnded.AddListener(ended.Add);
        a.CycleEnded.AddListener(_ => cycles++);
        Assert.Equal(1f, a.DurationOf("crack"));
        a.Play("crack", count, () => callbacks++);
        // Looks just before and just after the end: for 3 plays of the 1 s clip, at 2.95 s and at
        // 3.05 s.
        host.RunSeconds(seconds - 0.05f);
        Assert.True(a.IsPlaying);
        Assert.Empty(ended);
        host.RunSeconds(0.1f);
        Assert.False(a.IsPlaying);
        Assert.Equal(["crack"], ended);
        Assert.Equal(count, cycles);
        Assert.Equal(1, callbacks);
        // Two more seconds would show an end that is reported again.
        host.RunSeconds(2f);
        Assert.Single(ended);
    }

    [Fact]
    public void A_looping_clip_reports_each_cycle_and_never_ends_until_stopped()
    {
        using var host = new HeadlessHost();
        var a = Animator(host);
        int cycles = 0, ends = 0;
        a.CycleEnded.AddListener(_ => cycles++);
        a.ClipEnded.AddListener(_ => ends++);
        a.PlayLoop("tf_xiao");
        // 2.1 s over 0.5 s cycles is 4.2, so four cycles are complete and the fifth has begun.
        host.RunSeconds(2.1f);
        Assert.Equal(4, cycles);
        Assert.Equal("tf_xiao", a.CurrentClip);
        // Stopping in mid-cycle takes the motion off the node again, but does not count as an end.
        a.Stop();
        Assert.False(a.IsPlaying);
        Assert.Equal(new Vector3(5f, 5f, 0f), a.Node.LocalPosition);
        Assert.Equal(0, ends);
    }

    [Theory]
    [InlineData("crack")]
    [InlineData("tf_xiao")]
    [InlineData("tf_zhengchang")]
    public void A_playing_clip_visibly_moves_its_node_and_puts_it_back_at_the_end(string clip)
    {
        using var host = new HeadlessHost();
        var a = Animator(host);
        var node = a.Node;
        a.Play(clip);
        host.RunSeconds(a.DurationOf(clip) / 4f);
        // The three clips use different motions, so a change in position, scale or rotation is
        // enough.
        bool moved = node.LocalPosition != new Vector3(5f, 5f, 0f) || node.LocalScale != new Vector3(2f) || node.LocalEulerAngles != Vector3.Zero;
        Assert.True(moved);
        // Together with the first quarter this makes 1.25 durations, past the end of a single
        // play.
        host.RunSeconds(a.DurationOf(clip));
        Assert.Equal(new Vector3(5f, 5f, 0f), node.LocalPosition);
        Assert.Equal(new Vector3(2f), node.LocalScale);
        Assert.Equal(0f, node.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_motion_adds_to_what_else_moves_the_node()
    {
        using var host = new HeadlessHost();
        var a = Animator(host);
        a.PlayLoop("tf_xiao");
        host.RunSeconds(0.25f);
        // Moves the node from outside in mid-clip. The final x of 105 is 5 + 100, so the animator
        // must take back its own offset and not write back a position saved at the start.
        a.Node.LocalPosition += new Vector3(100f, 0f, 0f);
        host.RunSeconds(0.3f);
        a.Stop();
        Assert.Equal(new Vector3(105f, 5f, 0f), a.Node.LocalPosition);
    }

    [Fact]
    public void A_new_clip_replaces_the_old_without_its_end_and_an_end_may_chain_the_next()
    {
        using var host = new HeadlessHost();
        var a = Animator(host);
        var ended = new List<string>();
        a.ClipEnded.AddListener(ended.Add);
        a.Play("crack");
        host.RunSeconds(0.5f);
        // Cuts "crack" off at half its length, so its end is not reported. The callback starts the
        // next clip from within the end of this one, and that clip must survive the rest of the
        // end handling.
        a.Play("tf_xiao", 1, () => a.Play("tf_zhengchang", 2));
        host.RunSeconds(0.6f);
        Assert.Equal(["tf_xiao"], ended);
        Assert.Equal("tf_zhengchang", a.CurrentClip);
        // The chained clip needs 2 x 0.5 s and began about 0.1 s ago, so 1.1 s carries it past its
        // end.
        host.RunSeconds(1.1f);
        Assert.Equal(["tf_xiao", "tf_zhengchang"], ended);
    }

    [Fact]
    public void An_unknown_clip_is_logged_once_and_reported_ended_so_chains_go_on()
    {
        using var host = new HeadlessHost();
        var a = Animator(host);
        var ended = new List<string>();
        a.ClipEnded.AddListener(ended.Add);
        a.Play("anim");
        a.Play("anim");
        // Both requests come before a step, and together they give one end event and one log line.
        host.Step(2);
        Assert.Equal(["anim"], ended);
        Assert.Equal(1, host.Log.Count("has no clip named anim"));
        Assert.Equal(0f, a.DurationOf("anim"));
    }

    [Fact]
    public void A_start_clip_plays_before_the_first_frame_and_time_stops_while_inactive()
    {
        using var host = new HeadlessHost();
        ClipAnimator a = null!;
        // The clip and the start settings are filled in within the batch that adds the component,
        // so they are there when it first plays.
        host.Runtime.Batch(() =>
        {
            a = new Node("spine").AddComponent<ClipAnimator>();
            a.AddClip("idle", 1f);
            a.StartClip = "idle";
            a.StartLooping = false;
        });
        host.Step();
        Assert.Equal("idle", a.CurrentClip);
        host.RunSeconds(0.5f);
        a.Node.SetActive(false);
        // These 5 s must not count: 0.5 s before and 0.6 s after make 1.1 s of play, just over the
        // clip's 1 s.
        host.RunSeconds(5f);
        a.Node.SetActive(true);
        Assert.True(a.IsPlaying);
        host.RunSeconds(0.6f);
        Assert.False(a.IsPlaying);
    }
}

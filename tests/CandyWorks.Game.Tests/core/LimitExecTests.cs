/*
 * Checks two gates that limit how often a component may do something under a key: LimitExec by
 * game time, LimitOnceExec once while the scene lives. Time is moved by stepping a host, so the
 * intervals are exact and need no real waiting. Caller is an empty component that serves as the
 * identity the gates count by. A call to IsUsable that answers true also uses up the turn, so the
 * order of calls matters throughout.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class LimitExecTests
{
    sealed class Caller : Component;

    static Caller NewCaller(string name = "caller") => new Node(name).AddComponent<Caller>();

    // Game time when each call is made (frames of 0.25 s, then one of 0.01 s) and the expected answers.
    [Theory]
    [InlineData(1f, new[] { 10f, 10.5f, 11f, 11.01f }, new[] { true, false, false, true })]
    [InlineData(0.4f, new[] { 10f, 10.25f, 10.5f, 10.75f }, new[] { true, false, true, false })]
    [InlineData(-1f, new[] { 10f, 20f, 50f }, new[] { true, false, false })]
    public void A_key_passes_first_then_only_when_strictly_past_its_interval(float interval, float[] times, bool[] expected)
    {
        // With interval 1, the call at 11 is refused because exactly 1 s has passed since 10, and
        // 11.01 passes. With 0.4, 10.5 passes and 10.75 is refused, since time counts from the
        // last pass. With -1 the key does not pass again.
        using var host = GameHost.Start(frameDelta: 0.25f);
        var caller = NewCaller();
        var answers = new List<bool>();
        foreach (var t in times)
        {
            while (GameTime.Now < t - 0.2f) host.Step();
            // Whole frames have stopped at most 0.2 s short of the target; one shorter frame
            // covers the rest, such as 0.01 s from 11 to 11.01.
            if (GameTime.Now < t)
            {
                host.FrameDelta = t - GameTime.Now;
                host.Step();
                host.FrameDelta = 0.25f;
            }
            // Guards the test itself: a wrong clock would make the answers meaningless.
            Assert.Equal(t, GameTime.Now, 3);
            answers.Add(LimitExec.Instance.IsUsable("Guide", interval, caller));
        }
        Assert.Equal(expected, answers);
    }

    [Fact]
    public void Keys_and_components_are_counted_apart_and_a_zero_interval_passes_once_a_frame()
    {
        using var host = GameHost.Start();
        var one = NewCaller("one");
        var two = NewCaller("two");
        var limits = LimitExec.Instance;

        Assert.True(limits.IsUsable("TopViewInit", -1, one));
        Assert.True(limits.IsUsable("TopViewInit", -1, two));
        Assert.True(limits.IsUsable("Other", -1, one));
        Assert.False(limits.IsUsable("TopViewInit", -1, one));

        // Within one frame no time passes, and 0 is not more than an interval of 0, so the second
        // call is refused until the next step.
        Assert.True(limits.IsUsable("Play", 0, one));
        Assert.False(limits.IsUsable("Play", 0, one));
        host.Step();
        Assert.True(limits.IsUsable("Play", 0, one));
    }

    [Fact]
    public void A_destroyed_component_hands_nothing_to_a_new_one()
    {
        using var host = GameHost.Start();
        var old = NewCaller();
        Assert.True(LimitExec.Instance.IsUsable("Play", -1, old));
        Assert.True(LimitOnceExec.Instance.IsUsable("Play", old));
        old.Node.DestroyImmediate();

        // The new component has the same name and key as the destroyed one, so a gate that counted
        // by name would refuse it.
        var fresh = NewCaller();
        Assert.True(LimitExec.Instance.IsUsable("Play", -1, fresh));
        Assert.True(LimitOnceExec.Instance.IsUsable("Play", fresh));
    }

    [Fact]
    public void The_once_gate_passes_once_per_component_and_key_while_its_scene_lives()
    {
        using var host = GameHost.Start();
        host.LoadScene("A", () => { });
        var one = NewCaller("one");
        var two = NewCaller("two");
        var gate = LimitOnceExec.Instance;

        // The array is filled from left to right, so the second "k" for one follows the first and
        // is refused, while two and "j" have turns of their own.
        Assert.Equal([true, false, true, true, false],
            new[] { gate.IsUsable("k", one), gate.IsUsable("k", one), gate.IsUsable("k", two), gate.IsUsable("j", one), gate.IsUsable("j", one) });

        host.LoadScene("B", () => { });
        var three = NewCaller();
        // Instance is asked for again here, because the gate held above was obtained in scene A.
        Assert.True(LimitOnceExec.Instance.IsUsable("k", three));
        Assert.False(LimitOnceExec.Instance.IsUsable("k", three));
    }
}

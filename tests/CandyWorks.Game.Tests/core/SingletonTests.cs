/*
 * Checks how a service reached through a static Instance is found or made. Instance serves an
 * active component already placed in the scene, or else makes a node named after the type. A made
 * service lives in the active scene and dies with it, and each host keeps its own, so the tests
 * compare references across loads and hosts.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class SingletonTests
{
    [Fact]
    public void With_none_placed_one_service_is_made_and_then_reused()
    {
        using var host = GameHost.Start();
        var inactive = new Node("placed");
        inactive.AddComponent<LimitExec>();
        // An inactive component must not be found, so the lookup makes a new service although one
        // is placed.
        inactive.SetActive(false);

        var first = LimitExec.Instance;
        var second = LimitExec.Instance;

        Assert.Same(first, second);
        Assert.NotSame(inactive.GetComponent<LimitExec>(), first);
        Assert.Equal("(singleton) LimitExec", first.Node.Name);
        Assert.Single(host.Runtime.Scenes.Active.Roots, n => n.Name == "(singleton) LimitExec");
    }

    [Fact]
    public void With_two_placed_the_first_serves_and_nothing_is_made_or_logged()
    {
        using var host = GameHost.Start();
        host.LoadScene("Two", () =>
        {
            new Node("a").AddComponent<LoopExec>();
            new Node("b").AddComponent<LoopExec>();
        });
        // Counted after the load, so that the comparison below covers the lookup alone.
        int lines = host.Log.Lines.Count;

        var found = LoopExec.Instance;

        Assert.Equal("a", found.Node.Name);
        Assert.Equal(2, host.Runtime.Scenes.Active.Roots.Count);
        Assert.Equal(lines, host.Log.Lines.Count);
    }

    [Fact]
    public void A_made_service_goes_with_its_scene_and_the_next_scene_gets_a_fresh_one()
    {
        using var host = GameHost.Start();
        host.LoadScene("A", () => { });
        var old = LimitOnceExec.Instance;
        Assert.True(old.IsUsable("k", old));
        Assert.False(LimitExec.applicationIsQuitting);

        host.LoadScene("B", () => { });
        var fresh = LimitOnceExec.Instance;

        Assert.False(old.IsAlive());
        Assert.NotSame(old, fresh);
        // The old service had already been given "k"; the fresh one accepts it, so used keys do
        // not carry over.
        Assert.True(fresh.IsUsable("k", old));
        // The flag is held per service type: losing the LimitOnceExec turns its own flag on and
        // leaves that of LimitExec off.
        Assert.True(LimitOnceExec.applicationIsQuitting);
        Assert.False(LimitExec.applicationIsQuitting);
    }

    [Fact]
    public void Each_run_has_its_own_services()
    {
        using var one = GameHost.Start();
        var first = LimitExec.Instance;
        using var two = GameHost.Start();
        var second = LimitExec.Instance;

        Assert.NotSame(first, second);
        // Instance follows the current runtime, so switching back to the first host brings back
        // its service.
        one.Runtime.MakeCurrent();
        Assert.Same(first, LimitExec.Instance);
    }
}

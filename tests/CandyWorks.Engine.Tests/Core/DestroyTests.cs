/*
 * Checks how nodes and components leave a running HeadlessHost, either at the end of a frame or
 * before the call returns. The tests build a small tree, advance frames with host.Step and compare
 * callbacks recorded in the journal as "name.event" words. Journal.Take also empties the journal,
 * so a Take right after setup drops the creation lines from the later comparison. Objects
 * destroyed with Destroy need a Step before they are gone, while DestroyImmediate needs none.
 */
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var killer = new Node("killer").AddComponent<Ticker>();
        var victim = new Node("victim");
        var child = new Node("child", victim);
        var probe = child.AddComponent<Ticker>();
        bool aliveRightAfter = false;
        host.Step();
        journal.Take();
        killer.onUpdate = k =>
        {
            // Clears itself so the later frame runs killer without calling Destroy again.
            k.onUpdate = null;
            victim.Destroy();
            // The result is stored and asserted after the step, because the runtime logs an
            // exception thrown in an update callback and carries on, which would hide a failed
            // assertion made here.
            aliveRightAfter = victim.IsAlive() && probe.IsAlive() && victim.ChildCount == 1;
        };

        host.Step();
        Assert.True(aliveRightAfter);
        // The doomed child still gets its update and late update in this frame; disable and
        // destroy follow once the late updates are done. The victim has no component, so it adds
        // no word.
        Assert.Equal("killer.update child.update killer.late child.late child.disable child.destroy", journal.Take());
        Assert.False(victim.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Null(host.Runtime.Scenes.Find("victim"));
        host.Step();
        Assert.Equal("killer.update killer.late", journal.Take());
    }

    [Fact]
    public void DestroyImmediate_removes_the_object_before_it_returns()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var parent = new Node("parent");
        var node = new Node("node", parent);
        // The inner probe is added before the one on its parent node, so the expected order can
        // only come from the hierarchy, not from the order of creation.
        new Node("inner", node).AddComponent<Probe>();
        var probe = node.AddComponent<Probe>();
        host.Step();
        journal.Take();

        node.DestroyImmediate();
        // Two passes run over the subtree, parent first: disable for both nodes, then destroy for
        // both.
        Assert.Equal("node.disable inner.disable node.destroy inner.destroy", journal.Take());
        Assert.False(node.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Equal(0, parent.ChildCount);
        Assert.Null(parent.FindChild("node"));
        Assert.False(node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void Destroying_every_child_empties_the_parent_at_once_only_when_immediate(bool immediate, int childCountOnReturn)
    {
        using var host = new HeadlessHost();
        var parent = new Node("slots");
        for (int i = 0; i < 3; i++) new Node("slot" + i, parent).AddComponent<Probe>();

        // Iterates over a copy, because DestroyImmediate takes children out of the parent while
        // the loop is running.
        foreach (var child in parent.Children.ToArray())
            if (immediate) child.DestroyImmediate(); else child.Destroy();
        Assert.Equal(childCountOnReturn, parent.ChildCount);

        host.Step();
        Assert.Equal(0, parent.ChildCount);
        Assert.Equal(3, Journal.Of(host.Runtime).Lines.Count(l => l.EndsWith(".destroy", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_component_cannot_be_reached_any_more(bool immediate)
    {
        using var host = new HeadlessHost();
        var root = new Node("root");
        var node = new Node("node", root);
        var probe = node.AddComponent<Ticker>();
        node.AddComponent<Probe>();
        host.Step();

        if (immediate) probe.DestroyImmediate(); else probe.Destroy();
        // Completes the deferred case; in the immediate case the component is already gone.
        host.Step();

        Assert.False(probe.IsAlive());
        Assert.Null(node.GetComponent<Ticker>());
        Assert.Null(node.GetComponent(typeof(Ticker)));
        Assert.Null(root.GetComponentInChildren<Ticker>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Ticker>(includeInactive: true));
        Assert.Null(host.Runtime.Scenes.FindFirst<Ticker>());
        Assert.Empty(host.Runtime.Scenes.FindAll<Ticker>(includeInactive: true));
        Assert.DoesNotContain(probe, node.Components);
        // A Ticker is also a Probe, so a leftover one would make this two.
        Assert.Single(node.GetComponents<Probe>());
        Assert.Equal(0, host.Runtime.UpdatingComponents);
        Assert.True(node.IsAlive());
    }

    [Fact]
    public void Only_created_components_hear_destroy_and_only_enabled_ones_hear_disable()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var root = new Node("root");
        var never = new Node("never", root);
        // Switched off before the component is added, so the component is never created and later
        // hears neither disable nor destroy.
        never.SetActive(false);
        never.AddComponent<Probe>();
        var off = new Node("off", root).AddComponent<Probe>();
        // This one was created and enabled first, so it has had its disable already and only
        // destroy remains.
        off.Enabled = false;
        new Node("on", root).AddComponent<Probe>();
        journal.Take();

        root.DestroyImmediate();
        Assert.Equal("on.disable off.destroy on.destroy", journal.Take());
    }

    [Fact]
    public void A_destroyed_object_refuses_new_parts_and_ignores_switching()
    {
        using var host = new HeadlessHost();
        var other = new Node("other");
        var node = new Node("node");
        node.DestroyImmediate();

        Assert.Throws<DestroyedObjectException>(() => node.AddComponent<Probe>());
        Assert.Throws<DestroyedObjectException>(() => new Node("child", node));
        Assert.Throws<DestroyedObjectException>(() => node.SetParent(other));
        Assert.Throws<DestroyedObjectException>(() => Node.Instantiate(node));
        node.SetActive(false);
        // The flag keeps its old value, since SetActive on a destroyed node changes nothing.
        Assert.True(node.ActiveSelf);
        // Destroying a node that is already gone must not throw, now or in the following frame.
        node.Destroy();
        node.DestroyImmediate();
        host.Step();
        // IsAlive is an extension method, so it can be called on null and answers false.
        Assert.False(((Node?)null).IsAlive());
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_many_game_seconds()
    {
        using var host = new HeadlessHost { FrameDelta = 0.1f };
        var node = new Node("node");
        node.AddComponent<Probe>();
        node.Destroy(0.5f);
        // Four frames of 0.1 make 0.4 seconds, short of the 0.5 asked for; the fifth reaches it.
        host.Step(4);
        Assert.True(node.IsAlive());
        host.Step();
        Assert.False(node.IsAlive());
    }
}

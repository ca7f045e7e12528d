/*
 * Checks the small helpers and components that the game adds to nodes, events and logs. Most tests
 * build a few nodes on a fresh headless host, call one helper and look at the tree, the component
 * state or the log. Several depend on when things happen: a component on an inactive node wakes
 * later, and a bus message is sent before the first frame. The event test needs no host, since it
 * works on event objects alone.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class ComponentToolsTests
{
    sealed class Mark : Component;

    sealed class Other : Component;

    /// <summary>
    /// Looked up by its class name as a string below, so renaming it here means changing that
    /// string too.
    /// </summary>
    sealed class NamedByTest : Component;

    [Fact]
    public void Get_or_add_switches_a_disabled_component_on_only_when_asked()
    {
        using var host = GameHost.Start();
        var go = new Node("go");
        var other = go.AddComponent<Other>();
        var mark = go.AddComponent<Mark>();
        mark.Enabled = false;

        // Called on a component, the helper leaves a disabled match off unless true is passed.
        // Called on the node, as further down, it switches the match on without being asked.
        Assert.Same(mark, other.GetOrAddComponent<Mark>());
        Assert.False(mark.Enabled);
        Assert.Same(mark, other.GetOrAddComponent<Mark>(true));
        Assert.True(mark.Enabled);

        mark.Enabled = false;
        Assert.Same(mark, go.GetOrAddComponent<Mark>());
        Assert.True(mark.Enabled);

        var fresh = new Node("fresh");
        var added = fresh.GetOrAddComponent<Mark>();
        Assert.True(added.Enabled && added.IsActiveAndEnabled);
    }

    [Fact]
    public void Removing_a_component_takes_it_at_once_and_tolerates_its_absence()
    {
        using var host = GameHost.Start();
        var go = new Node("go");
        var mark = go.AddComponent<Mark>();

        go.RemoveComponentTry<Mark>();
        // The second call finds nothing to remove and must pass quietly.
        go.RemoveComponentTry<Mark>();

        Assert.False(mark.IsAlive());
        Assert.Empty(go.Components);
    }

    [Fact]
    public void Walking_visits_the_object_then_its_descendants_parents_first()
    {
        using var host = GameHost.Start();
        var root = new Node("root");
        var a = new Node("a", root);
        new Node("a1", a);
        new Node("b", root);
        var seen = new List<string>();

        root.walk(n => seen.Add(n.Name));

        // a1 comes before b, so the walk goes down a branch before moving to the next sibling;
        // going level by level would give root, a, b, a1.
        Assert.Equal(["root", "a", "a1", "b"], seen);
    }

    [Fact]
    public void Changing_the_listener_removes_the_scenes_wiring_too()
    {
        var e = new GameEvent();
        var calls = new List<string>();
        e.AddSceneListener(() => calls.Add("scene"));
        e.AddListener(() => calls.Add("runtime"));

        // ChangeListener must drop both kinds of listener, the scene's and the one added at run
        // time, or "scene" or "runtime" would appear in the calls.
        e.ChangeListener(() => calls.Add("only"));
        e.Invoke();

        var typed = new GameEvent<int>();
        typed.AddSceneListener(v => calls.Add("scene" + v));
        typed.ChangeListener(v => calls.Add("typed" + v));
        typed.Invoke(2);

        Assert.Equal(["only", "typed2"], calls);
    }

    [Fact]
    public void Components_are_added_and_found_by_class_name()
    {
        using var host = GameHost.Start();
        var go = new Node("go");

        var added = go.AddComponentWithName("DataInt");
        var again = go.GetOrAddComponentWithName("DataInt");
        var mark = go.GetOrAddComponentWithName("NamedByTest");
        var unknown = go.AddComponentWithName("NoSuchComponent");

        Assert.IsType<DataInt>(added);
        Assert.Same(added, again);
        Assert.IsType<NamedByTest>(mark);
        Assert.Null(unknown);
        // DataInt was added once and reused, NamedByTest was added, and the unknown name gave null
        // without leaving a component behind.
        Assert.Equal(2, go.Components.Count);
    }

    [Fact]
    public void Flattening_puts_every_descendant_on_local_z_zero()
    {
        using var host = GameHost.Start();
        var root = new Node("root") { LocalPosition = new Vector3(1, 2, 3) };
        var child = new Node("child", root) { LocalPosition = new Vector3(4, 5, 6) };
        var deeper = new Node("deeper", child) { LocalPosition = new Vector3(7, 8, -9) };

        root.AddComponent<PositionZ20>().Run();

        // The root is flattened along with its descendants, and x and y stay as they were.
        Assert.Equal([new Vector3(1, 2, 0), new Vector3(4, 5, 0), new Vector3(7, 8, 0)], new[] { root.LocalPosition, child.LocalPosition, deeper.LocalPosition });
    }

    [Fact]
    public void A_start_position_component_zeroes_its_object_when_created()
    {
        using var host = GameHost.Start();
        var parent = new Node("parent");
        parent.EnsureRect().SizeDelta = new Vector2(200, 100);
        var ui = new Node("ui", parent) { LocalPosition = new Vector3(30, 40, 0) };
        ui.EnsureRect();
        ui.Rect!.AnchorMin = Vector2.Zero;
        ui.Rect.AnchorMax = Vector2.Zero;
        // Set again after the anchors, so the component surely starts from a nonzero place.
        ui.LocalPosition = new Vector3(30, 40, 0);
        var hidden = new Node("hidden") { LocalPosition = new Vector3(5, 5, 5) };
        hidden.SetActive(false);

        ui.AddComponent<AwakeStartPos>();
        hidden.AddComponent<AwakeStartPos>();
        Assert.Equal(Vector3.Zero, ui.LocalPosition);
        // The anchor is the parent's lower left corner. The parent is 200 by 100 around its
        // centre, so local zero lies 100 right of and 50 above that corner.
        Assert.Equal(new Vector2(100, 50), ui.Rect.AnchoredPosition);
        // On an inactive node the component has not woken yet, so the position stays until
        // SetActive(true).
        Assert.Equal(new Vector3(5, 5, 5), hidden.LocalPosition);
        hidden.SetActive(true);
        Assert.Equal(Vector3.Zero, hidden.LocalPosition);
    }

    [Fact]
    public void The_bus_test_pair_sends_before_the_first_frame_and_receives_while_enabled()
    {
        using var host = GameHost.Start();
        var receiver = new Node("receiver").AddComponent<ReceiveTest>();
        new Node("sender").AddComponent<SendTest>();
        host.Step();
        receiver.Enabled = false;
        // The receiver is disabled before this message, so "late" must not reach the log, while
        // the sender's message was logged once.
        host.Runtime.Bus.Publish(new GeneralGameEvent("late"));

        Assert.True(host.Log.Contains(" Send message"));
        Assert.Equal(1, host.Log.Count(" Receive message: Test message！"));
        Assert.False(host.Log.Contains(" Receive message: late"));
    }

    [Fact]
    public void The_app_name_is_logged_when_read()
    {
        using var host = GameHost.Start();
        // The order of the arguments matters: reading PackName writes the log line, and the second
        // argument then reads that line as the last one. Swapped, it would read whatever was
        // logged before.
        Assert.Equal(AppInfo.PackName, host.Log.Lines[^1].Text["Application.identifier:".Length..]);
        Assert.Equal(1, MethodExtensionForRandom.GetValue());
    }
}

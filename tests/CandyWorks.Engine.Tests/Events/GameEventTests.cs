/*
 * Checks GameEvent, which keeps two groups of listeners: those wired by a scene and those added by
 * code at run time. Invoke calls the scene group first. Removing a listener or clearing the
 * run-time group leaves the scene group alone, while ClearAllListeners empties both. The later
 * tests cover changes made during a raise, listeners that throw, and listeners whose object has
 * been destroyed, a rule checked for the event bus as well.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.Events;

public class GameEventTests
{
    [Fact]
    public void Scene_listeners_run_first_then_run_time_ones_each_in_the_order_added()
    {
        var calls = new List<string>();
        var e = new GameEvent();
        // The two kinds are added in turns, so the expected order cannot come from the order of
        // adding alone.
        e.AddListener(() => calls.Add("code1"));
        e.AddSceneListener(() => calls.Add("scene1"));
        e.AddListener(() => calls.Add("code2"));
        e.AddSceneListener(() => calls.Add("scene2"));
        e.Invoke();
        Assert.Equal(["scene1", "scene2", "code1", "code2"], calls);
        Assert.Equal(4, e.ListenerCount);
        // The run-time count leaves out the two scene listeners that ListenerCount includes.
        Assert.Equal(2, e.RuntimeListenerCount);
    }

    [Fact]
    public void Clearing_run_time_listeners_keeps_the_scene_wiring_and_clearing_all_does_not()
    {
        var calls = new List<string>();
        var e = new GameEvent<float>();
        // The delegates are kept in variables because removal needs a delegate equal to the one
        // added.
        Action<float> scene = v => calls.Add("scene" + v);
        Action<float> code = v => calls.Add("code" + v);
        e.AddSceneListener(scene);
        e.AddListener(code);

        e.RemoveListener(scene);  // the scene's wiring is not removed as a run-time listener
        e.ClearRuntimeListeners();
        e.Invoke(1);
        // The float 1 prints as "1", so "scene1" means one call of the scene listener and none of
        // the code listener.
        Assert.Equal(["scene1"], calls);

        e.AddListener(code);
        e.RemoveListener(code);
        e.Invoke(2);
        Assert.Equal(["scene1", "scene2"], calls);

        e.AddListener(code);
        e.ClearAllListeners();
        e.Invoke(3);
        // The list is unchanged from the raise before: the third Invoke reached nobody.
        Assert.Equal(["scene1", "scene2"], calls);
        Assert.Equal(0, e.ListenerCount);
    }

    /// <summary>
    /// Names the change that the "first" listener makes while the event is being raised.
    /// </summary>
    public enum Change { RemoveNext, ClearRuntime, ClearAll, AddOne }

    // The raise that is running calls the listeners it started with; the next raise sees the change.
    [Theory]
    [InlineData(Change.RemoveNext, "scene first second", "scene first")]
    [InlineData(Change.ClearRuntime, "scene first second", "scene")]
    [InlineData(Change.ClearAll, "scene first second", "")]
    [InlineData(Change.AddOne, "scene first second", "scene first second added")]
    public void A_listener_may_change_the_listeners_while_the_event_is_raised(Change change, string firstRaise, string secondRaise)
    {
        var calls = new List<string>();
        var e = new GameEvent();
        // Kept in a variable so that the listener before it can remove it in mid-raise.
        Action second = () => calls.Add("second");
        bool changed = false;
        e.AddSceneListener(() => calls.Add("scene"));
        e.AddListener(() =>
        {
            calls.Add("first");
            // The change is made in the first raise alone, so the second raise shows its effect
            // without adding or removing anything more.
            if (changed) return;
            changed = true;
            switch (change)
            {
                case Change.RemoveNext: e.RemoveListener(second); break;
                case Change.ClearRuntime: e.ClearRuntimeListeners(); break;
                case Change.ClearAll: e.ClearAllListeners(); break;
                case Change.AddOne: e.AddListener(() => calls.Add("added")); break;
            }
        });
        e.AddListener(second);

        e.Invoke();
        // Whatever the change, the running raise still calls the listeners it began with. Even
        // after ClearAll, "second" is heard once more.
        Assert.Equal(firstRaise, string.Join(" ", calls));
        calls.Clear();
        e.Invoke();
        Assert.Equal(secondRaise, string.Join(" ", calls));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_rest_are_called()
    {
        // A run must exist here, since the listener's exception is expected in its log.
        using var host = new HeadlessHost();
        var got = new List<(Vector3, Node?)>();
        var e = new GameEvent<Vector3, Node?>();
        // Added first, so the other listener is called only if Invoke goes on after the exception.
        e.AddListener((_, _) => throw new InvalidOperationException("listener broke"));
        e.AddListener((p, n) => got.Add((p, n)));
        var node = new Node("n");
        e.Invoke(new Vector3(1, 2, 3), node);
        Assert.Equal([(new Vector3(1, 2, 3), node)], got);
        Assert.True(host.Log.Contains("listener broke"));
    }

    /// <summary>
    /// Its methods are passed directly as listeners, so the delegate's target is the component
    /// itself and the event can tell that its object is gone.
    /// </summary>
    sealed class Listener : Component
    {
        [NotSerialized] public int heard;

        public void Hear() => heard++;

        public void HearNumber(int n) => heard += n;
    }

    [Fact]
    public void A_listener_on_a_destroyed_object_is_not_called()
    {
        using var host = new HeadlessHost();
        var gone = new Node("gone").AddComponent<Listener>();
        var here = new Node("here").AddComponent<Listener>();
        int lambdas = 0;
        var e = new GameEvent();
        e.AddSceneListener(gone.Hear);
        e.AddListener(gone.Hear);
        e.AddListener(here.Hear);
        // This lambda belongs to no component, so no destroyed object can silence it.
        e.AddListener(() => lambdas++);
        // Destroyed at once, since no frame runs before the Invoke.
        gone.Node.DestroyImmediate();
        e.Invoke();
        Assert.Equal(0, gone.heard);
        Assert.Equal(1, here.heard);
        Assert.Equal(1, lambdas);

        var bus = host.Runtime.Bus;
        bus.Subscribe<int>(gone.HearNumber);
        bus.Subscribe<int>(here.HearNumber);
        bus.Publish(5);
        Assert.Equal(0, gone.heard);
        // One call from the event and 5 from the bus make 6.
        Assert.Equal(6, here.heard);
    }
}

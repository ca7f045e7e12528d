/*
 * Checks how scenes are registered, loaded and torn down, at once, at the end of a frame or
 * asynchronously. The tests share a host with three small scenes whose objects write each callback
 * to the run's journal. Comparing the journal text pins the exact order of teardown and creation,
 * and taking it empties it, so each test drops the setup entries before the part it checks. The
 * later tests cover missing scenes and loads or objects made while a scene is being built or
 * destroyed.
 */
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Scenes;

public class SceneManagerTests
{
    // Scenes "A", "B" and "C" in that build order, each with one ticking object named after it.
    static HeadlessHost HostWithScenes()
    {
        var host = new HeadlessHost();
        // Registration order gives the build index: A is 0, B is 1 and C is 2. The builder runs
        // only when its scene is loaded.
        foreach (var name in new[] { "A", "B", "C" })
            host.Runtime.Scenes.Register(name, () => new Node("in" + name).AddComponent<Ticker>());
        return host;
    }

    [Fact]
    public void The_active_scene_has_a_name_and_a_build_index()
    {
        using var host = HostWithScenes();
        var scenes = host.Runtime.Scenes;
        scenes.Register("B", () => new Node("inB2"));  // a second builder replaces the first, same index
        Assert.Equal(["A", "B", "C"], scenes.BuildList);

        Assert.True(scenes.Load(1));
        Assert.Equal("B", scenes.ActiveName);
        Assert.Equal(1, scenes.ActiveBuildIndex);
        Assert.NotNull(Node.Find("inB2"));
        Assert.True(scenes.Load("C"));
        Assert.Equal(2, scenes.ActiveBuildIndex);
        Assert.Equal(0, scenes.BuildIndexOf("A"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        using var host = HostWithScenes();
        var journal = Journal.Of(host.Runtime);
        host.Load("A").Step();
        var a = Node.Find("inA")!.GetComponent<Ticker>()!;
        string? nameAfterCall = null;
        // The hook asks for the load in the middle of a frame and reads the active name straight
        // after, which must still be A.
        a.onUpdate = _ =>
        {
            host.Runtime.Scenes.Load("B");
            nameAfterCall = host.Runtime.Scenes.ActiveName;
        };
        journal.Take();

        host.Step();
        Assert.Equal("A", nameAfterCall);
        Assert.Equal("B", host.ActiveScene);
        // The old scene finishes its frame, late update included, before it is torn down. The new
        // one is created, enabled and started in that same frame, but gets its first update in the
        // next.
        Assert.Equal("inA.update inA.late inA.disable inA.destroy inB.create inB.enable inB.start", journal.Take());
        Assert.False(a.IsAlive());
        host.Step();
        Assert.Equal("inB.update inB.late", journal.Take());
    }

    [Fact]
    public void An_asynchronous_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        using var host = HostWithScenes();
        var journal = Journal.Of(host.Runtime);
        host.Load("A").Step();
        var kept = new Node("kept");
        kept.AddComponent<Ticker>();
        // This node must outlive the switch to B, while inA, which is not kept, must go.
        kept.KeepAcrossLoads();
        journal.Take();

        var op = host.Runtime.Scenes.LoadAsync("B")!;
        // Set before the first step, so the operation cannot activate the scene while progress is
        // being measured.
        op.AllowSceneActivation = false;
        int completed = 0;
        op.Completed += _ => completed++;
        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            host.Step();
            progress.Add(op.Progress);
        }
        // Progress grows by 0.3 a frame and then stays at 0.9. Scene A remains active and its
        // objects alive for as long as activation is held back.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f], progress);
        Assert.False(op.IsDone);
        Assert.Equal("A", host.ActiveScene);
        Assert.NotNull(Node.Find("inA"));

        op.AllowSceneActivation = true;
        // Drops the updates written during the six held frames, so that only the activating frame
        // is compared.
        journal.Take();
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("B", host.ActiveScene);
        Assert.Null(Node.Find("inA"));
        Assert.NotNull(Node.Find("kept"));
        // Here the switch comes before the updates of the frame, unlike a plain load asked for
        // during a frame. So inA gets no update, and inB starts and is updated at once, after the
        // older kept node.
        Assert.Equal("inA.disable inA.destroy inB.create inB.enable inB.start kept.update inB.update kept.late inB.late", journal.Take());
        host.Step(3);
        // Completed was raised once on activation, and further frames must not raise it again.
        Assert.Equal(1, completed);
        Assert.Equal(3, journal.Count("kept.update"));
    }

    [Fact]
    public void An_asynchronous_load_allowed_at_once_activates_within_a_few_frames()
    {
        using var host = HostWithScenes();
        host.Load("A");
        var op = host.Runtime.Scenes.LoadAsync(2)!;
        // Activation is allowed from the start unless a caller turns it off, so stepping alone
        // finishes the load.
        Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 1f));
        Assert.Equal("C", host.ActiveScene);
        Assert.Equal(2, host.Runtime.Scenes.ActiveBuildIndex);
    }

    [Fact]
    public void A_missing_scene_is_a_clear_error_and_never_a_hang()
    {
        using var host = HostWithScenes();
        host.Load("A");
        var scenes = host.Runtime.Scenes;
        Assert.False(scenes.Load("Nowhere"));
        Assert.Null(scenes.LoadAsync("Nowhere"));
        Assert.False(scenes.Load(7));
        Assert.Null(scenes.LoadAsync(-1));
        Assert.Equal(2, host.Log.Count("Scene 'Nowhere' couldn't be loaded because it has not been added to the build list."));
        // The two loads by index, 7 and -1, log errors that hold a "#" in place of a scene name,
        // which is how they are counted apart from the two by name.
        Assert.Equal(2, host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("#", StringComparison.Ordinal)));
        Assert.Throws<InvalidOperationException>(() => host.Load("Nowhere"));
        host.Step(3);
        Assert.Equal("A", host.ActiveScene);
    }

    [Fact]
    public void Objects_made_while_the_old_scene_is_torn_down_go_with_it()
    {
        using var host = HostWithScenes();
        host.Load("A");
        var a = Node.Find("inA")!.GetComponent<Ticker>()!;
        Node? leftover = null;
        // Runs while scene A is being destroyed, so the new node is born into a scene that is
        // already going away.
        a.onDestroy = _ =>
        {
            leftover = new Node("leftover");
            leftover.AddComponent<Ticker>();
        };
        host.Load("B").Step();
        Assert.NotNull(leftover);
        Assert.False(leftover.IsAlive());
        Assert.Equal(0, Journal.Of(host.Runtime).Count("leftover.update"));
        // Only inB's ticker may be left in the update list. A second entry would mean that the
        // leftover's ticker was never removed.
        Assert.Equal(1, host.Runtime.UpdatingComponents);
        Assert.Equal(["inB"], host.Runtime.Scenes.Active.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_is_being_created_follows_it()
    {
        using var host = HostWithScenes();
        var journal = Journal.Of(host.Runtime);
        // The hook is set after AddComponent returns and still runs, because components made by a
        // scene builder are created only once the builder is done.
        host.Runtime.Scenes.Register("Boot", () => new Node("boot").AddComponent<Probe>().onCreate = _ => host.Runtime.Scenes.Load("B"));
        host.Load("Boot");
        Assert.Equal("B", host.ActiveScene);
        // The boot scene is created and enabled in full before it is torn down for B. No frame has
        // run, so neither object has a start entry.
        Assert.Equal("boot.create boot.enable boot.disable boot.destroy inB.create inB.enable", journal.Take());
        Assert.Single(host.Runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void A_scene_that_loads_itself_while_being_made_is_cut_off_with_an_error()
    {
        using var host = HostWithScenes();
        // Each creation asks for the same scene again, so without a limit on follow-up loads this
        // would never return.
        host.Runtime.Scenes.Register("Loop", () => new Node("loop").AddComponent<Probe>().onCreate = _ => host.Runtime.Scenes.Load("Loop"));
        host.Load("Loop");
        Assert.Equal("Loop", host.ActiveScene);
        Assert.True(host.Log.Contains("scene Loop not loaded"));
        // Every round but the last must have been torn down, which leaves a single root.
        Assert.Single(host.Runtime.Scenes.Active.Roots);
    }
}

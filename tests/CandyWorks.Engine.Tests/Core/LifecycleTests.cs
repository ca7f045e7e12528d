/*
 * Pins down when components are created, enabled, started, updated and disabled, and in which
 * order across a tree. Scene builders registered with Scenes.Register run on host.Load, and
 * creation waits until the builder has finished; outside a builder or batch, adding a component to
 * an active node creates it at once. Start waits for a frame, which host.Step supplies. The helper
 * components here make objects in mid-frame, remove themselves while being created, or throw, and
 * the journal shows the resulting callback order.
 */
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Objects_built_together_are_all_created_and_enabled_before_any_start_and_see_their_fields()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        Probe? first = null;
        host.Runtime.Scenes.Register("S", () =>
        {
            var a = new Node("a");
            first = a.AddComponent<Ticker>();
            // Set after AddComponent returns, yet visible in OnCreate, because creation is held
            // back until the builder ends.
            first.value = 7;
            new Node("b", a).AddComponent<Ticker>().value = 8;
            new Node("c").AddComponent<Ticker>();
        });

        host.Load("S");
        // Each component is created and enabled before the next one is created, with child b
        // directly after its parent a.
        Assert.Equal("a.create a.enable b.create b.enable c.create c.enable", journal.Take());
        Assert.Equal(7, first!.valueAtCreate);

        host.Step();
        // A phase finishes for all three components before the next phase begins.
        Assert.Equal("a.start b.start c.start a.update b.update c.update a.late b.late c.late", journal.Take());
        host.Step();
        Assert.Equal("a.update b.update c.update a.late b.late c.late", journal.Take());
    }

    [Fact]
    public void A_batch_defers_creation_to_its_end_and_add_component_outside_creates_at_once()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        Probe? p = null;
        host.Runtime.Batch(() =>
        {
            p = new Node("a").AddComponent<Probe>();
            // Nothing has been created yet, which is what leaves time to set the field below.
            Assert.Equal("", journal.Text);
            p.value = 3;
        });
        Assert.Equal("a.create a.enable", journal.Take());
        Assert.Equal(3, p!.valueAtCreate);

        var q = new Node("b").AddComponent<Probe>();
        Assert.Equal("b.create b.enable", journal.Take());
        Assert.True(q.IsActiveAndEnabled);
        host.Step();
        // Both starts wait for the step, whether the component came from the batch or not.
        Assert.Equal("a.start b.start", journal.Take());
    }

    /// <summary>
    /// Names the point in the frame at which Spawner makes its object.
    /// </summary>
    public enum SpawnPhase { Start, Invoke, Routine, Update, LateUpdate }

    /// <summary>
    /// Makes one Ticker node at the chosen phase. It derives from Component and not from Probe, so
    /// it writes no callback lines of its own and the journal holds only those of the spawned node.
    /// </summary>
    sealed class Spawner : Component
    {
        public SpawnPhase phase;
        public Ticker? spawned;

        protected internal override void OnStart()
        {
            if (phase == SpawnPhase.Start) Spawn();
            // Invoke finds Spawn by its name, and a delay of 0 still runs it early enough for an
            // update in the same frame.
            if (phase == SpawnPhase.Invoke) Invoke(nameof(Spawn), 0);
            if (phase == SpawnPhase.Routine) StartRoutine(SpawnNextFrame());
        }

        System.Collections.IEnumerator SpawnNextFrame()
        {
            // Gives up the frame in which the routine was started, so the spawn happens when the
            // routine resumes in a later one.
            yield return null;
            Spawn();
        }

        protected internal override void OnUpdate()
        {
            // The null check limits this to one spawn, since the callback comes back every frame.
            if (phase == SpawnPhase.Update && spawned is null) Spawn();
        }

        protected internal override void OnLateUpdate()
        {
            if (phase == SpawnPhase.LateUpdate && spawned is null) Spawn();
        }

        void Spawn()
        {
            // Captured before the node is made, so both callbacks report how many frames have
            // passed since then: 0 means the same frame.
            var frame = Runtime.Clock.FrameCount;
            spawned = new Node("n").AddComponent<Ticker>();
            // The ticker writes "n.start" itself before calling this, so the extra word follows
            // it. Assigning the callback after AddComponent is early enough, because start comes
            // later than creation.
            spawned.onStart = _ => Journal.Of(Runtime).Add($"start@{Runtime.Clock.FrameCount - frame}");
            spawned.onUpdate = s =>
            {
                Journal.Of(Runtime).Add($"update@{Runtime.Clock.FrameCount - frame}");
                // One report is enough; only the first update matters.
                s.onUpdate = null;
            };
        }
    }

    // Frames are counted from the one the object was made in.
    [Theory]
    [InlineData(SpawnPhase.Start, 0)]
    [InlineData(SpawnPhase.Invoke, 0)]
    [InlineData(SpawnPhase.Routine, 0)]
    [InlineData(SpawnPhase.Update, 1)]
    [InlineData(SpawnPhase.LateUpdate, 1)]
    public void Objects_made_during_a_frame_start_before_their_first_update(SpawnPhase phase, int firstUpdateFrame)
    {
        using var host = new HeadlessHost();
        var spawner = new Node("spawner").AddComponent<Spawner>();
        spawner.phase = phase;
        // Three frames leave room for the slowest cases: the routine spawns one frame after its
        // start, and a node made in an update is first updated in the next frame.
        host.Step(3);
        var seen = Journal.Of(host.Runtime).Lines;
        // Cuts the journal after the first update. If there was none the index is -1, nothing is
        // taken, and the comparison fails against an empty string.
        int upTo = seen.ToList().FindIndex(l => l.StartsWith("update@", StringComparison.Ordinal));
        // Start falls in the frame of creation for all phases. For nodes made in Update or
        // LateUpdate the first update moves to the next frame, and no late update may slip in
        // before it.
        Assert.Equal($"n.create n.enable n.start start@0 n.update update@{firstUpdateFrame}", string.Join(" ", seen.Take(upTo + 1)));
    }

    [Fact]
    public void An_object_made_inactive_is_created_on_its_first_activation_only()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var parent = new Node("p");
        // Done before the child exists, so the probe is added under an inactive parent and
        // creation is put off.
        parent.SetActive(false);
        var child = new Node("c", parent);
        var probe = child.AddComponent<Ticker>();
        probe.value = 5;
        probe.Enabled = false;
        probe.Enabled = true;  // toggling the flag of a component whose object is off must not create it
        host.Step(3);
        Assert.Equal("", journal.Text);
        Assert.False(probe.IsActiveAndEnabled);

        parent.SetActive(true);
        Assert.Equal("c.create c.enable", journal.Take());
        // The value set while inactive is in place by the time OnCreate runs.
        Assert.Equal(5, probe.valueAtCreate);
        host.Step();
        Assert.Equal("c.start c.update c.late", journal.Take());

        parent.SetActive(false);
        parent.SetActive(true);
        host.Step();
        // Switching off and on again repeats only disable and enable; create and start are not run
        // a second time.
        Assert.Equal("c.disable c.enable c.update c.late", journal.Take());
    }

    [Fact]
    public void An_inactive_object_in_a_scene_is_created_when_activated_after_the_load()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        Node? hidden = null;
        host.Runtime.Scenes.Register("S", () =>
        {
            new Node("shown").AddComponent<Probe>();
            hidden = new Node("hidden");
            hidden.AddComponent<Probe>();
            // Turning the node off after adding the probe still prevents creation here, because
            // the builder has not finished. Outside a builder the probe would have been created
            // already.
            hidden.SetActive(false);
        });
        host.Load("S").Step();
        Assert.Equal("shown.create shown.enable shown.start", journal.Take());
        hidden!.SetActive(true);
        host.Step();
        Assert.Equal("hidden.create hidden.enable hidden.start", journal.Take());
    }

    // A kept service: a second copy removes itself while it is being created.
    sealed class OnlyOne : Ticker
    {
        public bool immediate;

        protected internal override void OnCreate()
        {
            // Called first so that the duplicate also leaves its "create" line, which the test
            // counts.
            base.OnCreate();
            var first = Runtime.FindService<OnlyOne>();
            // IsAlive covers both having no service yet and having one that was destroyed; in
            // either case this instance takes over.
            if (first.IsAlive() && first != this)
            {
                if (immediate) Node.DestroyImmediate(); else Node.Destroy();
                // Returns before SetService, so the dying copy does not replace the surviving one.
                return;
            }
            Runtime.SetService(this);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_duplicate_that_destroys_itself_on_creation_never_starts_or_updates(bool immediate, bool madeDuringFrame)
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        host.Runtime.Scenes.Register("S", () =>
        {
            new Node("first").AddComponent<OnlyOne>();
            if (!madeDuringFrame) new Node("second").AddComponent<OnlyOne>().immediate = immediate;
        });
        // Creation follows build order, so "first" registers itself before "second" looks for the
        // service.
        host.Load("S");
        if (madeDuringFrame)
        {
            var maker = new Node("maker").AddComponent<Ticker>();
            maker.onUpdate = m =>
            {
                // Without this, maker would produce another duplicate on each of its updates and
                // the counts of one would fail.
                m.onUpdate = null;
                new Node("second").AddComponent<OnlyOne>().immediate = immediate;
            };
        }
        host.Step(3);

        Assert.Equal(1, journal.Count("second.create"));
        // After three steps both ways of destroying must have finished, with a single destroy
        // call.
        Assert.Equal(1, journal.Count("second.destroy"));
        Assert.Equal(0, journal.Count("second.start"));
        Assert.Equal(0, journal.Count("second.update"));
        Assert.Equal(0, journal.Count("second.late"));
        // One update for each of the three steps: the survivor is not disturbed by the copy's
        // removal.
        Assert.Equal(3, journal.Count("first.update"));
        Assert.Null(host.Runtime.Scenes.Find("second"));
    }

    [Fact]
    public void SetActive_runs_enable_and_disable_across_the_subtree_whose_state_changes()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var root = new Node("root");
        var a = new Node("a", root);
        var b = new Node("b", a);
        var off = new Node("off", root);
        foreach (var n in new[] { root, a, b, off }) n.AddComponent<Probe>();
        off.SetActive(false);
        journal.Take();

        root.SetActive(false);
        // "off" is missing because it was inactive already, so its state does not change.
        Assert.Equal("root.disable a.disable b.disable", journal.Take());
        Assert.False(b.ActiveInHierarchy);
        // Only the node's own flag is kept here; the inactive ancestor shows up in
        // ActiveInHierarchy alone.
        Assert.True(b.ActiveSelf);
        // Repeating the current state triggers no callbacks.
        root.SetActive(false);
        Assert.Equal("", journal.Take());

        root.SetActive(true);
        Assert.Equal("root.enable a.enable b.enable", journal.Take());
        Assert.False(off.ActiveInHierarchy);

        // Moving an active subtree below an inactive node disables it, just as switching off an
        // ancestor would.
        a.SetParent(off);
        Assert.Equal("a.disable b.disable", journal.Take());
        off.SetActive(true);
        Assert.Equal("off.enable a.enable b.enable", journal.Take());
    }

    [Fact]
    public void The_enabled_flag_switches_one_component_and_its_updates()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var node = new Node("x");
        var t = node.AddComponent<Ticker>();
        int starts = 0;
        // Counts starts separately, since the journal is emptied along the way and both components
        // write under the name "x".
        t.onStart = _ => starts++;
        var other = node.AddComponent<Probe>();
        host.Step();
        journal.Take();

        t.Enabled = false;
        Assert.Equal("x.disable", journal.Take());
        Assert.False(t.IsActiveAndEnabled);
        Assert.True(other.IsActiveAndEnabled);
        host.Step(2);
        // The remaining Probe has no update of its own, so two frames pass in silence.
        Assert.Equal("", journal.Take());

        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal("x.disable x.enable", journal.Take());  // only the enabled probe hears it

        t.Enabled = true;
        host.Step();
        // Enabling again brings the updates back without another start.
        Assert.Equal("x.enable x.update x.late", journal.Take());
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled_later()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var t = new Node("x").AddComponent<Ticker>();
        // Disabled after creation but before any frame, so its start is still owed.
        t.Enabled = false;
        host.Step(2);
        Assert.Equal("x.create x.enable x.disable", journal.Take());
        t.Enabled = true;
        host.Step(2);
        // The owed start runs in the first frame after enabling, ahead of that frame's update, and
        // only once over the two frames.
        Assert.Equal("x.enable x.start x.update x.late x.update x.late", journal.Take());
    }

    [Fact]
    public void Every_update_runs_before_any_late_update_and_only_overriding_classes_are_ticked()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        new Node("a").AddComponent<Ticker>();
        new Node("quiet").AddComponent<Probe>();
        new Node("b").AddComponent<Ticker>();
        host.Step();
        journal.Take();
        // The Probe on "quiet" is not counted, because its class does not override the update
        // callbacks.
        Assert.Equal(2, host.Runtime.UpdatingComponents);
        host.Step();
        Assert.Equal("a.update b.update a.late b.late", journal.Take());
    }

    sealed class Faulty : Ticker
    {
        protected internal override void OnUpdate()
        {
            // Writes "bad.update" before the throw, so the journal proves that the callback was
            // reached.
            base.OnUpdate();
            throw new InvalidOperationException("broken update");
        }
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        new Node("bad").AddComponent<Faulty>();
        var good = new Node("good").AddComponent<Ticker>();
        // Destroying during the late update still takes effect at the end of the same frame.
        good.onLate = g => g.Node.Destroy();
        host.Step();
        // The throw costs neither the other component its update nor the faulty one its own late
        // update.
        Assert.Equal("bad.create bad.enable good.create good.enable bad.start good.start bad.update good.update bad.late good.late good.disable good.destroy", journal.Take());
        Assert.True(host.Log.Contains("broken update"));
        Assert.False(good.IsAlive());
    }
}

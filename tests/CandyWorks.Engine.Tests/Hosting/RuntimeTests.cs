/*
 * Checks the Runtime as a whole: the order of work inside one Tick, the memory a steady frame
 * uses, and what belongs to a single run. The order test lets systems, components, a routine and
 * the store write words into one shared Journal and compares the text for a busy frame and a quiet
 * one. The memory test warms up a scene of 200 spinners and then measures 120 more frames. The
 * last tests cover static resets, the current run of each thread and services.
 */
using System.Collections;
using System.Numerics;
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Hosting;

public class RuntimeTests
{
    /// <summary>
    /// Writes its name when its phase runs, which marks the place of that phase among the other
    /// entries.
    /// </summary>
    sealed class Mark(string name, Journal journal) : IFrameSystem
    {
        public void Run(Runtime runtime) => journal.Add(name);
    }

    /// <summary>
    /// Notes the moment of the save, which must come last in the frame, after the scene change.
    /// </summary>
    sealed class JournalStore(Journal journal) : PreferenceStore
    {
        public override void Save()
        {
            journal.Add("save");
            base.Save();
        }
    }

    [Fact]
    public void One_frame_runs_its_parts_in_the_order_written_on_Tick()
    {
        var journal = new Journal();
        var runtime = new Runtime(new RuntimeOptions { Prefs = new JournalStore(journal), Folders = AppFolders.Under(Path.GetTempPath()) });
        try
        {
            // The Probe and Ticker components get no journal from the test, so the run's service
            // has to be this same one.
            runtime.SetService(journal);
            foreach (var phase in Enum.GetValues<FramePhase>()) runtime.AddSystem(phase, new Mark(phase.ToString(), journal));
            runtime.Scenes.Register("Next", () => new Node("fresh").AddComponent<Probe>());
            runtime.Scenes.SceneLoaded += s => journal.Add("loaded:" + s.Name);
            var keeper = new Node("keeper");
            // Keeps this node and its children through the scene load, so victim goes because of
            // its own Destroy call and not because of the load.
            keeper.KeepAcrossLoads();
            var c = new Node("c", keeper).AddComponent<Ticker>();
            var victim = new Node("victim", keeper).AddComponent<Probe>();
            // Gets the creation and start of the first components over with; Take then empties the
            // journal before the frame under test.
            runtime.Tick(0.1f);

            // Made between frames, so its start is the first entry of the next tick, even before
            // Input.
            new Node("early", keeper).AddComponent<Probe>();
            runtime.Scheduler.After(0, null, () =>
            {
                journal.Add("invoke");
                // Created in mid-frame: create and enable follow at once, while start waits until
                // the routines have run, still ahead of this frame's updates.
                new Node("newborn", keeper).AddComponent<Ticker>();
            });
            c.StartRoutine(Steps(journal));
            c.onUpdate = p =>
            {
                // Clears itself so that the load and the changed value happen in one frame,
                // leaving the next one quiet.
                p.onUpdate = null;
                // Load merely asks for the scene. The swap comes after EndOfFrame and after
                // destroyed nodes are removed, as the expected text shows.
                runtime.Scenes.Load("Next");
                Prefs.SetInt("k", 1);
            };
            c.onLate = p =>
            {
                p.onLate = null;
                victim.Node.Destroy();
            };
            journal.Take();

            runtime.Tick(0.1f);
            Assert.Equal(
                "early.start Input Physics Animation invoke newborn.create newborn.enable Scheduling routine " +
                "newborn.start c.update newborn.update c.late newborn.late Late end-of-frame EndOfFrame " +
                "victim.disable victim.destroy fresh.create fresh.enable loaded:Next fresh.start save",
                journal.Take());
            runtime.Tick(0.1f);
            // With no new node, load or change of a value, the start, destroy and save entries are
            // all missing.
            Assert.Equal("Input Physics Animation Scheduling c.update newborn.update c.late newborn.late Late EndOfFrame", journal.Take());
        }
        finally { runtime.Dispose(); }

        static IEnumerator Steps(Journal journal)
        {
            yield return null;
            journal.Add("routine");
            // Resumes after the Late systems and before those of EndOfFrame.
            yield return Wait.EndOfFrame;
            journal.Add("end-of-frame");
        }
    }

    /// <summary>
    /// A struct, so publishing it 200 times a frame need not create an object each time.
    /// </summary>
    readonly record struct Spun(float Angle);

    /// <summary>
    /// Does typical work in each frame: reads the time, moves its node, raises an event and, while
    /// the pointer is held, publishes on the bus.
    /// </summary>
    sealed class Spinner : Component
    {
        public GameEvent<float> turned = new();
        [NotSerialized] public int updates;
        [NotSerialized] public int lates;
        float angle;

        protected internal override void OnUpdate()
        {
            updates++;
            angle += GameTime.Delta * 90f;
            Node.LocalEulerAngles = new Vector3(0, 0, angle);
            Node.LocalPosition += new Vector3(GameTime.Delta, 0, 0);
            turned.Invoke(angle);
        }

        protected internal override void OnLateUpdate()
        {
            lates++;
            if (Runtime.Input.PointerHeld) Runtime.Bus.Publish(new Spun(angle));
        }

        /// <summary>
        /// Called by its name through InvokeRepeating, so renaming it would break the test without
        /// a compile error.
        /// </summary>
        void Blink() => Node.LocalScale = Node.LocalScale.X > 1 ? Vector3.One : new Vector3(1.1f);

        public IEnumerator Pulse()
        {
            // One wait object is used again on each pass; making it inside the loop would allocate
            // during the measured frames.
            var halfSecond = Wait.Seconds(0.5f);
            while (true)
            {
                yield return null;
                yield return halfSecond;
                Node.LocalScale = Vector3.One;
            }
        }
    }

    [Fact]
    public void A_steady_frame_of_a_small_scene_allocates_nothing()
    {
        using var host = new HeadlessHost();
        float sum = 0;
        int published = 0;
        host.Runtime.Bus.Subscribe<Spun>(_ => published++);
        host.Runtime.Scenes.Register("Busy", () =>
        {
            var canvas = new Node("Canvas");
            for (int i = 0; i < 200; i++)
            {
                // Each pass adds a row node. Every twentieth goes under the canvas and the next 19
                // under that one, giving ten groups of 20 spinners.
                var row = new Node("row" + (i / 20), i % 20 == 0 ? canvas : canvas.GetChild(canvas.ChildCount - 1));
                var s = new Node("spinner" + i, row).AddComponent<Spinner>();
                s.turned.AddSceneListener(a => sum += a);
            }
        });
        host.Load("Busy");
        var spinners = host.Runtime.Scenes.FindAll<Spinner>();
        // Every tenth spinner, 20 in all, also gets a repeating call and a routine, so that timers
        // and waits are measured too.
        for (int i = 0; i < spinners.Count; i += 10)
        {
            spinners[i].InvokeRepeating("Blink", 0.1f, 0.2f);
            spinners[i].StartRoutine(spinners[i].Pulse());
        }
        host.Runtime.Input.MouseDown(new Vector2(10, 10));
        // Warm-up: lists grow to their full size and first-time work is done before the count
        // starts.
        host.Step(120);

        // Counts this thread's allocations alone, so tests on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(200, host.Runtime.UpdatingComponents);
        Assert.All(spinners, s => Assert.Equal(240, s.updates));
        Assert.All(spinners, s => Assert.Equal(240, s.lates));
        // The pointer went down before the first step and was never released, so all 240 frames
        // published: 48,000 events.
        Assert.Equal(200 * 240, published);
        Assert.True(sum > 0);
    }

    static int resets;

    [Fact]
    public void Every_new_run_resets_the_statics_registered_for_it()
    {
        Runtime.RegisterStaticReset(() => resets = 0);
        // Set after registering, so the 0 below can come only from the start of the new run.
        resets = 5;
        using var host = new HeadlessHost();
        Assert.Equal(0, resets);
    }

    [Fact]
    public void Each_thread_has_its_own_current_run()
    {
        using var host = new HeadlessHost();
        // Starts as non-null, so the null seen later proves that the other thread stored it.
        Runtime? seenThere = host.Runtime;
        var thread = new Thread(() => seenThere = Runtime.CurrentOrNull);
        thread.Start();
        thread.Join();
        Assert.Null(seenThere);
        Assert.Same(host.Runtime, Runtime.Current);
        host.Dispose();
        // Disposing the run clears it as the current one: CurrentOrNull then gives null, while
        // Current throws.
        Assert.Null(Runtime.CurrentOrNull);
        Assert.Throws<InvalidOperationException>(() => Runtime.Current);
    }

    [Fact]
    public void Services_are_made_once_per_run()
    {
        using var a = new HeadlessHost();
        var journal = a.Runtime.Service<Journal>();
        Assert.Same(journal, a.Runtime.Service<Journal>());
        using var b = new HeadlessHost();
        Assert.NotSame(journal, b.Runtime.Service<Journal>());
        // FindService just looks and gives null, unlike Service, which makes what is missing.
        Assert.Null(b.Runtime.FindService<Spinner>());
    }
}

/*
 * Checks what Node.Instantiate carries from a node tree to its copy: field values, references,
 * event wiring, flags and the timing of life-cycle calls. Build makes a tree whose references
 * point partly inside it and partly to a node outside; in the copy the inner ones must lead to the
 * copied objects and the outer ones must stay as they are. Tests of order read the journal that
 * the probe components write, and empty it with Take so that each check sees new entries. The
 * small types below exist to give the cloner one example of each kind of field.
 */
using System.Numerics;
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Core;

public class ClonerTests
{
    /// <summary>
    /// A class held by a field and in a list: the copy needs an instance of its own, with the
    /// references inside it remapped.
    /// </summary>
    [Serializable]
    public sealed class Step
    {
        public Node? target;
        public Mover? mover;
        public float seconds;
    }

    /// <summary>
    /// The value-type counterpart of Step: its references have to be remapped inside the array
    /// elements, without touching the original's array.
    /// </summary>
    [Serializable]
    public struct Slot
    {
        public Node? node;
        public int index;
    }

    public sealed class Mover : Probe
    {
        /// <summary>
        /// Kept out of cloning, so a copy counts its own calls from 0.
        /// </summary>
        [NotSerialized] public int moves;

        public void Moved() => moves++;
    }

    /// <summary>
    /// Holds a sample of the field kinds the cloner meets: plain values, node and component
    /// references, lists, arrays, nested objects, events and a delegate.
    /// </summary>
    public sealed class Holder : Probe
    {
        public string text = "";
        public Vector3 offset;
        public Node? self;
        public Node? child;
        public Node? outside;
        public Mover? mover;
        public Mover? outsideMover;
        public List<Node> nodes = [];
        public Mover[] movers = [];
        public Step step = new();
        public List<Step> steps = [];
        public Slot[] slots = [];
        public GameEvent clicked = new();
        public GameEvent<int> counted = new();
        public Action? done;
        /// <summary>
        /// Private but marked, so it is copied; the unmarked private field below it is not, and
        /// keeps its initial 3 in the copy.
        /// </summary>
        [Serialized] int kept;
        int scratch = 3;
        [NotSerialized] public int clicks;
        [NotSerialized] public Holder? clonedFrom;

        public int Kept { get => kept; set => kept = value; }

        public int Scratch { get => scratch; set => scratch = value; }

        public void OnClicked() => clicks++;

        public void Count(int n) => clicks += n;

        /// <summary>
        /// Keeps the source it is handed, so a test can see that the hook ran with the original
        /// component.
        /// </summary>
        protected internal override void OnCloned(Component source, CloneMap map) => clonedFrom = (Holder)source;
    }

    /// <summary>
    /// Keeps the original objects at hand, so the tests can tell them from their copies by
    /// identity.
    /// </summary>
    sealed record Tree(Node Root, Node Child, Holder Holder, Mover Mover, Node Outside, Mover OutsideMover);

    /// <summary>
    /// Fills nearly every reference field with a target inside the tree or outside it, and the
    /// collections with both. Needs a current runtime, so callers make the host first.
    /// </summary>
    static Tree Build()
    {
        var outside = new Node("outside");
        var outsideMover = outside.AddComponent<Mover>();
        var root = new Node("root") { LocalPosition = new Vector3(3, 4, 0) };
        var child = new Node("child", root);
        var mover = child.AddComponent<Mover>();
        var h = root.AddComponent<Holder>();
        h.value = 42;
        h.text = "糖";
        h.offset = new Vector3(1, 2, 3);
        h.self = root;
        h.child = child;
        h.outside = outside;
        h.mover = mover;
        h.outsideMover = outsideMover;
        h.nodes = [root, child, outside];
        h.movers = [mover, outsideMover];
        h.step = new Step { target = child, mover = mover, seconds = 1.5f };
        h.steps = [new Step { target = outside, mover = mover }];
        h.slots = [new Slot { node = child, index = 2 }, new Slot { node = outside, index = 3 }];
        // Three scene listeners, one of them on the outside mover, and then one run-time listener.
        // OnClicked is in both groups, so the original counts two clicks for one Invoke and a copy
        // one.
        h.clicked.AddSceneListener(h.OnClicked);
        h.clicked.AddSceneListener(mover.Moved);
        h.clicked.AddSceneListener(outsideMover.Moved);
        h.clicked.AddListener(h.OnClicked);
        h.counted.AddSceneListener(h.Count);
        // A delegate with two targets, both inside the tree, so each has to be remapped.
        h.done = h.OnClicked;
        h.done += mover.Moved;
        h.Kept = 5;
        h.Scratch = 99;
        return new Tree(root, child, h, mover, outside, outsideMover);
    }

    [Fact]
    public void A_copy_is_named_clone_and_carries_the_fields_with_references_inside_the_tree_remapped()
    {
        using var host = new HeadlessHost();
        var t = Build();

        var copy = Node.Instantiate(t.Root);
        var h = copy.GetComponent<Holder>()!;
        var copyChild = copy.FindChild("child")!;
        var copyMover = copyChild.GetComponent<Mover>()!;

        Assert.Equal("root(Clone)", copy.Name);
        Assert.NotSame(t.Child, copyChild);
        Assert.Equal(new Vector3(3, 4, 0), copy.Position);
        Assert.Same(t.Holder, h.clonedFrom);
        Assert.Equal(42, h.value);
        // The value seen at creation is already 42, so fields are copied before the create call
        // runs.
        Assert.Equal(42, h.valueAtCreate);
        Assert.Equal("糖", h.text);
        Assert.Equal(new Vector3(1, 2, 3), h.offset);
        Assert.Same(copy, h.self);
        Assert.Same(copyChild, h.child);
        Assert.Same(t.Outside, h.outside);
        Assert.Same(copyMover, h.mover);
        Assert.Same(t.OutsideMover, h.outsideMover);
        // The list is a new one in the same order, with its inner nodes swapped for their copies
        // and the outside node kept.
        Assert.Equal(new[] { copy, copyChild, t.Outside }, h.nodes);
        Assert.NotSame(t.Holder.nodes, h.nodes);
        Assert.Equal(new[] { copyMover, t.OutsideMover }, h.movers);
        Assert.NotSame(t.Holder.step, h.step);
        Assert.Same(copyChild, h.step.target);
        Assert.Same(copyMover, h.step.mover);
        Assert.Equal(1.5f, h.step.seconds);
        Assert.Same(t.Outside, h.steps[0].target);
        Assert.Same(copyMover, h.steps[0].mover);
        Assert.Same(copyChild, h.slots[0].node);
        Assert.Equal(2, h.slots[0].index);
        Assert.Same(t.Outside, h.slots[1].node);
        // The original's slot still points to its own child, so remapping the copy did not write
        // into a shared array.
        Assert.Same(t.Child, t.Holder.slots[0].node);
        Assert.Equal(5, h.Kept);
        // Build set 99 on the original; 3 is the field's initial value.
        Assert.Equal(3, h.Scratch);

        // Emptying the copy's list must leave the original's three entries alone.
        h.nodes.Clear();
        Assert.Equal(3, t.Holder.nodes.Count);
    }

    [Fact]
    public void Scene_bound_listeners_on_the_tree_are_rebound_to_the_copies_and_run_time_ones_stay_behind()
    {
        using var host = new HeadlessHost();
        var t = Build();
        var copy = Node.Instantiate(t.Root);
        var h = copy.GetComponent<Holder>()!;
        var copyMover = copy.FindChild("child")!.GetComponent<Mover>()!;

        Assert.Equal(3, h.clicked.ListenerCount);
        Assert.Equal(0, h.clicked.RuntimeListenerCount);
        h.clicked.Invoke();
        h.counted.Invoke(10);
        // One click from OnClicked and 10 from Count make 11.
        Assert.Equal(11, h.clicks);
        Assert.Equal(1, copyMover.moves);
        // The outside mover is not copied, so the copy's event calls the original one.
        Assert.Equal(1, t.OutsideMover.moves);
        Assert.Equal(0, t.Holder.clicks);
        Assert.Equal(0, t.Mover.moves);

        // Adds one click and one move to the copies, which shows that both targets of the delegate
        // were remapped.
        h.done!();
        Assert.Equal(12, h.clicks);
        Assert.Equal(2, copyMover.moves);
        Assert.Equal(0, t.Mover.moves);

        t.Holder.clicked.Invoke();
        // The original still has its scene and its run-time listener, and each adds a click.
        Assert.Equal(2, t.Holder.clicks);
    }

    [Fact]
    public void A_copy_is_created_inside_the_call_and_keeps_the_enabled_and_active_flags()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var parent = new Node("parent") { LocalPosition = new Vector3(10, 0, 0) };
        var original = new Node("item") { LocalPosition = new Vector3(1, 1, 0) };
        original.AddComponent<Probe>().value = 9;
        var off = original.AddComponent<Ticker>();
        off.Enabled = false;
        var hidden = new Node("hidden", original);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        // Drops what making the original wrote, so the next Take shows the copy alone.
        journal.Take();

        var copy = Node.Instantiate(original, parent);
        // The probe is created and enabled; the switched-off ticker is created but not enabled;
        // the hidden child writes nothing yet. All of it happens before Instantiate returns.
        Assert.Equal("item(Clone).create item(Clone).enable item(Clone).create", journal.Take());
        Assert.Equal(9, copy.GetComponent<Probe>()!.valueAtCreate);
        Assert.False(copy.GetComponent<Ticker>()!.Enabled);
        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(1, 1, 0), copy.LocalPosition);
        var copyHidden = copy.FindChild("hidden")!;
        Assert.False(copyHidden.ActiveSelf);

        // The first activation runs the calls that were held back. The child keeps its plain name;
        // just the root gets the suffix.
        copyHidden.SetActive(true);
        Assert.Equal("hidden.create hidden.enable", journal.Take());

        // By default the local position is kept, which puts the copy at x = 11 under a parent at
        // 10. With keepWorld it stays at x = 1 in the world.
        var placed = Node.Instantiate(original, parent, keepWorld: true);
        Assert.Equal(new Vector3(1, 1, 0), placed.Position);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_waits_for_its_first_activation()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Of(host.Runtime);
        var template = new Node("prefab");
        template.SetActive(false);
        template.AddComponent<Probe>().value = 4;

        var copy = Node.Instantiate(template);
        host.Step();
        Assert.Equal("", journal.Text);
        // Set after copying but before activation, so the create call must see 6 and not the
        // template's 4.
        copy.GetComponent<Probe>()!.value = 6;
        copy.SetActive(true);
        Assert.Equal("prefab(Clone).create prefab(Clone).enable", journal.Take());
        Assert.Equal(6, copy.GetComponent<Probe>()!.valueAtCreate);
        Assert.Equal(4, template.GetComponent<Probe>()!.value);
    }

    /// <summary>
    /// Named event types without members of their own: the copy has to be of the derived type, not
    /// of its generic base.
    /// </summary>
    public sealed class NodeEvent : GameEvent<Node>;

    public sealed class PairEvent : GameEvent<Vector3, Node>;

    public sealed class Relay : Component
    {
        public NodeEvent reached = new();
        public PairEvent touched = new();
        /// <summary>
        /// Not cloned, so original and copy each record in their own list.
        /// </summary>
        [NotSerialized] public List<string> heard = [];

        public void Heard(Node n) => heard.Add(n.Name);

        public void HeardAt(Vector3 p, Node n) => heard.Add($"{n.Name}@{p.X}");
    }

    [Fact]
    public void A_derived_event_kind_is_copied_as_that_kind_with_only_its_scene_wiring()
    {
        using var host = new HeadlessHost();
        var root = new Node("root");
        var relay = root.AddComponent<Relay>();
        relay.reached.AddSceneListener(relay.Heard);
        relay.reached.AddListener(relay.Heard);
        relay.touched.AddListener(relay.HeardAt);

        var copy = Node.Instantiate(root).GetComponent<Relay>()!;
        Assert.IsType<NodeEvent>(copy.reached);
        Assert.IsType<PairEvent>(copy.touched);
        Assert.NotSame(relay.reached, copy.reached);
        // Of the two listeners on this event the scene one is carried over. The other event had a
        // run-time listener alone, so its copy has none.
        Assert.Equal(1, copy.reached.ListenerCount);
        Assert.Equal(0, copy.touched.ListenerCount);

        copy.reached.Invoke(root);
        copy.touched.Invoke(Vector3.One, root);
        // One entry, from the rebound scene listener; invoking the second event adds nothing.
        Assert.Equal(["root"], copy.heard);
        Assert.Empty(relay.heard);
        Assert.Equal(2, relay.reached.ListenerCount);
    }
}

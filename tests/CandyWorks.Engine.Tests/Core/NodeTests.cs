/*
 * Exercises the node tree: finding nodes and components, ordering siblings, changing parents and
 * converting poses. BuildTree supplies a shared layout with an inactive branch, which the find and
 * query tests use to tell active-only searches from complete ones. The other tests build their own
 * few nodes. Make the HeadlessHost before any node, since nodes are handed no runtime yet are
 * found through host.Runtime.
 */
using System.Numerics;
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Core;

public class NodeTests
{
    /// <summary>
    /// A type of its own, so the queries can be checked against exactly the nodes marked in the
    /// tree.
    /// </summary>
    sealed class Marker : Probe;

    //  Canvas
    //    View (a Marker)
    //      kaiguan_1
    //        kai (a Marker)
    //      Hidden (off, a Marker)
    //        deep (a Marker)
    //  Other
    static Node BuildTree()
    {
        // Expects the caller to have a host already.
        var canvas = new Node("Canvas");
        var view = new Node("View", canvas);
        view.AddComponent<Marker>();
        var switch1 = new Node("kaiguan_1", view);
        new Node("kai", switch1).AddComponent<Marker>();
        var hidden = new Node("Hidden", view);
        hidden.AddComponent<Marker>();
        new Node("deep", hidden).AddComponent<Marker>();
        // Only Hidden's own flag is cleared; deep keeps its flag and is inactive through its
        // parent.
        hidden.SetActive(false);
        // A second root, so a global search has to look beyond Canvas.
        new Node("Other");
        return canvas;
    }

    [Theory]
    [InlineData("kai", "Canvas/View/kaiguan_1/kai")]
    [InlineData("View", "Canvas/View")]
    [InlineData("Canvas/View/kaiguan_1/kai", "Canvas/View/kaiguan_1/kai")]
    [InlineData("/Canvas/View", "Canvas/View")]
    [InlineData("Other", "Other")]
    [InlineData("Hidden", null)]
    [InlineData("deep", null)]
    [InlineData("Canvas/View/Hidden", null)]
    [InlineData("Canvas/Nope", null)]
    [InlineData("nobody", null)]
    public void Global_find_by_name_or_path_sees_active_objects_only(string query, string? expectedPath)
    {
        using var host = new HeadlessHost();
        BuildTree();
        // A bare name matches at any depth, whereas a path starts at a root, with or without a
        // leading slash. The null-conditional turns "not found" into the null expected for
        // inactive and missing nodes.
        Assert.Equal(expectedPath, Node.Find(query)?.Path);
    }

    [Theory]
    [InlineData("kaiguan_1/kai", "Canvas/View/kaiguan_1/kai")]
    [InlineData("Hidden/deep", "Canvas/View/Hidden/deep")]
    [InlineData("kaiguan_1", "Canvas/View/kaiguan_1")]
    [InlineData("kai", null)]
    [InlineData("kaiguan_1/nope", null)]
    public void A_child_is_found_by_a_relative_path_whether_active_or_not(string path, string? expectedPath)
    {
        using var host = new HeadlessHost();
        var view = BuildTree().FindChild("View")!;
        // Unlike the global search, a bare name matches direct children only: kai sits one level
        // deeper and needs "kaiguan_1/kai".
        Assert.Equal(expectedPath, view.FindChild(path)?.Path);
    }

    [Fact]
    public void Component_queries_follow_the_active_flags_when_asked()
    {
        using var host = new HeadlessHost();
        var canvas = BuildTree();
        var kai = Node.Find("kai")!;

        Assert.Equal(["View", "kai"], canvas.GetComponentsInChildren<Marker>().Select(m => m.Name));
        // Results come depth first, each parent ahead of its children.
        Assert.Equal(["View", "kai", "Hidden", "deep"], canvas.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Name));
        Assert.Equal("View", canvas.GetComponentInChildren<Marker>()!.Name);
        // Hidden has a Marker itself, but being inactive it is skipped even when the search starts
        // there.
        Assert.Null(canvas.FindChild("View/Hidden")!.GetComponentInChildren<Marker>());
        // The starting node is part of the search, so deep finds its own component.
        Assert.Equal("deep", canvas.FindChild("View/Hidden/deep")!.GetComponentInChildren<Marker>(includeInactive: true)!.Name);
        Assert.Equal("kai", kai.GetComponentInParent<Marker>()!.Name);
        // kaiguan_1 has no Marker, so the search climbs on to View.
        Assert.Equal("View", kai.Parent!.GetComponentInParent<Marker>()!.Name);
        Assert.Same(canvas, kai.Root);
        Assert.Equal("View", host.Runtime.Scenes.FindFirst<Marker>()!.Name);
        Assert.Equal(2, host.Runtime.Scenes.CountActive<Marker>());
        Assert.Equal(4, host.Runtime.Scenes.FindAll<Marker>(includeInactive: true).Count);

        kai.GetComponent<Marker>()!.Enabled = false;
        // The node is still active; the component's own Enabled flag takes it out of the count.
        Assert.Equal(1, host.Runtime.Scenes.CountActive<Marker>());
    }

    [Fact]
    public void Get_or_add_returns_the_one_there_and_remove_takes_it_off_at_once()
    {
        using var host = new HeadlessHost();
        var node = new Node("n");
        var first = node.GetOrAddComponent<Marker>();
        Assert.Same(first, node.GetOrAddComponent<Marker>());
        Assert.Single(node.Components);
        Assert.True(node.RemoveComponent<Marker>());
        Assert.Null(node.GetComponent<Marker>());
        // No frame is stepped, so the removal is immediate and not deferred.
        Assert.False(first.IsAlive());
        Assert.False(node.RemoveComponent<Marker>());
    }

    [Fact]
    public void Components_are_made_and_found_by_class_name_through_the_registry()
    {
        // Lookup by class name depends on the assembly being registered first.
        ComponentRegistry.RegisterAssembly(typeof(Ticker).Assembly);
        using var host = new HeadlessHost();
        var node = new Node("n");
        var made = node.AddComponent("Ticker");
        Assert.IsType<Ticker>(made);
        Assert.Same(made, node.GetComponent("Ticker"));
        // An unknown name yields null and a log line, while a type that is not a component throws.
        Assert.Null(node.AddComponent("NoSuchComponent"));
        Assert.True(host.Log.Contains("no component class named NoSuchComponent"));
        Assert.Null(node.GetComponent("NoSuchComponent"));
        Assert.Throws<ArgumentException>(() => node.AddComponent(typeof(string)));
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed()
    {
        using var host = new HeadlessHost();
        var parent = new Node("p");
        var a = new Node("a", parent);
        var b = new Node("b", parent);
        var c = new Node("c", parent);
        c.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], parent.Children.Select(n => n.Name));
        c.SetAsLastSibling();
        Assert.Equal(["a", "b", "c"], parent.Children.Select(n => n.Name));
        // Moves b from the middle of a, b, c to the front, which shifts a to 1 and leaves c at 2.
        b.SiblingIndex = 0;
        Assert.Equal(0, b.SiblingIndex);
        Assert.Equal(2, c.SiblingIndex);
        Assert.Same(a, parent.GetChild(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_values(bool keepWorld)
    {
        using var host = new HeadlessHost();
        var from = new Node("from") { LocalPosition = new Vector3(100, 50, 0) };
        // Offset, scale and rotation all differ from "from", so a mistake in any of them changes
        // the expected numbers.
        var to = new Node("to") { LocalPosition = new Vector3(-20, 10, 0), LocalScale = new Vector3(2, 2, 1), LocalEulerAngles = new Vector3(0, 0, 90) };
        var item = new Node("item", from) { LocalPosition = new Vector3(10, 0, 0) };

        item.SetParent(to, keepWorld);

        Assert.Same(to, item.Parent);
        if (keepWorld)
        {
            // The world position was 100 + 10 = 110 and stays so. The new parent's scale of 2 is
            // cancelled by a local scale of 0.5.
            AssertClose(new Vector3(110, 50, 0), item.Position);
            AssertClose(new Vector3(0, 0, 0), item.EulerAngles);
            AssertClose(new Vector3(0.5f, 0.5f, 1), item.LocalScale);
        }
        else
        {
            AssertClose(new Vector3(10, 0, 0), item.LocalPosition);
            // The kept local (10, 0) is doubled to (20, 0), turned by 90 degrees to (0, 20) and
            // shifted by (-20, 10), giving (-20, 30).
            AssertClose(new Vector3(-20, 30, 0), item.Position);
        }
        // item is now a child of to, so this would close a loop in the tree and is refused.
        Assert.Throws<InvalidOperationException>(() => to.SetParent(item));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    [InlineData(-720f, 0f)]
    public void Euler_angles_read_back_in_zero_to_360(float set, float read)
    {
        using var host = new HeadlessHost();
        var node = new Node("n") { LocalEulerAngles = new Vector3(0, 0, set) };
        // Whole turns are removed: -90 + 360 = 270 and 725 - 720 = 5. A full turn reads as 0, not
        // 360.
        Assert.Equal(read, node.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Dropping_a_rectangle_keeps_the_node_where_it_stands_and_later_moves_are_plain()
    {
        using var host = new HeadlessHost();
        var parent = new Node("parent");
        parent.EnsureRect().SizeDelta = new Vector2(400, 200);
        var child = new Node("child", parent);
        var rect = child.EnsureRect();
        // Both anchors sit at the parent's (1, 1) corner, half its size from the centre: (200,
        // 100).
        rect.SetAnchors(Vector2.One, Vector2.One);
        rect.AnchoredPosition = new Vector2(-50, -20);
        var before = child.Position;

        child.RemoveRect();
        // The second call finds no rectangle and must do nothing.
        child.RemoveRect();
        Assert.Null(child.Rect);
        AssertClose(before, child.Position);
        // The anchor at (200, 100) plus the offset (-50, -20) is written into the plain local
        // position.
        AssertClose(new Vector3(150, 80, 0), child.LocalPosition);
        // With the rectangle gone, nothing recomputes the position, so the value reads back as
        // set.
        child.LocalPosition = new Vector3(1, 2, 3);
        AssertClose(new Vector3(1, 2, 3), child.LocalPosition);
    }

    /// <summary>
    /// Compares by distance, because rotation and scaling in floats rarely give exact values; the
    /// three axes share one tolerance of 0.001.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

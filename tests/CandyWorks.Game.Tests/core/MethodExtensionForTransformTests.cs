/*
 * Checks the node-tree helpers of MethodExtensionForTransform: searching by name, listing, finding
 * or making children, picking the closest or a random node, and destroying children. Most tests
 * build the small tree from Tree(), whose names differ in letter case and repeat on purpose, and
 * compare paths or names in order. A host is started first in each test, although no frame is
 * stepped, so results must be there as soon as a call returns.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class MethodExtensionForTransformTests
{
    sealed class Mark : Component;

    // root
    //   Class1_a          (Mark)
    //     class1_b_x
    //     other
    //       Class1_c_x    (name repeats below)
    //   group_fade
    //   Class1_c_x
    static Node Tree()
    {
        var root = new Node("root");
        var a = new Node("Class1_a", root);
        a.AddComponent<Mark>();
        new Node("class1_b_x", a);
        new Node("Class1_c_x", new Node("other", a));
        new Node("group_fade", root);
        new Node("Class1_c_x", root);
        return root;
    }

    /// <summary>
    /// Full paths tell apart the two nodes named Class1_c_x, which names alone could not.
    /// </summary>
    static string[] Paths(IEnumerable<Node> nodes) => nodes.Select(n => n.Path).ToArray();

    [Fact]
    public void Descendant_searches_go_depth_first_with_parents_before_children()
    {
        using var host = GameHost.Start();
        var root = Tree();

        Assert.Equal(["root/Class1_a/other/Class1_c_x", "root/Class1_c_x"], Paths(root.FindChilds("Class1_c_x")));
        // The prefix is matched without regard to case: "CLASS1_" finds both Class1_a and
        // class1_b_x.
        Assert.Equal(["root/Class1_a", "root/Class1_a/class1_b_x", "root/Class1_a/other/Class1_c_x", "root/Class1_c_x"],
            Paths(root.FindAllChildWithStartName("CLASS1_")));
        Assert.Equal(["root/Class1_a/other/Class1_c_x", "root/Class1_c_x"], Paths(root.FindAllChildWith("class1_c", "_x")));
        // The suffix is case-sensitive in this direction: "_X" finds nothing, although several
        // names begin with class1_ and end in _x.
        Assert.Empty(root.FindAllChildWith("class1_", "_X"));
    }

    [Fact]
    public void The_first_child_by_prefix_compares_the_lowered_name_with_the_prefix_as_given()
    {
        using var host = GameHost.Start();
        var root = Tree();

        Assert.Equal("Class1_a", root.FindWithStartName("class1")?.Name);
        // Only the name is lowered, so a prefix holding a capital can never match: "class1_a" does
        // not start with "Class1".
        Assert.Null(root.FindWithStartName("Class1"));
        Assert.Equal("group_fade", root.FindWithStartName("group_")?.Name);
    }

    [Fact]
    public void Children_are_listed_made_and_found_or_made()
    {
        using var host = GameHost.Start();
        var root = Tree();

        Assert.Equal(["Class1_a", "group_fade", "Class1_c_x"], root.GetAllChild().Select(n => n.Name));
        Assert.Equal(root.GetAllChild(), root.GetAllChildGO());
        // The typed list keeps one place per child and holds null where the component is missing,
        // so its indexes line up with the children.
        Assert.Equal([true, false, false], root.GetAllChild<Mark>().Select(m => m is not null));

        var added = root.AddChild("new");
        var rect = root.FindOrAddChildRect("panel");
        // This name exists already, so the child comes back as it is, without gaining a Rect.
        var found = root.FindOrAddChild("Class1_a");
        Assert.Equal((Vector3.One, Vector3.Zero), (added.LocalScale, added.LocalPosition));
        Assert.NotNull(rect.Rect);
        Assert.Same(rect, root.FindOrAddChildRect("panel"));
        Assert.Same(root.GetChild(0), found);
        Assert.Null(found.Rect);
        Assert.Null(root.AddChild("plain").Rect);
        Assert.NotNull(root.AddChildRect("ui").Rect);
        Assert.Same(root, rect.GetRoot());
        // Three children from the tree plus new, panel, plain and ui make seven; the second
        // request for panel and the one for Class1_a added none.
        Assert.Equal(7, root.ChildCount);
    }

    [Fact]
    public void The_closest_entry_wins_and_a_tie_goes_to_the_earlier_one()
    {
        using var host = GameHost.Start();
        var self = new Node("self") { Position = new Vector3(1, 0, 0) };
        var left = new Node("left") { Position = new Vector3(-1, 0, 0) };
        var right = new Node("right") { Position = new Vector3(3, 0, 0) };
        var far = new Node("far") { Position = new Vector3(9, 9, 0) };

        // Seen from x = 1, left and right are both 2 away and far is about 12, so the order in the
        // array decides between the first two. Null entries are passed over.
        Assert.Same(left, self.GetClosestChild(new Node?[] { null, far, left, right }));
        Assert.Same(right, self.GetClosestChild(new Node?[] { right, left }));
        Assert.Null(self.GetClosestChild(new Node?[] { null }));
    }

    [Fact]
    public void Random_children_and_entries_cover_every_one()
    {
        using var host = GameHost.Start();
        var root = Tree();
        // With three children, the chance that 100 even draws miss one of them is below one in
        // 10^16, so this does not fail by bad luck.
        var picks = Enumerable.Range(0, 100).Select(_ => root.GetRandomChild().Name).ToHashSet();
        Assert.Equal(3, picks.Count);

        // An empty array gives null instead of an index error.
        Assert.Null(MethodExtensionForTransform.GetRandomTran([]));
        Assert.Same(root, MethodExtensionForTransform.GetRandomTran([root]));
    }

    [Fact]
    public void Destroying_all_children_leaves_none_at_once()
    {
        using var host = GameHost.Start();
        var root = Tree();
        // Taken before the call, because the child can no longer be reached through root
        // afterwards.
        var first = root.GetChild(0);
        root.DestoryAllChild();

        Assert.Equal(0, root.ChildCount);
        Assert.False(first.IsAlive());
        Assert.True(root.IsAlive());
    }
}

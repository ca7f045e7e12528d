/*
 * Pins down the helpers that create, destroy, switch, find and convert nodes. Each test starts its
 * own host, builds a few nodes in code and compares what the helper returns or leaves behind.
 * Template gives a node with a child to copy, and Mark is an empty component for the overloads
 * that take components instead of nodes. Missing entries, such as nulls, destroyed nodes and
 * unknown names, are mixed in because the helpers are expected to pass over them.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class GameObjectToolsTests
{
    sealed class Mark : Component;

    static Node Template(string name)
    {
        // Scale and position differ from the defaults, so a copy that kept them would fail the
        // checks for unit scale and zero position.
        var t = new Node(name) { LocalScale = new Vector3(2, 2, 1), LocalPosition = new Vector3(5, 6, 0) };
        new Node("part", t).AddComponent<Mark>();
        return t;
    }

    [Fact]
    public void An_entity_from_a_template_sits_at_the_parent_origin_at_unit_scale_without_the_clone_suffix()
    {
        using var host = GameHost.Start();
        // With the parent away from the origin, a local position of zero cannot be mistaken for a
        // world position of zero.
        var parent = new Node("parent") { Position = new Vector3(3, 3, 0) };

        var made = GameObjectTools.CreateEntity(Template("Star"), parent);

        Assert.Equal(("Star", Vector3.One, Vector3.Zero), (made.Name, made.LocalScale, made.LocalPosition));
        Assert.Same(parent, made.Parent);
        Assert.NotNull(made.FindChild("part")!.GetComponent<Mark>());
    }

    [Fact]
    public void An_entity_from_a_resource_path_or_a_log_line_when_there_is_none()
    {
        using var host = GameHost.Start();
        Templates.Register("Tests/GameObjectTools/Star", () => Template("Star"));
        var parent = new Node("parent");

        var made = GameObjectTools.CreateEntity("Tests/GameObjectTools/Star", parent);
        // An unknown path gives null and a log line, and adds no child, so the parent still holds
        // just the first entity.
        var missing = GameObjectTools.CreateEntity("Tests/GameObjectTools/None", parent);

        Assert.Equal(("Star", Vector3.One, Vector3.Zero), (made!.Name, made.LocalScale, made.LocalPosition));
        Assert.Null(missing);
        Assert.True(host.Log.Contains("不存在的prefab"));
        Assert.Single(parent.Children);
    }

    [Fact]
    public void Destroying_objects_components_and_lists_tolerates_missing_ones()
    {
        using var host = GameHost.Start();
        var a = new Node("a");
        var b = new Node("b").AddComponent<Mark>();
        var c = new Node("c").AddComponent<Mark>();
        var d = new Node("d").AddComponent<Mark>();

        // The casts choose the overload, as a bare null would fit several.
        GameObjectTools.Destroy((Node?)null);
        GameObjectTools.Destroy((Component?)null);
        GameObjectTools.Destroy(a);
        GameObjectTools.Destroy(b);
        // A single object or component is destroyed with a delay: both are still alive here and
        // gone after the next step.
        Assert.True(a.IsAlive() && b.IsAlive());
        // The list form acts at once, skips the null, and takes the whole node of a component with
        // it.
        GameObjectTools.Destroy(new Mark?[] { c, null, d });
        Assert.False(c.Node.IsAlive() || d.Node.IsAlive());
        host.Step();
        Assert.False(a.IsAlive() || b.Node.IsAlive());
    }

    [Fact]
    public void SetActive_switches_one_of_a_list_on_or_a_single_object_when_it_differs()
    {
        using var host = GameHost.Start();
        var items = new Node?[] { new("0"), null, new("2"), new("3") };

        // Index 2 counts the null entry. Nodes "0" and "3" go off and "2" stays on, which reads
        // [false, true, false] once the null is filtered out.
        GameObjectTools.SetActive(items, 2);
        Assert.Equal([false, true, false], items.Where(n => n is not null).Select(n => n!.ActiveSelf));

        var mark = items[0]!.AddComponent<Mark>();
        // The component overload switches the node that carries the component.
        GameObjectTools.SetActive(mark, true);
        GameObjectTools.SetActive((Node?)null, true);
        GameObjectTools.SetActive(items[3], true);
        Assert.Equal([true, true, true], items.Where(n => n is not null).Select(n => n!.ActiveSelf));
    }

    [Fact]
    public void Scene_search_tries_the_lower_case_name_and_the_suffixes_in_order()
    {
        using var host = GameHost.Start();
        new Node("Next_Btn");
        new Node("close_btn");
        // This name has the capital letter that is asked for below but is switched off; the active
        // close_btn is the expected answer.
        new Node("Close_Button").SetActive(false);
        new Node("cup_trigger");
        new Node("spoon");

        Assert.Equal("spoon", GameObjectSelecter.Find("Spoon")?.Name);
        Assert.Equal("Next_Btn", GameObjectSelecter.FindButton("Next")?.Name);
        Assert.Equal("close_btn", GameObjectSelecter.FindButton("Close")?.Name);
        Assert.Equal("cup_trigger", GameObjectSelecter.FindTrigger("cup")?.Name);
        // A cup exists, but with the trigger suffix, which a search for a drag item must not
        // accept.
        Assert.Null(GameObjectSelecter.FindDragItem("cup"));
    }

    [Fact]
    public void Child_search_tries_each_path_as_given_then_in_lower_case()
    {
        using var host = GameHost.Start();
        var root = new Node("root");
        var kai = new Node("kai", new Node("kaiguan_1", root));
        var guan = new Node("Guan", root);

        // Nothing matches in capitals, so the whole path is retried as "kaiguan_1/kai".
        Assert.Same(kai, TransformSelecter.FindChild(root, "KAIGUAN_1/KAI"));
        // "none" fails in both spellings before "Guan" is tried, and that one matches as given;
        // its lower-case form names no child.
        Assert.Same(guan, TransformSelecter.FindWithExpand(root, "none", "Guan"));
        Assert.Same(kai, root.FindFuzzy("x", "Kaiguan_1/Kai"));
        // With no paths to try the answer is null.
        Assert.Null(TransformSelecter.FindWithExpand(root));
    }

    [Fact]
    public void Object_and_transform_lists_convert_without_missing_entries()
    {
        using var host = GameHost.Start();
        var a = new Node("a");
        var gone = new Node("gone");
        // The variable still refers to an object after this, so the list below tests a destroyed
        // node as well as a null.
        gone.DestroyImmediate();
        var mark = new Node("m").AddComponent<Mark>();

        Assert.Equal([a], TransformTools.GameObject2Tran(new Node?[] { null, a, gone }));
        Assert.Equal([a], TransformTools.Tran2GameObject(new Node?[] { a, null }));
        Assert.Equal([mark.Node], TransformTools.GameObject2Tran(new Mark?[] { mark, null }));
    }
}

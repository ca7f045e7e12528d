/*
 * Checks the helpers that pick, sort and destroy items of arrays and lists, and a random bool with
 * a given success rate. Random results are judged by counts over many draws, with bounds wide
 * enough that chance alone should hardly ever fail them. Each test starts its own headless host
 * and disposes it at the end, and the destroy test steps that host to reach the end of a frame.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class ArrayToolsTests
{
    sealed class Mark : Component;

    [Fact]
    public void A_random_item_is_uniform_over_the_list_and_an_empty_list_is_an_error()
    {
        using var host = GameHost.Start();
        var counts = new int[4];
        int[] items = [0, 1, 2, 3];
        for (int i = 0; i < 4000; i++) counts[ArrayTools.GetRandomItem(items)]++;

        // A fair pick gives about 1000 of 4000 draws to each item, with a standard deviation near
        // 27, so a margin of 150 is more than five deviations.
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
        Assert.Throws<ArgumentException>(() => ArrayTools.GetRandomItem(Array.Empty<int>()));
    }

    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(3, 3, 3)]
    [InlineData(3, 10, 3)]
    [InlineData(0, 2, 0)]
    [InlineData(4, -1, 0)]
    public void Several_random_items_are_distinct_positions_and_never_more_than_there_are(int length, int count, int expected)
    {
        using var host = GameHost.Start();
        // The values differ from each other, so distinct values in the result prove distinct
        // positions.
        var array = Enumerable.Range(10, length).ToArray();
        var orders = new HashSet<string>();
        for (int i = 0; i < 50; i++)
        {
            var picked = ArrayTools.GetRandomItem(array, count);
            Assert.Equal(expected, picked.Length);
            Assert.Equal(expected, picked.Distinct().Count());
            Assert.All(picked, p => Assert.Contains(p, array));
            orders.Add(string.Join(",", picked));
        }
        // Fewer than two items have one order at most. For 3 of 3 the same items come back each
        // time, so it is their order that must vary.
        if (expected > 1) Assert.True(orders.Count > 1);
    }

    [Fact]
    public void Distinct_picks_keep_the_first_object_of_each_name()
    {
        using var host = GameHost.Start();
        var first = new Node("cup");
        Node[] objects = [first, new Node("cup"), new Node("spoon"), new Node("cup")];

        for (int i = 0; i < 20; i++)
        {
            var picked = ArrayTools.GetRandomDistinctItem(objects, 5);
            // Five are asked for, but there are two names, cup and spoon, so two come back. The
            // cup must be the first node, not a later namesake.
            Assert.Equal(2, picked.Length);
            Assert.Contains(first, picked);
        }
    }

    [Fact]
    public void Sorting_orders_objects_and_strings_by_text_and_keeps_equal_ones_in_order()
    {
        using var host = GameHost.Start();
        var b1 = new Node("b");
        var a = new Node("a");
        var b2 = new Node("b");
        var c = new Node("c").AddComponent<Mark>();
        var a2 = new Node("a").AddComponent<Mark>();

        Assert.Equal([a, b1, b2], ArrayTools.Sort([b1, a, b2]));
        Assert.Equal([a2, c], ArrayTools.Sort([c, a2]));
        // An ordinal sort would put "Banana" first, as capitals come before small letters, so this
        // pins an order that does not.
        Assert.Equal(["apple", "Banana", "cherry"], ArrayTools.Sort(["cherry", "apple", "Banana"]));
        // Numbers are not ordered by this sort: Compare answers 0 for 4 and 9, and items that
        // compare equal keep their places.
        Assert.Equal([3, 1, 2], ArrayTools.Sort([3, 1, 2]));
        Assert.Equal(0, ArrayTools.Compare(4, 9));
    }

    [Fact]
    public void Destroying_all_items_removes_components_at_once_and_objects_at_the_end_of_the_frame()
    {
        using var host = GameHost.Start();
        var holder = new Node("holder");
        var marks = new[] { holder.AddComponent<Mark>(), holder.AddComponent<Mark>() };
        var objects = new List<Node?> { new("x"), null, new("y") };

        ArrayTools.DestoryAllItems(marks);
        ArrayTools.DestoryAllItems(objects);

        Assert.Empty(holder.Components);
        Assert.True(holder.IsAlive());
        // The node is still alive after the call, unlike the components, and the step below is
        // what ends it. The null entry must be passed over, and the list keeps its three entries.
        Assert.True(objects[0].IsAlive());
        host.Step();
        Assert.False(objects[0].IsAlive() || objects[2].IsAlive());
        Assert.Equal(3, objects.Count);
    }

    [Fact]
    public void A_random_bool_follows_its_success_rate()
    {
        using var host = GameHost.Start();
        // A rate of 0 must not succeed even once, so this is checked draw by draw instead of by a
        // range.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.False(RandomTools.GetBool(0)));
        int hits = Enumerable.Range(0, 4000).Count(_ => RandomTools.GetBool(0.25f));
        Assert.InRange(hits, 850, 1150);
    }
}

/*
 * Checks small helpers that pick nodes by visibility or distance and turn a layer name into a
 * mask. Each test builds loose nodes in a fresh host and compares the node returned by reference.
 * Where several nodes qualify, the order of the list or of the children decides, so the tests pass
 * the same nodes in different orders.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class TransformToolsTests
{
    /// <summary>
    /// A null alpha means no CanvasGroup, and the active flag alone decides. The limit itself
    /// fails: 0.3 is inactive, 0.31 is active. Full alpha does not rescue an inactive node.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, 0.3f, false)]
    [InlineData(true, 0.31f, true)]
    [InlineData(false, null, false)]
    [InlineData(false, 1f, false)]
    public void An_active_transform_is_active_itself_and_not_faded_to_0_3_or_below(bool active, float? alpha, bool expected)
    {
        using var host = GameHost.Start();
        var item = new Node("item");
        if (alpha is { } a) item.AddComponent<CanvasGroup>().Alpha = a;
        item.SetActive(active);
        Assert.Equal(expected, TransformTools.IsActiveTran(item));
    }

    [Fact]
    public void The_first_active_child_is_found_in_a_list_or_under_a_parent()
    {
        using var host = GameHost.Start();
        var parent = new Node("parent");
        var off = new Node("off", parent);
        off.SetActive(false);
        var faded = new Node("faded", parent);
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        var shown = new Node("shown", parent);
        var later = new Node("later", parent);
        // Active itself counts, even under an inactive parent.
        parent.SetActive(false);

        Assert.Same(shown, TransformTools.GetActiveTran(parent));
        // Here "later" stands before "shown", so the list order wins over the order under the
        // parent.
        Assert.Same(later, TransformTools.GetActiveTran([off, faded, later, shown]));
        Assert.Null(TransformTools.GetActiveTran([off, faded]));
        Assert.Null(TransformTools.GetActiveTran(new Node("empty")));
    }

    [Fact]
    public void The_closest_transform_is_chosen_among_those_with_a_collider_the_earlier_on_a_tie()
    {
        using var host = GameHost.Start();
        var self = new Node("self");
        Node At(string name, float x, bool collider)
        {
            var n = new Node(name) { Position = new Vector3(x, 0, 0) };
            if (collider) n.AddComponent<CircleCollider2D>();
            return n;
        }
        // The nearest node, at distance 1, has no collider and must be passed over. Left and right
        // tie at distance 2, so the earlier in the list wins, as the swapped call shows.
        var near = At("near", 1f, false);
        var left = At("left", -2f, true);
        var right = At("right", 2f, true);
        var far = At("far", 5f, true);

        Assert.Same(left, VectorTools.GetClosestTran(self, [near, far, null, left, right]));
        Assert.Same(right, VectorTools.GetClosestTran(self, [right, left]));
        // With no collider among the candidates the result is null; null entries are skipped.
        Assert.Null(VectorTools.GetClosestTran(self, [near, null]));
    }

    [Fact]
    public void A_layer_mask_has_the_bit_of_the_named_layer_and_none_for_an_unknown_name()
    {
        using var host = GameHost.Start();
        // The mask is 1 shifted by the layer's index: 1 is bit 0 and 2 is bit 1. An unknown name
        // gives 0, a mask that matches no layer.
        Assert.Equal(1, MyLayerMask.Get("Default"));
        Assert.Equal(2, MyLayerMask.Get("UI"));
        Assert.Equal(0, MyLayerMask.Get("no such layer"));
    }
}

/*
 * Checks Physics2D's point and circle queries and the collider shapes behind them. World.Object
 * and Ui.Canvas build small scenes in a HeadlessHost, and queries fill a caller's list or return a
 * single collider. Answers follow the order of the scene tree, not that of creation, and a layer
 * mask narrows them. Many points lie just inside or outside an edge, so small changes to the
 * geometry show.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.Physics;

public class QueryTests
{
    static List<string> Names(List<Collider2D> list) => list.ConvertAll(c => c.Name);

    [Fact]
    public void A_point_query_returns_every_collider_there_in_scene_order_under_the_mask()
    {
        using var host = new HeadlessHost();
        int tools = Layers.Add("Tools");
        // Built in an order different from the tree's, and switched on in yet another.
        var table = World.Object("table");
        var bowl = World.Object("bowl", 0.5f, 0, table);
        var spoon = World.Object("spoon", 0, 0.2f);
        spoon.Layer = tools;
        var cup = World.Object("cup", 0, 0, table);
        // Moves cup ahead of bowl under table. The tree then reads table, cup, bowl, spoon, though
        // cup was made last.
        cup.SetAsFirstSibling();
        cup.Box(2, 2);
        spoon.Circle(0.5f, trigger: true);
        table.Box(4, 4);
        bowl.Box(2, 2);
        World.Object("far", 5, 5).Box(1, 1);

        var hits = new List<Collider2D>();
        Assert.Equal(4, Physics2D.OverlapPointAll(new Vector2(0.2f, 0.1f), hits));
        Assert.Equal(["table", "cup", "bowl", "spoon"], Names(hits));

        // The same list is used again, so each query must replace its contents and not add to
        // them.
        Physics2D.OverlapPointAll(new Vector2(0.2f, 0.1f), hits, Layers.Mask("Tools"));
        Assert.Equal(["spoon"], Names(hits));
        // A mask has one bit per layer index; this clears the bit of Tools and keeps the others.
        Physics2D.OverlapPointAll(new Vector2(0.2f, 0.1f), hits, Layers.All & ~(1 << tools));
        Assert.Equal(["table", "cup", "bowl"], Names(hits));
        Assert.Equal(0, Layers.Mask("no such layer"));
        Assert.Equal("Tools", Layers.NameOf(tools));
        // Adding a name that exists gives back its index, so no second layer is made.
        Assert.Equal(tools, Layers.Add("Tools"));

        // Switched off, moved away or made inactive: gone from the answers.
        cup.Get<BoxCollider2D>().Enabled = false;
        // The bowl now covers x from 2 to 4, away from the point. No step runs before the next
        // query, so it has to see these changes at once.
        bowl.Position = new Vector3(3, 0, 0);
        spoon.SetActive(false);
        Physics2D.OverlapPointAll(new Vector2(0.2f, 0.1f), hits);
        Assert.Equal(["table"], Names(hits));
        Assert.Equal("table", Physics2D.OverlapPoint(new Vector2(0.2f, 0.1f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(9, 9)));
    }

    [Theory]
    [InlineData(0.9f, 0.0f, true)]
    [InlineData(1.1f, 0.0f, false)]   // inside the unturned box, outside the turned one
    [InlineData(0.0f, 0.9f, true)]
    [InlineData(0.7f, 0.7f, false)]   // a corner of the unturned box
    public void A_turned_box_is_tested_in_its_own_space(float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        var box = World.Object("box").Box(2, 2);
        box.LocalEulerAngles = new Vector3(0, 0, 45);
        // Half the diagonal of a 2 x 2 box is 1.414, and times 0.707107 that is 1. The inside is
        // then |x| + |y| up to 1, so (0.7, 0.7) with 1.4 is out.
        box.LocalScale = new Vector3(0.707107f, 0.707107f, 1);   // a diamond reaching 1 along each axis
        Assert.Equal(inside, box.Get<BoxCollider2D>().OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Circle_queries_and_polygons_and_ui_boxes()
    {
        using var host = new HeadlessHost();
        var ring = World.Object("ring", 2, 0).Circle(0.5f);
        var wedge = World.Object("wedge", -2, 0);
        // The points are relative to the node at x = -2 and the slanted edge is x + y = 1. World
        // (-1.4, 0.45) is local (0.6, 0.45), sum 1.05: about 0.035 beyond the edge, so a circle of
        // 0.1 touches but the point misses.
        wedge.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(1, 0), new(0, 1)];
        var hits = new List<Collider2D>();

        // The ring begins at 2 - 0.5 = 1.5. From 1.45 the circle reaches 1.55, from 1.35 only
        // 1.45.
        Assert.Equal(1, Physics2D.OverlapCircleAll(new Vector2(1.45f, 0), 0.1f, hits));   // just reaching the ring
        Assert.Equal(0, Physics2D.OverlapCircleAll(new Vector2(1.35f, 0), 0.1f, hits));
        Assert.Equal("wedge", Physics2D.OverlapCircle(new Vector2(-1.4f, 0.45f), 0.1f)!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-1.4f, 0.45f)));                    // beyond the slanted edge
        Assert.Equal("wedge", Physics2D.OverlapPoint(new Vector2(-1.8f, 0.1f))!.Name);

        // On a UI object a box starts as the object's rectangle, in UI units.
        var ui = Ui.Canvas();
        // A world unit is 100 UI units here, so the slot spans x from 2 to 4 and y from -0.5 to
        // 0.5, which puts 3.9 inside and 4.1 outside.
        var slot = ui.Child("slot", 300, 0, 200, 100).Box();
        Assert.Equal(new Vector2(200, 100), slot.Get<BoxCollider2D>().Size);
        Assert.Equal("slot", Physics2D.OverlapPoint(new Vector2(3.9f, 0.45f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(4.1f, 0f)));
        Assert.True(ring.Get<CircleCollider2D>().Overlaps(ring.Get<CircleCollider2D>()));
    }
}

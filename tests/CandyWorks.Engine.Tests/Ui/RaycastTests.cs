/*
 * Checks which nodes a raycast reports at a point and in what order, across canvases, groups,
 * images, scroll views and overlays. NamesAt maps canvas coordinates, with (0, 0) at the centre,
 * to the screen and asks the event system for the hits of all canvases; the last test also calls
 * one GraphicRaycaster directly. Comparing the whole list of names also catches an extra or
 * misplaced hit.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.UserInterface;

public class RaycastTests
{
    static List<string> NamesAt(UiFixture f, float x, float y)
    {
        var hits = new List<RaycastResult>();
        f.Runtime.EventSystem.RaycastAll(f.Screen(x, y), hits);
        return hits.ConvertAll(h => h.Node.Name);
    }

    [Fact]
    public void Hits_come_topmost_first_by_canvas_order_then_hierarchy()
    {
        using var f = new UiFixture();
        // Siblings in hierarchy order, some lifted into canvases of their own, all over the same point.
        f.Target("back", 0, 0);
        var lifted88 = f.Target("lifted88", 0, 0).Sorting(88);
        f.Target("inside88", 0, 0, parent: lifted88);
        f.Target("lifted2", 0, 0).Sorting(2);
        f.Target("front", 0, 0);
        var lifted1 = f.Target("lifted1", 0, 0).Sorting(1);
        // An override canvas nested in another sorts by its own order, even below its parent's.
        f.Target("nested102", 0, 0, parent: lifted1).Sorting(102);
        f.Target("nested80", 0, 0, parent: lifted88).Sorting(80);

        // By order: 102, then 88, 80, 2, 1, and last the targets on the main canvas. Within one
        // canvas a child lies above its parent and a later sibling above an earlier one.
        Assert.Equal(["nested102", "inside88", "lifted88", "nested80", "lifted2", "lifted1", "front", "back"], NamesAt(f, 0, 0));
    }

    [Fact]
    public void A_group_that_stops_raycasts_hides_its_whole_subtree()
    {
        using var f = new UiFixture();
        f.Target("under", 0, 0);
        var panel = f.Target("panel", 0, 0).Group(1f, blocksRaycasts: false);
        var item = f.Target("item", 0, 0, parent: panel);
        f.Target("deep", 0, 0, parent: item);
        var lifted = f.Target("lifted", 0, 0, parent: item).Sorting(88);

        // Even lifted, on a canvas of its own with order 88, is gone: the group reaches through
        // nested canvases.
        Assert.Equal(["under"], NamesAt(f, 0, 0));

        panel.Get<CanvasGroup>().BlocksRaycasts = true;
        Assert.Equal(["lifted", "deep", "item", "panel", "under"], NamesAt(f, 0, 0));

        // Alpha 0 alone does not stop the pointer: a transparent group is still a hit area.
        panel.Get<CanvasGroup>().Alpha = 0f;
        Assert.Contains("item", NamesAt(f, 0, 0));
        lifted.SetActive(false);
        item.Get<Image>().RaycastTarget = false;
        item.Get<Image>().Enabled = false;
        // Unlike the group's switch, the image's settings count for its own node only: item drops
        // out, its child deep stays.
        Assert.Equal(["deep", "panel", "under"], NamesAt(f, 0, 0));
    }

    [Fact]
    public void A_nested_override_canvas_needs_its_own_raycaster()
    {
        using var f = new UiFixture();
        f.Target("under", 0, 0);
        var lifted = f.Canvas.Child("lifted", 0, 0, 200, 200);
        // Override sorting takes the subtree away from the main canvas's raycaster, so tool is not
        // found until lifted has one of its own.
        lifted.AddComponent<Canvas>().OverrideSorting = true;
        f.Target("tool", 0, 0, parent: lifted);
        Assert.Equal(["under"], NamesAt(f, 0, 0));

        lifted.AddComponent<GraphicRaycaster>();
        Assert.Equal(["tool", "under"], NamesAt(f, 0, 0));

        // Without override sorting the nested canvas is part of the canvas above and needs nothing.
        lifted.Get<GraphicRaycaster>().Enabled = false;
        lifted.Get<Canvas>().OverrideSorting = false;
        Assert.Equal(["tool", "under"], NamesAt(f, 0, 0));

        f.Canvas.Get<GraphicRaycaster>().Enabled = false;
        Assert.Empty(NamesAt(f, 0, 0));
    }

    [Fact]
    public void The_alpha_hit_test_lets_the_pointer_through_clear_pixels()
    {
        using var f = new UiFixture();
        // A 4 x 2 picture: the left half clear, the right half opaque, the top-right pixel half transparent.
        var picture = new Picture(4, 2);
        // Columns 0 and 1 get alpha 0, pixel (3, 1) gets 120 and the rest 255. On the 400 x 200
        // shape each pixel covers 100 x 100 units, so the point (50, -50) falls on pixel (2, 0).
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 2; y++)
                picture.SetPixel(x, y, new Color32(255, 0, 0, (byte)(x < 2 ? 0 : x == 3 && y == 1 ? 120 : 255)));
        f.Target("under", 0, 0, 400, 400);
        var shape = f.Target("shape", 0, 0, 400, 200);
        shape.Image(new Sprite(picture));
        var image = shape.Get<Image>();
        image.AlphaHitTestMinimumThreshold = 0.5f;

        Assert.Equal(["under"], NamesAt(f, -150, 0));     // left half: clear
        Assert.Equal(["shape", "under"], NamesAt(f, 50, -50));
        Assert.Equal(["under"], NamesAt(f, 150, 50));     // alpha 120 / 255 is below 0.5
        // 120 / 255 is about 0.47, which passes a threshold of 0.4.
        image.AlphaHitTestMinimumThreshold = 0.4f;
        Assert.Equal(["shape", "under"], NamesAt(f, 150, 50));
        // At 0 the alpha no longer matters, and even clear pixels are hit.
        image.AlphaHitTestMinimumThreshold = 0f;
        Assert.Equal(["shape", "under"], NamesAt(f, -150, 0));

        // With the aspect kept the 2:1 picture fills only the middle band of a square; above it nothing is hit.
        image.AlphaHitTestMinimumThreshold = 0.1f;
        image.PreserveAspect = true;
        // The picture now fills 400 x 200 of the square, y from -100 to 100, so the point at 150
        // misses it.
        shape.Rect!.SizeDelta = new Vector2(400, 400);
        Assert.Equal(["under"], NamesAt(f, 150, 150));
        Assert.Equal(["shape", "under"], NamesAt(f, 150, -50));
    }

    [Fact]
    public void A_scroll_view_clips_hits_to_its_viewport()
    {
        using var f = new UiFixture();
        var scroll = f.Canvas.ScrollView("list", 0, 0, 400, 200);
        var row = f.Target("row", 0, 0, 400, 100, parent: scroll.Content);
        // The content's top is at y = 100, so -250 puts the row's centre at -150; At(200, -150)
        // further down lifts it to -50, inside the viewport.
        row.Anchor(0, 1, 200, -250);   // below the viewport's bottom edge

        Assert.Equal(["list"], NamesAt(f, 0, -50));
        Assert.Empty(NamesAt(f, 0, -150));   // on the row, but outside the viewport
        row.At(200, -150);
        Assert.Equal(["row", "list"], NamesAt(f, 0, -50));
    }

    [Fact]
    public void The_focus_overlay_catches_the_pointer_except_in_its_hole()
    {
        using var f = new UiFixture();
        f.Target("button", 300, 0, 200, 200);
        var hole = f.Canvas.Child("hole", 300, 0, 200, 200);
        var overlay = f.Canvas.Child("overlay").Fill();
        overlay.AddComponent<OverlayHole>().Hole = hole;

        Assert.Equal(["button"], NamesAt(f, 300, 0));
        Assert.Equal(["overlay"], NamesAt(f, -300, 0));
        hole.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // At half scale the hole spans x from 250 to 350 rather than 200 to 400: 380 is now
        // covered, 340 still open.
        Assert.Equal(["overlay", "button"], NamesAt(f, 380, 0));
        Assert.Equal(["button"], NamesAt(f, 340, 0));
    }

    [Fact]
    public void The_raycaster_of_a_canvas_sees_only_that_canvas()
    {
        using var f = new UiFixture();
        f.Target("main", 0, 0);
        var other = Ui.Canvas("Popup", 5);
        f.Target("popup", 0, 0, parent: other);

        var hits = new List<RaycastResult>();
        // Asked directly, the popup's raycaster leaves out main; RaycastAll merges both canvases,
        // with order 5 on top.
        other.Get<GraphicRaycaster>().Raycast(f.Screen(0, 0), hits);
        Assert.Equal(["popup"], hits.ConvertAll(h => h.Node.Name));
        Assert.Equal(["popup", "main"], NamesAt(f, 0, 0));
        Assert.Equal(5, hits[0].SortingOrder);
    }
}

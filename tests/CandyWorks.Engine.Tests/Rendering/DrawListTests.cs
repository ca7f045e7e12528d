/*
 * Checks the flat list of draw commands the runtime builds from canvases and world renderers. Each
 * test builds a small scene, steps the headless host and then has the draw list filled. One test
 * turns the commands into short strings to compare order, clipping and alpha, while another reads
 * single commands for pixel geometry, source rectangles and fill settings. The rest cover a
 * disabled root canvas with a nested canvas that has its own order, and the lookup from an object
 * to its screen point.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The name goes to the picture as well as the sprite, because Describe prints the picture's
    /// name to tell one quad from another.
    /// </summary>
    static Sprite Square(string name, int size = 4)
    {
        var p = new Picture(size, size, name);
        for (int x = 0; x < size; x++)
            for (int y = 0; y < size; y++) p.SetPixel(x, y, new Color32(255, 255, 255, 255));
        return new Sprite(p, name);
    }

    /// <summary>
    /// A quad without a picture is told apart by its colour, one with a picture by name and alpha
    /// only. Numbers are cut to two decimals, so 0.5 x 0.8 reads as a0.4.
    /// </summary>
    static string Describe(in DrawCommand c) => c.Kind switch
    {
        DrawKind.Quad => c.Picture is null ? $"quad {c.Color.R:0.##},{c.Color.G:0.##},{c.Color.B:0.##} a{c.Color.A:0.##}" : $"quad {c.Picture.Name} a{c.Color.A:0.##}",
        DrawKind.Text => $"text {c.Text}",
        DrawKind.Line => $"line a{c.Color.A:0.##}",
        DrawKind.Overlay => "overlay",
        DrawKind.ClipBegin => "clip",
        _ => "end clip",
    };

    static List<string> Draw(HeadlessHost host, DrawList list)
    {
        host.Runtime.BuildDrawList(list);
        var result = new List<string>();
        for (int i = 0; i < list.Count; i++) result.Add(Describe(list[i]));
        return result;
    }

    [Fact]
    public void A_small_scene_draws_canvases_and_world_renderers_by_order_then_hierarchy()
    {
        using var host = new HeadlessHost();
        var back = Ui.Canvas("Back", 0);
        back.Child("bg").Fill().Image(new Color(1, 0, 0));
        // The group's alpha multiplies into what is below it: the icon's own 0.8 becomes 0.5 x 0.8
        // = 0.4.
        var panel = back.Child("panel", 0, 0, 600, 400).Group(0.5f);
        panel.Child("icon").Image(Square("icon"), new Color(1, 1, 1, 0.8f));
        // Sorting(3) takes this branch out of Back's order 0, so it draws after Front (2) although
        // it sits inside Back.
        panel.Child("lifted").Sorting(3).Child("liftedImg").Image(Square("lifted"));
        // A group at alpha 0 yields no command at all, so "ghost" must be missing from the
        // expected list.
        panel.Child("hidden").Group(0f).Child("ghost").Image(Square("ghost"));

        var front = Ui.Canvas("Front", 2);
        var list = front.ScrollView("list", -500, 0, 300, 300);
        list.Content!.Child("row", 150, -50, 300, 100).Image(Square("row"));
        front.Child("label", 0, 300, 400, 80).Text("Hello");

        World.Object("sun", 1, 1).Sprite(Square("sun"), sortingOrder: 1);
        var line = World.Object("rope").AddComponent<LineRenderer>();
        line.SortingOrder = 5;
        // Three points make two segments, hence two line commands.
        line.Points.AddRange([Vector3.Zero, Vector3.One, new Vector3(2, 0, 0)]);

        var focus = Ui.Canvas("Focus", 10);
        // The hole points at an object in another canvas, and the overlay still takes its place
        // from Focus, the canvas it belongs to.
        focus.Child("dim").Fill().AddComponent<OverlayHole>().Hole = front.FindChild("label");
        host.Step();

        var drawn = Draw(host, new DrawList());
        Assert.Equal([
            "quad 1,0,0 a1", "quad icon a0.4",       // Back (0), hierarchy order, the group's alpha inherited
            "quad sun a1",                            // the world sprite at 1
            "clip", "quad row a1", "end clip", "text Hello",   // Front (2): the list's content clipped
            "quad lifted a0.5",                       // the lifted canvas at 3 keeps the alpha of the group above it
            "line a1", "line a1",                     // the rope at 5, one line per segment
            "overlay"], drawn);                       // Focus (10)
    }

    [Fact]
    public void Commands_carry_screen_geometry_fill_text_size_and_the_hole()
    {
        using var host = new HeadlessHost();
        // At this size one canvas unit is two thirds of a pixel, which is where the 2 / 3f in the
        // expected values comes from.
        host.SetScreen(1280, 720);
        var ui = Ui.Canvas();
        var bar = ui.Child("bar", 0, 0, 400, 100).Image(Square("bar"));
        var image = bar.Get<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Vertical;
        image.FillOrigin = 1;
        image.FillAmount = 0.25f;
        ui.Child("label", 0, 200, 400, 80).Text("Score", 60, alignment: TextAnchor.UpperLeft);
        // This object only marks a rectangle. It draws nothing, so the list holds five commands:
        // bar, label, overlay, photo and the world sprite.
        var hole = ui.Child("hole", 300, 0, 100, 100);
        ui.Child("dim").Fill().AddComponent<OverlayHole>().Hole = hole;
        var photo = ui.Child("photo", -600, 0, 100, 50);
        var raw = photo.AddComponent<RawImage>();
        raw.Picture = new Picture(40, 20, "photo");
        // On the 40 x 20 picture these fractions give x = 0.5 x 40 = 20, width 20 and height 0.5 x
        // 20 = 10. The rows left over split evenly, 5 above and 5 below.
        raw.UvMin = new Vector2(0.5f, 0.25f);
        raw.UvSize = new Vector2(0.5f, 0.5f);
        // The rectangle starts at x 2, y 1 counted from the bottom and is 4 x 3, so counted from
        // the top its first row is 8 - 1 - 3 = 4.
        var sprite = new Sprite(new Picture(8, 8, "atlas"), 2, 1, 4, 3, new Vector2(0.5f, 0.5f));
        World.Object("piece", -2, 0).Sprite(sprite).Get<SpriteRenderer>().FlipX = true;
        host.Step();

        var list = new DrawList();
        host.Runtime.BuildDrawList(list);
        Assert.Equal(5, list.Count);
        Assert.Equal(1280, list.ScreenWidth);

        ref var photoQuad = ref list[3];   // the right half of the middle rows: 20 x 10 from (20, 5) top-left
        Assert.Equal((20, 5, 20, 10), (photoQuad.SourceX, photoQuad.SourceY, photoQuad.SourceWidth, photoQuad.SourceHeight));

        ref var piece = ref list[4];       // order 0 like the canvas, but built after it
        Assert.Equal(2, piece.SourceX);
        Assert.Equal(8 - 1 - 3, piece.SourceY);   // top-left origin in the stored rows
        Assert.True(piece.FlipX);
        var left = piece.Transform.Apply(piece.Min);
        // The sprite is 4 pixels wide, 0.04 world units, so its left edge lies 0.02 left of x =
        // -2. With 1280 pixels across 19.2 units that is 640 - 2.02 x 66.67, about 505.3.
        Assert.Equal(640 + (-2 - 0.02f) * (1280 / 19.2f), left.X, 0.01f);

        ref var quad = ref list[0];
        Assert.Equal(FillMethod.Vertical, quad.Fill);
        Assert.Equal(0.25f, quad.FillAmount);
        Assert.Equal(1, quad.FillOrigin);
        // The quad keeps the whole bar, about (506.7, 326.7) to (773.3, 393.3), although the fill
        // amount is 0.25. The fill travels as separate values and does not shrink the rectangle.
        var a = quad.Transform.Apply(quad.Min);
        var b = quad.Transform.Apply(quad.Min + quad.Size);
        Assert.Equal(new Vector2(640 - 200 * 2 / 3f, 360 - 50 * 2 / 3f), a, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(640 + 200 * 2 / 3f, 360 + 50 * 2 / 3f), b, new Vector2Comparer(0.01f));

        ref var text = ref list[1];
        Assert.Equal(40f, text.FontSize, 0.01f);   // 60 UI units at two thirds of a pixel each
        Assert.Equal(TextAnchor.UpperLeft, text.Alignment);

        ref var overlay = ref list[2];
        Assert.Equal(DrawKind.Overlay, overlay.Kind);
        // The hole is centred at 300 and is 100 wide, so its left edge is 250 units right of the
        // screen centre: 640 + 166.7 = 806.7.
        Assert.Equal(new Vector2(640 + 250 * 2 / 3f, 360 - 50 * 2 / 3f), overlay.ClipMin, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(100 * 2 / 3f, 100 * 2 / 3f), overlay.ClipSize, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void Switching_a_root_canvas_off_hides_it_and_leaves_its_lifted_canvas_in_place()
    {
        using var host = new HeadlessHost();
        var ui = Ui.Canvas();
        ui.Child("bg").Fill().Image(Color.Black);
        // The nested canvas has its own order, so it goes on drawing when the root's Canvas
        // component is off. The root object itself stays active.
        var lifted = ui.Child("lifted", 300, 200, 100, 100).Sorting(88);
        lifted.Child("tool").Image(Square("tool"));
        host.Step();
        var before = lifted.Position;

        ui.Get<Canvas>().Enabled = false;
        host.Step();
        Assert.Equal(["quad tool a1"], Draw(host, new DrawList()));
        // The layout must hold too: position and size are the same as before the switch.
        Assert.Equal(before, lifted.Position);
        Assert.Equal(new Vector2(100, 100), lifted.Rect!.Size);
    }

    [Fact]
    public void The_screen_point_of_an_object_is_its_rectangle_centre_or_its_position()
    {
        using var host = new HeadlessHost();
        var ui = Ui.Canvas();
        var corner = ui.Child("corner").Anchor(0, 0, 0, 0).Sized(200, 100);   // pivot at its lower-left corner
        // One unit in from the left edge at -9.6. The host's screen has 100 pixels to a unit here,
        // so the point is x = 100, halfway up at 540.
        World.Object("ball", -9.6f + 1, 0);
        var off = World.Object("off", 20, 0);
        Assert.Equal(new Vector2(100, 50), host.ScreenPointOf("corner"), new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(100, 540), host.ScreenPointOf("ball"), new Vector2Comparer(0.01f));
        // At x = 20 the object is far beyond the right edge at 9.6, and asking the host for its
        // point throws. The runtime's own locator below answers null for an inactive object.
        Assert.Throws<InvalidOperationException>(() => host.ScreenPointOf(off));
        corner.SetActive(false);
        Assert.Null(host.Runtime.ScreenPointLocator!(corner));
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves for all of them.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}

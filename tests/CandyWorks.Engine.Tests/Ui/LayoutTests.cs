/*
 * Checks how UI rectangles are laid out and how points convert between screen pixels, canvas units
 * and world units. Most tests build a UiFixture, place nodes on its canvas through anchors, pivots
 * and offsets, and compare world corners or converted points with values worked out by hand. Two
 * ratios run through the numbers: one canvas unit is 0.01 world units, and the scale factor turns
 * canvas units into pixels. World corners come in the order bottom-left, top-left, top-right,
 * bottom-right, and the tests index them by that order.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.UserInterface;

public class LayoutTests
{
    /// <summary>
    /// The tolerance is absolute, so callers comparing pixels or canvas units pass a wider one than
    /// the default meant for world units.
    /// </summary>
    static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    // A 200 x 100 badge pinned 20 and 10 units inside the top-right corner: its corners move with the screen's
    // top-right in world units while one UI unit stays 0.01 world units.
    [Theory]
    [InlineData(1920, 1080, 9.6f, 5.4f)]
    [InlineData(1280, 720, 9.6f, 5.4f)]
    [InlineData(1024, 768, 9.6f, 7.2f)]
    [InlineData(1080, 1920, 9.6f, 17.0667f)]
    [InlineData(2560, 1080, 12.8f, 5.4f)]
    public void Corner_anchored_rectangle_has_these_world_corners(int width, int height, float halfWidth, float halfHeight)
    {
        // The expected half sizes follow from the smaller of width / 1920 and height / 1080 as
        // scale. For 1024 x 768 that is 0.5333, so the canvas is 1920 x 1440 units and its half
        // size in world units 9.6 x 7.2.
        using var f = new UiFixture(width, height);
        var badge = f.Canvas.Child("badge").Anchor(1, 1, -20, -10).Sized(200, 100);

        var corners = new Vector3[4];
        badge.Rect!.GetWorldCorners(corners);
        // The insets of 20 and 10 units are 0.2 and 0.1 in world units. On 1920 x 1080 the
        // top-right corner is therefore at (9.4, 5.3), and the bottom-left one, 2 and 1 further
        // in, at (7.4, 4.3).
        float right = halfWidth - 0.2f, top = halfHeight - 0.1f;
        var expected = new Vector2[] { new(right - 2f, top - 1f), new(right - 2f, top), new(right, top), new(right, top - 1f) };
        for (int i = 0; i < 4; i++)
        {
            Near(expected[i].X, corners[i].X);
            Near(expected[i].Y, corners[i].Y);
        }
        Near(0.01f, f.Canvas.Get<Canvas>().WorldPerUnit, 1e-6f);

        // The top-right corner lands on the screen 20 and 10 units (scaled to pixels) from the screen's corner.
        float s = f.Canvas.Get<Canvas>().ScaleFactor;
        var screen = Camera.Main.WorldToScreen(corners[2]);
        Near(width - 20 * s, screen.X, 0.01f);
        Near(height - 10 * s, screen.Y, 0.01f);
    }

    [Theory]
    [InlineData(1920, 1080, 1920f, 1080f)]
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(1080, 1920, 1920f, 3413.333f)]
    [InlineData(1024, 768, 1920f, 1440f)]
    public void Root_canvas_is_the_screen_in_ui_units_and_follows_a_resize(int width, int height, float uiWidth, float uiHeight)
    {
        using var f = new UiFixture();
        // The anchors span the full width at the bottom edge, so the horizontal size is what is
        // added to the canvas width: 0 keeps the strip as wide as the canvas at each resolution.
        var strip = f.Canvas.Child("strip").Anchor(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0)).Sized(0, 100);
        strip.Rect!.SizeDelta = new Vector2(0, 100);

        f.Host.SetScreen(width, height);
        var size = f.Canvas.Rect!.Size;
        Near(uiWidth, size.X, 0.01f);
        Near(uiHeight, size.Y, 0.01f);
        // A resize changes the canvas size and the scale factor but leaves the reference
        // resolution as it was.
        Assert.Equal(new Vector2(1920, 1080), f.Canvas.Get<Canvas>().ReferenceResolution);

        // A bottom strip stretched across the canvas spans the screen's full width at the bottom edge.
        var corners = new Vector3[4];
        strip.Rect.GetWorldCorners(corners);
        var bl = Camera.Main.WorldToScreen(corners[0]);
        var tr = Camera.Main.WorldToScreen(corners[2]);
        Near(0, bl.X, 0.01f);
        Near(0, bl.Y, 0.01f);
        Near(width, tr.X, 0.01f);
        Near(100 * f.Canvas.Get<Canvas>().ScaleFactor, tr.Y, 0.01f);
    }

    [Fact]
    public void A_resize_between_frames_refits_the_canvas_in_the_next_frame()
    {
        using var f = new UiFixture();
        // The size is set on the runtime's screen directly, and the frame stepped next is what
        // refits the canvas. The scale is 1080 / 1920 = 0.5625, so the height becomes 1920 /
        // 0.5625 = 3413.333 units.
        f.Runtime.Screen.SetSize(1080, 1920);
        f.Host.Step();
        Near(3413.333f, f.Canvas.Rect!.Height, 0.01f);
    }

    [Fact]
    public void Pivot_and_anchors_place_nested_rectangles()
    {
        using var f = new UiFixture();
        // A panel whose pivot is its lower-left corner, at the canvas centre, 400 x 300.
        var panel = f.Canvas.Child("panel").Anchor(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero).Sized(400, 300);
        // A child anchored at the panel's top-right quarter point with its own pivot at its top.
        var child = panel.Child("child").Anchor(new Vector2(0.75f, 1f), new Vector2(0.75f, 1f), new Vector2(0.5f, 1f)).Sized(50, 20).At(0, -10);

        var corners = new Vector3[4];
        child.Rect!.GetWorldCorners(corners);
        Near(2.75f, corners[1].X); // 300 - 25 units from the centre
        Near(2.9f, corners[1].Y);  // 300 - 10 units
        // The bottom-right corner: x is 300 + 25 units, and y is 290 less the full height of 20,
        // because the pivot sits on the top edge.
        Near(3.25f, corners[3].X);
        Near(2.7f, corners[3].Y);
        // The node's position is its pivot, 300 units right and 290 up from the centre, not the
        // middle of the rectangle.
        Near(3f, child.Position.X);
        Near(2.9f, child.Position.Y);
    }

    [Fact]
    public void Offsets_set_the_edges_of_a_stretched_rectangle()
    {
        using var f = new UiFixture();
        var inset = f.Canvas.Child("inset");
        inset.Rect!.Stretch();
        inset.Rect.OffsetMin = new Vector2(10, 20);
        inset.Rect.OffsetMax = new Vector2(-30, -40);

        // The offsets are measured inwards from the canvas edges: 1920 - 10 - 30 = 1880 and 1080 -
        // 20 - 40 = 1020. The centre moves by half their sum, (10 - 30) / 2 = -10 and (20 - 40) /
        // 2 = -10.
        Assert.Equal(new Vector2(1880, 1020), inset.Rect.Size);
        Assert.Equal(new Vector2(-10, -10), inset.Rect.AnchoredPosition);
        // Setting the upper offset must not have shifted the lower one, although both are tied to
        // the same size and position.
        Assert.Equal(new Vector2(10, 20), inset.Rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), inset.Rect.OffsetMax);
        var corners = new Vector3[4];
        inset.Rect.GetWorldCorners(corners);
        Near(-9.5f, corners[0].X);
        Near(-5.2f, corners[0].Y);
        Near(9.3f, corners[2].X);
        Near(5.0f, corners[2].Y);
    }

    [Fact]
    public void Screen_world_and_canvas_points_convert_both_ways()
    {
        using var f = new UiFixture(1280, 720);
        var camera = Camera.Main;
        Assert.Equal(new Vector3(0, 0, 0), camera.ScreenToWorld(new Vector2(640, 360)));
        // Screen y grows upwards, so pixel (1280, 0) is the bottom-right corner. At scale 2/3 it
        // lies 960 units right and 540 down from the centre, or (9.6, -5.4).
        var w = camera.ScreenToWorld(new Vector2(1280, 0));
        Near(9.6f, w.X);
        Near(-5.4f, w.Y);
        var back = camera.WorldToScreen(w);
        Near(1280, back.X, 0.01f);
        Near(0, back.Y, 0.01f);

        // A turned and scaled object still maps its own points to the screen and back.
        var turned = f.Canvas.Child("turned", 300, -200, 100, 100);
        turned.LocalEulerAngles = new Vector3(0, 0, 30);
        turned.LocalScale = new Vector3(2, 0.5f, 1);
        var screen = Canvas.LocalToScreenPoint(turned, new Vector2(40, -30));
        Assert.True(Canvas.ScreenToLocalPoint(turned, screen, out var local));
        Near(40, local.X, 0.01f);
        Near(-30, local.Y, 0.01f);

        // The canvas's own coordinates of the screen's top-right corner are half the reference size.
        var corner = f.Canvas.Get<Canvas>().ScreenToCanvas(new Vector2(1280, 720));
        Near(960, corner.X, 0.01f);
        Near(540, corner.Y, 0.01f);
        var world = f.Canvas.Get<Canvas>().CanvasToWorld(new Vector2(100, 0));
        Near(1f, world.X);

        // With a scale of zero every local point falls on the same spot, so there is no way back
        // from the screen; the call reports false and sets the result to zero.
        turned.LocalScale = Vector3.Zero;
        Assert.False(Canvas.ScreenToLocalPoint(turned, screen, out local));
        Assert.Equal(Vector2.Zero, local);
    }

    [Fact]
    public void A_moved_camera_carries_the_canvas_and_shifts_world_points()
    {
        using var f = new UiFixture();
        var cam = World.Object("Main Camera", 2, 1).With<Camera>();
        // The canvas is checked only after a frame has run with the new camera in place; it is
        // then centred on the camera at (2, 1).
        f.Host.Step();
        Assert.Same(cam.Get<Camera>(), Camera.Main);
        var w = Camera.Main.ScreenToWorld(new Vector2(960, 540));
        Near(2, w.X);
        Near(1, w.Y);
        Near(2, f.Canvas.Position.X);
        Near(1, f.Canvas.Position.Y);
    }

    [Fact]
    public void Euler_angles_read_back_in_the_full_turn()
    {
        using var f = new UiFixture();
        var n = f.Canvas.Child("n");
        // Angles read back between 0 and 360: -90 becomes 270, and two full turns become 0.
        n.LocalEulerAngles = new Vector3(0, 0, -90);
        Assert.Equal(270f, n.LocalEulerAngles.Z);
        n.LocalEulerAngles = new Vector3(0, 0, 720);
        Assert.Equal(0f, n.LocalEulerAngles.Z);
    }

    [Fact]
    public void Native_size_is_the_sprite_in_pixels_at_a_hundred_per_unit()
    {
        using var f = new UiFixture();
        var sprite = new Sprite(new Picture(64, 32), 0, 0, 48, 30, new Vector2(0.5f, 0.5f));
        // The anchors stretch over the whole canvas, yet the resulting size must be the sprite's
        // own 48 x 30 and not an addition to the canvas size. The size comes from the sprite's
        // region, not from the 64 x 32 picture.
        var icon = f.Canvas.Child("icon").Anchor(Vector2.Zero, Vector2.One, new Vector2(0.5f)).Image(sprite, nativeSize: true);
        Assert.Equal(new Vector2(48, 30), icon.Rect!.Size);
        var big = new Sprite(new Picture(64, 32), 0, 0, 64, 32, new Vector2(0.5f, 0.5f)) { PixelsPerUnit = 50 };
        icon.Image(big, nativeSize: true);
        // At 50 pixels per unit each pixel counts double: 64 * 100 / 50 = 128 and 32 * 100 / 50 =
        // 64.
        Assert.Equal(new Vector2(128, 64), icon.Rect.Size);
    }
}

/*
 * Checks the conversions between screen pixels, world units and canvas units, and the lookup of
 * the screen corners on a canvas. Scene builds a canvas with one child at a chosen screen size;
 * the tests then compare converted points with values worked out by hand. The view is 10.8 world
 * units high at each tested size, its width follows the aspect ratio, and one canvas unit is 0.01
 * world units.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class CoordinateConversionTests
{
    /// <summary>
    /// The caller takes over the host and must dispose it, which the tests do through a second
    /// using variable because the host arrives in a tuple.
    /// </summary>
    static (HeadlessHost host, Canvas canvas, Node child) Scene(int width, int height)
    {
        var host = GameHost.Start();
        Node canvas = null!, child = null!;
        host.LoadScene("Coords", () =>
        {
            canvas = Ui.Canvas();
            child = canvas.Child("child", 300, 200, 100, 100);
        });
        host.SetScreen(width, height);
        return (host, canvas.Get<Canvas>(), child);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    [InlineData(2400, 1080)]
    public void Screen_world_and_UI_points_agree_at_0_01_world_units_per_UI_unit(int width, int height)
    {
        var (host, canvas, _) = Scene(width, height);
        using var _h = host;
        // Half the height is 5.4, so 1920 by 1080 gives 9.6 and 2400 by 1080 gives 12. The 960 by
        // 540 case also gives 9.6, showing that the pixel count does not matter, only the ratio.
        float halfW = 5.4f * width / height;
        var topRight = new Vector2(width, height);

        Assert.Equal(0.01f, CoordinateConversion.UIDistance2World);
        AssertNear(new Vector3(halfW, 5.4f, 0f), CoordinateConversion.Screen2World(topRight));
        // The screen centre maps to the world origin, and the input depth of 7 must not come
        // through.
        AssertNear(Vector3.Zero, CoordinateConversion.Screen2World(new Vector3(width / 2f, height / 2f, 7f)));
        AssertNear(new Vector3(halfW * 100f, 540f, 0f), new Vector3(CoordinateConversion.Screen2UI(topRight, canvas), 0f));
        AssertNear(new Vector3(100f, -250f, 0f), new Vector3(CoordinateConversion.World2UI(new Vector3(1f, -2.5f, 3f), canvas), 0f));
    }

    [Fact]
    public void The_screen_corners_are_found_on_the_plane_of_the_canvas_above_a_rectangle()
    {
        var (host, canvas, child) = Scene(1920, 1080);
        using var _h = host;
        AssertNear(new Vector3(-9.6f, -5.4f, canvas.Node.Position.Z), CoordinateConversion.GetLeftBottom(canvas));
        AssertNear(new Vector3(9.6f, 5.4f, canvas.Node.Position.Z), CoordinateConversion.GetRightTop(canvas));
        // A child rectangle must yield the screen corners as its canvas does, not the corners of
        // its own 100 by 100 area.
        AssertNear(CoordinateConversion.GetRightTop(canvas), CoordinateConversion.GetRightTop(child));
        AssertNear(CoordinateConversion.GetLeftBottom(canvas), CoordinateConversion.GetLeftBottom(child));
    }

    [Fact]
    public void A_canvas_that_cannot_be_inverted_gives_the_origin()
    {
        var (host, canvas, child) = Scene(1920, 1080);
        using var _h = host;
        var nested = child.AddComponent<Canvas>();
        // A zero scale makes the canvas matrix impossible to invert. The same point on the outer
        // canvas gives a nonzero result, so the zero is due to the scale.
        child.LocalScale = Vector3.Zero;
        Assert.Equal(Vector2.Zero, CoordinateConversion.Screen2UI(new Vector2(100, 100), nested));
        Assert.NotEqual(Vector2.Zero, CoordinateConversion.Screen2UI(new Vector2(100, 100), canvas));
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

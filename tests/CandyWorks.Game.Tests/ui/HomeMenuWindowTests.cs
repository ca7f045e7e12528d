/*
 * Opens the corner menu in a real window and compares a screenshot from before with one from
 * after. Box turns a node into a pixel rectangle of the shot, and Difference averages how much the
 * colours inside it changed, so the building must stay nearly the same while each menu entry must
 * change clearly.
 */
using System.Numerics;
using CandyWorks.Engine;
using SkiaSharp;

namespace CandyWorks.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class HomeMenuWindowTests
{
    [SkippableFact]
    public void The_open_corner_menu_is_drawn_beside_the_supermarket_which_looks_as_it_did_with_the_menu_shut()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        CandyGame.Install(run.Runtime);
        run.Runtime.Scenes.Load(HomeScene.SceneName);
        run.Step(30);
        using var shut = run.Shot();
        WindowSupport.Keep(shut, "home-menu-shut.png");
        var menu = run.Runtime.Scenes.FindFirst<ButtonPackage>()!;
        menu.SettingClick();
        // Steps by real time, not by a count of steps, so that the menu's opening has 1.2 seconds
        // whatever the frame rate.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 1.2) run.Step();
        using var open = run.Shot();
        WindowSupport.Keep(open, "home-menu-open.png");

        var supermarket = run.Runtime.Scenes.Find("chaoshi")!;
        Assert.True(Difference(shut, open, Box(run, supermarket)) < 6, "the open menu is drawn over the supermarket");
        foreach (var entry in menu.items)
            Assert.True(Difference(shut, open, Box(run, entry.Node)) > 20, entry.Node.Name + " is not drawn where it opened to");
    }

    // The object's rectangle in the shot's pixels (rows from the top), top-left and bottom-right.
    static (Vector2 Min, Vector2 Max) Box(WindowRun run, Node node)
    {
        var centre = run.Runtime.ScreenPointLocator!(node)!.Value;
        // The locator counts rows from the bottom and the bitmap from the top, so the row is
        // mirrored: 200 becomes 520 in a window 720 high.
        centre.Y = run.Height - centre.Y;
        var half = node.Rect!.Size * 0.5f * (run.Height / 1080f);
        return (centre - half, centre + half);
    }

    // The mean difference of a colour channel between the two shots over the inner part of the box.
    static double Difference(SKBitmap a, SKBitmap b, (Vector2 Min, Vector2 Max) box)
    {
        long sum = 0, n = 0;
        // Leaves out 15% at each side, so that what shows around a picture's edges is not counted.
        var inset = (box.Max - box.Min) * 0.15f;
        for (int y = (int)(box.Min.Y + inset.Y); y < box.Max.Y - inset.Y; y += 3)
            for (int x = (int)(box.Min.X + inset.X); x < box.Max.X - inset.X; x += 3)
            {
                if (x < 0 || y < 0 || x >= a.Width || y >= a.Height) continue;
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                n += 3;
            }
        return n == 0 ? 0 : sum / (double)n;
    }
}

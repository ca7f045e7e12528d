/*
 * Checks an overlay that darkens the screen except over several holes, both for pointer hits and
 * for what is drawn. NamesAt turns canvas coordinates into screen ones and lists the hit nodes,
 * topmost first. The test first probes points in and around the holes, then steps the host and
 * measures the clip cells of the draw list, and last hides one hole to return to the single-hole
 * case.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.UserInterface;

public class OverlayHolesTests
{
    static List<string> NamesAt(UiFixture f, float x, float y)
    {
        var hits = new List<RaycastResult>();
        f.Runtime.EventSystem.RaycastAll(f.Screen(x, y), hits);
        return hits.ConvertAll(h => h.Node.Name);
    }

    [Fact]
    public void An_overlay_with_several_holes_lets_the_pointer_through_each_and_darkens_only_around_them()
    {
        using var f = new UiFixture();
        f.Target("left", -400, 0, 200, 200);
        f.Target("right", 400, 0, 200, 200);
        var a = f.Canvas.Child("a", -400, 0, 200, 200);
        var b = f.Canvas.Child("b", 400, 0, 200, 200);
        var overlay = f.Canvas.Child("overlay").Fill();
        var dim = overlay.AddComponent<OverlayHole>();
        dim.Hole = a;
        dim.MoreHoles = [b];

        Assert.Equal(["left"], NamesAt(f, -400, 0));
        Assert.Equal(["right"], NamesAt(f, 400, 0));
        Assert.Equal(["overlay"], NamesAt(f, 0, 0));
        Assert.Equal(["overlay"], NamesAt(f, 400, 300));

        f.Host.Step();
        var list = new DrawList();
        f.Runtime.BuildDrawList(list);
        var holeA = f.Screen(-400, 0);
        var holeB = f.Screen(400, 0);
        int cells = 0;
        float area = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            if (c.Kind != DrawKind.ClipBegin) continue;
            cells++;
            area += c.ClipSize.X * c.ClipSize.Y;
            foreach (var p in new[] { holeA, holeB })
            {
                // The hole's centre is tested strictly, so a cell that only touches it with an
                // edge passes.
                var d = p - c.ClipMin;
                Assert.False(d.X > 0 && d.Y > 0 && d.X < c.ClipSize.X && d.Y < c.ClipSize.Y, "a darkened cell covers a hole");
            }
            Assert.Equal(DrawKind.Overlay, list[i + 1].Kind);
        }
        Assert.True(cells > 0);
        // The whole screen but the two holes.
        Assert.Equal(1920f * 1080f - 2 * 200f * 200f, area, 1f);

        // A hidden extra hole: back to the single hole.
        b.SetActive(false);
        // Hole b no longer counts, so the overlay catches the pointer at (400, 0), yet RaycastAll
        // still lists the target beneath it.
        Assert.Equal(["overlay", "right"], NamesAt(f, 400, 0));
        list.Clear();
        f.Runtime.BuildDrawList(list);
        // With one hole left the overlay is drawn without any clip cells.
        Assert.DoesNotContain(Enumerable.Range(0, list.Count), i => list[i].Kind == DrawKind.ClipBegin);
    }
}

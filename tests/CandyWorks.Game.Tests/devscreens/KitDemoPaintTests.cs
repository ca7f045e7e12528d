/*
 * Plays the painting scene from rubbing to icing, then checks that the result outlives a scene
 * change, that a broken save is survived and that idle frames allocate nothing. The brushes stay
 * inactive until the flour is finished, so the sponge must come first. Painted pixels are compared
 * with the brush pictures at the same coordinates, because a stroke lays that picture onto the
 * canvas.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public class KitDemoPaintTests
{
    [Fact]
    public void The_sponge_rubs_the_cookie_clean_the_brushes_ice_it_and_the_icing_is_there_after_a_visit_elsewhere()
    {
        using var p = new KitDemoPaintPlayer();
        var dirt = p.Manager.dirt!;
        Assert.Equal("0%", p.Label);
        Assert.False(p.Host.Find("shuazi_fen").Get<DragItem>().isActive);

        // Rubbing: the share shows on the bar and the line while the flour comes off.
        p.Sweep("haimian", 170, 40, -1f, -0.1f);
        p.Host.RunSeconds(0.4f);
        Assert.InRange(dirt.completion, 0.2f, 0.8f);
        // A completion of 0.456 gives 45.6, which rounds to "46%".
        Assert.Equal(((int)MathF.Round(dirt.completion * 100)).ToString() + "%", p.Label);
        Assert.True(ProgressBar.Instance!.isShowing);
        // Up to four more full passes finish the flour. Each one releases first, because the sweep
        // before it still holds the sponge.
        for (int pass = 0; pass < 4 && !dirt.isFinish; pass++)
        {
            p.Release();
            p.Sweep("haimian", 170, 30);
            p.Host.RunSeconds(0.4f);
        }
        p.Release();
        Assert.True(dirt.isFinish);
        Assert.Equal("100%", p.Label);
        Assert.Equal(1, p.Audio.CountPlays("小成功"));
        // Passes whether the sponge has been removed or merely made inactive.
        Assert.False(p.Host.Runtime.Scenes.Find("haimian")?.ActiveInHierarchy ?? false);

        // Icing: pink on the left half, chocolate on the right.
        p.Host.RunSeconds(0.6f);
        Assert.True(p.Host.Find("shuazi_fen").Get<DragItem>().isActive);
        // The strokes run from -150 to -30 and from 30 to 150, leaving a gap around the middle so
        // each sample point lies on one colour's side.
        p.Sweep("shuazi_fen", 150, 40, -1f, -0.2f);
        p.Release();
        p.Sweep("shuazi_qiao", 150, 40, 0.2f, 1f);
        p.Release();
        var pink = PictureCatalogPixel("huashua_fen", 100, 200);
        var cocoa = PictureCatalogPixel("huashua_qiao", 300, 200);
        Assert.Equal(pink, p.PaintedAt(100, 200));
        Assert.Equal(cocoa, p.PaintedAt(300, 200));
        Assert.True(p.Audio.CountPlays(ImageChange3.BrushSound) > 5);
        Assert.Equal(1, p.Canvas.colorImgIndex);

        // Off to the list station and back: the icing is still there, and the flour does not come back.
        p.Host.Tap("back");
        p.Host.Until(() => p.Host.ActiveScene == "KitDemoList", "the list station", 8f);
        // Loading the scene afresh makes it read the saved picture; the log check below confirms
        // that the read happened.
        p.Host.Load(KitDemoPaintScene.SceneName).Step();
        Assert.Equal(pink, p.PaintedAt(100, 200));
        Assert.Equal(cocoa, p.PaintedAt(300, 200));
        Assert.False(p.Host.Runtime.Scenes.Find("zang")?.ActiveInHierarchy ?? false);
        Assert.True(p.Host.Find("shuazi_fen").Get<DragItem>().isActive);
        Assert.True(p.Host.Log.Contains("读取成功"));
        Assert.DoesNotContain(p.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_damaged_saved_painting_gives_a_clean_cookie_to_rub_again()
    {
        using var p = new KitDemoPaintPlayer();
        Directory.CreateDirectory(p.Host.Runtime.Folders.PersistentData);
        // Four bytes that are no PNG, written under the save's name after the first load, so the
        // second load meets them.
        File.WriteAllBytes(Path.Combine(p.Host.Runtime.Folders.PersistentData, KitDemoPaintScene.SaveKey + ".png"), [1, 2, 3, 4]);
        p.Host.Load(KitDemoPaintScene.SceneName).Step();

        Assert.True(p.Host.Find("zang").ActiveInHierarchy);
        Assert.True(p.Host.Find("haimian").Get<DragItem>().isActive);
        // The canvas shows the very same default sprite, not a picture made from the bad bytes.
        Assert.Same(p.Canvas.displayDef, p.Canvas.imageCanvas!.Sprite);
        Assert.Contains(p.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(KitDemoPaintScene.SaveKey));
    }

    static Color32 PictureCatalogPixel(string name, int x, int y) => CandyWorks.Game.Art.PictureCatalog.Get(name).GetPixel(x, y);

    [Theory]
    [InlineData(KitDemoPaintScene.SceneName)]
    [InlineData(KitDemoListScene.SceneName)]
    public void Once_settled_the_painting_and_list_stations_allocate_nothing_per_frame(string scene)
    {
        using var host = GameHost.Start();
        host.Load(scene).Step();
        // Three seconds let opening animations and first-time allocations pass before 120 frames
        // are measured.
        host.RunSeconds(3f);
        SteadyFrames.AllocateNothing(() => host.Step(120));
    }
}

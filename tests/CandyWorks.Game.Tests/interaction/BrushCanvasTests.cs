/*
 * Tests painting with a brush on a picture, from single strokes to saving, dragging and the link
 * to the next game step. Start builds a Bench with a canvas, its brushes and a brush tool, and
 * normally plays it. DisplayOriginColor opens a stroke in the canvas's mask, where the current
 * brush's picture shows through. AddTexture2Canvas or a change of brush then bakes the stroke into
 * the painting and clears the mask. So a test looks at PaintedCount for strokes not yet baked and
 * at Painting for baked ones.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class BrushCanvasTests
{
    static readonly Color32 Cream = new(250, 235, 200, 255);
    static readonly Color32 Pink = new(255, 120, 160, 255);
    static readonly Color32 Cocoa = new(120, 70, 40, 255);
    static readonly Color32 Mint = new(120, 220, 180, 255);

    /// <summary>
    /// A square of one colour. The default size equals the canvas's 200, so a pixel of a brush and
    /// a pixel of the canvas have the same coordinates, and the colour found tells which brush
    /// painted there.
    /// </summary>
    static Sprite Solid(string name, Color32 c, int size = 200)
    {
        var p = new Picture(size, size, name);
        p.Fill(c);
        return new Sprite(p, name);
    }

    /// <summary>
    /// What a test needs of one running canvas. Start fills the fields, and disposing the bench
    /// disposes its stage.
    /// </summary>
    sealed class Bench : IDisposable
    {
        public KitStage Stage = null!;
        public ImageChange3 Canvas = null!;
        public DragItem Brush = null!;
        public Sprite Default = null!;
        public void Dispose() => Stage.Dispose();
        /// <summary>
        /// Read afresh on each use, because a bake or a load can put another sprite on the canvas.
        /// </summary>
        public Picture Painting => Canvas.imageCanvas!.Sprite!.Picture;
        /// <summary>
        /// Counts the mask's pixels with alpha below 128, which are the opened ones. A bake closes
        /// the mask, so the count goes back to 0 although the painting keeps the colour.
        /// </summary>
        public int PaintedCount()
        {
            int n = 0;
            foreach (var p in Canvas.canvasMaskTexture2D!.Pixels) if (p.A < 128) n++;
            return n;
        }
        /// <summary>
        /// Turns a pixel into a world point. The canvas has its origin in the middle, so pixel
        /// (100, 100) is its centre and (150, 150) lies 50 right of it and 50 up.
        /// </summary>
        public Vector3 At(int x, int y) => Canvas.Node.TransformPoint(new Vector3(x - 100, y - 100, 0));
    }

    /// <summary>A 200 x 200 canvas at the centre with three brushes and a brush tool at (500, 0); played.</summary>
    static Bench Start(bool withStore = true, bool play = true, Sprite[]? brushes = null)
    {
        var b = new Bench();
        b.Default = Solid("binggan", Cream);
        b.Stage = KitStage.Start(s =>
        {
            var node = s.Canvas.Child("huabu", 0, 0, 200, 200);
            node.AddComponent<TriggerActivation>();
            TriggerActivation.AddBox(node, new Vector2(200, 200));
            var painting = node.Child("painting", 0, 0, 200, 200).Image(b.Default);
            // Without this the store could bring in a picture at the start, and the tests count on
            // the cream one.
            if (withStore) painting.AddComponent<Texture2DSL>().autoLoad = false;
            var layer = node.Child("brushLayer", 0, 0, 200, 200).Image(null);
            b.Canvas = node.AddComponent<ImageChange3>();
            b.Canvas.width = b.Canvas.height = 200;
            b.Canvas.imageCanvas = painting.Get<Image>();
            b.Canvas.brushImg = layer.Get<Image>();
            // Only null picks the three standard brushes; an empty array is kept as it is, which
            // the test without brushes relies on.
            b.Canvas.brushSpriteArray = brushes ?? [Solid("pink", Pink), Solid("cocoa", Cocoa), Solid("mint", Mint)];

            var tool = s.Canvas.Child("shuazi", 500, 0, 80, 80).Image(null);
            b.Brush = tool.AddComponent<DragItem>();
            var trigger = tool.AddComponent<ItemActionTrigger3>();
            trigger.checkPoint = tool.Child("CheckPoint", 0, 0, 10, 10);
            tool.AddComponent<BrushDragItem>();
            b.Canvas.dragItem = b.Brush;
        }, withGuide: false);
        if (play) b.Canvas.Play();
        return b;
    }

    [Fact]
    public void A_point_segment_paints_a_disc_the_second_time_nothing_and_the_brush_shows_through_it()
    {
        using var b = Start();
        // Start and end are the same point, so the segment has no length and leaves just the disc
        // of the brush.
        b.Canvas.DisplayOriginColor(b.At(100, 100), b.At(100, 100));
        int disc = b.PaintedCount();
        int expected = 0;
        for (int i = -30; i <= 30; i++)
            for (int k = -30; k <= 30; k++)
                if (MathF.Sqrt(i * i + k * k) <= 30f) expected++;
        // The count is exact and the rim belongs to the disc: the offset (18, 24) is 30 away and
        // counts, (22, 21) is about 30.4 away and does not.
        Assert.Equal(expected, disc);
        Assert.Equal(Pink, b.Canvas.brushImg!.Sprite!.Picture.GetPixel(100, 130));
        Assert.Equal(0, b.Canvas.brushImg.Sprite.Picture.GetPixel(100, 131).A);
        Assert.Equal(1, b.Stage.Plays(ImageChange3.BrushSound));

        b.Canvas.DisplayOriginColor(b.At(100, 100), b.At(100, 100));
        Assert.Equal(disc, b.PaintedCount());

        // A long segment paints a band with round ends.
        b.Canvas.DisplayOriginColor(b.At(20, 40), b.At(180, 40));
        // The stroke ends at (180, 40). Pixel (180, 70) is just 30 above that and painted, while
        // (199, 70) is about 35.5 away. A square end would have covered it, so this shows that the
        // end is round.
        Assert.True(b.Canvas.ColorIsRight(b.Canvas.canvasMaskTexture2D!.GetPixel(180, 70).ToColor()));
        Assert.False(b.Canvas.ColorIsRight(b.Canvas.canvasMaskTexture2D.GetPixel(199, 70).ToColor()));
    }

    [Fact]
    public void A_brush_change_bakes_what_was_painted_and_the_new_brush_paints_only_from_then_on()
    {
        using var b = Start();
        b.Canvas.DisplayOriginColor(b.At(50, 50), b.At(50, 50));
        // The change must bake first: the pink stroke moves into the painting and the mask is
        // closed. Otherwise the cocoa brush would show through the old stroke.
        b.Canvas.ChangeBrush("cocoa");
        Assert.Equal(1, b.Canvas.colorImgIndex);
        Assert.Equal(0, b.PaintedCount());
        Assert.Equal(Pink, b.Painting.GetPixel(50, 50));
        Assert.Equal(0, b.Canvas.brushImg!.Sprite!.Picture.GetPixel(50, 50).A);

        b.Canvas.DisplayOriginColor(b.At(150, 150), b.At(150, 150));
        b.Canvas.AddTexture2Canvas();
        Assert.Equal(Pink, b.Painting.GetPixel(50, 50));
        Assert.Equal(Cocoa, b.Painting.GetPixel(150, 150));
        // This pixel is more than 60 away from both strokes, so the bakes must have left it alone.
        Assert.Equal(Cream, b.Painting.GetPixel(100, 10));

        // The default picture itself was never written into: the clean canvas comes back.
        Assert.Equal(Cream, b.Default.Picture.GetPixel(50, 50));
        b.Canvas.DisplayDef();
        Assert.Same(b.Default, b.Canvas.imageCanvas!.Sprite);
        Assert.Equal(0, b.PaintedCount());

        // Starting again selects the first brush, for the display and the next bake.
        b.Canvas.Play();
        Assert.Equal(0, b.Canvas.colorImgIndex);
        b.Canvas.DisplayOriginColor(b.At(100, 100), b.At(100, 100));
        b.Canvas.AddTexture2Canvas();
        Assert.Equal(Pink, b.Painting.GetPixel(100, 100));
    }

    [Fact]
    public void The_test_change_cycles_through_the_brushes_and_an_unknown_name_changes_nothing()
    {
        using var b = Start();
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            b.Canvas.ChangeBrushTest();
            seen.Add(b.Canvas.colorImgIndex);
        }
        // From brush 0 the steps go to 1 and 2 and then wrap round to 0.
        Assert.Equal([1, 2, 0], seen);

        b.Canvas.DisplayOriginColor(b.At(100, 100), b.At(100, 100));
        var before = b.Canvas.imageCanvas!.Sprite;
        b.Canvas.ChangeBrush("gold");
        // The same sprite and a mask that is still open show that the unknown name did not even
        // bake the stroke.
        Assert.Same(before, b.Canvas.imageCanvas.Sprite);
        Assert.True(b.PaintedCount() > 0);
    }

    [Fact]
    public void Without_brushes_the_canvas_logs_the_error_and_keeps_its_brush_layer()
    {
        using var b = Start(brushes: []);
        Assert.True(b.Stage.Host.Log.Contains(ImageChange3.NoBrushesError));
        b.Canvas.DisplayOriginColor(b.At(100, 100), b.At(100, 100));
        // With no brush there is nothing to bake, so the call must leave the default sprite in
        // place and not throw.
        b.Canvas.AddTexture2Canvas();
        Assert.Same(b.Default, b.Canvas.imageCanvas!.Sprite);
    }

    [Fact]
    public void A_saved_painting_comes_back_in_a_new_canvas_and_a_missing_or_damaged_file_gives_a_clean_one()
    {
        string folder;
        using (var b = Start())
        {
            b.Canvas.SetSaveKey("cookie_paint");
            b.Canvas.DisplayOriginColor(b.At(100, 100), b.At(100, 100));
            // The stroke has not been baked by the test, yet it is found again after the load, so
            // saving has to take it in.
            b.Canvas.Save();
            Assert.True(b.Stage.Host.Log.Contains("保存成功"));
            folder = b.Stage.Runtime.Folders.PersistentData;
            Assert.True(File.Exists(Path.Combine(folder, "cookie_paint.png")));

            // Clears the canvas first, so that the pink checked below can only come from the file.
            b.Canvas.DisplayDef();
            b.Canvas.Load();
            Assert.True(b.Stage.Host.Log.Contains("读取成功"));
            Assert.Equal(Pink, b.Painting.GetPixel(100, 100));
            Assert.Equal(Cream, b.Painting.GetPixel(5, 5));

            // Painting on a loaded picture goes on from it.
            b.Canvas.ChangeBrush(1);
            b.Canvas.DisplayOriginColor(b.At(20, 20), b.At(20, 20));
            b.Canvas.AddTexture2Canvas();
            Assert.Equal(Cocoa, b.Painting.GetPixel(20, 20));
            Assert.Equal(Pink, b.Painting.GetPixel(100, 100));

            b.Canvas.SetSaveKey("never_saved");
            b.Canvas.Load();
            // With no file under this name the canvas falls back to the default sprite and does
            // not keep the picture loaded before.
            Assert.Same(b.Default, b.Canvas.imageCanvas!.Sprite);
            Assert.True(b.Stage.Host.Log.Contains("no saved picture never_saved"));

            // Seven bytes cannot hold a picture. The load has to survive them, warn with the
            // file's name and show the default sprite.
            File.WriteAllBytes(Path.Combine(folder, "broken.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
            b.Canvas.SetSaveKey("broken");
            b.Canvas.Load();
            Assert.Same(b.Default, b.Canvas.imageCanvas.Sprite);
            Assert.Contains(b.Stage.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("broken.png"));
        }
    }

    [Fact]
    public void A_save_name_that_leads_out_of_the_folder_is_refused()
    {
        using var b = Start();
        b.Canvas.SetSaveKey("../outside");
        b.Canvas.DisplayOriginColor(b.At(100, 100), b.At(100, 100));
        b.Canvas.Save();
        // Joined to the save folder, the name would lead to outside.png in the folder above, so
        // that is where the test looks.
        var parent = Path.GetDirectoryName(Path.GetFullPath(b.Stage.Runtime.Folders.PersistentData))!;
        Assert.False(File.Exists(Path.Combine(parent, "outside.png")));
        Assert.True(b.Stage.Host.Log.Contains("picture name refused: ../outside"));
    }

    [Fact]
    public void Save_and_load_without_a_picture_store_log_and_do_nothing_else()
    {
        using var b = Start(withStore: false);
        b.Canvas.Save();
        b.Canvas.Load();
        // One error from Save and one from Load; neither may go on to report success.
        Assert.Equal(2, b.Stage.Host.Log.Lines.Count(l => l.Text == ImageChange3.NoStoreError));
        Assert.DoesNotContain(b.Stage.Host.Log.Lines, l => l.Text is "保存成功" or "读取成功");
    }

    [Fact]
    public void A_brush_dragged_across_and_off_the_canvas_paints_up_to_the_edge_and_stops_when_it_leaves()
    {
        using var b = Start();
        var brush = b.Brush.Node.Get<BrushDragItem>();
        // Start only gave the canvas its dragItem. The brush knowing the canvas, and having its
        // node as the one target, is what follows from that.
        Assert.Same(b.Canvas, brush.imageChange);
        Assert.Equal([b.Canvas.Node], b.Brush.targetTrans);

        // The canvas reaches from -100 to 100, so the brush comes in over the right edge and stops
        // at -60. The next move takes it back to 60, which is pixel 160.
        b.Stage.Down(500, 0).MoveTo(new(500, 0), new(-60, 0), 10);
        b.Stage.MoveTo(new(-60, 0), new(60, 0), 20);
        Assert.True(brush.isDraging);
        int across = b.PaintedCount();
        Assert.True(across > 0);
        Assert.True(b.Canvas.ColorIsRight(b.Canvas.canvasMaskTexture2D!.GetPixel(160, 100).ToColor()));

        // Off the right edge and on, held: the closing segment reaches the edge, then nothing more.
        b.Stage.MoveTo(new(60, 0), new(400, 0), 6);
        Assert.False(brush.inTrigger);
        // Pixel 199 is the last column. Moves come in jumps, so without a closing segment the
        // stroke would end at the last point inside the canvas.
        Assert.True(b.Canvas.ColorIsRight(b.Canvas.canvasMaskTexture2D.GetPixel(199, 100).ToColor()));
        int afterLeaving = b.PaintedCount();
        b.Stage.MoveTo(new(400, 0), new(400, 300), 10);
        Assert.Equal(afterLeaving, b.PaintedCount());

        b.Stage.Up(400, 300).Seconds(0.5f);
        Assert.False(brush.isDraging);
        Assert.Equal(afterLeaving, b.PaintedCount());
        Assert.True(b.Stage.Plays(ImageChange3.BrushSound) >= 3);
    }

    [Fact]
    public void The_link_starts_its_chain_after_its_view_shows_and_moves_both_chains_on_once_at_the_finish()
    {
        // Filled in by the set-up callback below, which runs before KitStage.Start returns.
        BrushChangeImage link = null!;
        UIInteractiveManager start = null!, tool = null!;
        MessageJournal done = null!;
        ImageChange2 cover = null!;
        using var stage = KitStage.Start(s =>
        {
            var picture = s.Canvas.Child("cover", 0, 0, 40, 40).Image(null);
            cover = picture.AddComponent<ImageChange2>();
            cover.width = cover.height = 40;
            start = ChainOfTwo.Add(s.Canvas, "StartBtn");
            // This chain plays by itself, while the start chain waits for the link. After the
            // finish both must stand at 1, each moved on by one step.
            tool = ChainOfTwo.Add(s.Canvas, "brush", playsAtOnce: true);
            done = s.Canvas.Child("done").AddComponent<MessageJournal>();
            var node = s.Canvas.Child("link", 0, 0, 100, 100).Display(DisplayAnimType.Scale);
            link = node.AddComponent<BrushChangeImage>();
            link.StartBtn = start.Node;
            link.BrushDragItem = tool.Node;
            link.ImageTrigger = picture;
            link.finMsg = new MyMessage(done.Node, "Done");
        }, withGuide: false);
        int finishes = 0;
        link.finEvent.AddListener(() => finishes++);

        link.Play();
        stage.Seconds(0.7f);
        // The start chain is still at -1 after 0.7 s and at 0 after 0.9 s, so the link waits for
        // its view to show before it plays the chain.
        Assert.Equal(-1, start.currentIndex);
        stage.Seconds(0.2f);
        Assert.Equal(0, start.currentIndex);

        // Stands for the player finishing the picture: the link listens to this finish, moves both
        // chains on, sends its message and raises its own event.
        cover.Finish();
        Assert.Equal((1, 1), (start.currentIndex, tool.currentIndex));
        Assert.Equal(["Done"], done.journal);
        Assert.Equal(1, finishes);

        // A stroke on the finished picture reports its finish again; the link has done its work.
        cover.Finish();
        Assert.Equal((1, 1), (start.currentIndex, tool.currentIndex));
        Assert.Equal(["Done"], done.journal);
        Assert.Equal(1, finishes);
    }
}

/*
 * Drives the renderer's texture cache through a real window and checks when pictures go up to the
 * GPU, when they wait and when they are let go. Each test gives the runtime a draw list builder
 * that reads a local variable, so changing that variable changes what the next step draws. The
 * test then steps the window and reads the cache's counters, texture ids or a screenshot. The
 * first drawn frame takes its pictures whatever the budget, so tests about later frames step once
 * before they bring in the pictures they study.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class TextureCacheWindowTests
{
    /// <summary>
    /// Makes a picture whose pixels come from a callback instead of being given up front. onFetch
    /// runs at the start of that callback, on whichever thread fetches, so a test can hold the
    /// fetch there; its return value is ignored.
    /// </summary>
    static Picture Deferred(int size, byte red, Func<int>? onFetch = null) => new(size, size, () =>
    {
        onFetch?.Invoke();
        var pixels = new Color32[size * size];
        Array.Fill(pixels, new Color32(red, 40, 200, 255));
        return pixels;
    });

    // A picture whose source can read into a buffer: counts what it was asked for, and never gives its source.
    sealed class Readable
    {
        /// <summary>
        /// Counted with Interlocked because the callbacks may run on a worker thread while the test
        /// runs on its own.
        /// </summary>
        public int Reads, SourceCalls;
        public readonly Picture Picture;

        /// <summary>
        /// The first callback is the ordinary source, the second reads into a buffer it is handed.
        /// Only the second waits for the gate, and for ten seconds at most, so a failing test
        /// cannot hold a worker for good. Reads goes up before the fill, so a test that sees it at
        /// 1 may still be a moment ahead of the finished buffer.
        /// </summary>
        public Readable(int size, Color32 colour, ManualResetEventSlim? gate = null) => Picture = new Picture(size, size, () =>
        {
            Interlocked.Increment(ref SourceCalls);
            var pixels = new Color32[size * size];
            Array.Fill(pixels, colour);
            return pixels;
        }, target =>
        {
            gate?.Wait(TimeSpan.FromSeconds(10));
            Interlocked.Increment(ref Reads);
            target.Fill(colour);
            return true;
        });
    }

    /// <summary>
    /// Lays the pictures in a row, each centred on its own point: x is 60, 130, 200 and so on, y is
    /// 360. At size 64 the first covers 28 to 92 and the next starts at 98, so a pixel read at a
    /// centre belongs to one picture only.
    /// </summary>
    static void Draw(DrawList list, IReadOnlyList<Picture> pictures, float size)
    {
        for (int i = 0; i < pictures.Count; i++)
        {
            // Add returns a reference to the new command, so the fields below are written straight
            // into the list.
            ref var q = ref list.Add(DrawKind.Quad);
            q.Transform = new Affine2D(1, 0, 0, 1, 60 + i * 70, 360);
            q.Min = new Vector2(-size / 2, -size / 2);
            q.Size = new Vector2(size, size);
            q.Picture = pictures[i];
            q.Color = Color.White;
        }
    }

    [SkippableFact]
    public void The_first_frame_shows_every_picture_and_lets_their_pixels_go_later_pictures_come_in_over_frames()
    {
        // Has to come before the WindowRun, whose constructor already opens the window.
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        var first = Enumerable.Range(0, 6).Select(i => Deferred(64, (byte)(i * 40))).ToList();
        var shown = first;
        // The lambda captures the variable, not the list in it, so assigning shown below is enough
        // to change the scene.
        run.Runtime.DrawListBuilder = (_, list) => Draw(list, shown, 64);

        run.Step();
        Assert.Equal(6, textures.Uploads);
        Assert.All(first, p => Assert.False(p.PixelsLoaded));

        // A scene entered later: no time for uploads in a frame but the first, so one picture a frame.
        textures.UploadBudgetMs = 0;
        var later = Enumerable.Range(0, 5).Select(i => Deferred(64, (byte)(i * 50))).ToList();
        // Reading Pixels runs the fetch here and now, so the frames below are held back by the
        // upload budget alone and not by a fetch still going on.
        foreach (var p in later) _ = p.Pixels;
        shown = later;
        run.Step();
        // Even a budget of zero lets one picture through: 6 + 1 = 7 after this frame, and four
        // more frames bring the other four, 11 in all.
        Assert.Equal(7, textures.Uploads);
        run.Step(4);
        Assert.Equal(11, textures.Uploads);
        Assert.All(later, p => Assert.True(textures.IsCurrent(p)));
    }

    [SkippableFact]
    public void A_frame_past_its_budget_leaves_new_pictures_to_the_next_which_takes_one_whatever_its_time()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        IReadOnlyList<Picture> shown = [Deferred(64, 1)];
        run.Runtime.DrawListBuilder = (_, list) => Draw(list, shown, 64);
        // Uses up the first frame, which would take new pictures in spite of the budget set next.
        run.Step();

        // Every frame has spent its time before drawing: each new picture waits a frame, then comes in alone.
        textures.FrameBudgetMs = 0;
        var later = Enumerable.Range(0, 4).Select(i => Deferred(64, (byte)(i * 60))).ToList();
        foreach (var p in later) _ = p.Pixels;
        shown = later;
        int before = textures.Uploads;
        run.Step();
        // With the frame's time already gone nothing goes up here; the next frame takes one all
        // the same, so pictures cannot wait for ever.
        Assert.Equal(before, textures.Uploads);
        run.Step();
        Assert.Equal(before + 1, textures.Uploads);
        // Three pictures are left, and each needs a frame of waiting and a frame of its own: six
        // frames.
        run.Step(6);
        Assert.Equal(before + 4, textures.Uploads);
        Assert.All(later, p => Assert.True(textures.IsCurrent(p)));
    }

    [SkippableFact]
    public void A_picture_still_being_fetched_is_left_out_until_it_is_there_but_a_screenshot_waits_for_it()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        Picture? shown = null;
        run.Runtime.DrawListBuilder = (_, list) => { if (shown is not null) Draw(list, [shown], 200); };
        // Nothing is drawn yet. This spends the first frame, which would otherwise want the
        // picture at once.
        run.Step();

        using var gate = new ManualResetEventSlim();
        shown = Deferred(32, 250, () => { gate.Wait(TimeSpan.FromSeconds(10)); return 0; });
        // These frames must come back while the gate is shut. A fetch on the window's thread would
        // stall here until the gate's timeout and then leave the picture current, failing the next
        // check.
        run.Step(3);
        Assert.False(textures.IsCurrent(shown));

        // Opened before the screenshot because that frame waits for the fetch.
        gate.Set();
        using var shot = run.Shot();
        Assert.True(textures.IsCurrent(shown));
        // The picture is centred on (60, 360) and coloured 250, 40, 200; the limits of 200 and 150
        // leave room for small differences in drawing.
        var centre = shot.GetPixel(60, 720 - 360);
        Assert.True(centre.Red > 200 && centre.Blue > 150, $"the picture is not in the screenshot: {centre}");
    }

    [SkippableFact]
    public void A_picture_drawn_at_its_size_gets_no_mipmaps_one_drawn_small_does()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var big = Deferred(128, 10);
        var small = Deferred(128, 20);
        run.Runtime.DrawListBuilder = (_, list) =>
        {
            Draw(list, [big], 128);
            ref var q = ref list.Add(DrawKind.Quad);
            q.Transform = new Affine2D(1, 0, 0, 1, 600, 360);
            q.Min = new Vector2(-16, -16);
            q.Size = new Vector2(32, 32);
            q.Picture = small;
            q.Color = Color.White;
        };
        run.Step(2);
        Assert.Equal(1, run.Window.Renderer.Textures.TextureOf(big).Mipmaps);
        // A full chain from 128 down to 1 is 128, 64, 32, 16, 8, 4, 2, 1: eight levels. The big
        // picture, drawn at 128, keeps just its base level.
        Assert.Equal(8, run.Window.Renderer.Textures.TextureOf(small).Mipmaps);
    }

    [SkippableFact]
    public void Pictures_that_read_into_a_buffer_go_up_without_ever_holding_their_pixels()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        var first = new Readable(64, new Color32(250, 0, 0, 255));
        var later = new Readable(64, new Color32(0, 250, 0, 255));
        var small = new Readable(128, new Color32(0, 0, 250, 255));
        var shown = new List<Picture> { first.Picture };
        run.Runtime.DrawListBuilder = (_, list) => Draw(list, shown, 64);
        run.Step();

        // A later picture is read on a worker and comes in a frame or two after; one drawn small gets its mipmaps.
        shown.Add(later.Picture);
        shown.Add(small.Picture);
        // The worker's finishing time is not fixed, so this steps until both pictures are in, and
        // gives up after 20 frames to let the checks below fail.
        for (int i = 0; i < 20 && !(textures.IsCurrent(later.Picture) && textures.IsCurrent(small.Picture)); i++) run.Step();
        using var shot = run.Shot();

        foreach (var (readable, at) in (ReadOnlySpan<(Readable, int)>)[(first, 60), (later, 130), (small, 200)])
        {
            Assert.True(textures.IsCurrent(readable.Picture));
            Assert.False(readable.Picture.PixelsLoaded);
            // No call to the source and a single read, although the picture was drawn over several
            // frames: the buffer path did all the work and did it once.
            Assert.Equal(0, readable.SourceCalls);
            Assert.Equal(1, readable.Reads);
        }
        Assert.True(textures.TextureOf(small.Picture).Mipmaps > 1);
        Assert.True(shot.GetPixel(60, 360).Red > 200, $"the first picture is not shown: {shot.GetPixel(60, 360)}");
        Assert.True(shot.GetPixel(130, 360).Green > 200, $"the later picture is not shown: {shot.GetPixel(130, 360)}");
        Assert.True(shot.GetPixel(200, 360).Blue > 200, $"the small picture is not shown: {shot.GetPixel(200, 360)}");
    }

    [SkippableFact]
    public void A_picture_written_to_while_its_pixels_were_read_ahead_shows_what_was_written()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        using var gate = new ManualResetEventSlim();
        var readable = new Readable(32, new Color32(250, 0, 0, 255), gate);
        Picture? shown = null;
        run.Runtime.DrawListBuilder = (_, list) => { if (shown is not null) Draw(list, [shown], 64); };
        // Spends the first frame with nothing to draw, so that the picture is read ahead on a
        // worker and not fetched within the frame.
        run.Step();

        shown = readable.Picture;
        // Starts the read-ahead, which now stands at the gate with the red not yet written.
        run.Step();
        // The game paints it green while the worker is still reading the red it was made with.
        readable.Picture.Fill(new Color32(0, 250, 0, 255));
        // Apply is what marks the written pixels as a change to upload; it comes before the gate
        // opens, so the red arrives later than the green.
        readable.Picture.Apply();
        gate.Set();
        // Waits up to 200 ms for the worker to get past the gate, so the stale pixels really are
        // delivered before the picture is drawn again.
        for (int i = 0; i < 20 && readable.Reads == 0; i++) Thread.Sleep(10);
        run.Step(3);

        using var shot = run.Shot();
        Assert.True(textures.IsCurrent(readable.Picture));
        // Green alone would not tell enough: red below 50 shows that the late read did not win
        // over the newer write.
        var centre = shot.GetPixel(60, 360);
        Assert.True(centre.Green > 200 && centre.Red < 50, $"the read-ahead pixels hide the written ones: {centre}");
    }

    [SkippableFact]
    public void A_new_scene_lets_go_of_the_textures_of_the_scene_before_that_it_does_not_draw()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        Picture only = Deferred(32, 10), shared = Deferred(32, 20), next = Deferred(32, 30);
        run.Runtime.Scenes.Register("Before", () => { });
        run.Runtime.Scenes.Register("After", () => { });
        run.Runtime.DrawListBuilder = (rt, list) =>
            Draw(list, rt.Scenes.ActiveName == "Before" ? [only, shared] : [shared, next], 32);
        run.Runtime.Scenes.Load("Before");
        run.Step(3);
        // The GL id tells a kept texture from one released and uploaded again; an id of 0 below
        // means the cache has none for the picture.
        var sharedTexture = textures.TextureOf(shared).Id;

        run.Runtime.Scenes.Load("After");
        // A single step after the load is enough for the old scene's own picture to go, while the
        // shared one keeps its texture.
        run.Step();
        Assert.Equal(0u, textures.TextureOf(only).Id);
        Assert.Equal(sharedTexture, textures.TextureOf(shared).Id);
        // Gives the new picture frames to be fetched and uploaded; the count of 2 is then shared
        // and next.
        run.Step(5);
        Assert.True(textures.IsCurrent(next));
        Assert.Equal(2, textures.Count);
    }

    [SkippableFact]
    public void Keeping_only_a_lists_pictures_releases_the_others_before_anything_is_drawn()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        Picture only = Deferred(32, 10), shared = Deferred(32, 20), next = Deferred(32, 30);
        IReadOnlyList<Picture> shown = [only, shared];
        run.Runtime.DrawListBuilder = (_, list) => Draw(list, shown, 32);
        run.Step(3);
        var sharedTexture = textures.TextureOf(shared).Id;

        // This list is never drawn. It only tells the cache which pictures are wanted, with the
        // number of the frame to come.
        var coming = new DrawList();
        Draw(coming, [shared, next], 32);
        textures.KeepOnly(coming, run.Window.Frame + 1);

        Assert.Equal(0u, textures.TextureOf(only).Id);
        Assert.Equal(sharedTexture, textures.TextureOf(shared).Id);
        // Just shared is left: KeepOnly releases textures but does not upload next, although the
        // list names it.
        Assert.Equal(1, textures.Count);
    }

    [SkippableFact]
    public void Pixels_read_ahead_for_a_picture_never_drawn_are_let_go_at_the_second_sweep_not_at_a_scene_start()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        var readable = new Readable(64, new Color32(250, 0, 0, 255));
        Picture? shown = null;
        run.Runtime.DrawListBuilder = (_, list) => { if (shown is not null) Draw(list, [shown], 64); };
        run.Step();

        // Every frame has spent its time: the picture is read ahead but never goes up before it is gone again.
        textures.FrameBudgetMs = 0;
        shown = readable.Picture;
        // One frame only. With no budget left the picture waits in this one, but a second frame
        // that drew it would upload it.
        run.Step();
        for (int i = 0; i < 100 && readable.Reads == 0; i++) Thread.Sleep(10);
        // Reads is counted before the buffer is filled, so this gives the worker time to finish
        // and hand it over.
        Thread.Sleep(20);
        shown = null;
        run.Step();
        Assert.Equal(1, textures.ReadAheadCount);

        // Scenes starting do not age it: a new scene's pictures may wait a few frames for room.
        textures.KeepOnly(new DrawList(), run.Window.Frame);
        textures.KeepOnly(new DrawList(), run.Window.Frame);
        Assert.Equal(1, textures.ReadAheadCount);
        // The first sweep leaves the unused pixels in place and the second drops them.
        textures.Sweep(run.Window.Frame);
        Assert.Equal(1, textures.ReadAheadCount);
        textures.Sweep(run.Window.Frame);
        Assert.Equal(0, textures.ReadAheadCount);
        Assert.False(readable.Picture.PixelsLoaded);
    }
}

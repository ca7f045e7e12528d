using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class TextureCacheWindowTests
{
    static Picture Deferred(int size, byte red, Func<int>? onFetch = null) => new(size, size, () =>
    {
        onFetch?.Invoke();
        var pixels = new Color32[size * size];
        Array.Fill(pixels, new Color32(red, 40, 200, 255));
        return pixels;
    });

    static void Draw(DrawList list, IReadOnlyList<Picture> pictures, float size)
    {
        for (int i = 0; i < pictures.Count; i++)
        {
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
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var textures = run.Window.Renderer.Textures;
        var first = Enumerable.Range(0, 6).Select(i => Deferred(64, (byte)(i * 40))).ToList();
        var shown = first;
        run.Runtime.DrawListBuilder = (_, list) => Draw(list, shown, 64);

        run.Step();
        Assert.Equal(6, textures.Uploads);
        Assert.All(first, p => Assert.False(p.PixelsLoaded));

        // A scene entered later: no time for uploads in a frame but the first, so one picture a frame.
        textures.UploadBudgetMs = 0;
        var later = Enumerable.Range(0, 5).Select(i => Deferred(64, (byte)(i * 50))).ToList();
        foreach (var p in later) _ = p.Pixels;
        shown = later;
        run.Step();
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
        run.Step();

        // Every frame has spent its time before drawing: each new picture waits a frame, then comes in alone.
        textures.FrameBudgetMs = 0;
        var later = Enumerable.Range(0, 4).Select(i => Deferred(64, (byte)(i * 60))).ToList();
        foreach (var p in later) _ = p.Pixels;
        shown = later;
        int before = textures.Uploads;
        run.Step();
        Assert.Equal(before, textures.Uploads);
        run.Step();
        Assert.Equal(before + 1, textures.Uploads);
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
        run.Step();

        using var gate = new ManualResetEventSlim();
        shown = Deferred(32, 250, () => { gate.Wait(TimeSpan.FromSeconds(10)); return 0; });
        run.Step(3);
        Assert.False(textures.IsCurrent(shown));

        gate.Set();
        using var shot = run.Shot();
        Assert.True(textures.IsCurrent(shown));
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
        Assert.Equal(8, run.Window.Renderer.Textures.TextureOf(small).Mipmaps);
    }
}

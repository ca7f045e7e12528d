/*
 * Checks the renderer's steady state in a real window: once warm, a busy frame allocates no
 * managed memory and uploads no texture, and a picture goes up again only when its change has been
 * applied. Both tests install a draw list builder, step some frames to fill the caches, and
 * compare the texture cache's counters before and after further steps.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowAllocationTests
{
    [SkippableFact]
    public void A_warm_window_frame_of_every_kind_of_command_allocates_nothing()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var pictures = new Picture[4];
        for (int i = 0; i < pictures.Length; i++)
        {
            pictures[i] = new Picture(32, 32);
            pictures[i].SetPixel(i, i, new Color32(255, 0, 0, 255));
            pictures[i].Apply();
        }
        // The builder runs inside the measured frames, so it must not allocate either: it uses the
        // pictures made above and a constant string.
        run.Runtime.DrawListBuilder = (rt, list) =>
        {
            // Runs from 0 to 0.99 and starts again every 100 frames, so angles, fills, alpha and
            // the line's end keep changing.
            float t = rt.Clock.FrameCount % 100 / 100f;
            for (int i = 0; i < 200; i++)
            {
                ref var q = ref list.Add(DrawKind.Quad);
                float a = i * 0.1f + t;
                q.Transform = new Affine2D(MathF.Cos(a), MathF.Sin(a), -MathF.Sin(a), MathF.Cos(a), 40 + i * 6, 360);
                q.Min = new Vector2(-20, -20);
                q.Size = new Vector2(40, 40);
                q.Picture = pictures[i % pictures.Length];
                q.FlipX = i % 3 == 0;
                // Cycles through the values 0 to 5 while the picture cycles through four: quad 7
                // gets fill 1 and picture 3.
                q.Fill = (FillMethod)(i % 6);
                q.FillAmount = t;
                q.Color = Color.White.WithAlpha(0.5f + t * 0.5f);
            }
            ref var clip = ref list.Add(DrawKind.ClipBegin);
            clip.ClipMin = new Vector2(100, 100);
            clip.ClipSize = new Vector2(600, 300);
            // The two clips overlap without either holding the other: x 100 to 700 and 200 to 800,
            // y 100 to 400 and 50 to 350, so their common part is 200 to 700 by 100 to 350. Each
            // needs its own ClipEnd below.
            ref var inner = ref list.Add(DrawKind.ClipBegin);
            inner.ClipMin = new Vector2(200, 50);
            inner.ClipSize = new Vector2(600, 300);
            ref var text = ref list.Add(DrawKind.Text);
            text.Text = "Lollipops and toffee, wrapped in a box: 做糖果";
            text.Min = new Vector2(100, 100);
            text.Size = new Vector2(300, 200);
            text.FontSize = 32;
            text.Wrap = true;
            text.Alignment = TextAnchor.MiddleCenter;
            list.Add(DrawKind.ClipEnd);
            list.Add(DrawKind.ClipEnd);
            ref var line = ref list.Add(DrawKind.Line);
            line.From = new Vector2(0, 0);
            line.To = new Vector2(1280 * t, 720);
            line.Width = 4;
            ref var overlay = ref list.Add(DrawKind.Overlay);
            overlay.Color = Color.Black.WithAlpha(0.3f);
            overlay.ClipMin = new Vector2(500, 200);
            overlay.ClipSize = new Vector2(300, 200);
            // Switches the hole's shape every frame, so both shapes are measured.
            overlay.HoleIsCircle = rt.Clock.FrameCount % 2 == 0;
        };
        // Warms up first; the upload count is taken after this, when the four pictures are already
        // in.
        run.Step(30);
        int uploads = run.Window.Renderer.Textures.Uploads;

        // 120 frames are more than one full round of t.
        SteadyFrames.AllocateNothing(() => run.Step(120));
        Assert.Equal(uploads, run.Window.Renderer.Textures.Uploads);
    }

    [SkippableFact]
    public void A_picture_is_uploaded_again_only_after_it_changed()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        var picture = new Picture(8, 8);
        bool draw = true;
        run.Runtime.DrawListBuilder = (_, list) =>
        {
            if (!draw) return;
            ref var q = ref list.Add(DrawKind.Quad);
            q.Picture = picture;
            q.Size = new Vector2(100, 100);
        };
        var textures = run.Window.Renderer.Textures;
        textures.KeepFrames = 5;
        run.Step(3);
        // One upload for three frames: an unchanged picture keeps using its texture.
        Assert.Equal((1, 1), (textures.Uploads, textures.Count));

        picture.SetPixel(1, 1, new Color32(1, 2, 3, 255));
        // SetPixel without Apply must not cause an upload; the same frames after Apply give
        // exactly one more.
        run.Step(2);
        Assert.Equal(1, textures.Uploads);
        picture.Apply();
        run.Step(2);
        Assert.Equal(2, textures.Uploads);

        // Not drawn for a while: its texture goes.
        draw = false;
        // Far more undrawn frames than the five that KeepFrames allows.
        run.Step(130);
        Assert.Equal(0, textures.Count);
    }
}

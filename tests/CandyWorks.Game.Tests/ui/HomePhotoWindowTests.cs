/*
 * Takes a photo through the real window's frame capture and checks it against the window's own
 * screenshot of the same frame at sampled pixels, then saves it and compares the file with the
 * picture. The photo is counted from the bottom row and the screenshot from the top, so the test
 * works out the frame's inner corner and mirrors the rows. RunFor drives the window by real time.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class HomePhotoWindowTests
{
    [SkippableFact]
    public void The_photo_corner_takes_the_window_s_own_frame_inside_the_photo_frame_and_saves_it_as_that_png()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        CandyGame.Install(run.Runtime);
        run.Runtime.SetService<IScreenCapture>(new WindowScreenCapture(run.Window.RequestFrameCapture, run.Window.TakeFrameCapture));
        run.Runtime.Scenes.Load(HomeScene.SceneName);
        run.Step(5);
        ScreenShotManager.Instance!.Show();
        RunFor(run, 2.0, () => false);

        // The shot is read from the frame drawn at the end of this step; the window's own screenshot of that frame is the reference.
        string folder = WindowSupport.TempDirectory();
        string whole = Path.Combine(folder, "whole.png");
        // Both requests must be made before the single step, since that step draws the frame they
        // both read; a step between them would compare two different frames.
        run.Runtime.Scenes.Find("shutter")!.Get<ScreenShotShowBtn>().ShowScreenShot();
        run.Window.RequestScreenshot(whole);
        run.Step();
        var raw = run.Runtime.Scenes.Find("ScreenShotPackage横屏")!.FindChild("preview/card/picture")!.Get<RawImage>();
        // The picture may reach the preview some time after the step, so it is awaited, for three
        // seconds at the longest.
        RunFor(run, 3.0, () => raw.Picture is not null);
        var picture = raw.Picture!;

        using var png = WindowSupport.ReadPng(whole);
        int w = png.Width, h = png.Height;
        float unit = h / 1080f;
        Assert.Equal(((int)(ScreenShotPackageParts.FrameSize.X * unit) - 2, (int)(ScreenShotPackageParts.FrameSize.Y * unit) - 2), (picture.Width, picture.Height));
        // The frame's bottom-left inner pixel, from the bottom of the screen; the frame stands 40 units above the centre.
        int x0 = 1 + w / 2 + (int)(-ScreenShotPackageParts.FrameSize.X * unit / 2);
        // Example: a frame 600 units high on a screen 1080 high gives 1 + 540 + (40 - 300) = 281,
        // counted from the bottom.
        int y0 = 1 + h / 2 + (int)((40 - ScreenShotPackageParts.FrameSize.Y / 2) * unit);
        long difference = 0, samples = 0;
        var colours = new HashSet<Color32>();
        for (int j = 20; j < picture.Height - 20; j += 7)
            for (int i = 20; i < picture.Width - 20; i += 7)
            {
                var p = picture.GetPixel(i, j);
                var s = png.GetPixel(x0 + i, h - 1 - (y0 + j));
                difference += Math.Abs(p.R - s.Red) + Math.Abs(p.G - s.Green) + Math.Abs(p.B - s.Blue);
                samples++;
                colours.Add(p);
            }
        // A blank photo would match a blank screenshot, so many colours are asked for first.
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the photo");
        Assert.True(difference / (3.0 * samples) < 4, $"the photo differs from the screen by {difference / (3.0 * samples):0.0} a channel");

        var preview = run.Runtime.Scenes.FindFirst<MyValidationCanvas>()!;
        preview.OnSaveCallback();
        var saved = PictureCodec.Decode(File.ReadAllBytes(Path.Combine(run.Runtime.Folders.PersistentData, "Photo.png")));
        Assert.Equal(picture.Pixels, saved.Pixels);
        Directory.Delete(folder, recursive: true);
    }

    static void RunFor(WindowRun run, double seconds, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !done()) run.Step();
    }
}

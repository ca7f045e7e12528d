using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Level 8 played headless to its finish, drawn in a real window, whose frames the victory photo takes.</summary>
[Collection(WindowCollection.Name)]
public sealed class VictoryPhotoWindowTests
{
    const int Width = 1280, Height = 720;

    [SkippableFact]
    public void The_finished_candy_s_camera_takes_the_window_s_frame_saves_one_picture_and_throws_the_next_away()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun(Width, Height);
        using var play = new Lv8Player();
        var host = play.Host;
        host.SetScreen(Width, Height);
        run.Runtime.DrawListBuilder = (_, list) => host.Runtime.BuildDrawList(list);
        host.Runtime.SetService<IScreenCapture>(new WindowScreenCapture(run.Window.RequestFrameCapture, run.Window.TakeFrameCapture));
        play.PlayToNext();
        host.Until(() => !host.Find("nextBtn").IsTweening(), "Next to stand", 3f);
        WindowSupport.CheckShot(run, "victory-photo-finish.png");

        TapWhenOffered(run, host, host.Find(ScreenShotPackageParts.VictoryCameraName));
        RunFor(run, host, 1.5f);
        WindowSupport.CheckShot(run, "victory-photo-corner.png");
        var picture = Shoot(run, host);
        // The inside of the frame less a pixel at each side, with the candy and its light in it.
        float unit = Height / 1080f;
        Assert.Equal(((int)(ScreenShotPackageParts.FrameSize.X * unit) - 2, (int)(ScreenShotPackageParts.FrameSize.Y * unit) - 2), (picture.Width, picture.Height));
        var colours = new HashSet<Color32>();
        for (int i = 0; i < picture.Pixels.Length; i += 13) colours.Add(picture.Pixels[i]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the photo");

        var preview = host.Find("preview");
        TapWhenOffered(run, host, preview.FindChild("saveBtn")!);
        string file = Path.Combine(host.Runtime.Folders.PersistentData, "Photo.png");
        Assert.Equal(picture.Pixels, PictureCodec.Decode(File.ReadAllBytes(file)).Pixels);
        RunFor(run, host, 1f);

        // A second picture, thrown away: the file keeps the first, the corner closes and the Next button is back.
        var second = Shoot(run, host);
        Assert.NotSame(picture, second);
        TapWhenOffered(run, host, preview.FindChild("cancelBtn")!);
        RunFor(run, host, 1.5f);
        Assert.Equal(picture.Pixels, PictureCodec.Decode(File.ReadAllBytes(file)).Pixels);
        Assert.False(host.Find(ButtonPackage.ScreenShotPackagePath).Get<ViewDisplay>().isShowing);
        Assert.True(host.IsReachable(host.Find("nextBtn")));
        WindowSupport.CheckShot(run, "victory-photo-after.png");
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    // The shutter, then the frames until the preview shows the picture taken.
    static Picture Shoot(WindowRun run, HeadlessHost host)
    {
        var raw = host.Find("preview").FindChild("card/picture")!.Get<RawImage>();
        var before = raw.Picture;
        TapWhenOffered(run, host, host.Find("shutter"));
        for (int i = 0; i < 300 && (raw.Picture is null || ReferenceEquals(raw.Picture, before)); i++) Step(run, host);
        Assert.NotNull(raw.Picture);
        RunFor(run, host, 1f);
        return raw.Picture!;
    }

    // The game and the window a frame each, so a capture the game asks for is read from the window's next frame.
    static void Step(WindowRun run, HeadlessHost host)
    {
        host.Step();
        run.Step();
    }

    static void RunFor(WindowRun run, HeadlessHost host, float seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++) Step(run, host);
    }

    static void TapWhenOffered(WindowRun run, HeadlessHost host, Node node)
    {
        for (int i = 0; i < 300 && !(node.Get<Button>().Interactable && host.IsReachable(node)); i++) Step(run, host);
        Assert.True(host.IsReachable(node), node.Name + " is not offered");
        host.Tap(host.ScreenPointOf(node));
        run.Step();
    }
}

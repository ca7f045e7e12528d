/*
 * Plays the photo corner of the home map on the headless host, from the camera button through
 * shutter and preview to saving, sharing or cancelling. Home puts the counting capture in place
 * before the scene loads and opens the corner menu, which holds the camera button; both tests
 * begin there. Tap waits until a button can be reached, so that a tap made while something still
 * covers it does not go astray.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ui;
using static CandyWorks.Game.Tests.scenes.WholeLoopTests;

namespace CandyWorks.Game.Tests.scenes;

public sealed class HomePhotoTests
{
    // The home map with a capture whose pixels tell where they were on the screen, the corner menu opened.
    static (HeadlessHost Host, CountingCapture Capture) Home()
    {
        var host = GameHost.Start();
        var capture = new CountingCapture();
        host.Runtime.SetService<IScreenCapture>(capture);
        host.Load(HomeScene.SceneName).Step(2);
        Tap(host, host.Find("settingBtn"));
        // Gives the menu half a second to open before a test looks for its entries.
        host.RunSeconds(0.5f);
        return (host, capture);
    }

    // Waits until a tap on the object's centre would reach it, as a player sees it offered, then taps.
    static void Tap(HeadlessHost host, Node node)
    {
        // Both conditions are needed: a button can be interactable while another object lies over
        // its centre, and then the tap would land on that object.
        host.Until(() => node.Get<Button>().Interactable && host.IsReachable(node), node.Name + " offered", 5f);
        host.Tap(host.ScreenPointOf(node));
    }

    static Node Package(HeadlessHost host) => host.Find(ButtonPackage.ScreenShotPackagePath);

    static bool Open(HeadlessHost host) => Package(host).Get<ViewDisplay>().isShowing;

    [Fact]
    public void The_camera_of_the_corner_menu_takes_the_picture_inside_the_frame_and_saves_it_as_a_png()
    {
        var (host, capture) = Home();
        using var _ = host;
        Tap(host, host.Find("cameraBtn"));
        host.Until(() => Open(host), "the photo corner", 3f).RunSeconds(1.5f);
        var frame = host.Find("frame");

        Tap(host, host.Find("shutter"));
        var preview = host.Find("preview");
        host.Until(() => preview.Get<ViewItemDisplay>().isShowing, "the preview", 3f).RunSeconds(1f);
        Assert.Equal(1, capture.Count);
        Assert.True(frame.ActiveSelf, "the frame is back after the shot");

        // The preview shows the frame's inside less a pixel at each side; its first pixel is the frame's corner on the screen.
        var picture = preview.FindChild("card/picture")!.Get<RawImage>().Picture!;
        var screen = host.Runtime.Screen;
        float unit = screen.Height / 1080f;
        // The sizes are laid out for a screen 1080 high and truncated to whole pixels before the
        // two edge pixels come off: 600 units at a height of 720 give 400 pixels and a picture of
        // 398.
        Assert.Equal(((int)(ScreenShotPackageParts.FrameSize.X * unit) - 2, (int)(ScreenShotPackageParts.FrameSize.Y * unit) - 2), (picture.Width, picture.Height));
        // The frame is centred across the screen, and the 1 skips its edge pixel. The capture's
        // red holds the column modulo 256, so a left edge of 300 reads as 44.
        int left = 1 + screen.Width / 2 - (int)(ScreenShotPackageParts.FrameSize.X * unit / 2);
        Assert.Equal((byte)(left % 256), picture.Pixels[0].R);

        Tap(host, host.Find("saveBtn"));
        string photo = Path.Combine(host.Runtime.Folders.PersistentData, "Photo.png");
        Assert.True(File.Exists(photo));
        var saved = PictureCodec.Decode(File.ReadAllBytes(photo));
        Assert.Equal((picture.Width, picture.Height), (saved.Width, saved.Height));
        // PNG keeps pixels exactly, so the first one must come back equal, not just close.
        Assert.Equal(picture.Pixels[0], saved.Pixels[0]);
        host.RunSeconds(1f);
        Assert.False(preview.Get<ViewItemDisplay>().isShowing);

        // The photo corner's close button leaves it, and the map takes taps again.
        Tap(host, Package(host).FindChild("group_bar_moveup/closeBtn")!);
        host.Until(() => !Open(host), "the photo corner to close", 3f);
        Assert.True(host.IsReachable(host.Find("tangguodian")));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_picture_can_be_shared_or_thrown_away_and_the_zoom_brings_the_map_closer_until_the_corner_closes()
    {
        var (host, capture) = Home();
        using var _ = host;
        Tap(host, host.Find("cameraBtn"));
        host.Until(() => Open(host), "the photo corner", 3f).RunSeconds(1.5f);

        var content = host.Find("mapContent");
        var zoom = host.Find("zoom").Get<Slider>();
        // Read before the drag, so that the 1.3 below is known to come from the slider.
        Assert.Equal(1f, content.LocalScale.X);
        // The drag ends 400 pixels right of the slider's centre, far enough to push the value to
        // 1.
        host.Drag(host.ScreenPointOf(zoom.HandleRect!), host.ScreenPointOf(zoom.Node) + new System.Numerics.Vector2(400, 0));
        Assert.Equal(1f, zoom.Value);
        Assert.Equal(1.3f, content.LocalScale.X, 3);
        Assert.Equal(1.4f, host.Find("player").LocalScale.X, 3);

        Tap(host, host.Find("shutter"));
        var preview = host.Find("preview");
        host.Until(() => preview.Get<ViewItemDisplay>().isShowing, "the preview", 3f).RunSeconds(1f);
        Tap(host, host.Find("shareBtn"));
        host.Step(2);
        string shared = Path.Combine(host.Runtime.Folders.Temporary, ScreenShotManager.SharedFileName);
        Assert.True(File.Exists(shared));
        Assert.True(host.Log.Contains("share " + shared + " subject \"Thanks for playing\" text \"Enjoy Game!\""));

        // Thrown away: the whole corner goes clear, lets taps through and closes; the camera opens it again.
        Tap(host, preview.FindChild("cancelBtn")!);
        // No tap on a close button follows: cancelling the preview must close the whole corner by
        // itself within this second.
        host.RunSeconds(1f);
        Assert.False(preview.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(0f, Package(host).Get<CanvasGroup>().Alpha);
        Assert.False(Package(host).Get<CanvasGroup>().BlocksRaycasts);
        Assert.False(Open(host));
        Assert.Equal(1f, content.LocalScale.X, 3);
        Tap(host, host.Find("cameraBtn"));
        host.Until(() => Open(host), "the photo corner again", 3f).RunSeconds(1.5f);
        Tap(host, host.Find("shutter"));
        host.Until(() => preview.Get<ViewItemDisplay>().isShowing, "a second preview", 3f).RunSeconds(1f);
        // The capture counts over the whole test, so the second shot makes two; it also shows that
        // the reopened corner still takes pictures.
        Assert.Equal(2, capture.Count);
        Tap(host, preview.FindChild("saveBtn")!);
        host.RunSeconds(1f);

        // The corner menu's close also closes the photo corner.
        Tap(host, host.Find("cornerMenu").FindChild("cancelBtn")!);
        host.Until(() => !Open(host), "the photo corner to close", 3f);
        Assert.Equal(1f, content.LocalScale.X, 3);
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}

using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ads;

namespace CandyWorks.Game.Tests.ui;

public sealed class ScreenShotTests
{
    /// <summary>
    /// Carries the built objects and their recorders to the test, which owns the stage and disposes
    /// it through this record.
    /// </summary>
    sealed record Photo(UiStage Stage, ScreenShotManager Manager, MyValidationCanvas Preview, ScreenshotCaptureManager Service,
        CountingCapture Capture, RecordingAudioOutput Audio, RecordingAdHub Hub);

    // A screenshot view with its preview (save, cancel, share buttons), the capture service and a shutter.
    static Photo Make(Action<UiStage>? extra = null)
    {
        // The sound output, the capture service and the advertising hub are in place before the
        // view is built, so whatever it does on waking already reaches the recorders.
        var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        var capture = new CountingCapture();
        stage.Runtime.SetService<IScreenCapture>(capture);
        var hub = RecordingAdHub.Wake(ADType.Google);
        var (manager, preview, service) = stage.Build(() =>
        {
            var view = stage.Item("ScreenShotPackage").Fill();
            view.Child("group_a").Child("frame", 0, 0, 1000, 600).Image(Color.White);
            view.AddComponent<ViewDisplay>();
            var service = view.AddComponent<ScreenshotCaptureManager>();
            var previewNode = view.Child("preview").Fill();
            var raw = previewNode.Child("picture", 0, 0, 960, 540).With<RawImage>().Get<RawImage>();
            var preview = previewNode.AddComponent<MyValidationCanvas>();
            preview.m_Texture = raw;
            preview.saveBtn = previewNode.Child("save", -300, -400, 160, 160).Image(Color.White).Button().Get<Button>();
            preview.cancelBtn = previewNode.Child("cancel", 0, -400, 160, 160).Image(Color.White).Button().Get<Button>();
            preview.shareBtn = previewNode.Child("share", 300, -400, 160, 160).Image(Color.White).Button().Get<Button>();
            previewNode.AddComponent<ViewItemDisplay>();
            var manager = view.AddComponent<ScreenShotManager>();
            manager.validationCanvas = preview;
            manager.screenshotTaker = service;
            // The share button is wired by hand, so a tap on it runs the same ShareImg that some
            // tests call directly.
            preview.shareBtn.OnClick.AddSceneListener(manager.ShareImg);
            stage.Item("shutter", 800, -400, 160, 160).Image(Color.White).With<ScreenShotBtn>();
            // Extra objects join the same build and so wake on the same first frame as the view.
            extra?.Invoke(stage);
            return (manager, preview, service);
        });
        stage.Step();
        return new Photo(stage, manager, preview, service, capture, audio, hub);
    }

    /// <summary>
    /// Show sends its event and hides the banner before it returns; Hide sends the closing event,
    /// brings the banner back and raises FinishEvent once. The second in between leaves time for
    /// group_a to become fully visible.
    /// </summary>
    [Fact]
    public void Opening_hides_the_banner_and_announces_it_and_closing_does_the_reverse()
    {
        var p = Make();
        using var _ = p.Stage;
        var events = new List<string>();
        p.Stage.Runtime.Bus.Subscribe<ScreenShotEvent>(e => events.Add(e.EventName));
        int finished = 0;
        p.Manager.FinishEvent.AddListener(() => finished++);
        Assert.Same(p.Manager, ScreenShotManager.Instance);

        p.Manager.Show();
        Assert.Equal(["OpenScreenShot"], events);
        Assert.Equal("HideBanner", p.Hub.Recorder.Calls[^1]);
        p.Stage.Run(1f);
        Assert.Equal(1f, UiStage.Alpha(p.Manager.Node.FindChild("group_a")!));

        p.Manager.Hide();
        Assert.Equal(["OpenScreenShot", "CloseScreenShot"], events);
        Assert.Equal("ShowBanner", p.Hub.Recorder.Calls[^1]);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// With IsSameDisplay off the object is the opposite of the view: hidden when it opens, shown
    /// when it closes. With it on, the two go together. The unknown name "Other" hides the opposite
    /// kind, just as the opening event does.
    /// </summary>
    [Theory]
    [InlineData(true, false, "OpenScreenShot", false)]
    [InlineData(true, false, "CloseScreenShot", true)]
    [InlineData(true, true, "OpenScreenShot", true)]
    [InlineData(true, true, "CloseScreenShot", false)]
    [InlineData(true, false, "Other", false)]
    public void An_object_follows_the_open_and_close_events_once_armed(bool active, bool same, string name, bool shown)
    {
        using var stage = new UiStage();
        var display = stage.Build(() =>
        {
            var n = stage.Item("victory");
            n.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.FadeFast;
            var d = n.AddComponent<DisplayWithSS>();
            d.IsActive = active;
            d.IsSameDisplay = same;
            return d;
        });
        stage.Step();
        var item = display.Node.Get<ViewItemDisplay>();
        // The object is put in the state opposite to the expected one, so the check passes only if
        // the event really changed it.
        if (!shown) item.ShowImmediately();
        ScreenShotEvent.Trigger(name);
        stage.Run(0.2f);
        Assert.Equal(shown, item.isShowing);
    }

    [Fact]
    public void An_object_not_armed_ignores_the_events_and_a_plain_listener_logs_them()
    {
        using var stage = new UiStage();
        var (display, listener) = stage.Build(() =>
        {
            var n = stage.Item("victory");
            n.AddComponent<ViewItemDisplay>();
            return (n.AddComponent<DisplayWithSS>(), stage.Item("listener").AddComponent<MyScreenShotEventBase>());
        });
        stage.Step();
        // False sends CloseScreenShot, which would show an armed object of the opposite kind;
        // staying hidden shows that the event was ignored.
        ScreenShotEvent.SendEvent(false);
        stage.Run(0.5f);
        Assert.False(display.Node.Get<ViewItemDisplay>().isShowing);
        Assert.True(stage.Host.Log.Contains(" Receive message: CloseScreenShot"));
        // A listener that is switched off must miss the next event, hence the count of zero for
        // the opening message.
        listener.Node.SetActive(false);
        ScreenShotEvent.SendEvent(true);
        Assert.Equal(0, stage.Host.Log.Count(" Receive message: OpenScreenShot"));
    }

    /// <summary>
    /// The second press comes about 1 second after the first and is dropped; the third comes about
    /// 1.6 seconds after it, past the limit of 1.5, and is taken.
    /// </summary>
    [Fact]
    public void Two_shutter_presses_a_second_apart_give_one_capture_and_one_more_after_one_and_a_half_seconds()
    {
        var p = Make();
        using var _ = p.Stage;
        p.Stage.Host.Tap("shutter");
        p.Stage.Step(2);
        Assert.Equal(1, p.Capture.Count);
        // The banner is hidden for the shot and back within two frames, so it stays out of the
        // picture without being lost.
        Assert.Equal(["HideBanner", "ShowBanner"], p.Hub.Recorder.Calls.FindAll(c => c.EndsWith("Banner")));
        Assert.Equal(["拍照"], p.Audio.PlayedNames);
        Assert.True(p.Preview.Node.Get<ViewItemDisplay>().isShowing);
        Assert.Same(p.Service.LastTexture, p.Preview.m_Texture!.Picture);

        p.Stage.Run(1f);
        p.Stage.Host.Tap("shutter");
        p.Stage.Step(2);
        Assert.Equal(1, p.Capture.Count);
        p.Stage.Run(0.6f);
        p.Stage.Host.Tap("shutter");
        p.Stage.Step(2);
        Assert.Equal(2, p.Capture.Count);
        // The listener that waits for the end of a shot has to be removed after it; otherwise
        // later shots would call it again for each earlier press.
        Assert.Equal(0, p.Service.onCaptureEnd.RuntimeListenerCount);
    }

    [Fact]
    public void The_shutter_with_preview_brings_the_view_up_and_shows_the_preview_at_once_half_a_second_later()
    {
        var p = Make(s => s.Item("show", -800, -400, 160, 160).Image(Color.White).Button().With<ScreenShotShowBtn>());
        using var _ = p.Stage;
        // The view starts invisible, so the full alpha right after ShowScreenShot comes from that
        // call and not from the setup.
        MyUGUI.FadeImmediate(p.Manager.Node, 0f);
        p.Stage.Host.Find("show").Get<ScreenShotShowBtn>().ShowScreenShot();
        Assert.Equal(1f, UiStage.Alpha(p.Manager.Node));
        p.Stage.Step();
        Assert.Equal(1, p.Capture.Count);
        // Just 0.05 seconds beyond the half second are allowed, which leaves no room for a slow
        // fade of the preview.
        p.Stage.Run(0.55f);
        Assert.Equal(1f, UiStage.Alpha(p.Preview.Node));
        Assert.Equal("拍照", p.Audio.PlayedNames[0]);
    }

    /// <summary>
    /// Saving closes just the preview, while discarding closes the whole view, because Show had
    /// opened it before.
    /// </summary>
    [Fact]
    public void Save_exports_the_shot_and_discard_clears_the_view_and_closes_a_view_that_was_opened()
    {
        var p = Make();
        using var _ = p.Stage;
        p.Manager.Show();
        p.Preview.Capture();
        p.Stage.Run(0.5f);
        p.Stage.Host.Tap("save");
        var photo = Path.Combine(p.Stage.Runtime.Folders.PersistentData, "Photo.png");
        Assert.True(File.Exists(photo));
        // The file is read back to prove that it holds a picture of the full screen width.
        Assert.Equal(1920, PictureCodec.Load(photo)!.Width);
        p.Stage.Run(0.5f);
        Assert.False(p.Preview.Node.Get<ViewItemDisplay>().isShowing);

        // The subscription starts after Show, so the list holds nothing but what discarding sends.
        var events = new List<string>();
        p.Stage.Runtime.Bus.Subscribe<ScreenShotEvent>(e => events.Add(e.EventName));
        // This wait puts the second capture well past the 1.5 seconds that must lie between two
        // shots.
        p.Stage.Run(1.5f);
        p.Preview.Capture();
        p.Stage.Run(0.5f);
        p.Stage.Host.Tap("cancel");
        Assert.Contains("daojuchuxian", p.Audio.PlayedNames);
        p.Stage.Run(0.4f);
        // The view closes between 0.4 and 0.6 seconds after the tap: no event yet here, and the
        // closing event with alpha 0 and no blocking of input after the next 0.2 seconds.
        Assert.Empty(events);
        p.Stage.Run(0.2f);
        var group = p.Manager.Node.Get<CanvasGroup>();
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        Assert.Equal(["CloseScreenShot"], events);
        Assert.Equal("ShowBanner", p.Hub.Recorder.Calls[^1]);
    }

    /// <summary>
    /// Without a shot, sharing just logs a message. Afterwards the button and the direct call offer
    /// the same path, and the folder still holds a single file because the second share overwrites
    /// the first.
    /// </summary>
    [Fact]
    public void Sharing_writes_the_same_file_in_the_temporary_folder_each_time_and_offers_it()
    {
        var p = Make();
        using var _ = p.Stage;
        var sheet = new RecordingShareSheet();
        p.Stage.Runtime.SetService<IShareSheet>(sheet);
        p.Manager.ShareImg();
        // The share is checked a frame after the call, so each ShareImg is followed by a step.
        p.Stage.Step();
        Assert.Empty(sheet.Shares);
        Assert.True(p.Stage.Host.Log.Contains("no screenshot to share"));

        p.Manager.Show();
        p.Preview.Capture();
        p.Stage.Run(0.5f);
        p.Stage.Host.Tap("share");
        p.Stage.Step();
        p.Manager.ShareImg();
        p.Stage.Step();
        var file = Path.Combine(p.Stage.Runtime.Folders.Temporary, "shared img.png");
        Assert.Equal([(file, "Thanks for playing", "Enjoy Game!"), (file, "Thanks for playing", "Enjoy Game!")], sheet.Shares);
        Assert.Equal(1080, PictureCodec.Load(file)!.Height);
        Assert.Single(Directory.GetFiles(p.Stage.Runtime.Folders.Temporary));
    }

    /// <summary>
    /// No share sheet is registered here, unlike in the test above, and the share then falls back
    /// to a log line with the file's path.
    /// </summary>
    [Fact]
    public void On_the_desktop_the_share_is_written_to_the_log()
    {
        var p = Make();
        using var _ = p.Stage;
        p.Preview.Capture();
        p.Stage.Run(0.5f);
        p.Manager.ShareImg();
        p.Stage.Step();
        Assert.True(p.Stage.Host.Log.Contains("share " + Path.Combine(p.Stage.Runtime.Folders.Temporary, "shared img.png")));
    }

    /// <summary>
    /// One pixel is dropped on each side, so 100 x 80 gives 98 x 78. A frame only 4 wide is too
    /// small to cut, and the shot keeps the full 1920 x 1080.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 98, 78)]
    [InlineData(4, 100, 1920, 1080)]
    public void The_cutter_crops_each_shot_to_its_frame_inside_the_border(float w, float h, int width, int height)
    {
        Node frame = null!;
        var p = Make(s =>
        {
            frame = s.Item("selection", 100, 50, w, h);
            s.Canvas.AddComponent<MyScreenshotCutter>().m_SelectionArea = frame;
        });
        using var _ = p.Stage;
        p.Preview.Capture();
        p.Stage.Step();
        var picture = p.Service.LastTexture!;
        Assert.Equal((width, height), (picture.Width, picture.Height));
        // The uncut case ends here, since the corner and log checks below hold just for the
        // cropped picture.
        if (width != 98) return;
        // The frame's lower-left corner is at (1010, 550) on the screen; the border is left out.
        int x0 = 1010 + 1, y0 = 550 + 1;
        // The test capture paints each pixel with its own screen position modulo 256, so a colour
        // tells where it came from: (1011, 551) gives red 243 and green 39. The logged upper
        // corner is inclusive, 1011 + 97 = 1108 for a width of 98.
        Assert.Equal(new Color32((byte)(x0 % 256), (byte)(y0 % 256), 7, 255), picture.GetPixel(0, 0));
        Assert.True(p.Stage.Host.Log.Contains($"Screenshot cropped to ({x0}, {y0}, {x0 + 97}, {y0 + 77})"));
    }

    /// <summary>
    /// The frame is centred at x = 960 + 940 = 1900, so the crop runs from 1851 to 1948 while the
    /// screen ends at 1919. Column 97 lies outside and must be opaque black; column 0 lies inside.
    /// </summary>
    [Fact]
    public void A_frame_past_the_screen_edge_comes_out_black_there_and_the_frame_can_hide_during_the_shot()
    {
        Node frame = null!;
        MyScreenshotCutter cutter = null!;
        var p = Make(s =>
        {
            frame = s.Item("selection", 940, 0, 100, 100);
            cutter = s.Canvas.AddComponent<MyScreenshotCutter>();
            cutter.m_SelectionArea = frame;
            cutter.m_HideSelectionAreaDuringCapture = true;
        });
        using var _ = p.Stage;
        // Starts as true so that the test also fails if the start event never arrives.
        bool activeDuringShot = true;
        p.Service.onShotStart.AddListener(_ => activeDuringShot = frame.ActiveSelf);
        p.Preview.Capture();
        p.Stage.Step();
        Assert.False(activeDuringShot);
        Assert.True(frame.ActiveSelf);
        var picture = p.Service.LastTexture!;
        Assert.Equal(98, picture.Width);
        Assert.Equal(new Color32(0, 0, 0, 255), picture.GetPixel(97, 40));
        Assert.NotEqual(new Color32(0, 0, 0, 255), picture.GetPixel(0, 40));
    }

    /// <summary>
    /// The value starts at 0.5 and 500 pixels cover the whole range, so 250 / 500 brings it to 1; a
    /// further 100 pixels must not pass that end.
    /// </summary>
    [Fact]
    public void Dragging_up_250_pixels_from_the_middle_zooms_all_the_way_and_stops_there()
    {
        using var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        var zoom = stage.Build(() =>
        {
            var z = stage.Item("zoom").AddComponent<ScreenShotScale>();
            z.peopleTrans = [stage.Item("girl")];
            // The empty entry is there on purpose: it has to be logged as "item is null" without
            // stopping the rest from being scaled.
            z.bgTrans = [stage.Item("bg"), null];
            var a = stage.Item("a", -500, 0);
            var b = stage.Item("b", 500, 0);
            z.ItemArray = [new ScreenShotItemPos { Item = stage.Item("cat"), PosA = a, PosB = b }];
            z.item = stage.Item("dog");
            z.itemPos1 = a;
            z.itemPos2 = b;
            z.scaleSlider = stage.Canvas.Slider("slider", 0, -400, 600, 40);
            return z;
        });
        stage.Step();
        Assert.Same(zoom, ScreenShotScale.Instance);
        Assert.Equal(0.5f, zoom.scaleValue);

        zoom.ScaleChange(new Vector3(0, 250, 0));
        zoom.ScaleChange(new Vector3(0, 100, 0));
        Assert.Equal(1f, zoom.scaleValue);
        // The expected values are linear in the zoom value v: people 0.7 + 0.3 v, background 0.55
        // + 0.05 v, and items move from A to B at -5 + 10 v in world units, where 500 canvas units
        // are 5.
        Assert.Equal(new Vector3(1, 1, 1), zoom.peopleTrans[0]!.LocalScale);
        Assert.Equal(0.6f, zoom.bgTrans[0]!.LocalScale.X, 5);
        Assert.Equal(5f, zoom.ItemArray[0]!.Item!.Position.X, 3);
        Assert.Equal(5f, zoom.item!.Position.X, 3);
        Assert.Equal(2, stage.Host.Log.Count("item is null"));
        Assert.Equal(4, audio.CountPlays("咔"));

        // Setting the slider drives the same update: at 0.25 people get 0.7 + 0.075 = 0.775, the
        // background 0.5625, and the item moves to -5 + 2.5 = -2.5.
        zoom.scaleSlider!.Value = 0.25f;
        Assert.Equal(0.25f, zoom.scaleValue);
        Assert.Equal(0.775f, zoom.peopleTrans[0]!.LocalScale.X, 5);
        Assert.Equal(0.5625f, zoom.bgTrans[0]!.LocalScale.Y, 5);
        Assert.Equal(-2.5f, zoom.item.Position.X, 3);
    }

    [Fact]
    public void The_photo_capture_writes_the_screen_to_Photo_png()
    {
        using var stage = new UiStage();
        var zoom = stage.Build(() => stage.Item("zoom").AddComponent<ScreenShotScale>());
        stage.Step();
        // No frame is stepped afterwards, so the file must be complete when the call returns.
        zoom.CaptureScreenshot();
        var photo = PictureCodec.Load(Path.Combine(stage.Runtime.Folders.PersistentData, "Photo.png"))!;
        Assert.Equal((1920, 1080), (photo.Width, photo.Height));
    }
}

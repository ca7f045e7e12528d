using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The photo corner of a scene, on a canvas of its own over everything: a frame marks what the photo takes, a
/// zoom slider brings the scene's people and background closer, the shutter takes the picture inside the frame
/// and shows it in a preview to save, throw away or share; the close button leaves. Nothing of the scene moves
/// until the slider does, and closing puts the zoom back.
/// </summary>
public static class ScreenShotPackageParts
{
    public const string CanvasName = "Canvas_public_相机";

    /// <summary>The frame of the photo, in UI units: what is inside it is the picture.</summary>
    public static readonly Vector2 FrameSize = new(1400, 760);

    /// <summary>The camera of a victory screen.</summary>
    public const string VictoryCameraName = "photoBtn";

    /// <summary>
    /// The photo of a victory: the photo corner, and a camera at (x, y) under <paramref name="parent"/> that opens
    /// it; the victory view steps aside while the corner is open.
    /// </summary>
    public static Node VictoryCamera(Node parent, float x, float y, VictoryView victory)
    {
        Build([], [], previewShutter: false);
        victory.GetOrAddComponent<DisplayWithSS>();
        var camera = parent.Child(VictoryCameraName, x, y, 180, 180).Image(PictureCatalog.GetSprite("camera")).Button().With<MyButtonClickAnim2>();
        camera.Get<Button>().OnClick.AddSceneListener(victory.VictoryWithSrceenShotModel);
        return camera;
    }

    /// <summary>
    /// The photo corner. Without <paramref name="background"/> and <paramref name="people"/> there is no zoom; with
    /// <paramref name="previewShutter"/> the shutter also brings the corner back up for its preview, else it is the
    /// plain shutter that keeps the banner out of the shot.
    /// </summary>
    public static ScreenShotManager Build(Node[] background, Node[] people, bool previewShutter = true)
    {
        var canvas = Ui.Canvas(CanvasName, 400);
        var package = canvas.Child("View").Fill().Child("ScreenShotPackage横屏").Fill();

        var frameGroup = package.Child("group_frame_fade").Fill();
        var frame = frameGroup.Child("frame", 0, 40, FrameSize.X, FrameSize.Y).Image(PictureCatalog.GetSprite("photo_frame"));
        frame.Get<Image>().RaycastTarget = false;

        var bar = package.Child("group_bar_moveup").Fill();
        var close = bar.Child("closeBtn", -860, 460, 140, 140).Image(PictureCatalog.GetSprite("close")).Button();
        var shutter = bar.Child("shutter", 0, -450, 170, 170).Image(PictureCatalog.GetSprite("camera")).Button();
        if (previewShutter)
        {
            var show = shutter.AddComponent<ScreenShotShowBtn>();
            shutter.Get<Button>().OnClick.AddSceneListener(show.ShowScreenShot);
        }
        else shutter.AddComponent<ScreenShotBtn>();

        var service = package.AddComponent<ScreenshotCaptureManager>();
        package.With<MyScreenshotCutter>(c =>
        {
            c.m_SelectionArea = frame;
            c.m_HideSelectionAreaDuringCapture = true;
        });
        Slider? slider = null;
        if (background.Length + people.Length > 0)
        {
            slider = ZoomSlider(bar);
            package.With<ScreenShotScale>(z =>
            {
                z.bgTrans = background;
                z.peopleTrans = people;
                z.scaleMin = 1f;
                z.scaleMax = 1.3f;
                z.peopleScaleMin = 1f;
                z.peopleScaleMax = 1.4f;
                z.scaleValue = 0f;
                z.scaleSlider = slider;
            });
        }
        package.AddComponent<ViewDisplay>();
        var preview = Preview(package, service);
        var manager = package.With<ScreenShotManager>(m =>
        {
            m.screenshotTaker = service;
            m.validationCanvas = preview;
        }).Get<ScreenShotManager>();

        preview.shareBtn!.OnClick.AddSceneListener(manager.ShareImg);
        close.Get<Button>().OnClick.AddSceneListener(manager.Hide);
        if (slider is not null) manager.FinishEvent.AddSceneListener(() => slider.Value = 0f);
        return manager;
    }

    // The zoom: a candy bar left of the shutter, from the whole scene (left) to close up (right).
    static Slider ZoomSlider(Node bar)
    {
        var slider = bar.Slider("zoom", -520, -450, 560, 60, 0f, 1f, 0f);
        var root = slider.Node;
        root.FindChild("Background")!.Image(PictureCatalog.GetSprite("progress_back"), Color.White);
        root.FindChild("Fill Area/Fill")!.Image(PictureCatalog.GetSprite("progress_fill"), Color.White);
        var handle = root.FindChild("Handle Slide Area/Handle")!;
        handle.Image(PictureCatalog.GetSprite("slider_handle"), Color.White);
        handle.Rect!.SizeDelta = new Vector2(100, 40);
        return slider;
    }

    // The preview: the picture taken on a white card, with save, throw-away and share under it.
    static MyValidationCanvas Preview(Node package, ScreenshotCaptureManager service)
    {
        var preview = package.Child("preview").Fill().Image(Palette.Plum.WithAlpha(0.6f));
        var card = preview.Child("card", 0, 70, 1080, 620).Image(PictureCatalog.GetSprite("white"));
        card.Get<Image>().RaycastTarget = false;
        float h = 580, w = h * FrameSize.X / FrameSize.Y;
        var picture = card.Child("picture", 0, 0, w, h).With<RawImage>().Get<RawImage>();
        picture.RaycastTarget = false;
        var save = preview.Child("saveBtn", -280, -390, 170, 170).Image(PictureCatalog.GetSprite("tick")).Button();
        var cancel = preview.Child("cancelBtn", 0, -390, 170, 170).Image(PictureCatalog.GetSprite("close")).Button();
        var share = preview.Child("shareBtn", 280, -390, 170, 170).Image(PictureCatalog.GetSprite("share")).Button();
        preview.Display(DisplayAnimType.Scale);
        return preview.With<MyValidationCanvas>(v =>
        {
            v.m_ScreenshotManager = service;
            v.m_ImageContainer = card;
            v.m_Texture = picture;
            v.saveBtn = save.Get<Button>();
            v.cancelBtn = cancel.Get<Button>();
            v.shareBtn = share.Get<Button>();
        }).Get<MyValidationCanvas>();
    }
}

using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// Builders for the level scenes: the parts every level has (camera, the stations' canvas, the shared slider,
/// the Next button with the camera of the victory photo, the particle manager, the mask and the guide overlay, each
/// on a canvas of its own so the mask covers the effects and the hints stay on top), stations with their pastel
/// backgrounds, and pictures from the art catalogue with their displays.
/// </summary>
public static class LevelSceneKit
{
    public const int StationOrder = 0;
    public const int ControlsOrder = 10;
    public const int ParticleOrder = 20;
    public const int MaskOrder = 50;
    public const int GuideOrder = 100;

    public static LevelSceneParts Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var canvas = Ui.Canvas("Canvas", StationOrder);

        var controls = Ui.Canvas("ControlsCanvas", ControlsOrder);
        var slider = SharedSlider(controls);
        var next = controls.Picture("nextBtn", "nextBtn", 760, -380, 240, 240).Button().Display(DisplayAnimType.Scale);
        SkipOfferParts.Build(controls);
        VictoryPhoto(controls, next);

        var particles = Ui.Canvas("ParticleCanvas", ParticleOrder).Group(1f, blocksRaycasts: false);
        particles.Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();

        var maskCanvas = Ui.Canvas("MaskCanvas", MaskOrder);
        var mask = maskCanvas.Child("mask").Fill().Image(PictureCatalog.GetSprite("white"), Palette.BackgroundCream).Group(0f, blocksRaycasts: false);

        var guide = KitBuild.GuideOverlay(GuideOrder);
        return new LevelSceneParts(canvas, mask, next, slider, guide);
    }

    // The photo of the finished candy: a camera beside the Next button (it comes and goes with it) opens the photo
    // corner, and the controls, this scene's victory view, step aside while the corner is open.
    static void VictoryPhoto(Node controls, Node next)
    {
        var victory = controls.Display(DisplayAnimType.FadeFast, hidden: false).With<VictoryView>().Get<VictoryView>();
        var camera = ScreenShotPackageParts.VictoryCamera(next, -250, 0, victory).With<ScreenshotSound>();
        camera.Get<Button>().OnClick.AddSceneListener(camera.Get<ScreenshotSound>().Sound);
    }

    // The stirring progress at the top of the screen: a candy bar filling left to right with a smiling handle.
    static Slider SharedSlider(Node parent)
    {
        var slider = parent.Slider("Slider", 0, 430, 720, 70, 0f, 2f, 0f);
        var root = slider.Node;
        root.FindChild("Background")!.Image(PictureCatalog.GetSprite("progress_back"), Color.White);
        var fill = root.FindChild("Fill Area/Fill")!;
        fill.Image(PictureCatalog.GetSprite("progress_fill"), Color.White);
        var handle = root.FindChild("Handle Slide Area/Handle")!;
        handle.Image(PictureCatalog.GetSprite("slider_handle"), Color.White);
        handle.Rect!.SizeDelta = new Vector2(110, 40);
        // The player stirs the pot; the bar only shows how far.
        slider.Interactable = false;
        root.AddComponent<SliderControl>();
        root.Display(DisplayAnimType.Scale);
        return slider;
    }

    /// <summary>
    /// A station: a full-screen part of the kitchen on its own pastel background, shown and hidden at once behind the
    /// mask. With <paramref name="at"/> the station's object stands there (the hint hand points at a station's object)
    /// while its background still fills the screen.
    /// </summary>
    public static Node Station(this Node canvas, string name, string background, bool shown, Vector2 at = default, Vector2 size = default)
    {
        Node station;
        if (size == default) station = canvas.Child(name).Fill();
        else station = canvas.Child(name, at.X, at.Y, size.X, size.Y);
        station.Child("bg", -at.X, -at.Y, 1920, 1080).Image(PictureCatalog.GetSprite(background)).Get<Image>().RaycastTarget = false;
        return station.Display(DisplayAnimType.FadeFast, hidden: !shown);
    }

    /// <summary>A picture of the catalogue at (x, y) of the given size.</summary>
    public static Node Picture(this Node parent, string name, string picture, float x, float y, float width, float height) =>
        parent.Child(name, x, y, width, height).Image(PictureCatalog.GetSprite(picture));

    /// <summary>A picture that only shows, never catches a touch.</summary>
    public static Node Decor(this Node parent, string name, string picture, float x, float y, float width, float height)
    {
        var node = parent.Picture(name, picture, x, y, width, height);
        node.Get<Image>().RaycastTarget = false;
        return node;
    }

    /// <summary>Gives the object a display of that kind, hidden at the start unless told otherwise.</summary>
    public static Node Display(this Node node, DisplayAnimType type, bool hidden = true) => node.With<ViewItemDisplay>(d =>
    {
        d.displayAnimType = type;
        d.HideAtStart = hidden;
        d.ShowAtStart = !hidden;
    });

    /// <summary>The rotating light behind a finished candy, hidden until the level's light step.</summary>
    public static Node RotatingLight(this Node parent, float x, float y, float size)
    {
        var light = parent.Decor("guang", "guang", x, y, size, size).Display(DisplayAnimType.Scale);
        light.AddComponent<UIRotate>().offsetZ = 3f;
        return light;
    }

    /// <summary>A tool with its display, hidden until its step shows it.</summary>
    public static DragItem HiddenTool(this Node parent, string name, string picture, float x, float y, float width, float height,
        Vector2 checkPoint, params Node[] targets)
    {
        var tool = parent.Tool(name, picture, x, y, width, height, checkPoint, targets);
        tool.Node.Display(DisplayAnimType.Scale);
        return tool;
    }

    /// <summary>A container in its pouring pose, tilted and hidden until the pour, with what is left inside it.</summary>
    public static Node PouringCopy(this Node station, string name, string picture, float x, float y, float w, float h, float tilt,
        out Node contents, string contentsPicture, Vector2 contentsAt, float contentsWidth = 0)
    {
        var copy = station.Decor(name, picture, x, y, w, h);
        copy.LocalEulerAngles = new Vector3(0, 0, tilt);
        contents = copy.Decor("contents", contentsPicture, contentsAt.X, contentsAt.Y, contentsWidth > 0 ? contentsWidth : w * 0.6f, 40);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>An empty point objects move to.</summary>
    public static Node Anchor(this Node parent, string name, float x, float y) => parent.Child(name, x, y, 10, 10);

    /// <summary>A copy of the effect template under the object, switched off until a step switches it on.</summary>
    public static Node Effect(this Node parent, string template, float x, float y)
    {
        var effect = Templates.Instantiate(template, parent) ?? parent.Child(template);
        effect.EnsureRect().AnchoredPosition = new Vector2(x, y);
        effect.SetActive(false);
        return effect;
    }

    /// <summary>The scoop's path from the pot (left) to the small bowl (bottom right) of a stove station, and the two syrups it moves.</summary>
    public static void SpoonPath(this SpoonfulAnim spoonful, Node station, Node potSyrup, Node bowlSyrup)
    {
        spoonful.xiaoshaoziT = station.Anchor("xiaoshaoziT", -230, 180);
        spoonful.xiaoshaoziT1 = station.Anchor("xiaoshaoziT1", -230, 55);
        spoonful.xiaoshaoziT2 = station.Anchor("xiaoshaoziT2", -200, 240);
        spoonful.xiaoshaoziT3 = station.Anchor("xiaoshaoziT3", 580, -170);
        spoonful.xiaoshaoziT4 = station.Anchor("xiaoshaoziT4", 600, -220);
        spoonful.dawan_tangjiang = potSyrup;
        spoonful.xiaowan_tangjiang = bowlSyrup;
    }
}

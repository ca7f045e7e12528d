using System.Globalization;
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// A screen to look at the UI kit: a row of candy jars cycling through every show and hide preset, a
/// progress bar filling once a round, the clock countdown and the 3-2-1 countdown. Each row is built by
/// its own method below, given the canvas and the height of its middle; further rows go at the end of
/// <see cref="Build"/>.
/// </summary>
public sealed partial class UIDemoScene : SceneDefinition
{
    public const string SceneName = "UIDemo";

    static readonly string[] jars = ["niuyatang", "bangbangtang", "mianhuatang", "guozhiruantang", "chongqitang", "caihongtang", "qiaokelitang", "niupitang", "tangshuangnaitang"];

    static readonly DisplayAnimType[] presets =
    [
        DisplayAnimType.Move, DisplayAnimType.Move2, DisplayAnimType.MoveUp, DisplayAnimType.MoveDown, DisplayAnimType.MoveRight,
        DisplayAnimType.Fade, DisplayAnimType.FadeFast, DisplayAnimType.Scale, DisplayAnimType.DIY,
    ];

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundCream);
        var ui = Ui.Canvas("Canvas");
        ui.Child("title", 0, 480, 1600, 90).Text("UI kit", 64, Palette.Plum);
        var cycle = ui.Child("demo").With<UIDemoCycle>().Get<UIDemoCycle>();

        DisplayRow(ui, 250, cycle);
        WidgetRow(ui, -80, cycle);
        EffectRows(ui, -230);
        DressUpEntry(ui);
        // More rows: a method each, like the two above, at heights below -80.
    }

    // One jar per preset, its name under it; the last one plays a record of its own.
    static void DisplayRow(Node ui, float y, UIDemoCycle cycle)
    {
        Label(ui, "Show and hide presets", 0, y + 150);
        for (int i = 0; i < presets.Length; i++)
        {
            var jar = ui.Child("display_" + presets[i], -800 + 200 * i, y, 150, 150).Image(PictureCatalog.GetSprite(jars[i]));
            jar.Get<Image>().PreserveAspect = true;
            jar.Child("label", 0, -110, 200, 40).Text(presets[i].ToString(), 30, Palette.Plum);
            var display = jar.With<ViewItemDisplay>(d =>
            {
                d.displayAnimType = presets[i];
                if (presets[i] == DisplayAnimType.DIY) (d.viewItem.inAnim, d.viewItem.outAnim) = SpinRecords();
            }).Get<ViewItemDisplay>();
            cycle.displays.Add(display);
        }
    }

    // Comes in spinning half a turn while it fades in; leaves downwards fading out.
    static (UIAnimSettings In, UIAnimSettings Out) SpinRecords()
    {
        var spinIn = new UIAnimSettings(UIAnimKind.In);
        spinIn.rotate.enabled = true;
        spinIn.rotate.rotation = new Vector3(0, 0, 180);
        spinIn.rotate.ease = Ease.OutBack;
        spinIn.fade.enabled = true;
        var dropOut = new UIAnimSettings(UIAnimKind.Out);
        dropOut.move.enabled = true;
        dropOut.move.moveDirection = UIMoveDirection.BottomCenter;
        dropOut.move.ease = Ease.InQuad;
        dropOut.fade.enabled = true;
        return (spinIn, dropOut);
    }

    // The progress bar, the clock countdown and the 3-2-1 countdown.
    static void WidgetRow(Node ui, float y, UIDemoCycle cycle)
    {
        Label(ui, "Progress bar", -450, y + 90);
        var slider = ui.Slider("progressBar", -450, y, 800, 56);
        slider.Node.FindChild("Background")?.Image(PictureCatalog.GetSprite("progress_back"));
        slider.FillRect?.Image(PictureCatalog.GetSprite("progress_fill"));
        slider.Interactable = false;
        slider.HandleRect?.SetActive(false);
        slider.Node.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Fade);
        cycle.progressBar = slider.Node.With<ProgressBar>(p => p.slider = slider).Get<ProgressBar>();

        Label(ui, "Countdowns", 550, y + 90);
        var clockText = ui.Child("clock", 400, y, 220, 110).Text("", 80, Palette.Strawberry).Get<Text>();
        var clock = clockText.Node.With<CountDown2>(c =>
        {
            c.gameTime = 10f;
            c.timeTxt = clockText;
        }).Get<CountDown2>();
        clock.finishEvent.AddSceneListener(clock.Play);
        clock.Node.With<MyGameStart>(s => s.myMessage = new MyMessage(clock.Node));

        var numbers = ui.Child("numbers", 700, y, 140, 140);
        var pictures = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            string digit = (3 - i).ToString(CultureInfo.InvariantCulture);
            pictures[i] = numbers.Child(digit, 0, 0, 140, 140).Image(PictureCatalog.GetSprite(digit));
        }
        var countDown = numbers.With<CountDown>(c => c.itemDisplayInOrder.displayArray = pictures).Get<CountDown>();
        countDown.finishEvent.AddSceneListener(countDown.Play);
        numbers.With<MyGameStart>(s => s.myMessage = new MyMessage(numbers));
    }

    static void Label(Node ui, string text, float x, float y) => ui.Child("label_" + text, x, y, 800, 50).Text(text, 36, Palette.Plum);
}

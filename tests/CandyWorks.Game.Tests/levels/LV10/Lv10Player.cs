using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV10" with the pointer alone, station by station: it waits for what the scene shows (a tool ready to be
/// picked up, the arrow a held tool points to, the hint hand at the scraper or the fridge's controls, the blinking
/// turn-out arrow, the Next button) and taps, drags and traces those objects by name. Each method returns when the
/// next station is offered.
/// </summary>
sealed class Lv10Player : LevelPlayer<Lv10Player, Lv10GameManager>
{
    public Lv10Player(Action<Lv10GameManager>? setUp = null, PreferenceStore? prefs = null) : base(Lv10Scene.SceneName, prefs) => setUp?.Invoke(Manager);

    public Lv10Player(PreferenceStore? prefs) : this(null, prefs) { }

    /// <summary>The agar on the scale; ends when the bowl station shows.</summary>
    public Lv10Player PlayScale()
    {
        DragToArrow("qiongzhifen");
        return WaitFor(() => Shows("pen") && MaskClear, "the bowl station");
    }

    /// <summary>Sugar, water, the agar and the scraper; ends when the syrup tray shows.</summary>
    public Lv10Player PlayBowl()
    {
        DragToArrow("baishatang");
        DragToArrow("shui");
        DragToArrow("qiongzhifenItem");
        WaitFor(() => HintAt("guadao"), "the hint at the scraper");
        var stir = Find("guadao").Get<Lv8GuadaoAnim>();
        Stir("guadao", "dapen", () => stir.isComplete);
        return WaitFor(() => Shows("tangwancheng") && MaskClear, "the syrup tray");
    }

    /// <summary>The five colour bottles, each once it is ready; ends when the fridge shows.</summary>
    public Lv10Player PlayColours()
    {
        for (int i = 0; i < Lv10GameManager.Colours; i++) DragToArrow("sesu" + i);
        return WaitFor(() => Shows("bingxiang") && MaskClear, "the fridge");
    }

    /// <summary>The colour tray in, chilled and out; ends when the chilled tray lies on the board.</summary>
    public Lv10Player PlayFridge10()
    {
        PlayFridge("sesupan", "bingxiang_sesupan");
        return WaitFor(() => Shows("sesupanScene") && MaskClear, "the board");
    }

    /// <summary>The arrow traced, the hammer on the candy; ends when the Next button shows.</summary>
    public Lv10Player PlayFinish10()
    {
        TraceArrow("fanzhuanjiantou");
        DragToArrow("chuizi");
        return WaitFor(() => Shows("nextBtn"), "the Next button");
    }

    public Lv10Player PlayToNext() => PlayScale().PlayBowl().PlayColours().PlayFridge10().PlayFinish10();

    /// <summary>The arrow is on screen with its first piece blinking.</summary>
    public bool ArrowOffered(string name) =>
        Host.Runtime.Scenes.Find(name) is { ActiveInHierarchy: true } node && CanvasGroup.AlphaAt(node) > 0.99f
        && node.GetComponent<ArrowOrbitBtn>() is { isFlicker: true };

    /// <summary>Once the arrow blinks, presses on its first piece and slides through the others to its head.</summary>
    public Lv10Player TraceArrow(string name)
    {
        WaitFor(() => ArrowOffered(name), "the arrow " + name);
        var arrow = Find(name).Get<ArrowOrbitBtn>();
        var first = Host.ScreenPointOf(arrow.btns[0]);
        Host.Runtime.Input.MouseMove(first);
        Host.MouseDown(first);
        for (int i = 1; i < arrow.btns.Length; i++)
        {
            var from = Host.ScreenPointOf(arrow.btns[i - 1]);
            var to = Host.ScreenPointOf(arrow.btns[i]);
            for (int k = 1; k <= 6; k++) Host.MouseMove(Vector2.Lerp(from, to, k / 6f));
        }
        Host.MouseUp(Host.Runtime.Input.PointerPosition);
        return this;
    }
}

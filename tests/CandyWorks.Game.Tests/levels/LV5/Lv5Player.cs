using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV5" with the pointer alone, station by station: it waits for what the scene shows (the hint hand, a
/// tool ready to be picked up, the arrow a held tool points to, the done and Next buttons) and taps and drags those
/// objects by name. Each method returns when the next station is offered.
/// </summary>
sealed class Lv5Player : LevelPlayer<Lv5Player, Lv5GameManager>
{
    public Lv5Player(Action<Lv5GameManager>? setUp = null, PreferenceStore? prefs = null) : base(Lv5Scene.SceneName, prefs) => setUp?.Invoke(Manager);

    Lv5Player(HeadlessHost host, RecordingAudioOutput audio) : base(host, audio) { }

    /// <summary>Plays "LV5" where a run the caller owns has loaded it.</summary>
    public static Lv5Player On(HeadlessHost host, RecordingAudioOutput audio) => new(host, audio);

    public static string Bottle(int k) => "Canvas/sesu/sesuping/" + k;

    public static string Sheet(int i) => "Canvas/sesu/tiepan/sesu_tangpian/pian" + i;

    /// <summary>Stove on, maltose, water, the stir, stove off, three scoops; ends when the press shows.</summary>
    public Lv5Player PlayStove()
    {
        TapHinted("kaiguan");
        DragToArrow("maiyatang");
        DragToArrow("shui");
        Stir("shaozi", "guo", () => Manager.shaozi!.Get<Lv2ShaoziAnim>().isComplete);
        TapHinted("kaiguan");
        for (int i = 0; i < 3; i++) DragToArrow("xiaoshaozi");
        return WaitFor(() => Shows("yatangji") && MaskClear, "the press");
    }

    /// <summary>The bowl into the press and its switch; ends when the colouring table shows.</summary>
    public Lv5Player PlayPress()
    {
        DragToArrow("yatangji_wan");
        TapHinted("yatangji_kaiguan");
        return WaitFor(() => Shows("sesu") && MaskClear, "the colouring table");
    }

    /// <summary>
    /// The hinted bottle onto the sheet its arrow shows, then each (bottle, sheet) pair given, each pour left to
    /// finish; ends when the done button shows.
    /// </summary>
    public Lv5Player PlayColours(params (int bottle, int sheet)[] more)
    {
        WaitFor(() => HintAt(Bottle(0)), "the hint at the first colour bottle");
        DragToArrow(Bottle(0));
        WaitPour();
        foreach (var (bottle, sheet) in more)
        {
            DragOnto(Bottle(bottle), Sheet(sheet));
            WaitPour();
        }
        return WaitFor(() => Shows("sesuCompleteBtn"), "the done button");
    }

    /// <summary>Waits until no pouring bottle is out and every colour bottle is back in hand.</summary>
    public Lv5Player WaitPour() => WaitFor(() =>
    {
        for (int k = 0; k < SesuAnim.Colours; k++) if (!Ready(Bottle(k))) return false;
        return true;
    }, "the colour bottles back in hand");

    /// <summary>The done button, then each sheet that can be picked up into the tube, and the lid; ends when the spinner shows.</summary>
    public Lv5Player PlayTube()
    {
        Host.Tap("sesuCompleteBtn");
        for (int n = 0; n < Lv5Scene.Sheets; n++)
        {
            WaitFor(() => NextSheet() is not null, "a sheet to pick up");
            DragToArrow(Sheet(NextSheet()!.Value));
        }
        TapHinted("guanzi_gaiziBtn");
        return WaitFor(() => Shows("xuanzhuanji") && MaskClear, "the spinner");
    }

    /// <summary>The tube into the spinner, its switch, the stop once the slider is full; ends when the Next button shows.</summary>
    public Lv5Player PlaySpinner()
    {
        DragToArrow("guanziItem");
        TapHinted("xuanzhuanji_kaiguan");
        WaitFor(() => !Shows("Slider") && HintAt("xuanzhuanji_kaiguan"), "the spinner's stop");
        Host.Tap("xuanzhuanji_kaiguan");
        return WaitFor(() => Shows("nextBtn"), "the Next button");
    }

    // A colour is poured over the sheet where it is drawn; the tube goes into the spinner.
    protected override string? SeenAt(string tool, Node point) =>
        tool.StartsWith(Bottle(0)[..^1], StringComparison.Ordinal) ? point.Path
        : tool == "guanziItem" ? "xuanzhuanji_jiqi"
        : base.SeenAt(tool, point);

    public Lv5Player PlayToSpinner(params (int bottle, int sheet)[] colours) => PlayStove().PlayPress().PlayColours(colours).PlayTube();

    /// <summary>The sheet of the colouring table that can be picked up now, if any.</summary>
    public int? NextSheet()
    {
        for (int i = 0; i < Lv5Scene.Sheets; i++) if (Ready(Sheet(i))) return i;
        return null;
    }
}

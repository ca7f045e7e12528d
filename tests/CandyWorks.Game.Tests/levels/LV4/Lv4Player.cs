using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV4" as a child would, with the pointer alone: it waits for what the scene shows (the hint hand at a
/// switch, a tool popping up, the arrow the tool points to once picked up, the Next button) and taps and drags
/// those objects by name. It never calls a step of the level. Each method plays one station and returns at the
/// moment the next one is offered.
/// </summary>
sealed class Lv4Player : LevelPlayer<Lv4Player, Lv4GameManager>
{
    public Lv4Player(Action<Lv4GameManager>? setUp = null, PreferenceStore? prefs = null) : base(Lv4Scene.SceneName, prefs) => setUp?.Invoke(Manager);

    // ---------------------------------------------------------------- the level, station by station

    /// <summary>The lid, the grapes into the juicer and the tap on the bunch, the switch; ends when the stove shows.</summary>
    public Lv4Player PlayJuicer()
    {
        TapHinted("gaizi");
        DragToArrow("putao");
        TapHinted("zhazhiji_putao");
        TapHinted("kaiguan");
        return WaitFor(() => Shows("buzhanguo") && MaskClear, "the stove");
    }

    /// <summary>The knob, the three pours, the stir and the knob again; ends when the scoop is offered.</summary>
    public Lv4Player PlayStove()
    {
        TapHinted("luzaokaiguan");
        DragToArrow("baishatang");
        DragToArrow("jilifen");
        DragToArrow("putaozhi");
        Stir("shaozi", "guo", () => Manager.shaozi!.Get<Lv4ShaoziAnim>().isComplete);
        TapHinted("luzaokaiguan");
        return WaitFor(() => Ready("xiaoshaozi"), "the scoop");
    }

    /// <summary>Three scoops into the small bowl; ends when the mould table shows.</summary>
    public Lv4Player PlayScoops()
    {
        for (int i = 0; i < 3; i++) DragToArrow("xiaoshaozi");
        return WaitFor(() => Shows("muju") && MaskClear, "the mould table");
    }

    /// <summary>Three pours into the mould; ends when the fridge shows.</summary>
    public Lv4Player PlayMould()
    {
        for (int i = 0; i < 3; i++) DragToArrow("muju_xiaowan");
        return WaitFor(() => Shows("bingxiang") && MaskClear, "the fridge");
    }

    // The bunch lands in the juicer; the bowl pours into each empty cavity of the tray, drawn where its filling shows.
    protected override string? SeenAt(string tool, Node point) => tool switch
    {
        "putao" => "zhazhiji",
        "muju_xiaowan" => point.Path,
        _ => base.SeenAt(tool, point),
    };

    public Lv4Player PlayToFridge() => PlayJuicer().PlayStove().PlayScoops().PlayMould();
}

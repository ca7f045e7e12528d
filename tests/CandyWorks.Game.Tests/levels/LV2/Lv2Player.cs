using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Plays "LV2" with the pointer alone, station by station; each method returns when the next one is offered.</summary>
sealed class Lv2Player : LevelPlayer<Lv2Player, Lv2GameManager>
{
    public Lv2Player(bool autoEnd = false, PreferenceStore? prefs = null) : base(Lv2Scene.SceneName, prefs)
    {
        // A scene setting, read before the first frame.
        Manager.autoEnd = autoEnd;
    }

    /// <summary>Stove on, maltose, water, the stir, colouring, stove off, three spoonfuls; ends when the mould tray shows.</summary>
    public Lv2Player PlayStove()
    {
        TapHinted("kaiguan");
        DragToArrow("maiyatang");
        DragToArrow("shui");
        WaitFor(() => HintAt("shaozi"), "the hint at the spoon");
        Stir("shaozi", "guo", () => Manager.shaozi!.Get<Lv2ShaoziAnim>().isComplete);
        DragToArrow("sesu");
        TapHinted("kaiguan");
        for (int i = 0; i < 3; i++) DragToArrow("xiaoshaozi");
        return WaitFor(() => Shows("muju") && MaskClear, "the mould tray");
    }

    /// <summary>A stick into each mould, then each mould filled; ends when the fridge is offered.</summary>
    public Lv2Player PlayMoulds()
    {
        // Each stick and each pour over the empty mould the arrow points into.
        for (int i = 0; i < Lv2Scene.MouldCount; i++) DragToArrow("mubang", onto: "kong" + i);
        for (int i = 0; i < Lv2Scene.MouldCount; i++) DragToArrow("mujuwan", onto: "kong" + i);
        return WaitFor(() => HintAt("bingxiang"), "the fridge");
    }
}

using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV7" with the pointer alone: it waits for what the scene shows (a tool popping up, the hint hand at the
/// stove switch, a chocolate piece or the whisk, the arrow a held tool points to, the Next button) and taps and
/// drags those objects by name. Each method plays one part and returns when the next one is offered.
/// </summary>
sealed class Lv7Player : LevelPlayer<Lv7Player, Lv7GameManager>
{
    public Lv7Player(Action<Lv7GameManager>? setUp = null, PreferenceStore? prefs = null) : base(Lv7Scene.SceneName, prefs) => setUp?.Invoke(Manager);

    // The first bag pipes onto the chocolate the arrow stands on, the second along the line over the mould.
    protected override string? SeenAt(string tool, Node point) => tool switch
    {
        "biaohuadai1" => point.Path,
        "biaohuadai2" => "qiaokeli_muju",
        _ => base.SeenAt(tool, point),
    };

    /// <summary>Water, the stove on, the chocolate pieces tapped in; ends when the small spoon is offered.</summary>
    public Lv7Player PlayChocolate()
    {
        DragToArrow("shui");
        TapHinted("kaiguan");
        DragToArrow("qiaokelikuai");
        for (int i = 0; i < Lv7Scene.PieceCount; i++) TapHinted("qiaokeli" + i);
        return WaitFor(() => Ready("xiaoshaozi"), "the small spoon");
    }

    /// <summary>Three spoonfuls of condensed milk, milk, sugar, the stir and the stove off; ends when the pot can be picked up.</summary>
    public Lv7Player PlayStove()
    {
        for (int i = 0; i < 3; i++) DragToArrow("xiaoshaozi");
        DragToArrow("niunai");
        DragToArrow("baishatang");
        WaitFor(() => HintAt("jiaobanbang"), "the hint at the whisk");
        Stir("jiaobanbang", "guo", () => Manager.jiaobanbang!.Get<Lv7JiaobanbangAnim>().isComplete);
        TapHinted("kaiguan");
        return WaitFor(() => Ready("guo"), "the pot");
    }

    /// <summary>The pot into the piping bag; ends when the mould table shows with the first bag offered.</summary>
    public Lv7Player PlayPour()
    {
        DragToArrow("guo");
        return WaitFor(() => Shows("muju") && MaskClear && Ready("biaohuadai1"), "the mould table");
    }

    /// <summary>A swirl on each chocolate, then the line; ends when the Next button shows.</summary>
    public Lv7Player PlayPiping()
    {
        for (int i = 0; i < Lv7Scene.SpotCount; i++) DragToArrow("biaohuadai1");
        DragToArrow("biaohuadai2");
        return WaitFor(() => Shows("nextBtn"), "the Next button");
    }

    public Lv7Player PlayToNext() => PlayChocolate().PlayStove().PlayPour().PlayPiping();
}

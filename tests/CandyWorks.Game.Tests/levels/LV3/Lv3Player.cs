using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Plays "LV3" with the pointer alone; each method returns when the next step is offered.</summary>
sealed class Lv3Player : LevelPlayer<Lv3Player, Lv3GameManager>
{
    public const string Shelf = "Canvas/mianhuatangchangjing/sesu/";

    /// <summary>The candy on the stick, where a child pours each colour.</summary>
    public const string Candy = "Canvas/mianhuatangchangjing/muqian/mianhuatang";

    public Lv3Player(bool autoEnd = false, PreferenceStore? prefs = null) : base(Lv3Scene.SceneName, prefs)
    {
        // A scene setting, read before the first frame.
        Manager.autoEnd = autoEnd;
    }

    Lv3Player(HeadlessHost host, RecordingAudioOutput audio) : base(host, audio) { }

    /// <summary>Plays the "LV3" already loaded on a run the caller owns (and disposes).</summary>
    public static Lv3Player On(HeadlessHost host, RecordingAudioOutput audio) => new(host, audio);

    public MuqianDrag Winding => Manager.muqian!.Get<MuqianDrag>();

    /// <summary>The sugar into the machine; ends when the hand points at the machine's switch.</summary>
    public Lv3Player PlaySugar()
    {
        DragToArrow("baishatang");
        return WaitFor(() => HintAt("kaiguan"), "the hint at the switch");
    }

    /// <summary>The switch, then the stick wound over the spinning head; ends when the colours are offered.</summary>
    public Lv3Player PlayMachine()
    {
        TapHinted("kaiguan");
        WaitFor(() => HintAt("muqian"), "the hint at the stick");
        Stir("muqian", "xuanzhuan", () => Winding.isComplete);
        // The colours show while the candy still flies back to the stick's place; the player waits for it to settle.
        var stick = Manager.muqian!.Get<DragItem>();
        return WaitFor(() => Shows("sesu") && Shows("sesuCompleteBtn") && stick.Node.LocalPosition == stick.defPos, "the colours and the done button");
    }

    /// <summary>One colour bottle dropped on the candy; returns when the candy has taken a colour again.</summary>
    public Lv3Player Colour(int bottle)
    {
        DragToArrow(Shelf + bottle, onto: Candy);
        var look = Manager.muqian!.FindChild("mianhuatang/color/color" + bottle)!;
        return WaitFor(() => look.ActiveSelf && Ready(Shelf + bottle), "colour " + bottle);
    }

    /// <summary>The done button; then the Next button, tapped twice.</summary>
    public Lv3Player PlayDone()
    {
        Host.Tap("sesuCompleteBtn");
        WaitFor(() => Shows("nextBtn"), "the Next button");
        Host.Tap("nextBtn");
        Host.Tap("nextBtn");
        return this;
    }
}

using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV9" with the pointer alone, station by station: it waits for what the scene shows (a tool ready to be
/// picked up, the arrow a held tool points to, the hint hand at a scraper, a dough piece, a ball or the sugar box,
/// the Next button) and taps and drags those objects by name. Each method returns when the next station is offered.
/// </summary>
sealed class Lv9Player : LevelPlayer<Lv9Player, Lv9GameManager>
{
    public const string Pieces = "Canvas/ganmian/mianpi/jizi/";
    public const string TrayBalls = "Canvas/muju/tangdao/banchengpin/";

    public Lv9Player(Action<Lv9GameManager>? setUp = null, PreferenceStore? prefs = null) : base(Lv9Scene.SceneName, prefs) => setUp?.Invoke(Manager);

    public Lv9Player(PreferenceStore? prefs) : this(null, prefs) { }

    /// <summary>Milk powder, condensed milk and the scraper; ends when the board shows.</summary>
    public Lv9Player PlayMixing()
    {
        DragToArrow("naifen");
        DragToArrow("lianru");
        WaitFor(() => HintAt("guadao"), "the hint at the scraper");
        var scrape = Find("guadao").Get<Lv8GuadaoAnim>();
        Stir("guadao", "dawan", () => scrape.isComplete);
        return WaitFor(() => Shows("ganmian") && MaskClear, "the board");
    }

    /// <summary>The rolling pin and the knife; ends when the first piece is hinted.</summary>
    public Lv9Player PlayRollingAndCutting()
    {
        WaitFor(() => HintAt("ganmianzhang"), "the hint at the rolling pin");
        var roll = Find("ganmianzhang").Get<Lv9GanmianzhangAnim>();
        Stir("ganmianzhang", "mianpi", () => roll.isComplete);
        DragToArrow("dao", onto: "muban");
        return WaitFor(() => HintedPiece() is not null, "the hint at a piece");
    }

    /// <summary>Taps the hinted piece nine times over; ends when the mould station shows.</summary>
    public Lv9Player PlayPieces() => TapPieces(9).WaitFor(() => Shows("muju") && MaskClear, "the mould");

    /// <summary>Taps the hinted piece, as many times as asked.</summary>
    public Lv9Player TapPieces(int count)
    {
        for (int i = 0; i < count; i++)
        {
            string? piece = null;
            WaitFor(() => (piece = HintedPiece()) is not null, "the hint at a piece");
            Host.Tap(piece!);
        }
        return this;
    }

    /// <summary>The tray over the mould, its three balls tapped in, the sugar box; ends when the Next button shows.</summary>
    public Lv9Player PlayMould()
    {
        DragToArrow("muju_qiu");
        for (int i = 0; i < 3; i++) TapHinted(TrayBalls + i);
        TapHinted("hezi");
        return WaitFor(() => Shows("nextBtn"), "the Next button");
    }

    public Lv9Player PlayToNext() => PlayMixing().PlayRollingAndCutting().PlayPieces().PlayMould();

    /// <summary>The path of the dough piece the hint hand points at, if any.</summary>
    public string? HintedPiece()
    {
        for (int n = 0; n < 9; n++)
            if (HintAt(Pieces + n)) return Pieces + n;
        return null;
    }
}

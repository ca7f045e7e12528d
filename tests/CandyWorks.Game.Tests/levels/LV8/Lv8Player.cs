using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Plays "LV8" with the pointer alone, station by station: it waits for what the scene shows (a tool ready to be
/// picked up, the arrow a held tool points to, the hint hand at the stove switch or a scraper, the Next button) and
/// taps and drags those objects by name. Each method returns when the next station is offered.
/// </summary>
sealed class Lv8Player : LevelPlayer<Lv8Player, Lv8GameManager>
{
    public Lv8Player(Action<Lv8GameManager>? setUp = null, PreferenceStore? prefs = null) : base(Lv8Scene.SceneName, prefs) => setUp?.Invoke(Manager);

    public Lv8Player(PreferenceStore? prefs) : this(null, prefs) { }

    /// <summary>Sugar, flour, water and the scraper; ends when the stove station shows.</summary>
    public Lv8Player PlayMixing()
    {
        DragToArrow("baishatang");
        DragToArrow("mianfen");
        DragToArrow("shui");
        Scrape("guadao", "dawan");
        return WaitFor(() => Shows("zhizuo1") && MaskClear, "the stove station");
    }

    /// <summary>Oil, the bowl, the stove on, scraping, maltose, osmanthus, scraping, the stove off; ends when the tray shows.</summary>
    public Lv8Player PlayStove()
    {
        DragToArrow("zhiwuyou");
        DragToArrow("wan");
        TapHinted("kaiguan");
        Scrape("guadao2", "guo");
        DragToArrow("maiyatang");
        DragToArrow("guihua");
        Scrape("guadao3", "guo");
        TapHinted("kaiguan");
        return WaitFor(() => Shows("muju") && MaskClear, "the baking tray");
    }

    /// <summary>The sesame, the pot over the tray, the rolling and the knife; ends when the Next button shows.</summary>
    public Lv8Player PlayMould()
    {
        DragToArrow("zhima");
        DragToArrow("muju_guo");
        Scrape("ganmianzhang", "kaopan");
        DragToArrow("xiaodao");
        return WaitFor(() => Shows("nextBtn"), "the Next button");
    }

    public Lv8Player PlayToNext() => PlayMixing().PlayStove().PlayMould();

    /// <summary>Works the hinted scraper (or pin) over the object until its stir is done.</summary>
    public Lv8Player Scrape(string tool, string over)
    {
        WaitFor(() => HintAt(tool), "the hint at " + tool);
        var stir = Find(tool).Get<Lv8GuadaoAnim>();
        return Stir(tool, over, () => stir.isComplete);
    }
}

/*
 * Draws level 8 at chosen moments and checks each picture. Two runtimes work together: Lv8Player
 * drives the scene on its own host, and WindowRun opens the window whose draw list is filled from
 * that host. The script is one ordered play, so each step depends on the state left by the one
 * before it.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Level 8 played headless to its moments (the sugar pouring, the dough scraped, the stove lit, the pot scraped,
/// the sesame sprinkled, the pot poured over the tray, the rolling, a knife cut, the finish) and each drawn in a
/// real window. Set CANDYWORKS_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv8SceneWindowTests
{
    const int Width = 1280, Height = 720;

    [SkippableFact]
    public void Every_station_of_level_8_and_its_finish_are_drawn_with_real_content()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun(Width, Height);
        using var play = new Lv8Player();
        // The window has no level of its own: it asks the played host for its draw list, so a shot
        // shows the scene at the moment the script has reached.
        run.Runtime.DrawListBuilder = (_, list) => play.Host.Runtime.BuildDrawList(list);

        play.DragToArrow("baishatang").Host.RunSeconds(0.8f);
        WindowSupport.CheckShot(run, "lv8-sugar.png");
        play.DragToArrow("mianfen").DragToArrow("shui");
        var stir = play.Find("guadao").Get<Lv8GuadaoAnim>();
        play.WaitFor(() => play.HintAt("guadao"), "the scraper");
        // Stops the stir part-way, once the slider passes 1.4, so the picture shows half-mixed
        // dough. The Scrape call below finishes the same stir.
        play.Stir("guadao", "dawan", () => stir.slider!.Value > 1.4f);
        WindowSupport.CheckShot(run, "lv8-mixing.png");

        play.Scrape("guadao", "dawan").WaitFor(() => play.Shows("zhizuo1") && play.MaskClear, "the stove");
        play.DragToArrow("zhiwuyou").DragToArrow("wan").TapHinted("kaiguan");
        play.WaitFor(() => play.HintAt("guadao2"), "the second scraper");
        WindowSupport.CheckShot(run, "lv8-stove.png");
        // Waits only until the osmanthus can be picked up, so the shot comes before it is dragged.
        play.Scrape("guadao2", "guo").DragToArrow("maiyatang").WaitFor(() => play.Ready("guihua"), "the osmanthus");
        WindowSupport.CheckShot(run, "lv8-osmanthus.png");
        play.DragToArrow("guihua");
        play.Scrape("guadao3", "guo").Host.RunSeconds(0.5f);
        WindowSupport.CheckShot(run, "lv8-stove-done.png");

        play.TapHinted("kaiguan").WaitFor(() => play.Shows("muju") && play.MaskClear, "the tray");
        play.DragToArrow("zhima").Host.RunSeconds(1f);
        WindowSupport.CheckShot(run, "lv8-sesame.png");
        play.DragToArrow("muju_guo").Host.RunSeconds(1f);
        WindowSupport.CheckShot(run, "lv8-pour.png");
        var pin = play.Find("ganmianzhang").Get<Lv8GuadaoAnim>();
        play.WaitFor(() => play.HintAt("ganmianzhang"), "the rolling pin");
        play.Stir("ganmianzhang", "kaopan", () => pin.slider!.Value > 1f);
        WindowSupport.CheckShot(run, "lv8-rolling.png");
        // A quarter of a second after the drop the knife is still at work, since the cuts run for
        // 1.5 s.
        play.Scrape("ganmianzhang", "kaopan").DragToArrow("xiaodao").Host.RunSeconds(0.25f);
        WindowSupport.CheckShot(run, "lv8-knife.png");
        play.WaitFor(() => play.Shows("nextBtn"), "the Next button").Host.RunSeconds(1f);
        WindowSupport.CheckShot(run, "lv8-finish.png");
    }
}

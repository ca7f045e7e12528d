/*
 * Plays level 10 from the agar to the Next button with the pointer and checks a picture at chosen
 * moments. WindowRun supplies the real window, while Lv10Player holds the headless game; the
 * window's draw list is filled from the player's runtime, so the pictures show the played scene.
 * The steps form one sequence, each relying on the state left by the one before, and the short
 * RunSeconds calls choose how far into an animation a picture falls.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Level 10 played headless to its moments (the agar on the scale, the sugar pouring, the scraping, the colours,
/// the fridge, the chilled tray with its arrow, the hammer, the finish) and each drawn in a real window. Set
/// CANDYWORKS_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv10SceneWindowTests
{
    const int Width = 1280, Height = 720;

    [SkippableFact]
    public void Every_station_of_level_10_and_its_finish_are_drawn_with_real_content()
    {
        // Where no window can be opened the test is reported as skipped, with the reason, instead
        // of failing.
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun(Width, Height);
        using var play = new Lv10Player();
        run.Runtime.DrawListBuilder = (_, list) => play.Host.Runtime.BuildDrawList(list);

        play.DragToArrow("qiongzhifen").Host.RunSeconds(1.2f);
        WindowSupport.CheckShot(run, "lv10-scale.png");
        play.WaitFor(() => play.Shows("pen") && play.MaskClear, "the bowl");
        play.DragToArrow("baishatang").Host.RunSeconds(0.8f);
        WindowSupport.CheckShot(run, "lv10-sugar.png");
        play.DragToArrow("shui").DragToArrow("qiongzhifenItem").Host.RunSeconds(0.6f);
        WindowSupport.CheckShot(run, "lv10-agar.png");
        // Both stirs below stop on this component's state. The first breaks off once the slider
        // passes 1.4, for a picture of the work under way; the second carries on until isComplete.
        var stir = play.Find("guadao").Get<Lv8GuadaoAnim>();
        play.WaitFor(() => play.HintAt("guadao"), "the scraper");
        play.Stir("guadao", "dapen", () => stir.slider!.Value > 1.4f);
        WindowSupport.CheckShot(run, "lv10-scraping.png");
        play.Stir("guadao", "dapen", () => stir.isComplete);

        play.WaitFor(() => play.Shows("tangwancheng") && play.MaskClear, "the syrup tray");
        play.WaitFor(() => play.Ready("sesu0"), "the first colour");
        WindowSupport.CheckShot(run, "lv10-colours.png");
        // A bottle tips for 0.5 s and then pours for 1 s, so 0.7 s after the second drop its
        // stream has been running for about 0.2 s.
        play.DragToArrow("sesu0").DragToArrow("sesu1").Host.RunSeconds(0.7f);
        WindowSupport.CheckShot(run, "lv10-colour-pour.png");
        play.DragToArrow("sesu2").DragToArrow("sesu3").DragToArrow("sesu4");

        play.WaitFor(() => play.Shows("bingxiang") && play.MaskClear, "the fridge");
        play.TapHinted("guan").WaitFor(() => play.Ready("sesupan"), "the tray");
        WindowSupport.CheckShot(run, "lv10-fridge-open.png");
        play.DragToArrow("sesupan").TapHinted("bingxiang").TapHinted("anniu").Host.RunSeconds(1f);
        WindowSupport.CheckShot(run, "lv10-fridge-cooling.png");
        play.TapHinted("binghua").DragToArrow("bingxiang_sesupan").Host.RunSeconds(0.5f);
        WindowSupport.CheckShot(run, "lv10-fridge-out.png");

        play.WaitFor(() => play.ArrowOffered("fanzhuanjiantou"), "the turn-out arrow").Host.RunSeconds(0.3f);
        WindowSupport.CheckShot(run, "lv10-arrow.png");
        play.TraceArrow("fanzhuanjiantou").WaitFor(() => play.Ready("chuizi"), "the hammer");
        WindowSupport.CheckShot(run, "lv10-hammer.png");
        // The pieces begin to appear 1.3 s after the drop, 0.2 s apart, so this picture falls
        // about 0.5 s into the breaking.
        play.DragToArrow("chuizi").Host.RunSeconds(1.8f);
        WindowSupport.CheckShot(run, "lv10-broken.png");
        play.WaitFor(() => play.Shows("nextBtn"), "the Next button").Host.RunSeconds(1f);
        WindowSupport.CheckShot(run, "lv10-finish.png");
    }
}

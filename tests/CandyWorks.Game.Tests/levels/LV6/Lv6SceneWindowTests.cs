/*
 * Plays level 6 on a headless host and has a separate window draw its scene at chosen moments. The
 * window's draw list is filled by the play's runtime, so a shot shows the state the play has
 * reached. Check takes each shot, saves it if a folder is set and counts its colours. The moments
 * follow one play in order, each resting on the steps before it.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;
using SkiaSharp;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Level 6 played headless to a moment at each station (the egg cracked over the separator, the whites half
/// beaten, the mould half coloured, the bag piping, the oven baking, the finish) and each moment drawn in a real
/// window. Set CANDYWORKS_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv6SceneWindowTests
{
    const int Width = 1280, Height = 720;

    [SkippableFact]
    public void Every_station_of_level_6_is_drawn_with_real_content()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun(Width, Height);
        using var play = new Lv6Player();
        // The headless screen gets the window's size, so the draw list built for it matches the
        // surface it is drawn on.
        play.Host.SetScreen(Width, Height);
        run.Runtime.DrawListBuilder = (_, list) => play.Host.Runtime.BuildDrawList(list);
        var m = play.Manager;

        play.DragToArrow("jidan").WaitFor(() => play.HintAt("dadanfenliqi"), "the separator").Host.RunSeconds(0.5f);
        Check(run, "lv6-egg.png");
        play.Shake("dadanfenliqi", () => m.dadanfenliqi!.Get<FenliqiDrag>().complete);
        play.TapHinted("ningmeng").Host.RunSeconds(0.5f);
        Check(run, "lv6-lemon.png");
        play.DragToArrow("baishatang");
        var beater = m.dadanqi!.Get<Lv6DadanqiAnim>();
        // Stops at tu1, before the beating is complete, to catch the whites on the way; the second
        // stir goes on until isComplete.
        play.Stir("dadanqi", "dawan", () => beater.tu1);
        Check(run, "lv6-beat.png");
        play.Stir("dadanqi", "dawan", () => beater.isComplete);
        play.WaitFor(() => play.Shows("pingpuchangjing") && play.MaskClear, "the mould table").Host.RunSeconds(0.3f);
        Check(run, "lv6-mould.png");
        // All five colours are given, so this also waits for the bowl of cream, and the picture
        // shows the table after the last trace.
        play.PlayColours(4, 0, 2, 1, 3).Host.RunSeconds(0.3f);
        Check(run, "lv6-colours.png");
        play.DragToArrow("wan").WaitFor(() => play.Shows("jiantou"), "the arrow over the bag");
        Check(run, "lv6-bag.png");
        play.Trace(m.jiantou!.Get<ArrowOrbitBtn>()).WaitFor(() => play.Ready("biaohuadai") && play.MaskClear, "the bag at the tray");
        play.DragToArrow("biaohuadai").Host.RunSeconds(3f);
        Check(run, "lv6-piping.png");
        play.WaitFor(() => play.Shows("kaoxiang") && play.MaskClear, "the oven").Host.RunSeconds(0.6f);
        Check(run, "lv6-oven.png");
        play.TraceDoor().DragToArrow("tuopanwai").TraceDoor();
        play.WaitFor(() => play.Shows("shuziTishi"), "the number hints");
        Check(run, "lv6-knobs.png");
        play.Host.Tap("anniu1");
        play.Host.Tap("anniu2");
        play.Host.RunSeconds(1.5f);
        Check(run, "lv6-baking.png");
        play.TraceDoor().WaitFor(() => play.Ready("tuopannei"), "the baked tray");
        Check(run, "lv6-open.png");
        play.PlayTrayOut().Host.RunSeconds(0.5f);
        Check(run, "lv6-finish.png");
    }

    static void Check(WindowRun run, string name)
    {
        using var shot = run.Shot();
        var folder = Environment.GetEnvironmentVariable("CANDYWORKS_SHOTS");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            using var data = shot.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, name), data.ToArray());
        }
        // The picture is saved before it is judged, so a failing one can still be looked at. A
        // blank picture has a single colour and falls far short of the 60 required.
        int seen = WindowSupport.DistinctColours(shot);
        Assert.True(seen >= 60, $"{name}: only {seen} colours");
    }
}

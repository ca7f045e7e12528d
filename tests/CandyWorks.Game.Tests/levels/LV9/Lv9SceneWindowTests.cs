/*
 * Draws level 9 at chosen moments and checks that each picture holds enough colours. Lv9Player
 * advances the scene on its own host, while a WindowRun draws that host's draw list in a window.
 * The steps form one continuous play and cannot be reordered. Each shot goes through Check, which
 * hands the picture to Keep before judging it.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.Window;
using SkiaSharp;

namespace CandyWorks.Game.Tests.levels;

/// <summary>
/// Level 9 played headless to its moments (the milk powder pouring, the dough scraped, the rolling, the knife, the
/// balls, the tray tipped over the mould, the box shaking, the frosted balls falling, the finish) and each drawn in
/// a real window. Set CANDYWORKS_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Lv9SceneWindowTests
{
    const int Width = 1280, Height = 720;

    [SkippableFact]
    public void Every_station_of_level_9_and_its_finish_are_drawn_with_real_content()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun(Width, Height);
        using var play = new Lv9Player();
        // Links the two runtimes: what the window draws comes from the host that the player is
        // driving.
        run.Runtime.DrawListBuilder = (_, list) => play.Host.Runtime.BuildDrawList(list);

        play.DragToArrow("naifen").Host.RunSeconds(0.8f);
        Check(run, "lv9-powder.png");
        play.DragToArrow("lianru").Host.RunSeconds(0.8f);
        Check(run, "lv9-milk.png");
        var stir = play.Find("guadao").Get<Lv8GuadaoAnim>();
        play.WaitFor(() => play.HintAt("guadao"), "the scraper");
        // Leaves the stir unfinished for the picture; the next Stir call goes on until the scraper
        // reports completion.
        play.Stir("guadao", "dawan", () => stir.slider!.Value > 1.4f);
        Check(run, "lv9-mixing.png");
        play.Stir("guadao", "dawan", () => stir.isComplete);
        play.WaitFor(() => play.HintAt("ganmianzhang"), "the rolling pin");
        Check(run, "lv9-board.png");
        var pin = play.Find("ganmianzhang").Get<Lv9GanmianzhangAnim>();
        play.Stir("ganmianzhang", "mianpi", () => pin.slider!.Value > 1.2f);
        Check(run, "lv9-rolling.png");
        play.Stir("ganmianzhang", "mianpi", () => pin.isComplete);
        // The eight cuts are 0.7 s apart, so at 2.5 s after the drop the knife is in the middle of
        // its work.
        play.DragToArrow("dao", onto: "muban").Host.RunSeconds(2.5f);
        Check(run, "lv9-knife.png");
        play.WaitFor(() => play.HintedPiece() is not null, "a piece");
        Check(run, "lv9-pieces.png");
        // Five balls are made and four pieces are left, which the next TapPieces call uses up to
        // reach nine.
        play.TapPieces(5).Host.RunSeconds(0.5f);
        Check(run, "lv9-balls.png");
        play.TapPieces(4).WaitFor(() => play.Shows("muju") && play.MaskClear, "the mould");
        Check(run, "lv9-mould.png");
        play.DragToArrow("muju_qiu");
        play.TapHinted(Lv9Player.TrayBalls + "0").Host.RunSeconds(0.3f);
        Check(run, "lv9-tray.png");
        play.TapHinted(Lv9Player.TrayBalls + "1").TapHinted(Lv9Player.TrayBalls + "2");
        play.TapHinted("hezi").Host.RunSeconds(1f);
        Check(run, "lv9-shake.png");
        // Together with the 1 s above, this places the shot 5.6 s after the tap on the box.
        play.Host.RunSeconds(4.6f);
        Check(run, "lv9-sprinkle.png");
        play.WaitFor(() => play.Shows("nextBtn"), "the Next button").Host.RunSeconds(1f);
        Check(run, "lv9-finish.png");
    }

    /// <summary>
    /// Takes one shot, saves it if asked, then requires at least 60 distinct colours. Saving comes
    /// first so that the picture of a failing shot can still be looked at.
    /// </summary>
    static void Check(WindowRun run, string name)
    {
        using var shot = run.Shot();
        Keep(shot, name);
        int seen = WindowSupport.DistinctColours(shot);
        Assert.True(seen >= 60, $"{name}: only {seen} colours");
    }

    static void Keep(SKBitmap shot, string name)
    {
        var folder = Environment.GetEnvironmentVariable("CANDYWORKS_SHOTS");
        // Without the variable no file is written, and the test still checks the colours. With it,
        // a picture of the same name from an earlier run is replaced.
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        using var data = shot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, name), data.ToArray());
    }
}

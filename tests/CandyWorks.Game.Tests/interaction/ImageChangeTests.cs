/*
 * Exercises ImageChange, which reveals or erases a picture in discs as strokes land on it,
 * together with its completion count and the progress bar driven from it. Stage builds a canvas
 * holding one picture and hands back the running stage with the component; Rub then sends a stroke
 * through the picture's trigger, and Alpha reads the result out of the map. Strokes alter pixels
 * at once, but the upload waits for the frame end and completion checks sit behind a time gate, so
 * tests step frames or let seconds pass before asserting. Each test disposes its own stage, so no
 * state carries over.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class ImageChangeTests
{
    static readonly Color32 Cocoa = new(120, 70, 40, 255);

    static Picture Solid(int w, int h, Color32 c)
    {
        var p = new Picture(w, h, "origin");
        p.Fill(c);
        return p;
    }

    /// <summary>A w x h picture at the canvas centre with its trigger, working from <paramref name="origin"/>.</summary>
    static (KitStage Stage, T Change) Stage<T>(int w, int h, Picture? origin, Action<T>? setup = null) where T : ImageChange
    {
        // Assigned inside the callback, which has to have run by the time Start returns, since the
        // tuple below hands it out. The setup action comes last, so it can override the size and
        // origin set just before it.
        T change = null!;
        var stage = KitStage.Start(s =>
        {
            var picture = s.Canvas.Child("picture", 0, 0, w, h).Image(null);
            picture.AddComponent<TriggerActivation>();
            change = picture.AddComponent<T>();
            change.width = w;
            change.height = h;
            change.originTexture = origin;
            setup?.Invoke(change);
        }, withGuide: false);
        return (stage, change);
    }

    // The world position of pixel (x, y) of the picture.
    static Vector3 At(ImageChange change, int x, int y) =>
        change.Node.TransformPoint(new Vector3(x - change.width / 2, y - change.height / 2, 0));

    /// <summary>
    /// Goes through the trigger instead of calling the component, so the connection between the two
    /// is tested as well. A picture whose AutoConnect is off or that lacks a trigger has to be
    /// reached another way.
    /// </summary>
    static void Rub(ImageChange change, int x, int y) =>
        change.triggerActivation!.Activation(At(change, x, y), change.Node);

    /// <summary>
    /// Scales the stored byte to 0..1 so that it can be compared with zeroValue, the limit at or
    /// below which these tests count a pixel as hidden.
    /// </summary>
    static float Alpha(ImageChange change, int x, int y) => change.map!.GetPixel(x, y).A / 255f;

    [Fact]
    public void A_reveal_stroke_shows_the_disc_inside_the_radius_and_uploads_once_at_the_frame_end()
    {
        var (stage, change) = Stage<ImageChange>(200, 200, Solid(200, 200, Cocoa));
        using var _ = stage;
        Assert.Same(change.map, change.displayImg!.Sprite!.Picture);
        // The origin is opaque all over, so all 40000 pixels count towards completion; a wholly
        // transparent origin gives 0.
        Assert.Equal(200 * 200, change.checkPointsCount);
        Assert.True(Alpha(change, 100, 100) <= change.zeroValue);
        int version = change.map!.Version;

        // Two strokes in one frame leave the version alone, and the step then raises it by one,
        // not two. The three idle steps that follow must not upload again.
        Rub(change, 100, 100);
        Rub(change, 100, 100);
        Assert.Equal(version, change.map.Version);
        stage.Step();
        Assert.Equal(version + 1, change.map.Version);
        stage.Step(3);
        Assert.Equal(version + 1, change.map.Version);

        // The stroke reaches 29 pixels along the axes and stops before 30. On the diagonal, offset
        // (21, 21) gives 441 + 441 = 882, within 900, while (22, 21) gives 484 + 441 = 925 and
        // stays hidden.
        Assert.Equal(Cocoa, change.map.GetPixel(100, 100));
        Assert.Equal(Cocoa, change.map.GetPixel(129, 100));
        Assert.Equal(Cocoa, change.map.GetPixel(121, 121));
        foreach (var (x, y) in new[] { (130, 100), (70, 100), (100, 130), (100, 70), (122, 121) })
            Assert.True(Alpha(change, x, y) <= change.zeroValue, $"({x}, {y}) stays hidden");
        int revealed = 0;
        for (int y = 0; y < 200; y++)
            for (int x = 0; x < 200; x++)
                if (Alpha(change, x, y) > change.zeroValue) revealed++;
        int expected = 0;
        // The loops end at 29 because the four axis points at distance 30 stay hidden although 30
        // * 30 equals 900. Other offsets on the limit do count, such as (18, 24) with 324 + 576 =
        // 900.
        for (int i = -29; i <= 29; i++)
            for (int k = -29; k <= 29; k++)
                if (i * i + k * k <= 900) expected++;
        Assert.Equal(expected, revealed);
    }

    [Fact]
    public void The_upload_at_a_frame_s_end_names_only_the_rows_that_frame_s_strokes_touched()
    {
        var (stage, change) = Stage<ImageChange>(200, 200, Solid(200, 200, Cocoa));
        using var _ = stage;
        Rub(change, 100, 100);
        // The range is the span over both strokes, not a list of pieces: 40 - 29 = 11 up to 100 +
        // 29 = 129. Storage runs from the top, so the first stored row is 199 - 129 = 70.
        Rub(change, 60, 40);
        stage.Step();
        // Rows 11 to 129 from the bottom: stored from row 70, 119 of them.
        Assert.Equal((70, 119), (change.map!.ChangedFirstRow, change.map.ChangedRowCount));

        // The next frame starts afresh, and the whole result is a whole change.
        Rub(change, 100, 190);
        stage.Step();
        // The disc would cover rows 161 to 219 but is cut at the top row, 199. That leaves 199 -
        // 161 + 1 = 39 rows, starting at stored row 0.
        Assert.Equal((0, 39), (change.map.ChangedFirstRow, change.map.ChangedRowCount));
        change.DisplayOriginColor();
        Assert.Equal((0, 200), (change.map.ChangedFirstRow, change.map.ChangedRowCount));
    }

    [Fact]
    public void An_erase_stroke_clears_the_disc_and_mirrors_the_cleared_pixels_onto_the_second_layer()
    {
        ImageChange mirror = null!;
        var (stage, change) = Stage<ImageChange>(100, 100, Solid(100, 100, Cocoa), c =>
        {
            c.Hide2Display = false;
            mirror = c.Node.Parent!.Child("mirror", 300, 0, 100, 100).Image(null).AddComponent<ImageChange>();
            mirror.width = mirror.height = 100;
            // The mirror has no trigger of its own and does not look for one, so a change in its
            // map can come only through affectImg.
            mirror.AutoConnect = false;
            mirror.Hide2Display = false;
            mirror.originTexture = Solid(100, 100, Cocoa);
            c.affectImg = mirror;
        });
        using var _ = stage;
        Assert.Equal(Cocoa, change.map!.GetPixel(50, 50));

        Rub(change, 50, 50);
        stage.Step();

        Assert.True(Alpha(change, 50, 50) < change.zeroValue);
        // Erasing lowers the alpha and keeps the colour channels, so red is still 120 under a
        // hidden pixel. The pixel at (90, 50) lies 40 from the stroke's centre, outside the disc
        // on both layers.
        Assert.Equal((byte)120, change.map.GetPixel(50, 50).R);
        Assert.True(Alpha(mirror, 50, 50) < change.zeroValue);
        Assert.Equal(Cocoa, change.map.GetPixel(90, 50));
        Assert.Equal(Cocoa, mirror.map!.GetPixel(90, 50));
    }

    /// <summary>
    /// The picture has 1000 pixels. 950 done is reported as 0.95 and already finishes; 951 is past
    /// that mark and is reported as 1 rather than 0.951.
    /// </summary>
    [Theory]
    [InlineData(500, 0.5f, false)]
    [InlineData(950, 0.95f, true)]
    [InlineData(951, 1f, true)]
    public void The_count_of_done_pixels_gives_the_completion_and_the_finish_comes_once(int done, float reported, bool finishes)
    {
        var reports = new List<float>();
        var target = new List<string>();
        var (stage, change) = Stage<ImageChange>(100, 10, Solid(100, 10, Cocoa), c =>
            c.ValueChangeEvent.AddListener(reports.Add));
        using var _ = stage;
        var receiver = stage.Canvas.Child("receiver").AddComponent<MessageJournal>();
        receiver.journal = target;
        change.finishMessage = new MyMessage(receiver.Node, "Done");
        // Writes the pixels row by row, straight into the map, for an exact count that round
        // strokes could not give. The wait after it is longer than the fifth of a second between
        // checks, so the check that follows is not dropped.
        for (int i = 0; i < done; i++) change.map!.SetPixel(i % 100, i / 100, Cocoa);
        stage.Seconds(0.3f);

        change.FinishCheck();
        stage.Seconds(0.3f);
        change.FinishCheck();

        Assert.Equal(reported, reports[0], 4);
        Assert.Equal(finishes, change.isFinish);
        Assert.Equal(finishes ? 1 : 0, stage.Plays("小成功"));
        Assert.Equal(finishes ? ["Done"] : [], target);
        // The loop stops at pixel (50, 9) at the latest, so (99, 9) can have its colour only
        // because finishing shows the whole picture.
        if (finishes) Assert.Equal(Cocoa, change.map!.GetPixel(99, 9));
    }

    [Fact]
    public void Strokes_every_frame_check_at_most_every_fifth_of_a_second_and_a_check_inside_the_gate_is_dropped()
    {
        var reports = new List<float>();
        var (stage, change) = Stage<ImageChange>(400, 100, Solid(400, 100, Cocoa), c =>
            c.ValueChangeEvent.AddListener(reports.Add));
        using var _ = stage;
        stage.Seconds(0.3f);

        // One second of rubbing along the picture, a stroke each frame.
        for (int f = 0; f < 60; f++)
        {
            Rub(change, 30 + f * 5, 50);
            stage.Step();
        }
        int duringRub = reports.Count;
        // One second holds at most five intervals of a fifth of a second, however many of the 60
        // strokes ask for a check.
        Assert.InRange(duringRub, 1, 5);
        stage.Seconds(1f);

        // The check that followed the last stroke fell inside the gate: nothing more was counted.
        float last = reports[^1];
        Assert.True(reports.Count <= duringRub + 1);
        Assert.False(change.IsInvoking(nameof(ImageChange.FinishCheck)));
        // The strokes cover at most columns 1 to 354 and rows 21 to 79, which is 354 * 59 = 20886
        // of 40000 pixels, so the reported value stays far from both ends.
        Assert.InRange(last, 0.01f, 0.99f);
    }

    [Fact]
    public void A_picture_with_no_readable_pixels_logs_and_ignores_strokes()
    {
        var (stage, change) = Stage<ImageChange>(100, 100, null);
        using var _ = stage;
        Assert.Null(change.map);
        Assert.Contains(stage.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("no readable picture"));

        // With a null map the stroke, the check and the full reveal must all return without
        // throwing and leave completion at 0.
        Rub(change, 50, 50);
        stage.Seconds(0.5f);
        change.FinishCheck();
        change.DisplayOriginColor();
        Assert.Equal(0f, change.completion);
        Assert.False(change.isFinish);
    }

    [Fact]
    public void A_wholly_transparent_picture_counts_nothing_and_never_reports_a_broken_completion()
    {
        var reports = new List<float>();
        var (stage, change) = Stage<ImageChange>(100, 100, Solid(100, 100, Color32.Transparent), c =>
            c.ValueChangeEvent.AddListener(reports.Add));
        using var _ = stage;
        Assert.Equal(0, change.checkPointsCount);

        // With no counted pixels the ratio would be 0 / 0, which is NaN in float arithmetic, so
        // the check has to end before it divides or reports.
        Rub(change, 50, 50);
        stage.Seconds(0.5f);
        Assert.Empty(reports);
        Assert.Equal(0f, change.completion);
        Assert.False(change.isFinish);
    }

    [Fact]
    public void Strokes_on_a_switched_off_picture_change_nothing()
    {
        var (stage, change) = Stage<ImageChange>(100, 100, Solid(100, 100, Cocoa));
        using var _ = stage;
        change.Node.SetActive(false);
        // Called directly, past the trigger, so that it is the component itself that must refuse
        // the stroke while its node is inactive.
        change.DisplayOriginColor(At(change, 50, 50), change.Node, true);
        Assert.True(Alpha(change, 50, 50) <= change.zeroValue);
    }

    [Fact]
    public void The_pixel_utilities_convert_between_world_and_map_and_test_blocks()
    {
        var (stage, change) = Stage<ImageChange>(100, 100, Solid(100, 100, Cocoa), c => c.pixelScale = 10f);
        using var _ = stage;
        var own = change.Node.Position;
        // Map points are measured from the node's own position, 10 pixels to a world unit. The
        // half pixel is dropped towards zero: -0.25 gives -2.5 and then -2, where rounding down
        // would give -3.
        Assert.Equal(new Point(25, -2), change.WorldToMapPoint(own + new Vector3(2.5f, -0.25f, 0)));
        Assert.Equal(own + new Vector3(0.5f, 1f, 0), change.MapToWorldPos(new Point(5, 10)));
        Assert.Equal(2, change.ToPixel(0.25f));

        change.SetPixel(60, 60, Color.White);
        Assert.Equal(Color.Clear, change.GetPixel(-1, 5));
        // The block is centred on the given point and leaves out its upper edge: at 55 it spans 50
        // to 59 and misses the white pixel at 60, at 56 it spans 51 to 60 and contains it. The
        // float overload takes world units, so 1 becomes 10 pixels.
        Assert.True(change.IsEmpty(55, 55, 10, 10));
        Assert.False(change.IsEmpty(56, 56, 10, 10));
        Assert.False(change.IsEmpty(56, 56, 1f, 1f));
    }

    [Fact]
    public void The_completion_beside_the_picture_drives_the_shared_bar_and_hides_it_when_done()
    {
        var (stage, change) = Stage<ImageChange>(100, 10, Solid(100, 10, Cocoa), c => c.Node.AddComponent<ImageChangeCompletion>());
        using var _ = stage;
        var bar = Bar(stage);
        var completion = change.Node.Get<ImageChangeCompletion>();

        // Brings the bar up first, so that its being hidden at the end proves the finish did it.
        completion.HandleQuarnAction(0.2f);
        Assert.True(bar.isShowing);
        for (int i = 0; i < 1000; i++) change.map!.SetPixel(i % 100, i / 100, Cocoa);
        stage.Seconds(0.3f);
        change.FinishCheck();
        stage.Seconds(0.3f);

        Assert.True(completion.isFinish);
        Assert.False(bar.isShowing);
    }

    internal static ProgressBar Bar(KitStage stage)
    {
        // Adds the bar to a stage that is already running. Slider and IsInstance are set inside
        // the batch, and a frame passes before the caller gets the bar.
        ProgressBar bar = null!;
        stage.Runtime.Batch(() =>
        {
            var slider = stage.Canvas.Slider("bar", 0, 400, 600, 50);
            bar = slider.Node.With<ProgressBar>(p => { p.slider = slider; p.IsInstance = true; }).Get<ProgressBar>();
        });
        stage.Step();
        return bar;
    }
}

/*
 * Checks controls worked by a held or moving pointer: rubbing, stirring, dragging and filling a
 * button by holding it. Each test builds its scene in the KitStage.Start callback, calls Play
 * where the control needs it, and then moves the pointer frame by frame. Counting depends on time
 * as well as distance, so the helpers fix how far the pointer goes in a frame, at 60 frames a
 * second. Listeners collect values and times, which are compared with the limits on count, spacing
 * and finish.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class TouchControlTests
{
    /// <summary>
    /// Stands in for whatever comes after a finished control. The message is made from the node
    /// alone and arrives as a call of Play, so the name of that method matters.
    /// </summary>
    sealed class Next : Component
    {
        public int plays;
        public void Play() => plays++;
    }

    /// <summary>
    /// Call this inside the build callback. IsInstance makes this bar the one that controls find
    /// through ProgressBar.Instance, so a rub shows its progress without being given the bar.
    /// </summary>
    static ProgressBar Bar(KitStage s)
    {
        var bar = s.Canvas.Child("progress", 0, 450, 400, 40);
        var progress = bar.AddComponent<ProgressBar>();
        progress.IsInstance = true;
        progress.slider = bar.Slider("slider", 0, 0, 400, 40);
        return progress;
    }

    // Rubs in a small circle round (x, y), one move a frame.
    static void Rub(KitStage stage, float x, float y, float seconds)
    {
        // Half a second gives 30 moves. Neighbouring points are 0.7 radians apart on a circle of
        // radius 20, so each move covers about 13.7 units. Each call starts again at the
        // right-hand side of the circle.
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            float a = i * 0.7f;
            stage.Move(x + 20f * MathF.Cos(a), y + 20f * MathF.Sin(a));
        }
    }

    /// <summary>
    /// A count is worth a tenth of a second of durationTime, so 1 s needs 10 counts and 2 s needs
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 20)]
    public void Rubbing_counts_a_move_at_most_every_tenth_of_a_second_and_finishes_once(float duration, int moves)
    {
        RotatingTouchControl rub = null!;
        ProgressBar bar = null!;
        using var stage = KitStage.Start(s =>
        {
            bar = Bar(s);
            rub = s.Canvas.Child("window", 0, 0, 400, 400).Image(Color.White).AddComponent<RotatingTouchControl>();
            rub.durationTime = duration;
        });
        var values = new List<float>();
        var times = new List<float>();
        int fins = 0;
        rub.ValueChangeEvent.AddListener(v => { values.Add(v); times.Add(GameTime.Now); });
        rub.finEvent.AddListener(() => fins++);
        rub.Play();
        stage.Seconds(0.5f).Down(0, 0);

        // Landing away from where the pointer was is one move; held still after it, nothing more counts.
        stage.Seconds(0.2f);
        Assert.Single(values);
        stage.Seconds(0.5f);
        Assert.Single(values);

        while (fins == 0 && values.Count < 100) Rub(stage, 0, 0, 0.1f);
        Assert.Equal(moves, values.Count);
        Assert.Equal(1f, values[^1], 3);
        // Ten counts have nine gaps, so the first and the last are at least 0.9 s apart. The small
        // allowances here and below take up float rounding.
        Assert.True(times[^1] - times[0] >= 0.1f * (moves - 1) - 0.001f);
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] > 0.1f - 1e-4f);
        Assert.True(bar.isShowing);
        Assert.Equal(moves, stage.Plays("咔"));

        // Rubbing on after the finish raises nothing more; the bar goes 0.5 s after the finish.
        Rub(stage, 0, 0, 0.3f);
        Assert.Equal(1, fins);
        stage.Seconds(0.5f);
        Assert.False(bar.isShowing);
        // The control itself has faded out too, and not only the bar.
        Assert.Equal(0f, CanvasGroup.AlphaAt(rub.Node), 3);
    }

    [Fact]
    public void A_rub_that_slides_off_the_control_stops_counting_until_it_comes_back_and_turns_the_item()
    {
        RotatingTouchControl rub = null!;
        Node crank = null!;
        using var stage = KitStage.Start(s =>
        {
            Bar(s);
            crank = s.Canvas.Child("crank", 600, 0, 50, 50);
            rub = s.Canvas.Child("window", 0, 0, 200, 200).Image(Color.White).AddComponent<RotatingTouchControl>();
            rub.rotateItem = crank;
            // Switched off although a bar exists, so the last check of the test can tell that the
            // bar was left alone.
            rub.ShowProgressBar = false;
        });
        rub.Play();
        stage.Seconds(0.5f).Down(0, 0);
        Rub(stage, 0, 0, 0.35f);
        // completion grows by a tenth with each count here, so times ten it is the number of
        // counts. In 0.35 s, with over 0.1 s between them, that is 2 to 4.
        int counted = (int)MathF.Round(rub.completion * 10f);
        Assert.InRange(counted, 2, 4);
        Assert.True(stage.Host.Log.Contains("RotatingTouchControl enter"));

        // This circle covers x from 480 to 520 while the window ends at 100. The pointer stays
        // pressed, so leaving the window is the only reason not to count.
        Rub(stage, 500, 0, 1f);
        Assert.True(stage.Host.Log.Contains("RotatingTouchControl exit"));
        Assert.Equal(counted, (int)MathF.Round(rub.completion * 10f));
        stage.Seconds(0.3f);
        // Each count drops the turn still running and turns on from there: clockwise, by less than the full sum.
        float turned = 360f - crank.EulerAngles.Z;
        Assert.InRange(turned, 10f + 1f, 10f * counted);

        Rub(stage, 0, 0, 0.5f);
        Assert.True(rub.completion * 10f > counted + 2);
        Assert.False(ProgressBar.Instance!.isShowing);
    }

    [Fact]
    public void Rubbing_cross_fades_the_dirty_picture_into_the_clean_one()
    {
        RotatingTouchControl rub = null!;
        Node dirty = null!, clean = null!;
        using var stage = KitStage.Start(s =>
        {
            Bar(s);
            dirty = s.Canvas.Child("dirty", 0, 0, 200, 200);
            clean = s.Canvas.Child("clean", 0, 0, 200, 200);
            var node = s.Canvas.Child("window", 0, 0, 200, 200).Image(Color.White);
            rub = node.AddComponent<RotatingTouchControl>();
            node.With<RotatingTouchValueEvent>(e => { e.ToHideItem = dirty; e.ToShowItem = clean; });
        });
        // The start already sets both pictures, before any rubbing.
        Assert.Equal((1f, 0f), (CanvasGroup.AlphaAt(dirty), CanvasGroup.AlphaAt(clean)));
        rub.Play();
        stage.Seconds(0.5f).Down(0, 0);
        while (rub.completion < 0.45f) Rub(stage, 0, 0, 0.1f);
        // completion goes up in tenths, so the loop above leaves it at about 0.5. The pause lets
        // both fades reach their values, which then add up to 1.
        stage.Seconds(0.2f);
        Assert.Equal(1f - rub.completion, CanvasGroup.AlphaAt(dirty), 3);
        Assert.Equal(rub.completion, CanvasGroup.AlphaAt(clean), 3);
    }

    /// <summary>
    /// Builds a pot area, a handle turned to startZ and a hint arrow. The stage is returned running
    /// and belongs to the caller, who must dispose it; the tests do so through a using variable.
    /// </summary>
    static (KitStage Stage, RotatingTouchControl2 Stir, Node Area, Node Arrow) StirStage(float startZ)
    {
        RotatingTouchControl2 stir = null!;
        Node area = null!, arrow = null!;
        var stage = KitStage.Start(s =>
        {
            area = s.Canvas.Child("potArea", 0, 0, 500, 500).Image(Color.White);
            var spoon = s.Canvas.Child("spoon", 0, 0, 40, 200);
            spoon.LocalEulerAngles = new Vector3(0, 0, startZ);
            arrow = s.Canvas.Child("guideArrow", 0, 300, 100, 100);
            stir = s.Canvas.Child("stir").AddComponent<RotatingTouchControl2>();
            stir.touchArea = area;
            stir.touchRotate = spoon;
            stir.guideArrow = arrow;
            stir.rotateItem = s.Canvas.Child("syrup", 0, 0, 10, 10);
        });
        return (stage, stir, area, arrow);
    }

    // Where the pointer stands for the handle to point at z degrees (its top towards the pointer).
    static Vector2 HandleAt(float z, float radius = 150f)
    {
        // At angle 0 the handle points straight up, which is 90 degrees on the circle, hence the
        // shift: z = 0 gives (0, 150) and z = 90 gives (-150, 0).
        float a = (z + 90f) * MathF.PI / 180f;
        return new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
    }

    /// <summary>
    /// 10 to 45 and back are 35 degrees and count; 10 to 35 is 25 and does not. Across zero, 355 to
    /// 20 is 25 degrees and not 335, so it does not count, while 350 to 30 is 40 and does.
    /// </summary>
    [Theory]
    [InlineData(10f, 45f, 1)]
    [InlineData(45f, 10f, 1)]
    [InlineData(10f, 35f, 0)]
    [InlineData(355f, 20f, 0)]
    [InlineData(350f, 30f, 1)]
    public void A_stir_counts_a_turn_of_more_than_30_degrees_either_way_measured_the_short_way_round(float from, float to, int counts)
    {
        var (stage, stir, area, _) = StirStage(from);
        using var _s = stage;
        Assert.False(area.ActiveSelf);
        stir.Play();
        Assert.True(area.ActiveSelf);
        stage.Seconds(0.5f);
        var start = HandleAt(from);
        var end = HandleAt(to);
        // The press lands where the handle already points, so holding still there must not count
        // as a turn.
        stage.Down(start.X, start.Y).Step(10);
        Assert.Equal(0, (int)MathF.Round(stir.completion * 10f));
        stage.Move(end.X, end.Y).Step(10);
        // The handle follows the pointer whether or not the turn is large enough to count.
        Assert.Equal(Node.NormalizeAngle(to), stir.touchRotate!.LocalEulerAngles.Z, 1);
        Assert.Equal(counts, (int)MathF.Round(stir.completion * 10f));
        Assert.Equal(counts, stage.Host.Log.Count("RotateOneTime"));
    }

    [Fact]
    public void Fast_stirring_counts_at_most_every_tenth_of_a_second_and_the_stir_finishes_once_hiding_its_area()
    {
        var (stage, stir, area, arrow) = StirStage(0f);
        using var _s = stage;
        // Half a second at a tenth for each count makes five counts to the finish.
        stir.durationTime = 0.5f;
        var times = new List<float>();
        stir.ValueChangeEvent.AddListener(_ => times.Add(GameTime.Now));
        var next = area.AddComponent<Next>();
        // The receiver sits on the touch area, which the finish switches off, and its Play must
        // still run once.
        stir.finMsg = new MyMessage(next.Node);
        stir.Play();
        stage.Seconds(0.5f);
        var p = HandleAt(0f);
        stage.Down(p.X, p.Y).Seconds(0.6f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(arrow), 3);

        // 40 degrees a frame: every frame would count without the limit.
        for (int i = 1; i <= 12; i++)
        {
            p = HandleAt(40f * i);
            stage.Move(p.X, p.Y);
        }
        // Twelve frames last 0.2 s, which leaves room for three counts at most.
        Assert.InRange(times.Count, 1, 3);
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] > 0.1f - 1e-4f);
        Assert.Equal(times.Count, stage.Plays("搅拌"));

        // Goes on from step 12 so that the turning has no jump. The limit of 80 ends the loop if
        // the stir does not finish.
        for (int i = 13; i <= 80 && !stir.isFinish; i++)
        {
            p = HandleAt(40f * i);
            stage.Move(p.X, p.Y);
        }
        Assert.True(stir.isFinish);
        Assert.Equal(5, times.Count);
        Assert.False(area.ActiveSelf);
        Assert.False(stir.startCheck);
        Assert.Equal(1, next.plays);

        // Let go: the hint comes back.
        stage.Up(p.X, p.Y).Seconds(0.6f);
        // After a finish the arrow stays at alpha 0 once the pointer is lifted. A release in the
        // middle of a stir brings it back to 1.
        Assert.Equal(0f, CanvasGroup.AlphaAt(arrow), 3);
    }

    [Fact]
    public void Letting_go_of_the_stir_stops_it_and_brings_the_hint_arrow_back()
    {
        var (stage, stir, _, arrow) = StirStage(0f);
        using var _s = stage;
        stir.Play();
        var p = HandleAt(0f);
        stage.Down(p.X, p.Y).Seconds(0.6f);
        Assert.True(stir.startCheck);
        stage.Up(p.X, p.Y).Seconds(0.6f);
        Assert.False(stir.startCheck);
        Assert.Equal(1f, CanvasGroup.AlphaAt(arrow), 3);
        // A quarter turn is well over 30 degrees and would count if the lifted pointer were still
        // followed.
        p = HandleAt(90f);
        stage.Move(p.X, p.Y).Step(10);
        Assert.Equal(0f, stir.completion);
    }

    [Fact]
    public void The_rubbing_pad_fires_at_most_ten_times_a_second_and_only_for_moves_over_five_pixels()
    {
        MyTouchPad pad = null!;
        using var stage = KitStage.Start(s => pad = s.Canvas.Child("pad", 0, 0, 400, 400).Image(Color.White).AddComponent<MyTouchPad>());
        int rubs = 0;
        pad.touchEvent.AddListener(() => rubs++);
        stage.Seconds(0.5f).Down(0, 0);
        // The pad has not been played yet, so even a pressed pointer crossing it raises nothing.
        stage.MoveTo(Vector2.Zero, new Vector2(150, 0), 60);
        Assert.Equal(0, rubs);

        pad.Play();
        // 300 units in 60 frames are 5 units a frame for one second, so time and not distance sets
        // the limit of ten.
        stage.MoveTo(new Vector2(150, 0), new Vector2(-150, 0), 60);
        Assert.InRange(rubs, 8, 10);

        // Wiggling by two pixels round the last rub is no rub.
        stage.Seconds(0.2f).Move(-160, 0);
        // The move to -160 was itself a rub and became the last rub's place, so the count is read
        // after it and the wiggle is measured from there.
        int before = rubs;
        Assert.Equal(pad.lastTouchPos.X, KitStage.Screen(-160, 0).X);
        for (int i = 0; i < 60; i++) stage.Move(-160 + (i % 2 == 0 ? 2 : -2), 0);
        Assert.Equal(before, rubs);

        stage.Up(-160, 0);
        stage.MoveTo(new Vector2(-160, 0), new Vector2(150, 0), 30);
        Assert.Equal(before, rubs);

        // The first rub of a new press is measured from where the last one ended.
        stage.Down(150, 0).Step(10);
        // The pointer only rests at 150, but that is 310 units from the last rub at -160, so the
        // press alone makes one rub and no more.
        Assert.Equal(before + 1, rubs);
        pad.Stop();
        // The pointer is still down from the press above, so only Stop keeps this sweep from
        // counting.
        stage.MoveTo(new Vector2(150, 0), new Vector2(-150, 0), 30);
        Assert.Equal(before + 1, rubs);
    }

    [Fact]
    public void The_drag_area_reports_each_move_while_pressed_and_a_second_finger_moves_nothing()
    {
        TouchAreaBase area = null!;
        using var stage = KitStage.Start(s => area = s.Canvas.Child("area", 0, 0, 400, 400).Image(Color.White).AddComponent<TouchAreaBase>());
        var deltas = new List<Vector3>();
        area.OnTouch.AddListener(deltas.Add);

        stage.Down(0, 0).Move(10, 0).Move(10, 5).Step(3);
        // One report for each move, holding the distance since the one before; the three frames at
        // rest add none.
        Assert.Equal([new Vector3(10, 0, 0), new Vector3(0, 5, 0)], deltas);

        // Released outside the area: the up still comes, and later moves report nothing.
        stage.Move(600, 5).Up(600, 5).Move(0, 0);
        // The third report is the drag out to x = 600, outside the area. The release and the move
        // back add nothing.
        Assert.Equal(3, deltas.Count);
        Assert.False(area.isStartTouch);

        // One finger rests outside; a second presses the area. When the first lifts, the pointer followed
        // becomes the second: that is no move.
        deltas.Clear();
        var input = stage.Runtime.Input;
        stage.Host.TouchDown(1, KitStage.Screen(700, 0));
        stage.Host.TouchDown(2, KitStage.Screen(0, 0));
        Assert.True(area.isStartTouch);
        stage.Host.TouchMove(2, KitStage.Screen(0, 20));
        Assert.Empty(deltas);
        stage.Host.TouchUp(1, KitStage.Screen(700, 0)).Step(2);
        Assert.Empty(deltas);
        stage.Host.TouchMove(2, KitStage.Screen(0, 50));
        // The second finger went from 20 to 50, so the report is 30. It is measured from where
        // that finger stood when it took over, and not from the lifted one.
        Assert.Equal([new Vector3(0, 30, 0)], deltas);
        Assert.Equal(1, input.TouchCount);
    }

    [Fact]
    public void The_photo_zoom_follows_vertical_drags_on_its_drag_area()
    {
        ScreenShotScale zoom = null!;
        using var stage = KitStage.Start(s =>
        {
            zoom = s.Canvas.Child("zoom").AddComponent<ScreenShotScale>();
            zoom.touchArea = s.Canvas.Child("dragArea", 0, 0, 800, 800).Image(Color.White).AddComponent<TouchAreaBase>();
        });
        // The drag goes 125 units upwards, which brings the scale to 0.75; the 40 units sideways
        // after it change nothing.
        stage.Down(0, -100).MoveTo(new Vector2(0, -100), new Vector2(0, 25), 5);
        Assert.Equal(0.75f, zoom.scaleValue, 3);
        stage.Move(40, 25);
        Assert.Equal(0.75f, zoom.scaleValue, 3);
    }

    [Fact]
    public void Holding_the_button_fills_it_over_three_seconds_in_total_across_several_presses()
    {
        TouchBtn btn = null!;
        using var stage = KitStage.Start(s => btn = s.Canvas.Child("btn", 300, 200, 200, 200).Image(Color.White).AddComponent<TouchBtn>());
        float last = 0f;
        btn.valueChangeEvent.AddListener(v => last = v);
        int fins = 0;
        btn.finEvent.AddListener(() => fins++);
        btn.Play();
        // Play puts the guide hand on the button, and letting go early brings the guide back.
        Assert.Equal(new Vector2(300, 200), KitStage.UiPos(stage.Guide.hand!), new Vec2Near(1f));

        stage.Down(300, 200).Seconds(1f).Up(300, 200);
        // One second of three fills a third, 0.333. The value is kept between presses.
        Assert.InRange(btn.value, 0.32f, 0.35f);
        Assert.False(btn.isPlaying);
        Assert.True(stage.Guide.isPointGuide);
        stage.Seconds(1f);
        Assert.InRange(btn.value, 0.32f, 0.35f);

        // Held down somewhere else, the button does not fill.
        stage.Down(-300, 0).Seconds(0.5f).Up(-300, 0);
        Assert.InRange(btn.value, 0.32f, 0.35f);

        stage.Down(300, 200).Seconds(1f).Up(300, 200);
        // Two presses of a second have filled two thirds; 1.5 s more would make 1.17, and the
        // value stops at exactly 1.
        stage.Down(300, 200).Seconds(1.5f);
        Assert.Equal(1f, btn.value);
        Assert.Equal(1f, last);
        // A full button does not raise finEvent by itself; it comes with the call of Finish.
        Assert.Equal(0, fins);
        btn.Finish();
        Assert.Equal(1, fins);
    }

    [Fact]
    public void A_hold_button_switched_off_mid_press_stops_filling()
    {
        TouchBtn btn = null!;
        using var stage = KitStage.Start(s => btn = s.Canvas.Child("btn", 0, 0, 200, 200).Image(Color.White).AddComponent<TouchBtn>());
        // Play is not called here: the press alone starts the filling, and 0.6 s of three make
        // 0.2.
        stage.Down(0, 0).Seconds(0.6f);
        btn.Enabled = false;
        float at = btn.value;
        // The pointer is still down, so a further second would add a third if the switched-off
        // button kept filling.
        stage.Seconds(1f);
        Assert.Equal(at, btn.value);
        Assert.InRange(at, 0.18f, 0.22f);
    }
}

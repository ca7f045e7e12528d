/*
 * Checks three ways of showing a value: ProgressBar on a slider, ProgressBar2 on a filled image
 * with a head that travels along it, and SliderControl on the level slider. MakeBar and MakeBar2
 * build the first two on a stage that the calling test owns and disposes. The tests start a fill
 * or a show, run the stage for part of its time and compare the value reached, so many expected
 * numbers are a fraction of target and duration. ProgressBar and SliderControl are also reached
 * through a static Instance, which depends on what the test has built.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class ProgressBarTests
{
    sealed record Bar(ProgressBar Component, Slider Slider, ViewItemDisplay Display, ParticleEmitter Sparkle);

    /// <summary>
    /// Builds a whole bar, with its display and a sparkle under the slider, and steps a frame so
    /// that it has started; isInstance says whether it may become ProgressBar.Instance.
    /// </summary>
    static Bar MakeBar(UiStage stage, bool isInstance = true, string name = "progress")
    {
        ParticleEmitter sparkle = null!;
        var bar = stage.Build(() =>
        {
            var slider = stage.Canvas.Slider(name, 0, 400, 800, 60);
            sparkle = new Node("sparkle", slider.Node).AddComponent<ParticleEmitter>();
            slider.Node.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Fade);
            return slider.Node.With<ProgressBar>(p =>
            {
                p.slider = slider;
                p.IsInstance = isInstance;
            }).Get<ProgressBar>();
        });
        stage.Step();
        return new Bar(bar, bar.slider!, bar.Node.Get<ViewItemDisplay>(), sparkle);
    }

    [Fact]
    public void The_bar_that_woke_last_as_the_instance_is_the_shared_one()
    {
        using var stage = new UiStage();
        var first = MakeBar(stage, name: "first");
        var second = MakeBar(stage, name: "second");
        MakeBar(stage, isInstance: false, name: "other");

        Assert.Same(second.Component, ProgressBar.Instance);
        Assert.NotSame(first.Component, ProgressBar.Instance);
    }

    [Fact]
    public void A_timed_show_starts_at_zero_fills_linearly_and_hides_when_full()
    {
        using var stage = new UiStage();
        var bar = MakeBar(stage);
        bar.Slider.Value = 0.7f;

        // Two seconds from 0 to 1: 0.5 after one second, still shown at 1.95 s, full and hidden at
        // 2 s.
        bar.Component.Show(2f);
        Assert.True(bar.Component.isShowing);
        Assert.True(bar.Display.isShowing);
        Assert.Equal(0f, bar.Slider.Value);

        // The display on the bar hid the sparkle as it woke, so it is the display that starts it, a second in.
        stage.Run(1f);
        Assert.Equal(0.5f, bar.Slider.Value, 0.01f);
        Assert.True(bar.Sparkle.Node.ActiveSelf);
        Assert.True(bar.Sparkle.IsPlaying);
        stage.Run(0.95f);
        Assert.True(bar.Component.isShowing);
        stage.Run(0.05f);
        Assert.Equal(1f, bar.Slider.Value);
        Assert.False(bar.Component.isShowing);
        Assert.False(bar.Display.isShowing);
        Assert.False(bar.Sparkle.Node.ActiveSelf);
        // isShowing turns false when the hiding starts; the fade-out needs this extra time to
        // bring the alpha to 0.
        stage.Run(0.3f);
        Assert.Equal(0f, UiStage.Alpha(bar.Display.Node));
    }

    [Fact]
    public void Showing_a_shown_bar_answers_false_and_hiding_a_hidden_one_only_stops_the_value()
    {
        using var stage = new UiStage();
        var bar = MakeBar(stage);

        Assert.True(bar.Component.Show());
        stage.Run(0.5f);
        Assert.False(bar.Component.Show());
        Assert.False(bar.Display.isAnimPlaying);

        bar.Component.Hide(false);
        stage.Run(0.5f);
        // The bar is hidden by now, yet its value can still be filled: 0 to 1 over 1 s gives 0.5
        // at the half, where Hide then freezes it.
        bar.Component.UpdateValue(1f, 1f);
        stage.Run(0.5f);
        bar.Component.Hide(false);
        Assert.False(bar.Display.isAnimPlaying);
        float stopped = bar.Slider.Value;
        Assert.Equal(0.5f, stopped, 0.01f);
        stage.Run(0.5f);
        Assert.Equal(stopped, bar.Slider.Value);
    }

    [Fact]
    public void Show_with_zero_stops_a_running_fill_before_it_resets_the_value()
    {
        using var stage = new UiStage();
        var bar = MakeBar(stage);
        bar.Component.ShowWithZero();
        bar.Component.UpdateValue(1f, 1f);
        stage.Run(0.5f);

        // The earlier fill still has half a second to go; left running, it would write over the 0
        // and end at 1.
        bar.Component.ShowWithZero();
        stage.Run(0.5f);
        Assert.Equal(0f, bar.Slider.Value);

        // From 0 to 0.4 in 0.2 s, so Stop at 0.1 s holds 0.2; the run after it would have been
        // long enough to reach 0.4.
        bar.Component.UpdateValue(0.4f, 0.2f);
        stage.Run(0.1f);
        bar.Component.Stop();
        stage.Run(0.2f);
        Assert.Equal(0.2f, bar.Slider.Value, 0.01f);
    }

    /// <summary>
    /// Puts the markers at -500 and 500, the two ends of the 1000-wide fill, so that a fill of 0.5
    /// matches a head at x 0. Unlike MakeBar it does not step the stage.
    /// </summary>
    static ProgressBar2 MakeBar2(UiStage stage)
    {
        return stage.Build(() =>
        {
            var root = stage.Item("bar2", 0, 0, 1000, 80);
            var fill = stage.Item("fill", 0, 0, 1000, 80, root).Image(Color.White).Get<Image>();
            fill.Type = ImageType.Filled;
            var start = stage.Item("start", -500, 0, 10, 10, root);
            var end = stage.Item("end", 500, 0, 10, 10, root);
            var head = stage.Item("head", 0, 0, 60, 60, root);
            var display = root.With<ProgressBarDisplay>(d => d.fill = fill).Get<ProgressBarDisplay>();
            root.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast);
            return root.With<ProgressBar2>(p =>
            {
                p.display = display;
                p.headImg = head;
                p.headImgStartPos = start;
                p.headImgEndPos = end;
            }).Get<ProgressBar2>();
        });
    }

    [Fact]
    public void The_filled_bar_starts_empty_with_its_head_on_the_start_marker_and_the_head_follows_the_value()
    {
        using var stage = new UiStage();
        var bar = MakeBar2(stage);
        var fill = bar.display!.fill!;
        fill.FillAmount = 0.8f;
        var head = bar.headImg!;

        bar.ShowWithZero();
        Assert.Equal(0f, fill.FillAmount);
        Assert.Equal(bar.headImgStartPos!.Position, head.Position);

        bar.UpdateValue(0.5f, 0.5f);
        // UpdateValue hangs the head under the end marker, so its local position counts from
        // there; the checks that follow compare Position, not the local one.
        Assert.Same(bar.headImgEndPos, head.Parent);
        stage.Run(0.25f);
        Assert.Equal(0.25f, fill.FillAmount, 0.01f);
        stage.Run(0.25f);
        Assert.Equal(0.5f, fill.FillAmount);
        // Half way between the markers, not beyond the end one.
        var middle = (bar.headImgStartPos.Position + bar.headImgEndPos!.Position) / 2;
        Assert.True(Vector3.Distance(middle, head.Position) < 1e-4f, head.Position.ToString());

        bar.UpdateValue(1f, 0.5f);
        stage.Run(0.5f);
        Assert.True(Vector3.Distance(bar.headImgEndPos.Position, head.Position) < 1e-4f);

        // A shown bar keeps its fill when asked to start again.
        bar.ShowWithZero();
        // ProgressBar differs here: its ShowWithZero also resets a bar that is already shown.
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void The_filled_bar_raises_its_change_event_at_most_every_half_second_and_its_hide_stops_the_fill()
    {
        using var stage = new UiStage();
        var bar = MakeBar2(stage);
        var times = new List<float>();
        bar.valueChangeEvent.AddListener(() => times.Add(stage.Now));
        bar.ShowWithZero();

        for (int f = 0; f < 40; f++)
        {
            // A new fill starts on each of the 40 frames, yet only four events come, as changes
            // within half a second of the last event raise none.
            bar.UpdateValue(f / 40f, 0.2f);
            stage.Step();
        }
        Assert.Equal(4, times.Count);
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 0.5f, 0.56f);

        bar.UpdateValue(1f, 1f);
        stage.Run(0.5f);
        bar.Hide(false);
        float stopped = bar.display!.fill!.FillAmount;
        stage.Run(0.5f);
        Assert.Equal(stopped, bar.display.fill.FillAmount);
        Assert.False(bar.isShowing);
    }

    [Fact]
    public void A_fill_set_at_once_makes_no_tween_and_is_not_overwritten_by_an_earlier_fill()
    {
        using var stage = new UiStage();
        var bar = MakeBar2(stage);
        var display = bar.display!;
        var fill = display.fill!;

        display.UpdateValue(1f, 1f);
        stage.Run(0.2f);
        // A duration of 0 sets the fill at once and ends the tween to 1; the one-second run that
        // follows lasts past that tween's planned end to show that it is gone.
        display.UpdateValue(0.5f, 0f);
        Assert.Equal(0.5f, fill.FillAmount);
        Assert.False(Tweens.IsTweening(fill));
        stage.Run(1f);
        Assert.Equal(0.5f, fill.FillAmount);

        display.UpdateValue(1f, 1f);
        stage.Run(0.5f);
        // Set0 halts the fill where it stands rather than emptying it: half way from 0.5 to 1 is
        // 0.75, and it is still 0.75 half a second later.
        display.Set0();
        stage.Run(0.5f);
        Assert.Equal(0.75f, fill.FillAmount, 0.01f);

        display.value = 0.1f;
        display.DisplayUpdateTest();
        Assert.Equal(0.1f, fill.FillAmount);
    }

    [Fact]
    public void The_level_slider_is_reset_with_a_new_maximum_and_shown_and_hidden_once_each()
    {
        using var stage = new UiStage();
        var slider = stage.Build(() =>
        {
            var s = stage.Canvas.Slider("levelSlider", 0, -400, 600, 40);
            s.Node.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast);
            s.Node.AddComponent<SliderControl>();
            return s;
        });
        slider.Value = 0.6f;

        var control = SliderControl.Instance;
        // The build callback does not set this field; the control picks up the slider on its own
        // node.
        Assert.Same(slider, control.slider);
        control.ValueChange(2f);
        Assert.Equal((0f, 2f), (slider.Value, slider.MaxValue));
        slider.Value = 1.5f;
        Assert.Equal(1.5f, slider.Value);

        var display = slider.Node.Get<ViewItemDisplay>();
        // Counts finished animations in both directions, so a repeated ShowSelf or HideSelf that
        // started another would raise it past 1 or 2.
        int finished = 0;
        display.finishDelegate.AddListener(() => finished++);
        control.ShowSelf();
        stage.Step();
        control.ShowSelf();
        stage.Step();
        Assert.Equal(1, finished);
        control.HideSelf();
        stage.Step();
        control.HideSelf();
        stage.Step();
        Assert.Equal(2, finished);
        Assert.Equal(0f, UiStage.Alpha(slider.Node));
    }

    [Fact]
    public void A_slider_service_made_on_demand_without_a_slider_logs_and_changes_nothing()
    {
        using var stage = new UiStage();
        // No slider was built, so asking for Instance creates the control; without a slider to
        // set, the call logs a line instead of throwing.
        SliderControl.Instance.ValueChange(3f);
        Assert.Contains(stage.Host.Log.Lines, l => l.Text == "SliderControl has no slider");
    }
}

/*
 * Drives ViewItemDisplay frame by frame and checks what its shows and hides leave behind: alpha,
 * position, scale, raycasts, colliders, particles, sounds and active state. A test creates its own
 * UiStage, has it build a display, asks for shows or hides, and moves time on with Run, in
 * seconds, or Step, one frame. Settings go into the build callback because the display takes its
 * animation when it wakes. A request made during a running animation waits in display.actions, and
 * finishDelegate tells when a pass has ended, so the tests watch these two to pin down timing and
 * order.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class ViewItemDisplayTests
{
    // A 200 x 200 object at the canvas centre: the moves go 1920 + 100 sideways, 1080 + 100 up or down.
    [Theory]
    [InlineData(DisplayAnimType.Move, 0.3f, 0.45f, -2020f, 0f, 1f, 0f)]
    [InlineData(DisplayAnimType.Move2, 0.3f, 0.45f, -2020f, 0f, 1f, 180f)]
    [InlineData(DisplayAnimType.MoveUp, 0.3f, 0.45f, 0f, 1180f, 1f, 0f)]
    [InlineData(DisplayAnimType.MoveDown, 0.3f, 0.45f, 0f, -1180f, 1f, 0f)]
    [InlineData(DisplayAnimType.MoveRight, 0.3f, 0.45f, 2020f, 0f, 1f, 0f)]
    [InlineData(DisplayAnimType.Fade, 0.3f, 0.3f, 0f, 0f, 1f, 0f)]
    [InlineData(DisplayAnimType.FadeFast, 0.05f, 0.05f, 0f, 0f, 1f, 0f)]
    [InlineData(DisplayAnimType.Scale, 0.3f, 0.3f, 0f, 0f, 0.001f, 0f)]
    public void Every_preset_shows_and_hides_in_its_time_and_ends_in_its_state(
        DisplayAnimType type, float showTime, float hideTime, float hiddenX, float hiddenY, float hiddenScale, float hiddenTurn)
    {
        using var stage = new UiStage();
        var display = stage.Display(type);
        var node = display.Node;
        // Counts the ends of both passes, so it must read 1 after the show and 2 after the hide.
        int finished = 0;
        display.finishDelegate.AddListener(() => finished++);

        // Wakes hidden: alpha 0, no raycasts, in place.
        Assert.Equal((0f, false), (UiStage.Alpha(node), node.GetComponent<CanvasGroup>()!.BlocksRaycasts));
        Assert.Equal(Vector3.Zero, UiStage.Anchored(node));

        display.Show();
        Assert.True(display.isShowing);
        Assert.True(node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // Stopping one frame short and then stepping once pins the duration to the frame: a 0.3
        // second show has not finished at 0.3 minus a frame and has finished one step later.
        stage.Run(showTime - UiStage.Frame);
        Assert.Equal(0, finished);
        Assert.True(display.isAnimPlaying);
        stage.Step();
        Assert.Equal(1, finished);
        Assert.False(display.isAnimPlaying);
        Assert.Equal(1f, UiStage.Alpha(node));
        Assert.Equal(Vector3.Zero, UiStage.Anchored(node));
        // Scale and turn are checked for every preset, so a show that starts shrunk to 0.001 or
        // turned by 180 degrees must still end upright at full size.
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(0f, node.LocalEulerAngles.X);

        display.Hide();
        Assert.False(display.isShowing);
        // The hide has its own length: the slides take 0.45 seconds to leave against 0.3 to
        // arrive, while the fades and the scale take the same time both ways.
        stage.Run(hideTime - UiStage.Frame);
        Assert.Equal(1, finished);
        stage.Step();
        Assert.Equal(2, finished);
        Assert.Equal((0f, false), (UiStage.Alpha(node), node.GetComponent<CanvasGroup>()!.BlocksRaycasts));
        Assert.Equal(new Vector3(hiddenX, hiddenY, 0), UiStage.Anchored(node));
        Assert.Equal(new Vector3(hiddenScale), node.LocalScale);
        Assert.Equal(hiddenTurn, node.LocalEulerAngles.X, 0.01f);
    }

    /// <summary>
    /// An empty name falls back to the sound of the type, which the slides and the scale have and
    /// the fades and DIY do not; that sound waits for the delay, and a delay of -1 silences it. A
    /// name given explicitly plays at once whatever the delay, so "ok" with 0.3 or with -1 is
    /// expected at 0. A null expectation means silence.
    /// </summary>
    [Theory]
    [InlineData(DisplayAnimType.Move, "", 0.1f, "daojuchuxian", 0.1f)]
    [InlineData(DisplayAnimType.MoveRight, "", 0.3f, "daojuchuxian", 0.3f)]
    [InlineData(DisplayAnimType.Scale, "", 0.1f, "按钮弹出", 0.1f)]
    [InlineData(DisplayAnimType.Scale, "", -1f, null, 0f)]
    [InlineData(DisplayAnimType.Fade, "", 0.1f, null, 0f)]
    [InlineData(DisplayAnimType.FadeFast, "", 0.1f, null, 0f)]
    [InlineData(DisplayAnimType.DIY, "", 0.1f, null, 0f)]
    [InlineData(DisplayAnimType.Fade, "ok", -1f, "ok", 0f)]
    [InlineData(DisplayAnimType.Move, "ok", 0.3f, "ok", 0f)]
    public void Every_show_plays_its_sound_after_its_delay_and_hides_play_none(
        DisplayAnimType type, string soundName, float soundDelay, string? expected, float at)
    {
        using var stage = new UiStage();
        var display = stage.Display(type, d =>
        {
            d.SoundName = soundName;
            d.SoundDelayTime = soundDelay;
        });

        // Two rounds show that the sound comes back with a later show. A round lasts two seconds,
        // one shown and one hidden, so the second show is asked at 2 seconds.
        for (int round = 0; round < 2; round++)
        {
            display.Show();
            stage.Run(1f);
            display.Hide();
            stage.Run(1f);
        }

        if (expected is null)
        {
            Assert.Empty(stage.Sounds.Plays);
            return;
        }
        // Exactly two plays for two shows and two hides, so a sound on a hide would make this list
        // too long.
        Assert.Equal([expected, expected], stage.Sounds.PlayedNames);
        Assert.Equal(at, (float)stage.Sounds.Plays[0].RealTime, 0.01f);
        // With a delay of 0.3 the second play is due at 2.3 seconds, which proves the delay is
        // counted from its own show.
        Assert.Equal(2f + at, (float)stage.Sounds.Plays[1].RealTime, 0.01f);
    }

    [Fact]
    public void Show_hide_show_asked_during_a_running_hide_collapse_into_one_show_when_it_ends()
    {
        using var stage = new UiStage();
        // Starts shown, so that the first Hide has something to animate.
        var display = stage.Display(DisplayAnimType.Scale, d => d.HideAtStart = false);
        // Notes the state at the moment a pass ends: false for a finished hide, true for a
        // finished show.
        var ends = new List<bool>();
        display.finishDelegate.AddListener(() => ends.Add(display.isShowing));

        display.Hide();
        // The scale hide lasts 0.3 seconds, so after 0.1 it is still running and the next three
        // requests have to wait.
        stage.Run(0.1f);
        display.Show();
        display.Hide();
        display.Show();
        // All three requests are still queued here; they collapse when the hide ends, not when
        // they are asked. Until then isShowing keeps the value of the running hide.
        Assert.Equal(3, display.actions.Count);
        Assert.False(display.isShowing);

        // 0.1 + 0.2 reaches the end of the hide. The listener has recorded false although
        // isShowing is already true below, so the finish call comes before the waiting show
        // starts.
        stage.Run(0.2f);
        Assert.Equal([false], ends);
        Assert.True(display.isShowing);
        Assert.Empty(display.actions);
        stage.Run(0.3f);
        Assert.Equal([false, true], ends);
        // Two idle seconds would bring out any leftover request as a third entry.
        stage.Run(2f);
        Assert.Equal([false, true], ends);
        Assert.Equal(1f, UiStage.Alpha(display.Node));
        Assert.Equal(Vector3.One, display.Node.LocalScale);
    }

    [Fact]
    public void The_check_flag_skips_a_show_of_a_showing_display_and_a_hide_of_a_hidden_one_with_its_background()
    {
        using var stage = new UiStage();
        var background = stage.Display(DisplayAnimType.Fade, name: "bg");
        var display = stage.Display(DisplayAnimType.Fade, d => d.bgView = background);

        // The display woke hidden, so the checked hide is dropped before it reaches the queue or
        // the background.
        display.Hide(true);
        Assert.Empty(display.actions);
        Assert.False(display.isAnimPlaying);
        Assert.False(background.isAnimPlaying);

        // Twice while idle: the first runs at once and shows, so the second is skipped.
        display.Show(true);
        display.Show(true);
        Assert.True(background.isShowing);
        Assert.Empty(display.actions);
        stage.Run(0.3f);
        Assert.False(display.isAnimPlaying);

        // The display is idle and already shown, so neither it nor its background may start again.
        display.Show(true);
        Assert.False(display.isAnimPlaying);
        Assert.False(background.isAnimPlaying);

        // A show waiting behind a running hide still sees the display hidden, so it is not skipped.
        display.Hide(true);
        Assert.True(background.isAnimPlaying);
        display.Show(true);
        Assert.Single(display.actions);
        // The rest of the hide and the waiting show take 0.3 seconds each, 0.6 together, so 0.65
        // covers both.
        stage.Run(0.65f);
        Assert.True(display.isShowing);
        Assert.Equal(1f, UiStage.Alpha(display.Node));
    }

    [Fact]
    public void Items_of_a_staggered_show_start_one_delay_apart_and_all_leave_after_one_delay()
    {
        using var stage = new UiStage();
        var display = stage.Build(() =>
        {
            var a = stage.Item("a", -300);
            var b = stage.Item("b", 300);
            return stage.Item("panel", 0, 300).With<ViewItemDisplay>(d =>
            {
                d.displayAnimType = DisplayAnimType.DIY;
                d.delayTime = 0.2f;
                // Lists two items only; the display appends its own node, which is why "panel"
                // comes third below and takes the last turn.
                d.viewItem.itemGameObjects.AddRange([a, b]);
                d.viewItem.inAnim = DefaultUIAnim.ScaleInAnim.Copy();
                d.viewItem.outAnim = DefaultUIAnim.ScaleOutAnim.Copy();
            }).Get<ViewItemDisplay>();
        });
        var items = display.viewItem.itemGameObjects;
        Assert.Equal(["a", "b", "panel"], items.Select(n => n.Name));
        int finished = 0;
        display.finishDelegate.AddListener(() => finished++);
        // The hidden scale is exactly 0.001, so anything larger means that the item's animation
        // has started.
        bool Grown(int i) => items[i].LocalScale.X > 0.001f;

        display.Show();
        // Alpha is not staggered: the items are opaque at once and stay out of sight only through
        // their tiny scale.
        Assert.All(items, n => Assert.Equal(1f, UiStage.Alpha(n)));
        // With a delay of 0.2 the items start at 0.2, 0.4 and 0.6 seconds, so even the first one
        // waits. The samples at 0.15, 0.25, 0.45 and 0.65 fall on either side of those starts.
        stage.Run(0.15f);
        Assert.Equal([false, false, false], new[] { Grown(0), Grown(1), Grown(2) });
        stage.Run(0.1f);
        Assert.Equal([true, false, false], new[] { Grown(0), Grown(1), Grown(2) });
        stage.Run(0.2f);
        Assert.Equal([true, true, false], new[] { Grown(0), Grown(1), Grown(2) });
        stage.Run(0.2f);
        Assert.Equal([true, true, true], new[] { Grown(0), Grown(1), Grown(2) });
        // At 0.85 seconds the third item, started at 0.6, is still growing; the next frame ends
        // it, and the finish is raised once for the whole group.
        stage.Run(0.2f);
        Assert.Equal(0, finished);
        stage.Step();
        Assert.Equal(1, finished);

        display.Hide();
        // A hide uses a single delay for the group: nothing has moved at 0.15, everything is
        // moving at 0.25, and all are done by 0.5, which is 0.2 of delay plus 0.3 of animation.
        stage.Run(0.15f);
        Assert.All(items, n => Assert.Equal(Vector3.One, n.LocalScale));
        stage.Run(0.1f);
        Assert.All(items, n => Assert.NotEqual(Vector3.One, n.LocalScale));
        stage.Run(0.25f);
        Assert.Equal(2, finished);
        Assert.All(items, n => Assert.Equal(new Vector3(0.001f), n.LocalScale));
    }

    [Theory]
    [InlineData(DisplayAnimType.Fade, 0.3f)]
    [InlineData(DisplayAnimType.Move, 1f)]
    [InlineData(DisplayAnimType.MoveUp, 1f)]
    public void An_in_time_replaces_the_slide_in_time_only_and_only_on_the_displays_copy(DisplayAnimType type, float expectedShow)
    {
        var presetIn = ViewItemDisplay.PresetOf(type).In!;
        // A description taken beforehand, because the preset is shared and comparing the object
        // with itself later would not reveal a change.
        var before = UIAnimatorSampleTests.Describe(presetIn);
        using var stage = new UiStage();
        var display = stage.Display(type, d =>
        {
            // Only slides obey this time: the two moves stretch to 1 second, while the fade keeps
            // its 0.3.
            d.inAnimTime = 1f;
            d.outAnimTime = 0.1f;
        });
        int finished = 0;
        display.finishDelegate.AddListener(() => finished++);

        display.Show();
        stage.Run(expectedShow - UiStage.Frame);
        Assert.Equal(0, finished);
        stage.Step();
        Assert.Equal(1, finished);

        Assert.Equal(before, UIAnimatorSampleTests.Describe(presetIn));
        Assert.NotSame(presetIn, display.viewItem.inAnim);
        // The out time follows the same rule: a sliding preset takes the 0.1, and the fade keeps
        // the 0.5 already in its unused move record.
        Assert.Equal(presetIn.move.enabled ? 0.1f : 0.5f, display.viewItem.outAnim.move.duration);
    }

    [Fact]
    public void A_hidden_display_lets_the_pointer_through_and_switches_off_its_colliders_but_not_a_nested_views()
    {
        using var stage = new UiStage();
        BoxCollider2D rootBox = null!;
        CircleCollider2D childCircle = null!;
        PolygonCollider2D deepPolygon = null!;
        BoxCollider2D nestedBox = null!;
        bool clicked = false;
        // Lies at the same spot as the display and is larger, so a tap at the display's centre
        // reaches this button only when the display lets the pointer through.
        stage.Build(() => stage.Item("under", 0, 0, 400, 400).Image(Color.White).Button(() => clicked = true));
        var display = stage.Build(() =>
        {
            var root = stage.Item("tool", 0, 0, 300, 300).Image(Color.White);
            rootBox = root.AddComponent<BoxCollider2D>();
            var child = stage.Item("child", 0, 0, 100, 100, root);
            childCircle = child.AddComponent<CircleCollider2D>();
            deepPolygon = stage.Item("deep", 0, 0, 50, 50, child).AddComponent<PolygonCollider2D>();
            // A nested view that starts shown. Its collider must follow its own state, not that of
            // the display around it.
            var nested = stage.Item("nested", 0, 0, 100, 100, root).With<ViewDisplay>(v => v.HideAtStart = false);
            nestedBox = nested.AddComponent<BoxCollider2D>();
            return root.With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Fade).Get<ViewItemDisplay>();
        });

        // The polygon sits two levels down, so the switch reaches deeper than direct children but
        // stops at the nested view.
        Assert.Equal([false, false, false, true], new[] { rootBox.Enabled, childCircle.Enabled, deepPolygon.Enabled, nestedBox.Enabled });
        stage.Host.Tap(stage.Host.ScreenPointOf(display.Node));
        Assert.True(clicked);

        display.Show();
        stage.Run(0.3f);
        Assert.Equal([true, true, true, true], new[] { rootBox.Enabled, childCircle.Enabled, deepPolygon.Enabled, nestedBox.Enabled });
        // Cleared because the first tap already set it; without this the last check could not tell
        // the two taps apart.
        clicked = false;
        stage.Host.Tap(stage.Host.ScreenPointOf(display.Node));
        Assert.False(clicked);
    }

    [Fact]
    public void With_change_active_a_hidden_object_goes_off_after_the_delay_but_one_shown_again_meanwhile_stays_on()
    {
        using var stage = new UiStage();
        var display = stage.Display(DisplayAnimType.Scale, d =>
        {
            d.ChangeGOActive = true;
            d.HideAtStart = false;
        });
        var node = display.Node;

        display.Hide();
        // The object is still on at 1.45 seconds and off by 1.55, long after the 0.3 second scale
        // has ended.
        stage.Run(1.45f);
        Assert.True(node.ActiveSelf);
        stage.Run(0.1f);
        Assert.False(node.ActiveSelf);

        // The object is off at this point, so the show has to switch it on itself before anything
        // can animate.
        display.Show();
        Assert.True(node.ActiveSelf);
        stage.Run(0.5f);
        display.Hide();
        // Only half a second passes before the next show, so the switch-off of this hide is still
        // pending when the display comes back.
        stage.Run(0.5f);
        display.Show();
        // Three seconds outlast that pending switch-off; had it not been dropped, the shown object
        // would go off here.
        stage.Run(3f);
        Assert.True(display.isShowing);
        Assert.True(node.ActiveSelf);
        Assert.Equal(1f, UiStage.Alpha(node));
    }

    [Fact]
    public void A_lifted_display_draws_at_order_88_while_it_shows_and_drops_back_when_done()
    {
        using var stage = new UiStage();
        var display = stage.Display(DisplayAnimType.Scale, d => d.isAnimOnTop = true);

        display.Show();
        var canvas = display.Node.GetComponent<Canvas>()!;
        Assert.Equal((true, 88), (canvas.OverrideSorting, canvas.SortingOrder));
        stage.Run(0.3f);
        Assert.Equal((false, 0), (canvas.OverrideSorting, canvas.SortingOrder));
    }

    [Fact]
    public void Particles_stop_and_go_off_with_a_hide_and_start_a_second_after_a_show()
    {
        using var stage = new UiStage();
        ParticleEmitter sparkle = null!;
        var display = stage.Build(() =>
        {
            var root = stage.Item("tool");
            sparkle = new Node("sparkle", root).AddComponent<ParticleEmitter>();
            return root.With<ViewItemDisplay>().Get<ViewItemDisplay>();
        });
        // The emitter was never assigned; the display finds it among its children when it wakes.
        Assert.Equal([sparkle], display.particles);
        Assert.False(sparkle.Node.ActiveSelf);

        display.Show();
        // 0.95 and then 1.05 seconds bracket the one second wait, which is counted from the show.
        stage.Run(0.95f);
        Assert.False(sparkle.Node.ActiveSelf);
        stage.Run(0.1f);
        Assert.True(sparkle.Node.ActiveSelf);
        Assert.True(sparkle.IsPlaying);

        // No time is run after the hide, so the particles must go off with the request, not at the
        // end of the fade.
        display.Hide();
        Assert.False(sparkle.Node.ActiveSelf);
        Assert.False(sparkle.IsEmitting);
    }

    [Fact]
    public void A_display_whose_records_make_no_tween_still_ends_each_pass_and_runs_what_waits()
    {
        using var stage = new UiStage();
        // DIY with no records set gives the display nothing to tween, so no tween can report the
        // end of a pass.
        var display = stage.Display(DisplayAnimType.DIY);
        var ends = new List<bool>();
        display.finishDelegate.AddListener(() => ends.Add(display.isShowing));

        display.Show();
        display.Hide();
        // One frame ends the empty show. The listener sees true, so the waiting hide starts only
        // after that call and needs a frame of its own.
        stage.Step();
        Assert.Equal([true], ends);
        stage.Step();
        Assert.Equal([true, false], ends);
        Assert.False(display.isAnimPlaying);
        Assert.Equal(0f, UiStage.Alpha(display.Node));
    }

    [Fact]
    public void An_immediate_show_or_hide_during_an_animation_leaves_the_display_idle_for_the_next_request()
    {
        using var stage = new UiStage();
        var display = stage.Display(DisplayAnimType.Move);
        int finished = 0;
        display.finishDelegate.AddListener(() => finished++);

        display.Show();
        stage.Run(0.1f);
        // Queued behind the running show; the immediate show must discard it as well as stop the
        // animation.
        display.Hide();
        display.ShowImmediately();
        Assert.False(display.isAnimPlaying);
        Assert.Empty(display.actions);
        Assert.True(display.isShowing);
        stage.Run(1f);
        // Neither the animation cut short nor the immediate show raises the finish, even after a
        // full second.
        Assert.Equal(0, finished);

        display.Hide();
        Assert.True(display.isAnimPlaying);
        stage.Run(0.2f);
        // Cuts the slide off at 0.2 of its 0.45 seconds, with the node somewhere on its way out.
        display.HideImmediately();
        Assert.Equal(0f, UiStage.Alpha(display.Node));
        display.Show();
        stage.Run(0.3f);
        // The first finish of the test, raised by a show that ran its full 0.3 seconds and ended
        // in place despite the half-done hide.
        Assert.Equal(1, finished);
        Assert.Equal(Vector3.Zero, UiStage.Anchored(display.Node));
    }

    [Fact]
    public void An_item_destroyed_since_the_display_woke_is_dropped_and_the_others_play_on()
    {
        using var stage = new UiStage();
        Node gone = null!;
        var display = stage.Build(() =>
        {
            gone = stage.Item("gone", -300);
            var kept = stage.Item("kept", 300);
            return stage.Item("panel").With<ViewItemDisplay>(d =>
            {
                d.displayAnimType = DisplayAnimType.DIY;
                d.viewItem.itemGameObjects.AddRange([kept, gone]);
                d.viewItem.inAnim = DefaultUIAnim.FadeInAnim.Copy();
                d.viewItem.outAnim = DefaultUIAnim.FadeOutAnim.Copy();
            }).Get<ViewItemDisplay>();
        });
        int finished = 0;
        display.finishDelegate.AddListener(() => finished++);

        // The item goes after the display has collected its items but before the first show, so
        // the list still names it when Show is called.
        gone.Destroy();
        stage.Step();
        display.Show();
        // The show builds its working list without the destroyed item and keeps the order of the
        // rest, so index 0 below is "kept".
        Assert.Equal(["kept", "panel"], display.viewItem.itemInfos.Select(i => i.go.Name));
        stage.Run(0.3f);
        Assert.Equal(1, finished);
        Assert.Equal(1f, UiStage.Alpha(display.viewItem.itemInfos[0].go));
    }

    [Fact]
    public void A_display_added_at_run_time_takes_its_preset_at_once_and_later_type_changes_touch_only_the_sound()
    {
        using var stage = new UiStage();
        var node = stage.Item("late");
        // The component wakes as it is added, before the next two lines, and so takes the scale
        // preset.
        var display = node.AddComponent<ViewItemDisplay>();
        display.displayAnimType = DisplayAnimType.Move;
        display.SoundDelayTime = -1f;

        Assert.Equal(0f, UiStage.Alpha(node));
        display.Show();
        // A scale of 0.001 at position zero is the start of the scale preset; Move would have
        // begun off to the left at full size.
        Assert.Equal(new Vector3(0.001f), node.LocalScale);
        Assert.Equal(Vector3.Zero, UiStage.Anchored(node));
        stage.Run(0.3f);
        Assert.Equal(Vector3.One, node.LocalScale);
        // The sound settings are read at the show, so the -1 set after waking still silences it.
        Assert.Empty(stage.Sounds.Plays);
    }

    [Fact]
    public void The_show_and_hide_messages_reach_the_queued_requests_and_a_background_goes_first()
    {
        using var stage = new UiStage();
        var background = stage.Display(DisplayAnimType.Fade, name: "bg");
        var display = stage.Display(DisplayAnimType.Scale, d => d.bgView = background);

        // Messages find their method by name, so these strings must match, and they must land on
        // the versions that drive the background too.
        display.Node.SendMessage("Show");
        Assert.True(display.isShowing);
        Assert.True(background.isShowing);
        stage.Run(0.3f);
        display.Node.SendMessage("Hide");
        Assert.False(display.isShowing);
        Assert.False(background.isShowing);
        stage.Run(0.3f);
        Assert.Equal(0f, UiStage.Alpha(background.Node));
    }
}

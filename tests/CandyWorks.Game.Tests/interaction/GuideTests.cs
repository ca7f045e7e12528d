/*
 * Checks the guide overlay (hand, circle, arrows, finger and particle circle), the hints that
 * repeat by key, and the Tishi and GuideInfo shortcuts that lead to it. Stage builds a canvas with
 * two targets, a at -400 and b at 400, and the tests call the overlay through stage.Guide. Several
 * tests change GameTime.Scale, because some hints count real time and others game time;
 * stage.Seconds counts real time. LineStarts turns what is seen on each frame into a list of start
 * times, from which the repeat intervals are checked.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class GuideTests
{
    /// <summary>
    /// A lambda cannot capture out parameters, so the nodes go through locals that are copied once
    /// Start has run the callback. A frameDelta of 0.05 makes 20 frames a second, which sets how
    /// exactly times can be checked.
    /// </summary>
    static KitStage Stage(out Node a, out Node b, float frameDelta = 1f / 60f)
    {
        Node na = null!, nb = null!;
        var stage = KitStage.Start(s =>
        {
            na = s.Target("a", -400, 0);
            nb = s.Target("b", 400, 0);
        }, frameDelta);
        (a, b) = (na, nb);
        return stage;
    }

    /// <summary>
    /// Converts canvas units to world units at 100 to 1: World(100, 300) is (1, 3, 0).
    /// </summary>
    static Vector3 World(float x, float y) => new(x * 0.01f, y * 0.01f, 0);

    [Fact]
    public void A_point_guide_shows_the_hand_and_circle_there_and_end_hides_them()
    {
        using var stage = Stage(out var a, out _);
        var g = stage.Guide;
        Assert.False(g.hand!.ActiveSelf);
        g.CreateAt(a);
        Assert.True(g.isPointGuide);
        Assert.True(g.hand.ActiveSelf && g.circle!.ActiveSelf);
        Assert.Equal(a.Position, g.hand.Position);
        Assert.Equal(a.Position, g.circle.Position);
        Assert.Equal(a.Position, g.ClickPosition!.Position);

        g.End();
        Assert.False(g.isPointGuide);
        Assert.False(g.hand.ActiveSelf || g.circle.ActiveSelf);

        // Held, the guarded point guide shows nothing.
        stage.Down(0, -300);
        g.CreateAtPos(World(100, 100));
        Assert.False(g.hand.ActiveSelf);
    }

    /// <summary>
    /// The factor is 1 / scale: 0.5 gives 2 and 0.001 gives 1000. A scale of 0 has no inverse, and
    /// 1 is expected for it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.001f, 1000f)]
    [InlineData(0f, 1f)]
    public void The_overlay_speeds_its_tweens_up_by_the_inverse_of_the_time_scale(float scale, float factor)
    {
        using var stage = Stage(out _, out _);
        GameTime.Scale = scale;
        Assert.Equal(factor, Guide.tweenTimeScale, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.001f)]
    public void A_line_move_takes_half_a_second_of_real_time_whatever_the_time_scale_then_ends_the_overlay(float scale)
    {
        using var stage = Stage(out var a, out var b);
        GameTime.Scale = scale;
        var g = stage.Guide;
        var hand = g.hand!;
        g.CreateAt(a, b);
        Assert.True(g.isLineGuide);
        // Half of the 0.5 s move from -400 to 400, so the hand should be near 0; 100 units either
        // way leave room for easing and whole frames. At a scale of 0.001 almost no game time has
        // passed by then.
        stage.Seconds(0.25f);
        var mid = KitStage.UiPos(hand);
        Assert.InRange(mid.X, -100f, 100f);
        Assert.True(hand.ActiveSelf);
        stage.Seconds(0.3f);
        Assert.False(hand.ActiveSelf);
        Assert.False(g.isLineGuide);
        // Hiding does not move the hand; it stays where the line ended.
        Assert.Equal(new Vector2(400, 0), KitStage.UiPos(hand), new Vec2Near(0.01f));
    }

    [Fact]
    public void End_during_a_line_move_puts_the_hand_at_its_end_and_hides_it_and_a_repeating_hint_shows_it_again()
    {
        using var stage = Stage(out var a, out var b);
        var g = stage.Guide;
        g.CreateAtLoop(a, b, "k");
        stage.Step(5);
        Assert.True(g.hand!.ActiveSelf);
        // Five frames are about 0.08 s, well inside the move. End finishes the move at b instead
        // of leaving the hand halfway, and it does not cancel the repeating hint, which shows
        // again within 2.1 s.
        g.End();
        Assert.False(g.hand.ActiveSelf);
        Assert.Equal(b.Position, g.hand.Position);
        stage.Seconds(2.1f);
        Assert.True(g.isLineGuide);
    }

    // Times (real seconds) at which the hand starts a line move from a.
    static List<float> LineStarts(KitStage stage, Node a, float seconds)
    {
        var starts = new List<float>();
        var g = stage.Guide;
        // A start is a change from not showing to showing between two frames. A move that is
        // replaced by another without a hidden frame between them would count as one.
        bool wasShowing = false;
        int frames = (int)MathF.Round(seconds / stage.Host.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            stage.Step();
            bool showing = g.hand!.ActiveSelf && g.isLineGuide;
            // Rounding to hundredths takes out the float error that builds up in the summed frame
            // times.
            if (showing && !wasShowing) starts.Add(MathF.Round(GameTime.RealNow, 2));
            wasShowing = showing;
        }
        return starts;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.001f)]
    public void A_repeating_line_hint_between_objects_shows_every_two_real_seconds_whatever_the_time_scale(float scale)
    {
        using var stage = Stage(out var a, out var b, frameDelta: 0.05f);
        GameTime.Scale = scale;
        float t0 = GameTime.RealNow;
        stage.Guide.CreateAtLoop(a, b, "a_DragItemGuide");
        var starts = LineStarts(stage, a, 7f);
        // Shown at about 0.05, 2.05, 4.05 and 6.05 s, which makes four in 7 s. The limits on the
        // intervals leave about one or two frames of 0.05 s.
        Assert.Equal(4, starts.Count);
        for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], 1.95f, 2.11f);
        Assert.InRange(starts[0] - t0, 0.04f, 0.06f);
    }

    [Fact]
    public void A_hint_registered_while_the_game_is_slowed_keeps_two_real_seconds_once_the_game_runs_again()
    {
        using var stage = Stage(out var a, out var b, frameDelta: 0.05f);
        // Game time stands still while the hint is registered and for the next real second. A due
        // time worked out from that scale would be wrong once the scale is back at 1.
        GameTime.Scale = 0f;
        stage.Guide.CreateAtLoop(a, b, "k");
        stage.Seconds(1f);
        GameTime.Scale = 1f;
        // Hides whatever is showing, so that LineStarts begins with a hidden hand and its first
        // entry is a real start.
        stage.Guide.End();
        var starts = LineStarts(stage, a, 6.5f);
        Assert.InRange(starts.Count, 3, 4);
        for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], 1.95f, 2.11f);
    }

    [Fact]
    public void A_repeating_point_hint_at_a_fixed_point_counts_game_time()
    {
        using var stage = Stage(out _, out _, frameDelta: 0.05f);
        GameTime.Scale = 0.5f;
        int shows = 0;
        var g = stage.Guide;
        g.CreateAtLoop(World(100, 0), "p");
        for (int i = 0; i < 170; i++)
        {
            // The hand would stay visible after a point hint. Hiding it before each step means
            // that a visible hand after the step was shown on just that frame, so shows counts
            // repetitions and not frames.
            g.End();
            stage.Step();
            if (g.hand!.ActiveSelf) shows++;
        }
        // 8.5 real seconds at half speed are 4.25 game seconds: shown at once, at 2 and at 4.
        Assert.Equal(3, shows);
    }

    [Fact]
    public void A_held_pointer_suppresses_each_repetition_that_falls_due_and_a_key_replaces_or_cancels()
    {
        using var stage = Stage(out var a, out var b, frameDelta: 0.05f);
        var g = stage.Guide;
        stage.Down(0, -400);
        g.CreateAtLoop(a, b, "k");
        stage.Seconds(2.5f);
        Assert.False(g.hand!.ActiveSelf);
        // Registered at 0.1 s: due at 0.15 and 2.15 (both held), then 4.15 with the pointer up.
        stage.Up(0, -400).Seconds(1.8f);
        Assert.True(g.isLineGuide);

        // The same key replaces the line hint by a point hint, so a single entry is left.
        // Cancelling an unknown key leaves the list as it is.
        g.CreateAtLoop(World(0, 300), "k");
        g.Cancel("nothing");
        Assert.Single(LoopExec.Instance.actions);
        g.End();
        // The replacement falls due on the next frame; it does not wait for the time of the hint
        // it replaced.
        stage.Step();
        Assert.True(g.isPointGuide);
        g.Cancel("k");
        Assert.Empty(LoopExec.Instance.actions);
    }

    [Fact]
    public void A_new_arrow_is_not_hidden_by_the_timers_of_the_one_before()
    {
        using var stage = Stage(out var a, out var b, frameDelta: 0.05f);
        var g = stage.Guide;
        var group = g.arrow!.GetComponent<CanvasGroup>()!;
        g.CreateArrowAt(a);
        stage.Seconds(0.6f);
        Assert.Equal(1f, group.Alpha);
        stage.Seconds(2.1f);
        // The first arrow is fading out when the second one comes.
        Assert.True(group.Alpha < 1f);
        g.CreateArrowAt(b);
        Assert.Equal(b.Position, g.arrow.Position);
        // The second arrow is 2.4 s old and the first would be 5.1 s old. An arrow is gone within
        // 3.7 s, so a hide timer left from the first would have struck in this span.
        stage.Seconds(2.4f);
        Assert.True(g.arrow.ActiveSelf);
        Assert.Equal(1f, group.Alpha);
        stage.Seconds(1.3f);
        Assert.False(g.arrow.ActiveSelf);
    }

    [Fact]
    public void The_left_arrow_fades_in_and_out_and_stays_until_end_and_the_particle_circle_hides_by_itself()
    {
        using var stage = Stage(out var a, out _, frameDelta: 0.05f);
        var g = stage.Guide;
        g.CreateLeftArrowAt(a.Position);
        stage.Seconds(3.1f);
        // Fully faded but still active: unlike the arrow above, this one waits for End to switch
        // it off.
        Assert.True(g.arrowLeft!.ActiveSelf);
        Assert.Equal(0f, g.arrowLeft.GetComponent<CanvasGroup>()!.Alpha);
        g.End();
        Assert.False(g.arrowLeft.ActiveSelf);

        g.CreateParticleAt(a.Position);
        // End leaves the particle circle alone; its own timer hides it within 1.1 s.
        g.End();
        Assert.True(g.particleCircle!.ActiveSelf);
        stage.Seconds(1.1f);
        Assert.False(g.particleCircle.ActiveSelf);
    }

    [Fact]
    public void The_finger_taps_until_end_and_counts_its_taps()
    {
        using var stage = Stage(out _, out _);
        var g = stage.Guide;
        g.CreateAt(World(0, 0));
        g.HandeClick();
        stage.Seconds(1.3f);
        Assert.Equal(3, g.displayCount);
        g.End();
        // Read after End, so that the comparison a second later shows the finger has stopped and
        // not merely come back to some earlier angle.
        var angle = g.finger!.LocalEulerAngles;
        stage.Seconds(1f);
        Assert.Equal(angle, g.finger.LocalEulerAngles);
        Assert.Equal(3, g.displayCount);
    }

    [Fact]
    public void The_sliding_hand_pauses_half_a_second_and_slides_for_a_second_and_a_half_until_hidden()
    {
        using var stage = Stage(out var a, out var b, frameDelta: 0.05f);
        Tishi.Play4(a, b);
        var hand = stage.Guide.hand!;
        stage.Seconds(0.45f);
        Assert.Equal(new Vector2(-400, 0), KitStage.UiPos(hand), new Vec2Near(0.5f));
        // At 1.25 s the slide has run for 0.75 of its 1.5 s, so the hand is near the middle, x =
        // 0. One second later, at 2.25 s, a new round has begun and the hand pauses at a again.
        stage.Seconds(0.8f);
        Assert.InRange(KitStage.UiPos(hand).X, -60f, 60f);
        stage.Seconds(1f);
        Assert.Equal(new Vector2(-400, 0), KitStage.UiPos(hand), new Vec2Near(0.5f));
        // Stop clears the loop flag and leaves the hand at a; without that the next slide would be
        // under way during the 2 s that follow.
        Tishi.Stop();
        Assert.False(hand.GetComponent<FingerMoveAnim>()!.isLoop);
        stage.Seconds(2f);
        Assert.Equal(new Vector2(-400, 0), KitStage.UiPos(hand), new Vec2Near(0.5f));
    }

    [Fact]
    public void Hints_set_in_the_scene_play_by_type_and_the_shortcuts_survive_a_scene_without_an_overlay()
    {
        // The block disposes the first stage before the second is started, as Guide.Instance is
        // static and is expected to be null in the scene without an overlay.
        using (var stage = Stage(out var a, out var b))
        {
            var g = stage.Guide;
            new GuideInfo { guideType = GuideType.Null, clickTran = a }.Play();
            Tishi.Play2(a);
            Assert.False(g.hand!.ActiveSelf || g.arrow!.ActiveSelf);
            new GuideInfo { guideType = GuideType.Click, clickTran = a }.Play();
            Assert.Equal(a.Position, g.hand.Position);
            new GuideInfo { guideType = GuideType.Arrow, arrowTran = b }.Play();
            Assert.Equal(b.Position, g.arrow.Position);
            new GuideInfo { guideType = GuideType.Drag, dragItemTran = a, dragTargetTran = b }.Play();
            Assert.True(g.isLineGuide);
            // This type turns the target node itself, so the check reads the angle of a and not
            // the overlay.
            new GuideInfo { guideType = GuideType.Shake, shakeTran = a }.Play();
            stage.Step(10);
            Assert.NotEqual(0f, a.LocalEulerAngles.Z);
        }

        using var bare = KitStage.Start(s => s.Target("a", 0, 0), withGuide: false);
        var target = bare.Host.Find("Canvas/a");
        Tishi.Play(target);
        Tishi.Play3(target);
        Tishi.Play4(target, target);
        Tishi.Stop();
        target.AddComponent<DragItemAnimLauncher>().AnimPlay(target);
        Assert.Null(Guide.Instance);
        // The shortcuts log their missing overlay instead of throwing; at least four of the five
        // calls above must have done so.
        Assert.True(bare.Host.Log.Count("no guide overlay in this scene") >= 4);
    }

    [Fact]
    public void The_overlay_of_an_unloaded_scene_is_gone_for_the_next_scene()
    {
        using var stage = Stage(out _, out _);
        Assert.NotNull(Guide.Instance);
        stage.Host.LoadScene("empty", () => new Node("nothing"));
        stage.Step();
        Assert.Null(Guide.Instance);
    }

    [Fact]
    public void The_hint_rings_grow_fade_and_go_on_their_own()
    {
        GuideParticleRound rings = null!;
        using var stage = KitStage.Start(s =>
        {
            var prefab = s.Canvas.Child("ring", 0, 0, 50, 50);
            // The template is inactive while the rings component is added and given its prefab,
            // and active again before the first step.
            prefab.SetActive(false);
            rings = s.Canvas.Child("rings").AddComponent<GuideParticleRound>();
            rings.prefab = prefab;
            prefab.SetActive(true);
        }, frameDelta: 0.05f);
        stage.Seconds(2.05f);
        // Both counts are ranges, because a ring may appear or go one frame earlier or later.
        // After 4.05 s the first ring is destroyed, while newer ones are still there.
        Assert.InRange(rings.Node.ChildCount, 3, 5);
        var first = rings.Node.GetChild(0);
        Assert.Equal(2f, first.LocalScale.X, 2);
        Assert.True(CanvasGroup.AlphaAt(first) < 1f);
        stage.Seconds(2f);
        Assert.False(first.IsAlive());
        Assert.InRange(rings.Node.ChildCount, 5, 7);
    }

    [Fact]
    public void The_held_pointer_on_the_marker_of_a_showing_hint_writes_a_diagnostic_line()
    {
        using var stage = Stage(out var a, out _);
        stage.Guide.CreateAt(a);
        // The pointer rests on the marker at a, and a line is written on each held frame, hence at
        // least two. The count taken before the release must not grow afterwards.
        stage.Down(-400, 0).Step(2);
        Assert.True(stage.Host.Log.Count("点上了") >= 2);
        int lines = stage.Host.Log.Count("点上了");
        stage.Up(-400, 0).Step(3);
        Assert.Equal(lines, stage.Host.Log.Count("点上了"));
    }

    [Fact]
    public void Hint_loops_started_while_the_game_is_slowed_get_legs_of_their_real_time_in_game_seconds()
    {
        GuideWithTimeScale hint = null!;
        using var stage = KitStage.Start(s =>
        {
            var hand = s.Canvas.Child("hintHand", 0, 0, 50, 50);
            hint = hand.AddComponent<GuideWithTimeScale>();
            hint.uIJumpAnim = hand.AddComponent<UIJumpAnim>();
            // Both animations are kept from starting on their own, so their lengths are set by
            // Play, after the scale has been changed.
            hint.uIJumpAnim.autoStart = false;
            hint.loopRotateAnim = hand.AddComponent<UILoopRotateAnim>();
            hint.loopRotateAnim.AutoStart = false;
            hint.animTime = 2f;
        });
        GameTime.Scale = 0.01f;
        hint.Play();
        // Two real seconds at a scale of 0.01 are 2 * 0.01 = 0.02 game seconds.
        Assert.Equal(0.02f, hint.uIJumpAnim!.durationMin, 5);
        Assert.Equal(0.02f, hint.uIJumpAnim.durationMax, 5);
        Assert.Equal(0.02f, hint.loopRotateAnim!.durationMin, 5);
        Assert.True(hint.uIJumpAnim.tweener.IsPlaying);
        int fins = 0;
        hint.finEvent.AddListener(() => fins++);
        hint.Finish();
        Assert.Equal(1, fins);
    }
}

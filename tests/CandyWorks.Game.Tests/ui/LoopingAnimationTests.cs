/*
 * Checks the timing, end values and stop behaviour of small UI animations that pulse, fade, turn,
 * float and hop. A typical test builds a scene with UiHost.Scene, sets the component's fields in
 * the With callback before its first frame, moves the clock with ui.At and compares the node's
 * state there. Times given to At count from the start of the scene, not from the previous call, so
 * they must rise within a test; RunSeconds counts from the present. A frame lasts 1/16 s, so a
 * loop of 16 * 20 frames plays 20 seconds.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class LoopingAnimationTests
{
    /// <summary>
    /// Being a float, it is taken by Assert.Equal as an allowed difference, not as a number of
    /// decimals.
    /// </summary>
    const float Eps = 1e-3f;

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180, so that angles read back
    /// as 0 to 360 compare with signed ones: 350 gives -10, -190 gives 170, and both 180 and -180
    /// give 180. The remainder keeps the sign of its input, hence the two corrections.
    /// </summary>
    static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    [Fact]
    public void UIScaleAnim_breathes_in_one_second_legs_and_Stop_returns_to_scale_1_over_one_leg_even_after_a_second_Play()
    {
        UIScaleAnim anim = null!;
        using var ui = UiHost.Scene(c => anim = c.Child("btn").With<UIScaleAnim>().Get<UIScaleAnim>());
        var node = anim.Node;

        // The first leg climbs from 1 to 1.1 in a second, so half a second gives 1.05; the second
        // leg goes down to 0.9.
        ui.At(0.5f);
        Assert.Equal(1.05f, node.LocalScale.X, Eps);
        ui.At(1f);
        Assert.Equal(1.1f, node.LocalScale.X, Eps);
        ui.At(2f);
        Assert.Equal(0.9f, node.LocalScale.Y, Eps);
        // The automatic start does not set isPlaying; a call to Play does.
        Assert.False(anim.isPlaying);

        // Playing twice must not leave two loops running, as Stop might then end just one and the
        // scale would still be moving at 8 s.
        anim.Play();
        anim.Play();
        Assert.True(anim.isPlaying);
        ui.At(2.5f);
        // Stop does not snap: the way back to 1 takes one more leg, from 2.5 s to 3.5 s.
        anim.Stop();
        ui.At(3.5f);
        Assert.Equal(Vector3.One, node.LocalScale);
        ui.At(8f);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void UIScaleAnim_written_before_its_first_frame_uses_the_caller_s_ends_and_eases()
    {
        UIScaleAnim anim = null!;
        // The callback runs before the component's first frame, so the first leg already uses
        // these values and heads from 1 to 1.2.
        using var ui = UiHost.Scene(c => anim = c.Child("start").With<UIScaleAnim>(a =>
        {
            a.scaleMin = new Vector3(0.9f);
            a.scaleMax = new Vector3(1.2f);
            a.ease = Ease.OutQuad;
        }).Get<UIScaleAnim>());

        ui.At(0.5f);
        Assert.Equal(1f + 0.2f * 0.75f, anim.Node.LocalScale.X, Eps);   // OutQuad at half time is 0.75 of the way
        ui.At(1f);
        Assert.Equal(1.2f, anim.Node.LocalScale.X, Eps);
    }

    /// <summary>
    /// The two ways to stop differ in where they leave the alpha: AnimStop hides at 0, Stop shows
    /// fully at 1, whatever valueMin and valueMax say.
    /// </summary>
    [Theory]
    [InlineData("AnimStop", 0f)]
    [InlineData("Stop", 1f)]
    public void UIFadeAnim_ends_its_pulse_at_the_stop_s_alpha_and_stays_there(string stop, float alpha)
    {
        UIFadeAnim anim = null!;
        using var ui = UiHost.Scene(c => anim = c.Child("glow").With<UIFadeAnim>(a => { a.valueMin = 0.2f; a.valueMax = 0.8f; }).Get<UIFadeAnim>());
        var group = anim.Node.Get<CanvasGroup>();

        ui.At(1.5f);
        // Strictly between the ends 0.2 and 0.8, which proves the stop arrives in the middle of a
        // leg.
        Assert.InRange(group.Alpha, 0.21f, 0.79f);
        // Sent by name, so the method must keep its name and be reachable as a message.
        anim.Node.SendMessage(stop);
        ui.At(1.75f);
        Assert.Equal(alpha, group.Alpha, Eps);
        ui.At(5f);
        Assert.Equal(alpha, group.Alpha, Eps);
        Assert.False(anim.isLoop);
    }

    [Fact]
    public void UIFadeAnim_Play_during_a_pulse_restarts_one_pulse_that_AnimStop_ends()
    {
        UIFadeAnim anim = null!;
        using var ui = UiHost.Scene(c => anim = c.Child("glow").With<UIFadeAnim>().Get<UIFadeAnim>());
        var group = anim.Node.Get<CanvasGroup>();

        ui.At(0.5f);
        anim.Play();                        // the running leg lands at 0, a new fade leg starts from there
        // The new fade leg runs from 0.5 s to 1.5 s with nothing left to fade, so alpha is still 0
        // here. The show leg follows, and half of it gives 0.5 at 2 s.
        ui.At(1.5f);
        Assert.Equal(0f, group.Alpha, Eps);
        ui.At(2f);
        Assert.Equal(0.5f, group.Alpha, Eps);
        anim.Node.SendMessage("AnimStop");
        // A first pulse that survived the Play would still be changing alpha now, long after the
        // stop.
        ui.At(6f);
        Assert.Equal(0f, group.Alpha, Eps);
        Assert.False(Tweens.IsTweening(group));
    }

    [Fact]
    public void UIFadeAnim_restarts_its_pulse_from_its_current_alpha_each_time_it_is_enabled()
    {
        UIFadeAnim anim = null!;
        using var ui = UiHost.Scene(c => anim = c.Child("glow").With<UIFadeAnim>().Get<UIFadeAnim>());
        var group = anim.Node.Get<CanvasGroup>();

        ui.At(0.5f);
        // The wide tolerance allows for one frame: 1/16 s of a one-second leg changes alpha by
        // 0.0625.
        Assert.Equal(0.5f, group.Alpha, 0.07f);
        anim.Node.SetActive(false);
        ui.At(0.75f);
        anim.Node.SetActive(true);          // the running leg ends at its value, a new pulse begins with a fade leg
        Assert.Equal(0f, group.Alpha, Eps);
        // From the re-enable at 0.75 s the fade leg lasts until 1.75 s, the show leg until 2.75 s,
        // and the next fade is halfway at 3.25 s.
        ui.At(1.75f);
        Assert.Equal(0f, group.Alpha, Eps);
        ui.At(2.25f);
        Assert.Equal(0.5f, group.Alpha, Eps);
        ui.At(2.75f);
        Assert.Equal(1f, group.Alpha, Eps);
        ui.At(3.25f);
        Assert.Equal(0.5f, group.Alpha, Eps);
    }

    [Fact]
    public void UIFadeAnim_AnimPlay_fades_with_the_default_ease_and_pulses_on_while_it_loops()
    {
        UIFadeAnim anim = null!;
        using var ui = UiHost.Scene(c => anim = c.Child("glow").With<UIFadeAnim>(a => a.AutoStart = false).Get<UIFadeAnim>());
        // With the automatic start off the group may not exist yet, so it is fetched or added
        // before the message is sent.
        var group = anim.Node.GetOrAddComponent<CanvasGroup>();

        anim.Node.SendMessage("AnimPlay");
        ui.At(0.5f);
        Assert.Equal(0.25f, group.Alpha, Eps);     // OutQuad from 1 towards 0, three quarters of the way
        ui.At(1.5f);
        Assert.Equal(0.5f, group.Alpha, Eps);     // then a linear show leg
    }

    /// <summary>
    /// Component type names, not types, because the test adds each one by its name.
    /// </summary>
    public static TheoryData<string> Members => new()
    {
        nameof(UIScaleAnim), nameof(UIMoveAnim), nameof(UIMoveAnim2), nameof(UIRotate), nameof(UILoopRotateAnim),
        nameof(UIJumpAnim), nameof(UIPunchRotationAnim),
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void Members_without_AnimPlay_and_AnimStop_ignore_those_messages_and_keep_looping(string member)
    {
        Node node = null!;
        using var ui = UiHost.Scene(c =>
        {
            node = c.Child("item");
            var comp = node.AddComponent(member)!;
            // These two get distinct ends, so that their loops have a distance to cover.
            if (comp is UIMoveAnim2 move) move.AnchorPos2 = new Vector2(100f, 0f);
            if (comp is UILoopRotateAnim swing) { swing.angle1 = new Vector3(0f, 0f, -15f); swing.angle2 = new Vector3(0f, 0f, 15f); }
        });
        ui.At(0.5f);
        node.SendMessage("AnimPlay");
        node.SendMessage("AnimStop");
        // Long enough after the messages for a loop that had been stopped to have run out.
        ui.At(6f);
        Assert.True(node.IsTweening());
    }

    [Fact]
    public void UIDoRotate_wobbles_left_right_and_back_pausing_a_second_and_AnimStop_ends_upright()
    {
        UIDoRotate wobble = null!;
        using var ui = UiHost.Scene(c => wobble = c.Child("tool").With<UIDoRotate>(w => { w.offsetLeft = 10f; w.offsetRight = -10f; }).Get<UIDoRotate>());
        var node = wobble.Node;

        ui.At(1f);
        Assert.False(node.IsTweening());                  // no start of its own
        node.SendMessage("AnimPlay");
        // Each 0.2 s step ends on the first frame after it is due (every 1/16 s here), and the next begins there.
        ui.At(1.25f);
        Assert.Equal(10f, node.LocalEulerAngles.Z, Eps);
        ui.At(1.5f);
        Assert.Equal(-10f, Wrap(node.LocalEulerAngles.Z), Eps);
        ui.At(1.75f);
        Assert.Equal(0f, Wrap(node.LocalEulerAngles.Z), Eps);
        ui.At(2.6875f);
        Assert.Equal(0f, Wrap(node.LocalEulerAngles.Z), Eps);  // pausing
        // The second wobble began at 2.75 s, so 0.125 s of its first 0.2 s step to 10 degrees has
        // passed.
        ui.At(2.875f);
        Assert.InRange(node.LocalEulerAngles.Z, 5f, 10f);        // the second wobble is under way

        node.SendMessage("AnimStop");
        // Checked with no frame in between: AnimStop sets the node upright at once, it does not
        // turn it back.
        Assert.Equal(Vector3.Zero, node.LocalEulerAngles);
        ui.RunSeconds(3f);
        Assert.Equal(Vector3.Zero, node.LocalEulerAngles);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void UIRotate_turns_300_degrees_a_second_clockwise_with_x_and_y_at_0_until_stopped()
    {
        UIRotate spin = null!;
        using var ui = UiHost.Scene(c => spin = c.Child("fan").With<UIRotate>().Get<UIRotate>());
        var node = spin.Node;

        ui.At(0.5f);
        // Clockwise is negative: half a second gives -150, read back as 210.
        Assert.Equal(210f, node.LocalEulerAngles.Z, 0.01f);
        ui.At(1.25f);
        // 1.25 s gives -375, which is -15 after a full turn, or 345. Wrapping the difference
        // avoids a false failure near 0 and 360.
        Assert.Equal(0f, Wrap(node.LocalEulerAngles.Z - 345f), 0.01f);
        Assert.Equal(0f, node.LocalEulerAngles.X);
        Assert.Equal(0f, node.LocalEulerAngles.Y);

        spin.Stop();
        ui.At(2f);
        // Stop leaves the node where it was, without going back to the start angle.
        Assert.Equal(345f, node.LocalEulerAngles.Z, 0.01f);

        spin.SetSpeedAndRestart(-60f);                    // the other way, 600 a second
        ui.At(2.25f);
        // A quarter of a second at 600 degrees a second adds 150 to the angle held since Stop: 345
        // + 150 = 495, or 135.
        Assert.Equal(0f, Wrap(node.LocalEulerAngles.Z - (345f + 150f)), 0.01f);
    }

    /// <summary>
    /// A duration above 0 fixes the length of a leg, so 2 is both the least and the greatest. With
    /// 0, each length is drawn between durationMin and durationMax.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 2f)]
    [InlineData(0f, 0.5f, 1.5f)]
    public void UILoopRotateAnim_swings_between_its_angles_the_short_way_with_legs_of_m_duration_or_random(float mDuration, float min, float max)
    {
        UILoopRotateAnim swing = null!;
        using var ui = UiHost.Scene(c => swing = c.Child("sign").With<UILoopRotateAnim>(s =>
        {
            s.m_duration = mDuration;
            s.durationMin = 0.5f;
            s.durationMax = 1.5f;
            s.angle1 = new Vector3(0f, 0f, -15f);
            s.angle2 = new Vector3(0f, 0f, 15f);
        }).Get<UILoopRotateAnim>());

        var legs = new List<float>();
        var last = Tween.None;
        for (int frame = 0; frame < 16 * 20; frame++)
        {
            // A new leg shows up as a new tween, so each leg's duration is noted once, when the
            // tween changes.
            if (swing.tweener != last)
            {
                last = swing.tweener;
                legs.Add(last.Duration);
            }
            // Going the long way round between -15 and 15 would pass through 180 and leave this
            // range.
            Assert.InRange(Wrap(swing.Node.LocalEulerAngles.Z), -15.01f, 15.01f);
            ui.Step();
        }
        // Twenty seconds hold ten legs of 2 s, the longest allowed here; shorter legs give more.
        Assert.True(legs.Count >= 10);
        Assert.All(legs, d => Assert.InRange(d, min, max));
        // Random lengths must really vary; fixed ones are all equal and are left out of this
        // check.
        if (min != max) Assert.True(legs.Distinct().Count() > 1);
    }

    [Fact]
    public void UILoopRotateAnim_PlayOneTime_goes_to_angle1_then_angle2_once_and_ResetAngle_restores_the_start()
    {
        UILoopRotateAnim swing = null!;
        using var ui = UiHost.Scene(c => swing = c.Child("sign").At(0, 0).With<UILoopRotateAnim>(s =>
        {
            s.AutoStart = false;
            s.m_duration = 1f;
            s.angle1 = new Vector3(0f, 0f, 30f);
            s.angle2 = new Vector3(0f, 0f, 60f);
        }).Get<UILoopRotateAnim>());

        // One leg of a second goes to 30 and another to 60; with no loop, the angle is still 60 at
        // 5 s.
        swing.PlayOneTime();
        ui.At(1f);
        Assert.Equal(30f, swing.Node.LocalEulerAngles.Z, Eps);
        ui.At(2f);
        Assert.Equal(60f, swing.Node.LocalEulerAngles.Z, Eps);
        ui.At(5f);
        Assert.Equal(60f, swing.Node.LocalEulerAngles.Z, Eps);
        swing.ResetAngle();
        Assert.Equal(Vector3.Zero, swing.Node.LocalEulerAngles);
    }

    [Fact]
    public void UIMoveAnim_with_OffsetY_25_floats_between_y_plus_and_minus_25_starting_upwards_in_3_to_5_second_legs()
    {
        UIMoveAnim bob = null!;
        using var ui = UiHost.Scene(c => bob = c.Child("cloud", 100, 200).With<UIMoveAnim>().Get<UIMoveAnim>());
        var node = bob.Node;

        float y = bob.defLocalPos.Y, x = bob.defLocalPos.X;
        // The component takes its rest position from the node as it wakes, and both ends are
        // measured from it: 200 would give 225 and 175 if that were the local y.
        Assert.Equal(node.LocalPosition, bob.defLocalPos);
        Assert.Equal(y + 25f, bob.startY);
        Assert.Equal(y - 25f, bob.endY);
        ui.Step();
        Assert.True(node.LocalPosition.Y > y);
        var legs = new List<float>();
        var last = Tween.None;
        float lo = float.MaxValue, hi = float.MinValue;
        // Thirty seconds cover at least six legs even at 5 s each, so both ends are reached.
        for (int frame = 0; frame < 16 * 30; frame++)
        {
            // Notes the duration once per leg, at the frame where the tween changes.
            if (bob.tweener != last) { last = bob.tweener; legs.Add(last.Duration); }
            lo = MathF.Min(lo, node.LocalPosition.Y);
            hi = MathF.Max(hi, node.LocalPosition.Y);
            Assert.Equal(x, node.LocalPosition.X);
            ui.Step();
        }
        Assert.Equal(y + 25f, hi, 0.01f);
        Assert.Equal(y - 25f, lo, 0.01f);
        Assert.All(legs, d => Assert.InRange(d, 3f, 5f));
    }

    [Fact]
    public void UIMoveAnim_on_both_axes_turns_on_the_way_right_and_Stop_halts_both_loops()
    {
        UIMoveAnim bob = null!;
        using var ui = UiHost.Scene(c => bob = c.Child("fish").With<UIMoveAnim>(m =>
        {
            m.OffsetX = 100f;
            // Equal limits take the chance out of the leg length, so positions at a given second
            // can be worked out.
            m.timeMin = m.timeMax = 1f;
            m.turnChangeAngle = true;
            m.StartLeft = false;
        }).Get<UIMoveAnim>());
        var node = bob.Node;

        ui.At(0.5f);
        Assert.Equal(180f, node.LocalEulerAngles.Y);      // the first leg (right) goes to x - 100, turned
        // Halfway through the first leg on both axes: half of -100 across and half of 25 up.
        Assert.Equal(-50f, node.LocalPosition.X, Eps);
        Assert.Equal(12.5f, node.LocalPosition.Y, Eps);
        ui.At(1.5f);
        Assert.Equal(0f, node.LocalEulerAngles.Y);
        // The second leg goes from -100 to 100, so its middle is 0.
        Assert.Equal(0f, node.LocalPosition.X, Eps);

        bob.Stop();
        var stopped = node.LocalPosition;
        ui.At(4f);
        Assert.Equal(stopped, node.LocalPosition);
        // Stop holds the position; going back to the starting place takes this separate call.
        bob.BackDefPos();
        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }

    [Fact]
    public void UIMoveAnim2_goes_back_and_forth_between_its_anchored_points()
    {
        UIMoveAnim2 move = null!;
        using var ui = UiHost.Scene(c => move = c.Child("boat").With<UIMoveAnim2>(m =>
        {
            m.AnchorPos1 = new Vector2(-200f, 0f);
            m.AnchorPos2 = new Vector2(200f, 50f);
            m.timeMin = m.timeMax = 2f;
        }).Get<UIMoveAnim2>());
        var rect = move.Node.Rect!;

        // The first leg leads from the node's own place to AnchorPos1 and ends at 2 s; AnchorPos2
        // is reached at 4 s. At 5 s the way back is half done, at the mean of the two points, (0,
        // 25).
        ui.At(2f);
        Assert.Equal(new Vector2(-200f, 0f), rect.AnchoredPosition);
        ui.At(4f);
        Assert.Equal(new Vector2(200f, 50f), rect.AnchoredPosition);
        ui.At(5f);
        Assert.Equal(new Vector2(0f, 25f), rect.AnchoredPosition);
        move.Stop();
        ui.At(7f);
        Assert.Equal(new Vector2(0f, 25f), rect.AnchoredPosition);
    }

    [Fact]
    public void UIJumpAnim_hops_in_place_with_its_sound_and_a_landing_puff_and_a_Play_mid_hop_keeps_one_hop_going()
    {
        UIJumpAnim hop = null!;
        Node stage = null!, puff = null!, export = null!;
        using var ui = UiHost.Scene(c =>
        {
            stage = c.Child("stage");
            var holder = stage.Child("holder", 0, -100);
            export = stage.Child("export", 0, -150);
            // Neither looping nor playing by itself, so a puff that plays must have been started
            // by the landing.
            puff = c.Child("liziTemplate").With<ParticleEmitter>(p => { p.PlayOnEnable = false; p.Looping = false; });
            hop = holder.Child("mark", 0, 50).With<UIJumpAnim>(j =>
            {
                j.jumpPower = 40f;
                j.jumpSoundName = "good";
                j.startLiZiPrefab = puff;
                j.liZiExportPos = export;
            }).Get<UIJumpAnim>();
        });
        var node = hop.Node;

        // currentPos is the resting place that heights are measured from and each hop lands on.
        Assert.Equal(node.LocalPosition, hop.currentPos);
        float top = 0f;
        // Stays short of the landing at 1 s, so the highest point belongs to the first hop alone.
        while (ui.Now < 0.9f)
        {
            ui.Step();
            top = MathF.Max(top, node.LocalPosition.Y - hop.currentPos.Y);
        }
        Assert.Equal(40f, top, 0.5f);
        ui.At(1f);
        Assert.Equal(hop.currentPos, node.LocalPosition);
        // The template hangs under the scene root, so a node of that name under stage can only be
        // a copy made on landing.
        var puffs = stage.Children.Where(n => n.Name == "liziTemplate").ToList();
        Assert.Single(puffs);
        Assert.Equal(export.Position, puffs[0].Position);
        Assert.True(puffs[0].Get<ParticleEmitter>().IsPlaying);

        ui.At(1.5f);
        hop.Play();                                        // lands at once and starts one new hop
        ui.At(4.5f);
        // One sound per take-off. The Play at 1.5 s shifts the rhythm to the half seconds; if the
        // old hop had lived on, there would be sounds at 2 and 3 s as well.
        Assert.Equal([0f, 1f, 1.5f, 2.5f, 3.5f, 4.5f], ui.PlayTimes("good"));
        Assert.Equal(hop.currentPos, node.LocalPosition);

        hop.Stop();
        ui.At(5.25f);
        // Read 0.75 s after Stop and compared much later, since a loop still alive would take off
        // again in between.
        var held = node.LocalPosition;
        ui.At(7f);
        Assert.Equal(held, node.LocalPosition);
        // A single hop still works after Stop, and ends on the resting place with no tween left.
        hop.PlayOneTime();
        ui.At(8.5f);
        Assert.Equal(hop.currentPos, node.LocalPosition);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void UIJumpAnim1_stopped_mid_hop_does_not_hop_again_until_isplaying_is_cleared()
    {
        UIJumpAnim1 hop = null!;
        Node target = null!;
        using var ui = UiHost.Scene(c =>
        {
            var row = c.Child("row");
            // The hop's goal is not set here: the component takes the second child of its parent,
            // which is the leaf.
            hop = row.Child("frog", 0, 0).With<UIJumpAnim1>(j => j.isLoop = false).Get<UIJumpAnim1>();
            target = row.Child("leaf", 300, 0);
        });
        var node = hop.Node;

        ui.At(0.5f);
        Assert.True(hop.isplaying);
        hop.Stop();
        var stopped = node.LocalPosition;
        // Well away from 0 and 300, so the hop was in the air when it was stopped.
        Assert.InRange(stopped.X, 10f, 290f);
        // Stop leaves isplaying set, and while it is set Play does nothing; the position must not
        // change.
        hop.Play();
        ui.At(2f);
        Assert.Equal(stopped, node.LocalPosition);

        // Once the flag is cleared, Play hops from where the node was stopped to the leaf within a
        // second. Without a loop, the landing clears the flag again.
        hop.isplaying = false;
        hop.Play();
        ui.At(3f);
        Assert.Equal(target.LocalPosition, node.LocalPosition);
        Assert.False(hop.isplaying);
    }

    [Fact]
    public void UIJumpAnim1_looping_hops_onto_the_second_child_and_then_hops_on_it()
    {
        UIJumpAnim1 hop = null!;
        using var ui = UiHost.Scene(c =>
        {
            var row = c.Child("row");
            hop = row.Child("frog", -200, 0).With<UIJumpAnim1>().Get<UIJumpAnim1>();
            row.Child("leaf", 200, 0);
        });

        // The first hop crosses from -200 to 200 in a second. Later hops rise and fall there, so
        // at 1.5 s X is unchanged and Y is above the ground.
        ui.At(1f);
        Assert.Equal(new Vector3(200f, 0f, 0f), hop.Node.LocalPosition);
        Assert.True(hop.isplaying);
        ui.At(1.5f);
        Assert.Equal(200f, hop.Node.LocalPosition.X, Eps);
        Assert.True(hop.Node.LocalPosition.Y > 5f);
    }

    [Fact]
    public void UIJumpAnim1_without_a_second_child_logs_and_does_not_hop()
    {
        UIJumpAnim1 hop = null!;
        // The frog is the only child of its parent, so there is no goal to hop to.
        using var ui = UiHost.Scene(c => hop = c.Child("alone").Child("frog").With<UIJumpAnim1>().Get<UIJumpAnim1>());
        ui.At(1f);
        Assert.False(hop.isplaying);
        Assert.False(hop.Node.IsTweening());
        Assert.True(ui.Log.Contains("no second child"));
    }

    /// <summary>
    /// In six seconds a repeating bounce starts at 0, 2.4 and 4.8 s, which makes three.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void UIBounce_bounces_once_or_every_2_4_seconds_while_anim_is_set(bool anim, int bounces)
    {
        UIBounce bounce = null!;
        using var ui = UiHost.Scene(c => bounce = c.Child("btn").With<UIBounce>(b => b.anim = anim).Get<UIBounce>());
        bounce.PlayAnim();
        int seen = 0;
        bool down = false;
        for (int frame = 0; frame < 16 * 6; frame++)
        {
            ui.Step();
            bool atBottom = MathF.Abs(bounce.Node.LocalScale.X - 0.9f) < Eps;
            // Counts arrivals at the bottom scale of 0.9, not frames spent there; down remembers
            // whether the previous frame was already at the bottom.
            if (atBottom && !down) seen++;
            down = atBottom;
        }
        Assert.Equal(bounces, seen);
        Assert.Equal(anim, bounce.anim);
    }

    [Fact]
    public void UIBounce_StopAnim_returns_to_scale_1_and_clears_anim()
    {
        UIBounce bounce = null!;
        using var ui = UiHost.Scene(c => bounce = c.Child("btn").With<UIBounce>(b => b.anim = true).Get<UIBounce>());
        bounce.PlayAnim();
        ui.At(0.125f);
        bounce.StopAnim();
        // The flag is still set right after the call, and is cleared by the time the scale is back
        // at 1, within a quarter of a second.
        Assert.True(bounce.anim);
        ui.At(0.375f);
        Assert.Equal(Vector3.One, bounce.Node.LocalScale);
        Assert.False(bounce.anim);
        ui.At(5f);
        Assert.Equal(Vector3.One, bounce.Node.LocalScale);
    }

    [Fact]
    public void UIPunchRotationAnim_punches_every_3_to_5_seconds_and_Stop_really_stops()
    {
        UIPunchRotationAnim punch = null!;
        using var ui = UiHost.Scene(c => punch = c.Child("bell").With<UIPunchRotationAnim>().Get<UIPunchRotationAnim>());
        var node = punch.Node;

        ui.At(0.25f);
        Assert.NotEqual(0f, Wrap(node.LocalEulerAngles.Z));
        ui.At(1.5f);
        Assert.Equal(0f, Wrap(node.LocalEulerAngles.Z), 0.01f);
        // At rest, the current tween is the next punch waiting out its delay, so the pause can be
        // read from it.
        Assert.InRange(punch.tweener.Delay, 3f, 5f);

        punch.Stop();
        Assert.Equal(0f, Wrap(node.LocalEulerAngles.Z), 0.01f);
        // The next punch was due at most 5 s after the last, so by 12 s one that had survived Stop
        // would have begun.
        ui.At(12f);
        Assert.Equal(0f, Wrap(node.LocalEulerAngles.Z), 0.01f);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void UIDorotate_circles_its_point_clockwise_staying_upright()
    {
        UIDorotate orbit = null!;
        using var ui = UiHost.Scene(c =>
        {
            var centre = c.Child("centre");
            orbit = c.Child("moon", 100, 0).With<UIDorotate>(o => o.point = centre).Get<UIDorotate>();
            // Tilted on purpose: the component must set the rotation to zero, not just leave it
            // unchanged while circling.
            orbit.Node.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        });
        var centreAt = orbit.point!.Position;
        ui.At(0.875f);                                   // one frame more was the first, so 0.9375 s of turning: 93.75 degrees
        var d = orbit.Node.Position - centreAt;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // A negative angle is clockwise from the starting point on the right; 0.9375 s at 100
        // degrees a second gives 93.75.
        Assert.Equal(-93.75f, angle, 0.05f);
        Assert.Equal(1f, d.Length(), Eps);                // 100 UI units
        Assert.Equal(Vector3.Zero, orbit.Node.LocalEulerAngles);
    }

    [Fact]
    public void CharacterSampleAnim_idle_swells_and_shrinks_with_its_feet_in_place()
    {
        CharacterSampleAnim_idle idle = null!;
        using var ui = UiHost.Scene(c => idle = c.Child("girl", 0, -100, 200, 400).With<CharacterSampleAnim_idle>(a =>
        {
            a.timeMin = a.timeMax = 2f;
            a.sizeMax = 1.1f;
            a.sizeMin = 0.9f;
        }).Get<CharacterSampleAnim_idle>());
        var node = idle.Node;
        // The lower edge is half the height of 400, times the scale, below the centre: -100 - 200
        // = -300 at scale 1. At 1.1 the centre has to rise to -80, and at 0.9 sink to -120, to
        // keep it there.
        float Feet() => node.Rect!.AnchoredPosition.Y - 200f * node.LocalScale.Y;

        Assert.Equal(400f, idle.height);
        Assert.Equal(-100f, idle.origionY);
        ui.At(2f);
        Assert.Equal(1.1f, node.LocalScale.X, Eps);
        Assert.Equal(-300f, Feet(), 0.01f);
        ui.At(4f);
        Assert.Equal(0.9f, node.LocalScale.X, Eps);
        Assert.Equal(-300f, Feet(), 0.01f);
        ui.At(6f);
        Assert.Equal(1.1f, node.LocalScale.X, Eps);
    }

    /// <summary>
    /// Records the calls of the base class in order and animates nothing, so what is tested is the
    /// start sequence alone.
    /// </summary>
    sealed class CountingAnim : UIAnimBase
    {
        public readonly List<string> Calls = [];
        public override void Init() => Calls.Add("Init");
        public override void Play() => Calls.Add("Play");
    }

    [Theory]
    [InlineData(true, new[] { "Init", "Play" })]
    [InlineData(false, new[] { "Init" })]
    public void UIAnimBase_inits_then_plays_before_the_first_frame_when_autoStart(bool autoStart, string[] calls)
    {
        CountingAnim anim = null!;
        using var ui = UiHost.Scene(c => anim = c.Child("a").With<CountingAnim>(a => a.autoStart = autoStart).Get<CountingAnim>());
        // Several frames, so a repeated Init or Play would show up as an extra entry.
        ui.Step(3);
        Assert.Equal(calls, anim.Calls);
    }
}

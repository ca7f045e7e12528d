/*
 * Checks small decorative animations one by one: eyes, a face, clocks, a cloud, a tumbler, shots,
 * sprinkles, drops, a knife, a trail and a line. Each test has its own stage, sets the component's
 * public fields while building it, steps so that it can start, and then runs stage time up to the
 * moments that matter. Where a component picks a random duration, minimum and maximum are set
 * equal to make the times predictable. Tests that count sounds put a RecordingAudioOutput into the
 * runtime before they build the component. Times and places mostly have some slack, since things
 * move in whole frames.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class DecorationTests
{
    [Fact]
    public void A_pupil_looks_towards_the_held_finger_keeps_still_close_by_and_rests_when_let_go()
    {
        using var stage = new UiStage();
        var eye = stage.Build(() =>
        {
            var e = stage.Item("eye", 0, 0, 200, 200).Child("pupil", 0, 0, 40, 40).AddComponent<EyeFollowMouse>();
            // The pupil's reach is 30 sideways and 20 up or down, so a far finger puts it on the
            // edge of an ellipse. The rest place (2, 3) differs from zero to show that it is
            // really used.
            e.xMax = 30;
            e.yMax = 20;
            e.defsultPos = new Vector2(2, 3);
            return e;
        });
        stage.Step();
        var rect = eye.Node.Rect!;
        // The middle of the screen is at (960, 540), so this finger is 400 to the right and the
        // pupil goes to its full sideways reach.
        stage.Host.MouseDown(new Vector2(960 + 400, 540));
        Assert.Equal(30f, rect.AnchoredPosition.X, 1);
        Assert.Equal(0f, rect.AnchoredPosition.Y, 0);
        stage.Host.MouseMove(new Vector2(960, 540 - 400));
        // The pupil stood about 30 to the right, so a finger straight below the middle is slightly
        // to its left; x therefore ends a little below zero.
        Assert.InRange(rect.AnchoredPosition.X, -3f, 0f);
        Assert.Equal(-20f, rect.AnchoredPosition.Y, 0);
        var at = rect.AnchoredPosition;
        // Within 30 units of the pupil it stays.
        stage.Host.MouseMove(new Vector2(960 + 10, 540 - 10));
        Assert.Equal(at, rect.AnchoredPosition);
        // Letting go puts the pupil back at once, without a frame in between.
        stage.Host.MouseUp(new Vector2(960, 540));
        Assert.Equal(new Vector2(2, 3), rect.AnchoredPosition);
    }

    [Fact]
    public void An_eye_without_a_canvas_says_so()
    {
        using var stage = new UiStage();
        // The node has no canvas above it. The component has to report that in the log and not
        // throw while the frames run.
        stage.Build(() => new Node("eye").AddComponent<EyeFollowMouse>());
        stage.Step(2);
        Assert.True(stage.Host.Log.Contains("Missing Canvas"));
    }

    [Theory]
    [InlineData(false, 1f, 0f, 0.4f)]
    [InlineData(true, 0f, 1f, 5.6f)]
    public void An_eyelid_blinks_and_rests(bool slow, float closed, float open, float cycle)
    {
        using var stage = new UiStage();
        var lid = stage.Build(() =>
        {
            var n = stage.Item("lid").Image(Color.White);
            var image = n.Get<Image>();
            if (slow)
            {
                var w = n.AddComponent<EyeWinkAnim2>();
                w.EditorInit();
                // Starts the slow lid from its open state, after EditorInit has set up the image.
                image.FillAmount = 1f;
            }
            else
            {
                var w = n.AddComponent<EyeWinkAnim>();
                w.dely = 0.1f;
                w.EditorInit();
            }
            return image;
        });
        Assert.Equal(ImageType.Filled, lid.Type);
        Assert.Equal(1, lid.FillOrigin);
        // The times at which the lid reaches its closed state, over two cycles and a bit.
        var closings = new List<float>();
        float last = lid.FillAmount;
        // Runs for 1.3 s with the fast lid and 11.7 s with the slow one, long enough for three
        // closings and so for two full cycles to measure.
        for (int i = 0; i < (int)((2 * cycle + 0.5f) / UiStage.Frame); i++)
        {
            stage.Step();
            // Counts just the frame on which the closed value is reached; a lid that rests closed
            // for several frames is not counted again. The comparison is exact, so the animation
            // has to land on the value itself.
            if (lid.FillAmount == closed && last != closed) closings.Add(stage.Now);
            last = lid.FillAmount;
        }
        Assert.Equal(3, closings.Count);
        Assert.Equal(cycle, closings[1] - closings[0], 0.16f);
        Assert.Equal(cycle, closings[2] - closings[1], 0.16f);
        Assert.NotEqual(open, closed);
    }

    [Fact]
    public void A_face_smiles_every_five_seconds_for_a_moment()
    {
        using var stage = new UiStage();
        var clips = stage.Build(() =>
        {
            var face = stage.Item("face");
            face.AddComponent<FaceAnim>();
            // The animator sits on a child, while FaceAnim on the parent has to find it and drive
            // it.
            var a = face.Child("spine").AddComponent<ClipAnimator>();
            a.AddClip("tf_xiao", 0.5f);
            a.AddClip("tf_zhengchang", 0.5f);
            return a;
        });
        stage.Step();
        stage.Run(4.9f);
        Assert.False(clips.IsPlaying);
        stage.Run(0.1f);
        Assert.Equal("tf_xiao", clips.CurrentClip);
        // The smile is registered as 0.5 s long but has given way to the normal clip well before
        // it could run through.
        stage.Run(0.15f);
        Assert.Equal("tf_zhengchang", clips.CurrentClip);
        // Five more seconds bring the next smile, so the face repeats and does not smile just
        // once.
        stage.Run(5f);
        Assert.Equal("tf_xiao", clips.CurrentClip);
    }

    [Fact]
    public void A_hidden_clock_shows_ticks_four_times_while_its_hands_race_and_hides_at_three_seconds()
    {
        using var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        var clock = stage.Build(() =>
        {
            var n = stage.Item("clock", 0, 0, 300, 300).Image(Color.White);
            n.AddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.FadeFast;
            var c = n.AddComponent<ClockCtrl>();
            c.rotate1 = n.Child("long");
            c.rotate2 = n.Child("short");
            return c;
        });
        stage.Step();
        // Turned away beforehand, so that the check after Play proves the hands are reset and did
        // not merely start at zero.
        clock.rotate1!.LocalEulerAngles = new Vector3(0, 0, 90);
        double start = stage.Runtime.Clock.Time;
        clock.Play();
        Assert.Equal(Vector3.Zero, clock.rotate1.LocalEulerAngles);
        Assert.True(clock.Node.Get<ViewItemDisplay>().isShowing);
        stage.Run(3.1f);
        var ticks = audio.Plays.Where(p => p.Clip == "钟表").Select(p => Math.Round(p.RealTime - start, 1)).ToList();
        // Half a second lies between ticks and the first comes 0.8 s after Play. Rounding to a
        // tenth absorbs the frame length.
        Assert.Equal([0.8, 1.3, 1.8, 2.3], ticks);
        Assert.False(clock.Node.Get<ViewItemDisplay>().isShowing);
        // The short hand ends at 300 degrees, which is the same as -60, and the long hand is back
        // at 0, where whole turns leave it.
        Assert.Equal(300f, clock.rotate2!.LocalEulerAngles.Z, 1);
        Assert.Equal(0f, clock.rotate1.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_shown_clock_runs_three_seconds_with_six_ticks_and_the_second_kind_shakes_before_it_hides()
    {
        using var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        var clock = stage.Build(() =>
        {
            var n = stage.Item("clock", 0, 0, 300, 300).Image(Color.White);
            var d = n.AddComponent<ViewItemDisplay>();
            d.displayAnimType = DisplayAnimType.FadeFast;
            // This clock is already on show when Play is called, unlike the one in the test
            // before, and it ticks six times instead of four.
            d.HideAtStart = false;
            d.ShowAtStart = true;
            var c = n.AddComponent<ClockCtrl2>();
            c.rotate1 = n.Child("long");
            c.rotate2 = n.Child("short");
            c.shakeTran = n.Child("body");
            return c;
        });
        stage.Step();
        clock.Play();
        stage.Run(3.05f);
        Assert.Equal(6, audio.CountPlays("钟表"));
        Assert.True(clock.Node.Get<ViewItemDisplay>().isShowing);
        // At about 4 s the body is off its place, so the shake is under way; by 5.15 s the clock
        // is hidden and the body must be back at zero, or the offset would remain for the next
        // showing.
        stage.Run(1f);
        Assert.NotEqual(Vector3.Zero, clock.shakeTran!.LocalPosition);
        stage.Run(1.1f);
        Assert.False(clock.Node.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(Vector3.Zero, clock.shakeTran.LocalPosition);
    }

    [Fact]
    public void A_cloud_from_the_middle_reaches_the_far_side_in_half_its_time_then_crosses_fully()
    {
        using var stage = new UiStage();
        var cloud = stage.Build(() =>
        {
            var c = stage.Item("cloud", 0, 300, 200, 100).AddComponent<Cloud2DMoveAnim>();
            // Equal limits take the chance out of the duration: a full crossing takes 10 s.
            c.durationMin = c.durationMax = 10f;
            return c;
        });
        stage.Step();
        // The screen is 19.2 world units wide; the cloud is 2 wide.
        Assert.Equal(-11.6f, cloud.leftPos.X, 3);
        Assert.Equal(11.6f, cloud.rightPos.X, 3);
        // From the middle the way is 11.6 units in 5 s. At 4.9 s the cloud is close to the right
        // end, and at 5.1 s it has started again at the left.
        stage.Run(4.9f);
        Assert.InRange(cloud.Node.Position.X, 10f, 11.6f);
        stage.Run(0.2f);
        Assert.InRange(cloud.Node.Position.X, -11.6f, -11f);
        // Five more seconds are half of a full crossing of 23.2 units, which brings the cloud back
        // near the middle.
        stage.Run(5f);
        Assert.InRange(cloud.Node.Position.X, -0.5f, 0.5f);
        // A play while crossing starts over from the far edge, once.
        cloud.Play();
        Assert.Equal(-11.6f, cloud.Node.Position.X, 3);
        // If the earlier crossing were still running beside the new one, the cloud would not be
        // near the middle after half the time.
        stage.Run(5f);
        Assert.InRange(cloud.Node.Position.X, -0.5f, 0.5f);
    }

    [Fact]
    public void A_tumbler_eases_towards_a_new_random_rotation_every_second()
    {
        using var stage = new UiStage();
        var tumbler = stage.Build(() => new Node("tumbler").AddComponent<PL_RandomRotate>());
        // Two frames let the component start and choose its first target.
        stage.Step(2);
        var first = tumbler.rotTarget;
        stage.Run(0.5f);
        Assert.NotEqual(Vector3.Zero, tumbler.Node.EulerAngles);
        Assert.Equal(first, tumbler.rotTarget);
        // Now 1.1 s have passed since the target was read, so the one-second change must have
        // happened.
        stage.Run(0.6f);
        Assert.NotEqual(first, tumbler.rotTarget);

        var q = Quaternion.Normalize(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f));
        var back = PL_RandomRotate.ToQuaternion(PL_RandomRotate.ToEuler(q));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a value near 1 means the conversion to angles and back has kept the rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void A_shot_flies_from_its_launch_point_across_the_screen_and_is_gone_when_it_arrives()
    {
        using var stage = new UiStage();
        var shooter = stage.Build(() =>
        {
            var s = stage.Item("shooter").AddComponent<PrefabCreater>();
            var template = new Node("ball");
            template.EnsureRect();
            s.prefabs = [template];
            var export = stage.Item("export", -900, 0);
            // Turned by 90 degrees, the export's own x axis points up. The shot has to follow that
            // axis, which is why y grows below while x stays as it was.
            export.LocalEulerAngles = new Vector3(0, 0, 90);
            s.exports = [export];
            s.durationMin = s.durationMax = 1f;
            return s;
        });
        stage.Step();
        // 23.04 is 1.2 times the screen width of 19.2 world units, so a shot goes further than the
        // screen is wide.
        Assert.Equal(23.04f, shooter.moveDistance, 3);
        shooter.Shot();
        // The shot is hung under its export node and keeps the template's name; it is there as
        // soon as Shot returns.
        var ball = shooter.exports[0]!.FindChild("ball")!;
        var from = ball.Position;
        stage.Run(0.5f);
        Assert.InRange(ball.Position.Y - from.Y, 5f, 23f);
        Assert.Equal(from.X, ball.Position.X, 3);
        // At 1.1 s the one-second flight is over and the ball must be destroyed, or shots would
        // pile up.
        stage.Run(0.6f);
        Assert.False(ball.IsAlive());
    }

    [Fact]
    public void Seven_sprinkle_plays_keep_the_newest_hundred_pieces_and_each_falls_into_place()
    {
        using var stage = new UiStage();
        var sprinkles = stage.Build(() =>
        {
            var s = stage.Item("sprinkles").AddComponent<SaGuoLiAnim>();
            var template = new Node("piece");
            template.EnsureRect();
            s.prefabs = [template];
            s.entityParent = stage.Item("pile");
            s.centerPos = stage.Item("centre", 0, 0);
            // 100 canvas units are one world unit, so the pieces are expected within 1.8 world
            // units of the centre sideways.
            s.outPos = stage.Item("out", 100, 0);
            return s;
        });
        stage.Step();
        sprinkles.Play();
        var first = sprinkles.entityParent!.GetChild(0);
        // A new piece starts invisible and fades in later.
        Assert.Equal(0f, UiStage.Alpha(first));
        var rest = first.Rect!.AnchoredPosition;
        Assert.InRange(MathF.Abs(first.Position.X), 0f, 1.8f);
        // All further plays happen without a frame between them, so the limit of 100 must be kept
        // inside Play itself. The oldest pieces go first, and the newest is the last child.
        for (int i = 0; i < 6; i++) sprinkles.Play();
        Assert.Equal(100, sprinkles.entityParent.ChildCount);
        Assert.False(first.IsAlive());
        var newest = sprinkles.entityParent.GetChild(99);
        // The place is read right after the piece was made and must hold again 1.4 s later, once
        // the piece is fully visible.
        var place = newest.Rect!.AnchoredPosition;
        stage.Run(1.4f);
        Assert.Equal(1f, UiStage.Alpha(newest));
        Assert.Equal(place, newest.Rect.AnchoredPosition);
        Assert.NotEqual(default, rest);
    }

    [Fact]
    public void A_drop_shows_one_of_its_pictures_fades_in_and_slides_down_fading_out()
    {
        using var stage = new UiStage();
        var drops = stage.Build(() =>
        {
            var d = stage.Item("drops").AddComponent<LinYuShuiZhuAnim>();
            d.moveItem = d.Node.Child("item");
            d.moveItem.Child("a");
            d.moveItem.Child("b");
            d.moveItem.Child("c");
            // Hides the item before the component starts, so the alpha of 1 further down must come
            // from the component's own fade.
            MyUGUI.FadeImmediate(d.moveItem, 0f);
            return d;
        });
        stage.Step();
        var item = drops.moveItem!;
        Assert.Equal(1, item.Children.Count(c => c.ActiveSelf));
        stage.Run(0.3f);
        Assert.Equal(1f, UiStage.Alpha(item));
        stage.Run(2.3f + 5.1f);
        // After the first drop has had its time there must still be exactly one picture active, so
        // a new choice has to switch the former one off.
        Assert.Equal(1, item.Children.Count(c => c.ActiveSelf));
        // Waits for the slide instead of checking at a set time, for at most 5 s.
        Assert.True(stage.Host.RunUntil(() => item.Rect!.AnchoredPosition.Y < -10f, 5f));
    }

    [Fact]
    public void The_knife_swishes_once_for_many_plays_within_a_quarter_second()
    {
        using var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        var knife = stage.Build(() =>
        {
            var k = stage.Item("knife").AddComponent<KnifeAnim>();
            var sparkle = k.Node.Child("sparkle");
            k.liZi = sparkle.AddComponent<ParticleEmitter>();
            return k;
        });
        stage.Step();
        Assert.False(knife.liZi!.Node.ActiveSelf);
        // Ten plays spread over five frames must give one sound; the particles are on all the
        // same.
        for (int i = 0; i < 10; i++)
        {
            knife.Play();
            if (i % 2 == 1) stage.Step();
        }
        Assert.Equal(1, audio.CountPlays("shua"));
        Assert.True(knife.liZi.Node.ActiveSelf);
        Assert.True(knife.liZi.IsPlaying);
        // After 0.3 s the quarter second is over and the next play is heard again.
        stage.Run(0.3f);
        knife.Play();
        Assert.Equal(2, audio.CountPlays("shua"));
    }

    [Fact]
    public void A_trail_leaves_no_copies_when_still_one_copy_per_interval_when_moving_and_reuses_them()
    {
        using var stage = new UiStage();
        var tail = stage.Build(() =>
        {
            var holder = stage.Item("holder");
            var t = holder.Child("star", 0, 0, 100, 100).Image(new Sprite(new Picture(4, 4, "star"))).AddComponent<MySpriteTail>();
            return t;
        });
        stage.Step(5);
        // A trail that stands still must not make copies, and without a parent given it puts them
        // under the canvas.
        Assert.Empty(tail.tailItemUsingList);
        Assert.Same(stage.Canvas, tail.tailParent);

        tail.Node.MoveTo(new Vector3(5, 0, 0), 1f).WithEase(Ease.Linear);
        stage.Run(0.5f);
        // A copy is either in use or waiting in the pool, so the two lists together count what has
        // been made.
        int made = tail.tailItemUsingList.Count + tail.tailItemList.Count;
        Assert.InRange(made, 4, 10);
        var ghost = tail.tailItemUsingList[0];
        Assert.Equal("Tail", ghost.Name);
        Assert.Equal("star", ghost.Get<Image>().Sprite!.Picture.Name);
        // A copy must look like the star, yet it must not catch taps meant for things beneath it.
        Assert.False(ghost.Get<Image>().RaycastTarget);
        Assert.Equal(new Vector2(100, 100), ghost.Rect!.SizeDelta);
        // The movement ended at 1 s; by now the last copies have faded and gone back to the pool.
        stage.Run(1.5f);
        Assert.Empty(tail.tailItemUsingList);
        int pooled = tail.tailItemList.Count;
        tail.Node.MoveTo(Vector3.Zero, 0.2f).WithEase(Ease.Linear);
        stage.Run(0.3f);
        // The short second movement must take its copies from the pool; at most one new one is
        // allowed.
        Assert.True(tail.tailItemUsingList.Count + tail.tailItemList.Count <= pooled + 1);

        tail.Stop();
        Assert.Empty(tail.tailItemList);
        Assert.Empty(tail.tailItemUsingList);
        // The lists are empty as soon as Stop returns; that the copies themselves are destroyed is
        // checked a frame later.
        stage.Step();
        Assert.False(ghost.IsAlive());
        // Stop is not final: Play makes the trail work again with fresh copies.
        tail.Play();
        tail.Node.MoveTo(new Vector3(3, 0, 0), 0.3f);
        stage.Run(0.3f);
        Assert.NotEmpty(tail.tailItemUsingList);
    }

    [Fact]
    public void A_line_follows_its_two_ends_and_stop_switches_it_off()
    {
        using var stage = new UiStage();
        var line = stage.Build(() =>
        {
            var l = new Node("line").AddComponent<MyLine>();
            l.line = l.Node.AddComponent<LineRenderer>();
            l.tran1 = new Node("a");
            l.tran2 = new Node("b");
            l.tran2.Position = new Vector3(3, 4, 5);
            return l;
        });
        stage.Run(0.3f);
        line.tran1!.Position = new Vector3(1, 2, 7);
        stage.Step();
        // The drawn points are flattened to z 0, so (1, 2, 7) is drawn at (1, 2, 0), while lastPos
        // keeps the end's real position with z 7.
        Assert.Equal(new Vector3(1, 2, 0), line.line!.GetPosition(0));
        Assert.Equal(new Vector3(3, 4, 0), line.line.GetPosition(1));
        Assert.Equal(new Vector3(1, 2, 7), line.lastPos);
        line.Stop();
        Assert.False(line.Node.ActiveSelf);
    }
}

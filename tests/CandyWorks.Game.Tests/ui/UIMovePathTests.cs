/*
 * Checks how UIMovePath walks a node along a list of waypoints: the time for each leg, rounds,
 * closing, facing, reparenting, stopping and automatic starts. Path builds a stage and a mover,
 * and its setup callback changes settings before the component wakes, because closing the path and
 * splitting the time happen then. The tests call Move, run the stage to just before and just after
 * an expected moment, and count the calls of finEvent. With the default points the legs are 0, 3
 * and 4 long and the times add up to 7, so the mover covers one unit a second.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class UIMovePathTests
{
    // World waypoints at (0, 0), (3, 0) and (3, 4) and a mover; the path's settings are made before it wakes.
    static (UiStage stage, UIMovePath path, Node mover) Path(Action<UIMovePath>? setup = null, params Vector2[] points)
    {
        var stage = new UiStage();
        if (points.Length == 0) points = [new(0, 0), new(3, 0), new(3, 4)];
        var path = stage.Build(() =>
        {
            var mover = new Node("mover");
            var p = mover.AddComponent<UIMovePath>();
            foreach (var pt in points)
            {
                var w = new Node("wp");
                w.Position = new Vector3(pt, 0);
                p.posArray.Add(w);
            }
            // At uniform speed only the sum of 7 s counts; the single values are replaced by 0, 3
            // and 4, in proportion to the legs.
            p.timeArray = [1f, 2f, 4f];
            // Setup runs last, so it can replace the points and times given above.
            setup?.Invoke(p);
            return p;
        });
        return (stage, path, path.Node);
    }

    [Fact]
    public void Uniform_speed_splits_the_time_by_leg_length_from_waypoint_0_or_from_where_the_object_stands()
    {
        var (stage, path, mover) = Path();
        using var _ = stage;
        Assert.Equal([0f, 3f, 4f], path.timeArray);
        Assert.Equal(7f, path.TotalTime);

        path.isMoveToStartPos = true;
        // From here waypoint 0 is 5 away, so the way is 5 + 3 + 4 = 12 long while the total stays
        // 7 s. The first leg gets 5 * 7 / 12, about 2.92 s.
        mover.Position = new Vector3(0, -5, 0);
        path.Move();
        Assert.Equal(5f * 7 / 12, path.timeArray[0], 4);
        Assert.Equal(3f * 7 / 12, path.timeArray[1], 4);
        Assert.Equal(4f * 7 / 12, path.timeArray[2], 4);

        // The first leg takes 5/12 of the time and ends on waypoint 0.
        stage.Run(2.9f);
        Assert.Equal(0f, mover.Position.Y, 1);
        stage.Run(4.2f);
        Assert.Equal(new Vector3(3, 4, 0), mover.Position);
    }

    /// <summary>
    /// A loopRound of 0 still walks the list once, and 2 walks it three times, 3 * 7 = 21 s. Going
    /// back to waypoint 0 takes no time, because its entry is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 7f)]
    [InlineData(2, 21f)]
    public void Each_round_passes_the_list_once_and_the_end_is_reported_once(int rounds, float seconds)
    {
        var (stage, path, mover) = Path(p => p.loopRound = rounds);
        using var _ = stage;
        var receiver = mover.AddComponent<Receiver>();
        path.finMsg = new MyMessage(mover);
        int ends = 0;
        path.finEvent.AddListener(() => ends++);

        path.Move();
        // The end is bracketed: nothing half a second before it, exactly one report half a second
        // after.
        stage.Run(seconds - 0.5f);
        Assert.Equal(0, ends);
        stage.Run(1f);
        Assert.Equal(1, ends);
        Assert.Equal(["Play"], receiver.Got);
        Assert.Equal(new Vector3(3, 4, 0), mover.Position);
        stage.Run(10f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void An_empty_list_ends_at_once_and_an_endless_empty_list_does_nothing()
    {
        var (stage, path, _) = Path(p => p.posArray.Clear());
        using var _s = stage;
        int ends = 0;
        path.finEvent.AddListener(() => ends++);
        // With no waypoints the end is reported inside this call, before any step.
        path.Move();
        Assert.Equal(1, ends);

        // An endless walk over an empty list has no end to report, and it must not hang the frame
        // either.
        path.Move(-1);
        stage.Step(3);
        Assert.Equal(1, ends);
        Assert.Equal(Vector3.Zero, path.GetFirstPos());
    }

    [Fact]
    public void A_closed_path_gets_waypoint_0_once_when_it_is_made()
    {
        // One time entry is enough: its 12 s are spread over four entries. The closing leg from
        // (3, 4) back to (0, 0) is 5 long, so the split is 0, 3, 4 and 5.
        var (stage, path, mover) = Path(p => { p.isEndWithStartPos = true; p.timeArray = [12f]; });
        using var _ = stage;
        Assert.Equal(4, path.posArray.Count);
        Assert.Same(path.posArray[0], path.posArray[3]);
        Assert.Equal([0f, 3f, 4f, 5f], path.timeArray);
        // Calling Move twice checks that waypoint 0 is not appended again for each walk.
        path.Move();
        path.Move();
        Assert.Equal(4, path.posArray.Count);
        stage.Run(12.2f);
        Assert.Equal(Vector3.Zero, mover.Position);
    }

    [Fact]
    public void Facing_flips_on_a_leg_to_the_left_counts_straight_up_as_right_and_turns_back_at_the_end()
    {
        var (stage, path, mover) = Path(p => p.changeLookAt = true, new Vector2(0, 0), new Vector2(0, 3), new Vector2(-4, 3));
        using var _ = stage;
        path.Move();
        // The first leg goes straight up for 3 s and has no sideways part, which counts as facing
        // right. At 3.4 s the mover is on the leg to the left and is turned by 180 about y.
        stage.Run(2.9f);
        Assert.True(path.isLookAtRight);
        Assert.Equal(0f, mover.LocalEulerAngles.Y, 1);
        stage.Run(0.5f);
        Assert.False(path.isLookAtRight);
        Assert.Equal(180f, mover.LocalEulerAngles.Y, 1);

        stage.Run(4f);
        Assert.True(path.isLookAtRight);
        Assert.Equal(0f, mover.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Carried_under_each_waypoint_the_object_ends_at_the_last_ones_origin()
    {
        var (stage, path, mover) = Path(p => p.changeTranParent = true);
        using var _ = stage;
        path.Move();
        stage.Run(3.5f);
        // The mover becomes a child of the waypoint it is heading for, already during the leg, and
        // so ends at local position zero.
        Assert.Same(path.posArray[2], mover.Parent);
        stage.Run(4f);
        Assert.Equal(Vector3.Zero, mover.LocalPosition);
        Assert.Equal(new Vector3(3, 4, 0), mover.Position);
    }

    [Fact]
    public void A_second_move_during_a_walk_restarts_it_instead_of_running_two_walks()
    {
        var (stage, path, mover) = Path();
        using var _ = stage;
        int ends = 0;
        path.finEvent.AddListener(() => ends++);
        path.Move();
        stage.Run(2f);
        path.Move();
        // This is 8.8 s after the first Move, so the first walk would have ended at 7 s had it
        // kept running. The restarted one ends at 2 + 7 = 9 s.
        stage.Run(6.8f);
        Assert.Equal(0, ends);
        stage.Run(0.4f);
        Assert.Equal(1, ends);
        stage.Run(8f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Stop_leaves_the_object_where_it_is_and_reports_no_end()
    {
        var (stage, path, mover) = Path();
        using var _ = stage;
        int ends = 0;
        path.finEvent.AddListener(() => ends++);
        path.Move();
        stage.Run(1.5f);
        path.Stop();
        var at = mover.Position;
        stage.Run(8f);
        Assert.Equal(at, mover.Position);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void The_auto_loop_starts_the_path_and_restarts_it_at_every_end()
    {
        var (stage, path, mover) = Path(p =>
        {
            p.Node.AddComponent<UIMovePathAutoLoop>();
            p.Node.AddComponent<Receiver>();
        });
        using var _ = stage;
        int ends = 0;
        path.finEvent.AddListener(() => ends++);
        // The first walk ends at about 7 s and the loop begins the next at once. At 10.7 s the
        // mover is therefore a little way up the second leg, and the second end comes at about 14
        // s.
        stage.Run(7.2f);
        Assert.Equal(1, ends);
        Assert.Equal(["Restart"], mover.GetComponent<Receiver>()!.Got);
        stage.Run(3.5f);
        Assert.Equal(3f, mover.Position.X, 1);
        Assert.InRange(mover.Position.Y, 0.1f, 0.9f);
        stage.Run(3.6f);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void An_auto_start_waits_its_delay()
    {
        // Uniform speed is off so that the given times hold: 2 s for the first leg and 10 s for
        // the second.
        var (stage, _, mover) = Path(p => { p.autoStart = true; p.autoStartDelayTime = 1f; p.UniformSpeed = false; p.timeArray = [0f, 2f, 10f]; });
        using var _s = stage;
        stage.Run(0.9f);
        Assert.Equal(Vector3.Zero, mover.Position);
        // The time is now 3.2 s: 1 s of waiting, 2 s to reach x 3, and 0.2 s on a leg of 4 units
        // in 10 s, which gives a y of about 0.08.
        stage.Run(2.3f);
        Assert.Equal(3f, mover.Position.X, 3);
        Assert.InRange(mover.Position.Y, 0f, 0.1f);
    }
}

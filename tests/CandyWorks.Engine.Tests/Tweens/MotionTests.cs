/*
 * Exercises the node tweens that move, turn, scale, punch, shake, jump, spiral and follow paths. A
 * test makes a host first, starts tweens on a node, advances time by set amounts and reads the
 * node's transform back. Linear easing is chosen where a value half way is checked, so that it can
 * be worked out by hand. End positions are often compared exactly, because a tween has to land on
 * its target and not merely near it.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

public class MotionTests
{
    public enum Motion { PunchMove, PunchTurn, PunchScale, ShakeMove, ShakeMoveSnapped, ShakeTurn, ShakeScale, ShakeNoFade }

    /// <summary>
    /// The longest of these lasts 1.5 s. The test that uses them runs for 2 s, so a longer motion
    /// added here needs more frames there. ShakeNoFade is served by the default arm.
    /// </summary>
    static Tween Start(Node node, Motion motion) => motion switch
    {
        Motion.PunchMove => node.PunchMove(new Vector3(30f, 10f, 0f), 1f, 4, 0.5f),
        Motion.PunchTurn => node.PunchTurn(new Vector3(0f, 0f, 50f), 1.5f, 4, 5f).WithEase(Ease.Linear),
        Motion.PunchScale => node.PunchScale(new Vector3(0.3f), 0.5f, 4, 5f).WithEase(Ease.Linear),
        Motion.ShakeMove => node.ShakeMove(0.6f, new Vector3(20f, 20f, 0f), 10, 90f),
        Motion.ShakeMoveSnapped => node.ShakeMove(0.6f, 20f, 10, 90f, snapping: true),
        Motion.ShakeTurn => node.ShakeTurn(0.5f, new Vector3(0f, 0f, 15f)),
        Motion.ShakeScale => node.ShakeScale(0.5f, new Vector3(0.2f)),
        _ => node.ShakeMove(0.6f, 20f, 10, 45f, fadeOut: false),
    };

    /// <summary>
    /// Has to name the same property that Start animates; a new turn or scale motion missing here
    /// would be read as a position and seem not to move.
    /// </summary>
    static Vector3 Read(Node node, Motion motion) => motion switch
    {
        Motion.PunchTurn or Motion.ShakeTurn => node.LocalEulerAngles,
        Motion.PunchScale or Motion.ShakeScale => node.LocalScale,
        _ => node.LocalPosition,
    };

    [Theory]
    [InlineData(Motion.PunchMove)]
    [InlineData(Motion.PunchTurn)]
    [InlineData(Motion.PunchScale)]
    [InlineData(Motion.ShakeMove)]
    [InlineData(Motion.ShakeMoveSnapped)]
    [InlineData(Motion.ShakeTurn)]
    [InlineData(Motion.ShakeScale)]
    [InlineData(Motion.ShakeNoFade)]
    public void Punches_and_shakes_move_away_and_return_exactly_to_the_start(Motion motion)
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        // The start is away from zero and from unit scale, so a motion that returned to the
        // defaults instead of the start would fail. The whole numbers also let the snapped shake
        // pass while at rest.
        node.LocalPosition = new Vector3(100f, 50f, 0f);
        node.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        node.LocalScale = new Vector3(1.5f);
        var start = Read(node, motion);
        int done = 0;
        Start(node, motion).WhenDone(() => done++);
        float furthest = 0f;
        for (int i = 0; i < 120; i++)
        {
            t.Frames(1f / 60f);
            var v = Read(node, motion);
            float d = Vector3.Distance(v, start);
            // Angles wrap: from a start of 10 degrees a swing to 355 reads as 345 apart, while the
            // true distance is 360 - 345 = 15. This works on the plain distance because only z
            // turns.
            if (motion is Motion.PunchTurn or Motion.ShakeTurn) d = MathF.Min(d, 360f - d);
            furthest = MathF.Max(furthest, d);
            if (motion == Motion.ShakeMoveSnapped) Assert.Equal(v, new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)));
        }
        // Without this check a motion that did nothing would pass, since it too ends at the start.
        Assert.True(furthest > 0.05f, $"moved only {furthest}");
        Assert.Equal(start, Read(node, motion));
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_punch_swings_both_ways_by_its_elasticity()
    {
        using var t = new TweenHost();
        var springy = t.NewNode("springy");
        var stiff = t.NewNode("stiff");
        // The two punches differ only in the last argument, the elasticity. At 1 the node swings
        // well past the start to the other side; at 0 it may come back to x = 0 but not go below
        // it.
        springy.PunchMove(new Vector3(10f, 0f, 0f), 1f, 2, 1f).WithEase(Ease.Linear);
        stiff.PunchMove(new Vector3(10f, 0f, 0f), 1f, 2, 0f).WithEase(Ease.Linear);
        float springyMin = 0f, stiffMin = 0f, springyMax = 0f;
        for (int i = 0; i < 100; i++)
        {
            t.Frames(0.01f);
            springyMin = MathF.Min(springyMin, springy.Position.X);
            springyMax = MathF.Max(springyMax, springy.Position.X);
            stiffMin = MathF.Min(stiffMin, stiff.Position.X);
        }
        Assert.InRange(springyMax, 6f, 10f);
        Assert.InRange(springyMin, -7f, -3f);
        Assert.Equal(0f, stiffMin);
    }

    [Fact]
    public void Shakes_follow_the_run_seed()
    {
        // A fresh host is made with the seed for each sample and disposed before the next, so the
        // seed is the only thing that differs between runs.
        float Sample(int seed)
        {
            using var host = new HeadlessHost(seed);
            var node = new Node("n");
            node.ShakeMove(1f, 10f);
            host.Step(10);
            return node.Position.X;
        }
        Assert.Equal(Sample(7), Sample(7));
        Assert.NotEqual(Sample(7), Sample(8));
    }

    [Theory]
    [InlineData(PathShape.Straight)]
    [InlineData(PathShape.Curved)]
    public void A_path_passes_through_every_waypoint_and_ends_on_the_last(PathShape shape)
    {
        using var t = new TweenHost();
        var node = t.NewNode(position: new Vector3(0f, 0f, 0f));
        // The straight route is 4 + 3 + 4 + 3 = 14 units long, or 7 units a second over 2 s. A
        // frame of 0.001 s thus covers 0.007, so some sample falls well within the 0.02 allowed
        // around a waypoint.
        Vector3[] points = [new(4f, 0f, 0f), new(4f, 3f, 0f), new(0f, 3f, 0f), new(-2f, 5f, 1f)];
        int done = 0;
        node.MoveAlong(points, 2f, shape).WithEase(Ease.Linear).WhenDone(() => done++);
        points[0] = new Vector3(99f, 99f, 99f);      // the tween keeps its own copy
        var closest = new float[4];
        Array.Fill(closest, float.MaxValue);
        for (int i = 0; i < 2000; i++)
        {
            t.Frames(0.001f);
            for (int k = 0; k < 4; k++)
            {
                // points[0] was overwritten after the tween was made, so the first target is
                // written out again here.
                var target = k == 0 ? new Vector3(4f, 0f, 0f) : points[k];
                closest[k] = MathF.Min(closest[k], Vector3.Distance(node.Position, target));
            }
        }
        foreach (var c in closest) Assert.True(c < 0.02f, $"missed a waypoint by {c}");
        Assert.Equal(new Vector3(-2f, 5f, 1f), node.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_straight_path_keeps_an_even_speed()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        // The legs are 1 and 3 long, a total of 4 in 4 s, so the node covers one unit a second
        // whatever the leg. Equal time per leg would put it only half way along the first leg
        // after 1 s.
        node.MoveLocalAlong([new Vector3(1f, 0f, 0f), new Vector3(1f, 3f, 0f)], 4f).WithEase(Ease.Linear);
        t.Frames(1f);
        Assert.Equal(new Vector3(1f, 0f, 0f), node.LocalPosition);   // a quarter of the length 4
        t.Frames(1f);
        Assert.Equal(new Vector3(1f, 1f, 0f), node.LocalPosition);
    }

    [Fact]
    public void A_jump_hops_its_height_count_times_and_lands_on_the_target()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        int done = 0;
        // Height 2, two hops, 2 s in all: each hop takes 1 s and covers 2 units of x, with its top
        // at 0.5 s and 1.5 s.
        node.JumpTo(new Vector3(4f, 0f, 0f), 2f, 2, 2f).WithEase(Ease.Linear).WhenDone(() => done++);
        t.Frames(0.5f);
        Assert.Equal(new Vector3(1f, 2f, 0f), node.Position);          // top of the first hop
        t.Frames(0.5f);
        Assert.Equal(new Vector3(2f, 0f, 0f), node.Position);          // down between the hops
        t.Frames(0.5f);
        Assert.Equal(2f, node.Position.Y, 4);
        t.Frames(0.5f);
        Assert.Equal(new Vector3(4f, 0f, 0f), node.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_local_jump_in_place_returns_where_it_started()
    {
        using var t = new TweenHost();
        var parent = t.NewNode("p", new Vector3(10f, 10f, 0f));
        var node = new Node("c", parent) { LocalPosition = new Vector3(3f, 1f, 0f) };
        // Start and target are the same point, so only the hop shows. It rises from y = 1 towards
        // 1 + 15 = 16, and no ease is set, so the check half way is a loose bound. The parent's
        // offset of 10 must not enter the local values.
        node.JumpLocalTo(node.LocalPosition, 15f, 1, 1f);
        t.Frames(0.5f);
        Assert.True(node.LocalPosition.Y > 10f);
        t.Frames(0.5f);
        Assert.Equal(new Vector3(3f, 1f, 0f), node.LocalPosition);
    }

    [Theory]
    [InlineData(SpiralMode.Expand, 2f)]
    [InlineData(SpiralMode.ExpandThenShrink, 0f)]
    public void A_spiral_circles_its_start_with_a_growing_radius(SpiralMode mode, float endRadius)
    {
        using var t = new TweenHost();
        var node = t.NewNode(position: new Vector3(5f, 5f, 0f));
        var start = node.Position;
        // The radius grows by one unit a second and the node makes one turn a second. After 0.5 s
        // it is half a turn round at radius 0.5, so x is 5 - 0.5 = 4.5. Over 2 s Expand reaches
        // radius 2, while ExpandThenShrink turns back midway and closes at 0.
        node.Spiral(2f, Vector3.UnitZ, mode, speed: 1f, frequency: 1f).WithEase(Ease.Linear);
        t.Frames(0.5f);
        Assert.Equal(0.5f, Vector3.Distance(node.Position, start), 4);
        Assert.Equal(4.5f, node.Position.X, 4);                          // half a turn from +x
        Assert.Equal(5f, node.Position.Y, 4);
        t.Frames(1.5f);
        Assert.Equal(endRadius, Vector3.Distance(node.Position, start), 4);
        Assert.Equal(0f, node.Position.Z);
    }

    [Theory]
    [InlineData(350f, 10f, TurnMode.Shortest, 0f, 10f)]       // through 0, the short way
    [InlineData(10f, 350f, TurnMode.Shortest, 0f, 350f)]
    [InlineData(0f, -360f, TurnMode.Beyond360, 180f, 0f)]     // a full turn backwards
    [InlineData(0f, 720f, TurnMode.Beyond360, 0f, 0f)]        // two turns: half way is one turn
    [InlineData(90f, 180f, TurnMode.Relative, 180f, 270f)]
    public void Rotations_follow_their_mode(float from, float to, TurnMode mode, float halfWay, float end)
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        node.LocalEulerAngles = new Vector3(0f, 0f, from);
        // Angles read back within one turn, so -180 appears as 180 and a full turn as 0. In
        // Relative mode the given angle is added to the start: 90 + 180 = 270, with 180 half way.
        node.TurnTo(new Vector3(0f, 0f, to), 1f, mode).WithEase(Ease.Linear);
        t.Frames(0.5f);
        Assert.Equal(halfWay, node.LocalEulerAngles.Z, 3);
        t.Frames(0.5f);
        Assert.Equal(end, node.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_spin_made_of_incremental_steps_turns_the_whole_angle()
    {
        // 0 -> 360 as three linear steps of 120 degrees, each 2/3 s: the steps never turn back.
        using var t = new TweenHost();
        var node = t.NewNode();
        var tween = node.TurnTo(new Vector3(0f, 0f, 120f), 2f / 3f).WithEase(Ease.Linear).Loop(3, LoopMode.Incremental);
        float previous = 0f, turned = 0f;
        for (int i = 0; i < 120; i++)
        {
            t.Frames(1f / 60f);
            float z = node.LocalEulerAngles.Z;
            // Adding 360 before the remainder keeps the wrap positive: from 357 to 0 counts as 3.
            // A step backwards by 3 would count as 357 and spoil the total, so the sum also proves
            // the direction.
            float step = (z - previous + 360f) % 360f;
            turned += step;
            previous = z;
        }
        Assert.Equal(360f, turned, 2);
        Assert.Equal(0f, node.LocalEulerAngles.Z, 3);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void World_moves_and_turns_land_in_world_space_under_a_parent()
    {
        using var t = new TweenHost();
        // The parent's offset, quarter turn and scale of 2 make local and world values differ:
        // world (12, 4) is local (2, -1) under it, and a world turn of 180 is a local one of 90.
        var parent = t.NewNode("p", new Vector3(10f, 0f, 0f));
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.LocalScale = new Vector3(2f);
        var child = new Node("c", parent);
        child.MoveTo(new Vector3(12f, 4f, 0f), 1f);
        child.TurnWorldTo(new Vector3(0f, 0f, 180f), 1f);
        // MoveTo also aims at world z 0, so the local z of 3 at the end shows that this later
        // tween decides that axis.
        child.MoveLocalZTo(3f, 1f);
        t.Frames(1f);
        Assert.Equal(12f, child.Position.X, 4);
        Assert.Equal(4f, child.Position.Y, 4);
        Assert.Equal(180f, child.EulerAngles.Z, 3);
        Assert.Equal(3f, child.LocalPosition.Z);
    }

    [Fact]
    public void Single_axis_and_anchored_tweens_leave_the_other_axes_to_others()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        node.MoveXTo(4f, 1f).WithEase(Ease.Linear);
        node.MoveYTo(-2f, 2f).WithEase(Ease.Linear);
        node.ScaleYTo(3f, 1f);
        t.Frames(1f);
        // The y tween lasts 2 s and is only half way to -2, while x has arrived; neither has
        // overwritten the other.
        Assert.Equal(new Vector3(4f, -1f, 0f), node.Position);
        Assert.Equal(new Vector3(1f, 3f, 1f), node.LocalScale);

        var ui = t.NewNode("ui");
        ui.EnsureRect().AnchoredPosition = new Vector2(10f, 20f);
        ui.MoveAnchoredXTo(30f, 1f);
        // The delay holds this tween back while the x tween runs, so y is still 20 after the first
        // second. It then takes all three anchored axes to its own target.
        ui.MoveAnchoredTo(new Vector3(0f, 0f, 5f), 2f).WithDelay(1f);
        t.Frames(1f);
        Assert.Equal(new Vector2(30f, 20f), ui.Rect!.AnchoredPosition);
        t.Frames(2f);
        Assert.Equal(new Vector3(0f, 0f, 5f), ui.Rect.AnchoredPosition3D);
    }

    [Fact]
    public void A_hold_changes_nothing_and_ends_with_its_node()
    {
        using var t = new TweenHost();
        var node = t.NewNode(position: new Vector3(1f, 2f, 3f));
        int done = 0;
        var hold = node.Hold(1f).WhenDone(() => done++);
        Assert.True(node.IsTweening());
        t.Frames(0.5f);
        Assert.Equal(new Vector3(1f, 2f, 3f), node.Position);
        t.Frames(0.5f);
        Assert.Equal(1, done);
        var second = node.Hold(1f).WhenDone(() => done++);
        node.CancelTweens();
        t.Frames(2f);
        // The count stays at 1 because cancelling does not call WhenDone.
        Assert.Equal(1, done);
        Assert.False(second.IsComplete);
        // The handle of a finished tween may already have become invalid by now, so either answer
        // is accepted.
        Assert.True(hold.IsComplete || !hold.IsValid);
    }
}

/*
 * Checks the UI helper functions on real nodes: fades, lifts, turns, moves, punches, pops, sizing
 * and pointer distance. Scene builds a canvas with one 200 x 100 item, and a test calls a helper,
 * runs simulated time and reads the item's alpha, position, angle or scale. Helpers that animate
 * return a tween handle, which is invalid when there was nothing to animate. Several tests start a
 * second helper while the first still runs, because whether the older tween is finished or
 * cancelled decides where the item ends up.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

public class MyUGUITests
{
    // A canvas with one 200 x 100 object "item" at its centre, frames of 0.05 s.
    static (HeadlessHost host, Node canvas, Node item) Scene()
    {
        var host = GameHost.Start(frameDelta: 0.05f);
        Node canvas = null!, item = null!;
        host.LoadScene("UguiTest", () =>
        {
            canvas = Ui.Canvas();
            item = canvas.Child("item", 0, 0, 200, 100).Image(Color.White);
        });
        return (host, canvas, item);
    }

    /// <summary>
    /// An item without a CanvasGroup is drawn in full, so it counts as alpha 1, and reading it adds
    /// no group.
    /// </summary>
    static float Alpha(Node n) => n.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    /// <summary>
    /// The rows sit on both sides of each limit: 0.5 blocks and 0.49 does not, and a duration of
    /// 0.005 or -0.005 sets the value without a running tween.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, true, true)]
    [InlineData(0.49f, 1f, false, true)]
    [InlineData(1f, 0.005f, true, false)]
    [InlineData(0f, -0.005f, false, false)]
    public void FadeWithRay_blocks_from_half_alpha_and_sets_at_once_below_a_hundredth_of_a_second(float value, float duration, bool blocks, bool tweens)
    {
        var (host, _, item) = Scene();
        using var _h = host;
        item.AddComponent<CanvasGroup>().Alpha = 0.3f;

        var tween = MyUGUI.FadeWithRay(item, value, duration);

        // Blocking follows the target value and is set at the start of the fade, not when the
        // alpha passes one half.
        Assert.Equal(blocks, item.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(tweens, tween.IsPlaying);
        if (!tweens) Assert.Equal(value, Alpha(item));
        host.RunSeconds(1.1f);
        Assert.Equal(value, Alpha(item), 4);
    }

    [Fact]
    public void A_fade_adds_the_group_on_demand_and_a_second_fade_first_finishes_the_first()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        Assert.Null(item.GetComponent<CanvasGroup>());
        // Starts from zero so that the fade to 1 has some way to go.
        MyUGUI.FadeImmediate(item, 0f);
        int firstDone = 0;
        MyUGUI.Fade(item, 1f, 1f).WhenDone(() => firstDone++);
        host.RunSeconds(0.2f);
        Assert.InRange(Alpha(item), 0.1f, 0.9f);

        // The running fade is completed first: its callback fires and the alpha jumps to 1. The
        // new fade therefore starts from 1, and being linear it stands at 0.5 after half its
        // second.
        var second = MyUGUI.Fade(item, false, 1f).WithEase(Ease.Linear);
        Assert.Equal(1, firstDone);
        Assert.Equal(1f, Alpha(item));
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, Alpha(item), 2);
        host.RunSeconds(0.5f);
        Assert.Equal(0f, Alpha(item));
        Assert.True(second.IsComplete);
        Assert.Single(item.GetComponents<CanvasGroup>());
    }

    [Fact]
    public void An_instant_fade_or_display_is_not_overwritten_by_a_fade_still_running()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        // This fade heads for 0 and would end at 1 s. If the immediate one left it running, it
        // would pull the alpha down again, so the test runs past that end.
        MyUGUI.Fade(item, 0f, 1f);
        host.RunSeconds(0.3f);
        MyUGUI.FadeImmediate(item, 1f);
        host.RunSeconds(1f);
        Assert.Equal(1f, Alpha(item));

        MyUGUI.Fade(item, 1f, 0f);
        MyUGUI.ShowItem(item, 0.5f, 0.4f);      // alpha 0 now, back to 1 in 0.5 s
        Assert.Equal(0f, Alpha(item));
        host.RunSeconds(0.25f);
        Assert.InRange(Alpha(item), 0.2f, 0.95f);
        Assert.InRange(item.LocalScale.X, 0.55f, 0.99f);
        // In all 0.55 s, one frame past the end of the 0.5 s display.
        host.RunSeconds(0.3f);
        Assert.Equal(1f, Alpha(item));
        Assert.Equal(Vector3.One, item.LocalScale);

        MyUGUI.DisplayTran(item, false);
        Assert.False(MyUGUI.IsDisplay(item));
        Assert.False(item.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // Read back without a step in between, so the change is immediate even with 5 passed as
        // the last argument.
        MyUGUI.Ray(item, true, 5f);
        Assert.True(item.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    /// <summary>
    /// Animated helpers answer a null object with an invalid handle and the others simply return.
    /// IsDisplay has no sensible answer for null and throws.
    /// </summary>
    [Fact]
    public void Missing_objects_are_ignored_and_a_new_group_counts_as_displayed()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        Assert.False(MyUGUI.Fade(null, 1f, 1f).IsValid);
        Assert.False(MyUGUI.FadeWithRay((Component?)null, 1f, 1f).IsValid);
        Assert.False(MyUGUI.Rotate(null, new Vector3(0, 0, 90), 1f).IsValid);
        Assert.False(MyUGUI.AnchorMoveTo(null, Vector2.One, 1f).IsValid);
        MyUGUI.ToTop(null);
        MyUGUI.ToFullScreen(null);
        MyUGUI.ShowItem(null, 0.5f, 1f);
        MyUGUI.ScaleFadeWithSpring(null, true);
        Assert.Throws<ArgumentNullException>(() => MyUGUI.IsDisplay(null!));

        // The item had no group before this call, and the default alpha of 1 makes it count as
        // displayed.
        Assert.True(MyUGUI.IsDisplay(item));
        Assert.Equal(1f, Alpha(item));
    }

    [Fact]
    public void Lifts_give_the_object_its_own_canvas_at_88_or_102_and_normal_puts_it_back_at_0()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        MyUGUI.ToTop(item);
        var canvas = item.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(88, canvas.SortingOrder);
        // ToTop gives a canvas for sorting but no raycaster of its own. Whether there is one is
        // decided by the flag of ToNormal.
        Assert.Null(item.GetComponent<GraphicRaycaster>());

        MyUGUI.ToTop2(item);
        Assert.Equal(102, canvas.EffectiveSortingOrder);
        // The second lift reuses the canvas of the first and just raises its order from 88 to 102.
        Assert.Single(item.GetComponents<Canvas>());

        // Normal keeps the canvas and takes away its override, so the item sorts with its parent
        // again.
        MyUGUI.ToNormal(item, false);
        Assert.False(canvas.OverrideSorting);
        Assert.Equal(0, canvas.SortingOrder);
        Assert.Null(item.GetComponent<GraphicRaycaster>());
        MyUGUI.ToNormal(item, true);
        Assert.NotNull(item.GetComponent<GraphicRaycaster>());
    }

    [Fact]
    public void A_lifted_object_is_drawn_and_hit_above_its_later_siblings_and_after_normal_below_them()
    {
        var (host, canvas, item) = Scene();
        using var _h = host;
        // A later sibling is drawn over an earlier one, so cover hides the item and takes the hit
        // until the item is lifted.
        var cover = canvas.Child("cover", 0, 0, 400, 400).Image(Color.Black);
        var centre = host.ScreenPointOf(item);
        Assert.Same(cover, host.Runtime.EventSystem.TopmostAt(centre));

        MyUGUI.ToTop(item);
        MyUGUI.ToNormal(item, true);     // the raycaster stays for the next lift
        MyUGUI.ToTop(item);
        // The hit test is made after a step, so that the new sorting is in effect.
        host.Step();
        Assert.Same(item, host.Runtime.EventSystem.TopmostAt(centre));

        MyUGUI.ToNormal(item, false);
        host.Step();
        Assert.Same(cover, host.Runtime.EventSystem.TopmostAt(centre));
    }

    /// <summary>
    /// The largest absolute angle counts: 360 / 170 = 2.12 gives 3 steps, -340 gives exactly 2, and
    /// 170.01 just tips over into 2. No angle means no step at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 360f, 3)]
    [InlineData(0f, 0f, 170f, 1)]
    [InlineData(0f, 0f, 170.01f, 2)]
    [InlineData(-340f, 0f, 0f, 2)]
    [InlineData(0f, 0f, -90f, 1)]
    [InlineData(0f, 0f, 0f, 0)]
    public void A_spin_takes_ceil_of_the_largest_angle_over_170_steps(float x, float y, float z, int steps) =>
        Assert.Equal(steps, MyUGUI.SpinSteps(new Vector3(x, y, z)));

    /// <summary>
    /// A single turn from 0 to 360 has the same start and end orientation, so the spin is cut into
    /// 3 steps of 120 degrees, each taking 2/3 s.
    /// </summary>
    [Fact]
    public void Rotate_to_360_runs_three_linear_steps_of_120_degrees()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        // At 60 frames a second, 20 frames are 1/3 s, which puts the samples on round angles.
        host.FrameDelta = 1f / 60f;
        var tween = MyUGUI.Rotate(item, new Vector3(0, 0, 360), 2f);
        Assert.Equal(3, tween.Loops);
        Assert.Equal(2f / 3f, tween.Duration, 4);

        host.Step(20);                    // 1/3 s: half the first step
        Assert.Equal(60f, item.LocalEulerAngles.Z, 1);
        host.Step(40);                    // 1 s: half-way round, turning the same way all along
        Assert.Equal(180f, item.LocalEulerAngles.Z, 1);
        // 80 frames in all, or 4/3 s: two full steps of 120 degrees.
        host.Step(20);
        Assert.Equal(240f, item.LocalEulerAngles.Z, 1);
        // One frame more than the 120 that make 2 s, so that rounding cannot leave the tween a
        // hair short of its end.
        host.Step(41);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0f, item.LocalEulerAngles.Z, 2);   // 360, read back as 0
    }

    [Fact]
    public void RotateAdd_turns_by_the_angle_and_nothing_to_turn_kills_the_spin_without_a_tween()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        item.LocalEulerAngles = new Vector3(0, 0, 30);
        // 90 degrees is below 170, so one step is enough. Half-way it has turned by -45, and 30 -
        // 45 = -15 reads back as 345.
        var tween = MyUGUI.RotateAdd(item, new Vector3(0, 0, -90), 1f);
        Assert.Equal(1, tween.Loops);
        host.RunSeconds(0.5f);
        Assert.Equal(345f, item.LocalEulerAngles.Z, 1);

        // The target is the present angle, which leaves zero steps. The old spin is stopped all
        // the same, so the item stays at 345 and does not go on to 300.
        var none = MyUGUI.Rotate(item, item.LocalEulerAngles, 1f);
        Assert.False(none.IsValid);
        Assert.False(tween.IsPlaying);
        host.RunSeconds(1f);
        Assert.Equal(345f, item.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Anchored_moves_go_by_the_offset_linearly_or_at_once()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        // With no duration the offset is applied in the call and there is no tween to hand back.
        Assert.False(MyUGUI.AnchorMoveTo(item, new Vector2(100, -50), 0f).IsValid);
        Assert.Equal(new Vector2(100, -50), item.Rect!.AnchoredPosition);

        // The vector is an offset, not a target: from (100, -50) by (-100, 50) leads to (0, 0),
        // with X at 50 half-way.
        var tween = MyUGUI.AnchorMoveTo(item, new Vector2(-100, 50), 1f);
        host.RunSeconds(0.5f);
        Assert.Equal(50f, item.Rect.AnchoredPosition.X, 2);
        host.RunSeconds(0.5f);
        Assert.Equal(Vector2.Zero, item.Rect.AnchoredPosition);
        Assert.True(tween.IsComplete);

        // A node without a rectangle has no anchored position. The helper leaves it alone and does
        // not add a rectangle.
        var plain = new Node("plain", item.Parent);
        plain.LocalPosition = new Vector3(1, 2, 0);
        Assert.False(MyUGUI.AnchorMoveTo(plain, Vector2.One, 1f).IsValid);
        Assert.Null(plain.Rect);
    }

    [Fact]
    public void A_slide_out_fades_over_its_last_quarter_and_a_slide_in_appears_over_its_first()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        MyUGUI.AnchorMoveToWithFade(item, new Vector2(400, 0), 1f);
        // The fade begins at 0.75 s, so the item is still fully visible here.
        host.RunSeconds(0.7f);
        Assert.Equal(1f, Alpha(item));
        host.RunSeconds(0.35f);
        Assert.Equal(0f, Alpha(item));
        Assert.Equal(new Vector2(400, 0), item.Rect!.AnchoredPosition);

        // With returnOriginalPos the item first jumps back by the offset, 400 - 400 = 0, and
        // slides to the place where it stood.
        MyUGUI.AnchorMoveToWithDisplay(item, new Vector2(400, 0), 1f, returnOriginalPos: true);
        Assert.Equal(Vector2.Zero, item.Rect.AnchoredPosition);
        host.RunSeconds(0.25f);
        Assert.Equal(1f, Alpha(item));
        host.RunSeconds(0.75f);
        Assert.Equal(new Vector2(400, 0), item.Rect.AnchoredPosition);
    }

    [Fact]
    public void Centre_and_out_of_screen_moves_are_measured_from_the_topmost_ancestor()
    {
        var (host, canvas, item) = Scene();
        using var _h = host;
        item.Rect!.AnchoredPosition = new Vector2(300, 120);
        // Centring changes X alone, so the height is kept to compare.
        var y = item.Position.Y;
        MyUGUI.MoveToCenter(item, 0f);
        Assert.Equal(canvas.Position.X, item.Position.X, 4);
        Assert.Equal(y, item.Position.Y, 4);

        var tween = MyUGUI.MoveToOutScreen(item, 1f, isMoveLeft: true);
        host.RunSeconds(1f);
        Assert.True(tween.IsComplete);
        // The distance is taken from the canvas and not from the item. The move to the right below
        // starts at the far left and still ends at 19.2 from the canvas.
        Assert.Equal(canvas.Position.X - 19.2f, item.Position.X, 3);
        MyUGUI.MoveToOutScreen(item, 0f, isMoveLeft: false);
        Assert.Equal(canvas.Position.X + 19.2f, item.Position.X, 3);
    }

    [Fact]
    public void Punches_finish_the_running_tweens_and_the_stamp_cancels_them()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        item.MoveLocalXTo(500f, 2f);
        host.RunSeconds(0.2f);
        var punch = MyUGUI.PunchRotation(item);
        // The punch completed the running move, so the item is at 500 at once instead of near the
        // start of its 2 s way.
        Assert.Equal(500f, item.LocalPosition.X, 3);
        host.RunSeconds(0.5f);
        Assert.NotEqual(0f, item.LocalEulerAngles.Z);
        // The punch swings around the starting angle and must come back to it, so the end value is
        // 0 again.
        host.RunSeconds(1.1f);
        Assert.True(punch.IsComplete);
        Assert.Equal(0f, item.LocalEulerAngles.Z, 2);

        var spring = MyUGUI.Spring(item, 0.3f);
        host.RunSeconds(0.2f);
        Assert.NotEqual(1f, item.LocalScale.X);
        host.RunSeconds(0.35f);
        Assert.True(spring.IsComplete);
        Assert.Equal(1f, item.LocalScale.X, 3);

        item.MoveLocalXTo(0f, 2f);
        host.RunSeconds(0.2f);
        // Kept because the stamp stops this move where it is; the item must neither jump to 0 nor
        // go on towards it.
        float x = item.LocalPosition.X;
        var stamp = MyUGUI.YinZhang(item, 3f, 1f, 0.5f);
        // The stamp begins at three times the size at once and comes down to the normal size.
        Assert.Equal(new Vector3(3f), item.LocalScale);
        host.RunSeconds(0.55f);
        Assert.Equal(x, item.LocalPosition.X, 3);
        Assert.True(stamp.IsComplete);
        Assert.Equal(Vector3.One, item.LocalScale);
    }

    [Fact]
    public void Scale_and_fade_pops_in_and_shrinks_out_before_vanishing()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        MyUGUI.FadeImmediate(item, 0f);
        MyUGUI.ScaleAndFade(item, true, 0.5f, Ease.Linear);
        Assert.Equal(new Vector3(0.1f), item.LocalScale);
        // On the way in the alpha is full from the start and the growth does the work: linear from
        // 0.1 to 1 gives 0.55 half-way.
        Assert.Equal(1f, Alpha(item));
        host.RunSeconds(0.25f);
        Assert.Equal(0.55f, item.LocalScale.X, 2);
        host.RunSeconds(0.3f);

        MyUGUI.ScaleAndFade(item, false, 0.5f, Ease.OutBack);
        // On the way out the order is reversed: the item stays visible while it shrinks, and the
        // alpha drops when the 0.5 s are over.
        host.RunSeconds(0.45f);
        Assert.Equal(1f, Alpha(item));
        host.RunSeconds(0.1f);
        Assert.Equal(0.1f, item.LocalScale.X, 3);
        Assert.Equal(0f, Alpha(item));
    }

    [Fact]
    public void The_spring_pop_overshoots_to_1_3_on_the_way_in_and_out()
    {
        var (host, _, item) = Scene();
        using var _h = host;
        host.FrameDelta = 0.02f;
        MyUGUI.ScaleFadeWithSpring(item, true);
        var max = 0f;
        // The peak lies inside the run, so it is gathered frame by frame; the final value alone
        // would show just the 1.
        for (int i = 0; i < 60; i++) { host.Step(); max = MathF.Max(max, item.LocalScale.X); }   // 1.2 s
        Assert.Equal(1.3f, max, 2);
        Assert.Equal(1f, item.LocalScale.X, 3);
        Assert.Equal(1f, Alpha(item));

        MyUGUI.ScaleFadeWithSpring(item, false);
        // The way out has two halves of about 0.5 s: up to 1.3 while still visible, then down to
        // 0.1 and gone. 26 frames of 0.02 s end just after the turn, hence the loose precision.
        host.RunSeconds(0.52f);
        Assert.Equal(1.3f, item.LocalScale.X, 2);
        Assert.Equal(1f, Alpha(item));
        host.RunSeconds(0.52f);
        Assert.Equal(0.1f, item.LocalScale.X, 3);
        Assert.Equal(0f, Alpha(item));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void ToFullScreen_stretches_the_rectangle_and_keeps_its_children_in_place(float scale)
    {
        var (host, _, item) = Scene();
        using var _h = host;
        item.Rect!.AnchoredPosition = new Vector2(100, 50);
        var child = item.Child("child", 10, 0, 20, 20);
        // An odd scale beforehand shows that the helpers set the scale themselves, to 1 or to 1.5.
        item.LocalScale = new Vector3(0.5f);

        if (scale == 1f) MyUGUI.ToFullScreen(item); else MyUGUI.ToFullScreen2(item);

        var rect = item.Rect;
        Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(new Vector3(scale), item.LocalScale);
        Assert.Equal(item.Parent!.Rect!.Size, rect.Size);
        // The rectangle moved from (100, 50) to the centre, so the child takes over that offset:
        // 10 + 100 = 110 and 0 + 50 = 50.
        Assert.Equal(new Vector2(110, 50), child.Rect!.AnchoredPosition);
    }

    [Theory]
    [InlineData("width", 200, 0, 200f, 150f)]
    [InlineData("height", 0, 600, 800f, 600f)]
    [InlineData("fit", 200, 50, 66.6667f, 50f)]     // 2 : 1 is narrower than 4 : 1: by height
    [InlineData("fit", 100, 100, 100f, 75f)]         // 2 : 1 is wider than 1 : 1: by width
    public void Image_rectangles_take_their_textures_proportions(string how, int width, int height, float expectedX, float expectedY)
    {
        var (host, _, item) = Scene();
        using var _h = host;
        // A 400 x 300 picture makes the sums easy: width 200 gives height 150, height 600 gives
        // width 800, and a fit to height 50 gives 50 x 4 / 3 = 66.67.
        item.Get<Image>().Sprite = new Sprite(new Picture(400, 300));
        switch (how)
        {
            case "width": MyUGUI.RectScaleWithWidth(item, width); break;
            case "height": MyUGUI.RectScaleWithHeight(item, height); break;
            default: MyUGUI.RectScale(item, width, height); break;
        }
        Assert.Equal(expectedX, item.Rect!.SizeDelta.X, 3);
        Assert.Equal(expectedY, item.Rect.SizeDelta.Y, 3);
    }

    [Fact]
    public void The_pointer_distance_is_the_largest_float_until_the_pointer_is_held()
    {
        var (host, canvas, item) = Scene();
        using var _h = host;
        item.Rect!.AnchoredPosition = new Vector2(300, 0);
        // The largest float lies beyond every limit, so IsTouch fails without a separate check for
        // the button.
        Assert.Equal(3.4028235e38f, MyUGUI.GetTouchDistance(item));
        Assert.False(MyUGUI.IsTouch(item, 1e6f));

        var centre = host.ScreenPointOf(canvas);
        host.MouseDown(centre);
        // The distance is in world units, 100 UI units to one, while IsTouch takes its limit in UI
        // units.
        Assert.Equal(3f, MyUGUI.GetTouchDistance(item), 3);     // 300 UI units
        Assert.True(MyUGUI.IsTouch(item, 301f));
        // The limit itself is outside: 300 away is not within 300, but is within 301.
        Assert.False(MyUGUI.IsTouch(item, 300f));
        host.MouseUp(centre);
        Assert.False(MyUGUI.IsTouch(item, 301f));
    }

    /// <summary>
    /// Angles count anticlockwise from straight up, so a target on the left is 90 and one on the
    /// right is -90, read back as 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(5f, 0f, 270f)]
    [InlineData(0f, -5f, 180f)]
    [InlineData(-5f, 0f, 90f)]
    public void LookAt_turns_the_up_axis_towards_the_target(float dx, float dy, float expected)
    {
        var (host, _, item) = Scene();
        using var _h = host;
        MyUGUI.LookAt(item, item.Position + new Vector3(dx, dy, 0));
        Assert.Equal(expected, item.EulerAngles.Z, 2);
    }
}

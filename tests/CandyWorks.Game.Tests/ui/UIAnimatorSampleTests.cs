/*
 * Pins down the animation presets and the functions that play them on a UI node. Preset and
 * Describe turn a record into one line of text, so a table of strings can state what each preset
 * holds. The other tests call UIAnimatorSample with a node, its start state, a record and an
 * instant flag, then run the stage part way and to the end. The kind of the record decides the
 * direction: In ends at the start state, Out leaves it and State adds to it, except that alpha is
 * a target. Presets are shared objects, so a test that changes one works on a copy.
 */
using System.Globalization;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class UIAnimatorSampleTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and this finds the record
    /// for it. An unknown name throws, so a misspelt row fails instead of testing nothing.
    /// </summary>
    internal static UIAnimSettings Preset(string name) => name switch
    {
        "ScaleInAnim" => DefaultUIAnim.ScaleInAnim,
        "ScaleOutAnim" => DefaultUIAnim.ScaleOutAnim,
        "MoveInAnim" => DefaultUIAnim.MoveInAnim,
        "MoveInAnim2" => DefaultUIAnim.MoveInAnim2,
        "MoveOutAnim" => DefaultUIAnim.MoveOutAnim,
        "MoveOutAnim2" => DefaultUIAnim.MoveOutAnim2,
        "ListMoveInRightAnim" => DefaultUIAnim.ListMoveInRightAnim,
        "ListMoveOutRightAnim" => DefaultUIAnim.ListMoveOutRightAnim,
        "MoveUpInAnim" => DefaultUIAnim.MoveUpInAnim,
        "MoveUpOutAnim" => DefaultUIAnim.MoveUpOutAnim,
        "MoveDownInAnim" => DefaultUIAnim.MoveDownInAnim,
        "MoveDownOutAnim" => DefaultUIAnim.MoveDownOutAnim,
        "FadeInAnim" => DefaultUIAnim.FadeInAnim,
        "FadeOutAnim" => DefaultUIAnim.FadeOutAnim,
        "FadeFastInAnim" => DefaultUIAnim.FadeFastInAnim,
        "FadeFastOutAnim" => DefaultUIAnim.FadeFastOutAnim,
        _ => throw new ArgumentException(name),
    };

    /// <summary>The enabled parts of a record, in part order, as one readable line.</summary>
    internal static string Describe(UIAnimSettings r)
    {
        var parts = new List<string>();
        // The invariant culture keeps the decimal point the same on every machine. A delay is
        // written only when it is not zero, so an undelayed part reads like \"Linear 0.3\".
        string Time(UIAnimPart p) => p.ease + " " + p.duration.ToString("0.###", CultureInfo.InvariantCulture) +
            (p.startDelay != 0 ? " +" + p.startDelay.ToString(CultureInfo.InvariantCulture) : "");
        if (r.move.enabled) parts.Add($"move {r.move.moveDirection} {Time(r.move)}");
        // Only the x angle is written, as a whole number; turns about y or z do not show in the
        // text.
        if (r.rotate.enabled) parts.Add($"rotate {r.rotate.rotation.X:0} {r.rotate.rotateMode} {Time(r.rotate)}");
        if (r.scale.enabled) parts.Add($"scale {r.scale.scale.X.ToString(CultureInfo.InvariantCulture)} {Time(r.scale)}");
        if (r.fade.enabled) parts.Add($"fade {Time(r.fade)}");
        // With no part enabled the list is empty and the line ends after the colon and space, as
        // in \"Out: \".
        return r.animationType + ": " + string.Join(", ", parts);
    }

    /// <summary>
    /// Each row gives the whole line that Describe must return, so a part that is switched on by
    /// mistake fails the row just as a wrong duration or ease does.
    /// </summary>
    [Theory]
    [InlineData("ScaleInAnim", "In: scale 0.001 OutBack 0.3")]
    [InlineData("ScaleOutAnim", "Out: scale 0.001 InBack 0.3")]
    [InlineData("MoveInAnim", "In: move Left Linear 0.3, rotate 180 Beyond360 OutBack 0.3")]
    [InlineData("MoveInAnim2", "In: move Left Linear 0.3")]
    [InlineData("MoveOutAnim", "Out: move Left Linear 0.45, rotate 180 Beyond360 Linear 0.3")]
    [InlineData("MoveOutAnim2", "Out: move Left Linear 0.45")]
    [InlineData("ListMoveInRightAnim", "In: move Right Linear 0.3")]
    [InlineData("ListMoveOutRightAnim", "Out: move Right Linear 0.45")]
    [InlineData("MoveUpInAnim", "In: move Top OutCubic 0.3")]
    [InlineData("MoveUpOutAnim", "Out: move Top Linear 0.45")]
    [InlineData("MoveDownInAnim", "In: move Bottom Linear 0.3")]
    [InlineData("MoveDownOutAnim", "Out: move Bottom Linear 0.45")]
    [InlineData("FadeInAnim", "In: fade Linear 0.3")]
    [InlineData("FadeOutAnim", "Out: fade Linear 0.3")]
    [InlineData("FadeFastInAnim", "In: fade Linear 0")]
    [InlineData("FadeFastOutAnim", "Out: fade Linear 0")]
    public void Each_preset_is_built_once_with_its_parts(string name, string expected)
    {
        var preset = Preset(name);
        Assert.Equal(expected, Describe(preset));
        // Asking twice must give the same object. Code that changes a preset in place would
        // therefore change it for everyone else.
        Assert.Same(preset, Preset(name));
        // Every part carries the record's kind.
        Assert.All(new UIAnimPart[] { preset.move, preset.rotate, preset.scale, preset.fade }, p => Assert.Equal(preset.animationType, p.animationType));
    }

    [Fact]
    public void A_new_record_has_every_part_off_linear_undelayed_and_half_a_second_long()
    {
        var r = new UIAnimSettings(UIAnimKind.Out);
        // The empty list after the colon shows that all four parts are off.
        Assert.Equal("Out: ", Describe(r));
        Assert.All(new UIAnimPart[] { r.move, r.rotate, r.scale, r.fade }, p =>
        {
            Assert.Equal(UIAnimKind.Out, p.animationType);
            Assert.Equal((UIEaseKind.Ease, Ease.Linear, 0f, 0.5f), (p.easeType, p.ease, p.startDelay, p.duration));
        });
        Assert.Equal((UIMoveDirection.Left, Vector3.Zero), (r.move.moveDirection, r.move.customPosition));
        Assert.Equal(TurnMode.Beyond360, r.rotate.rotateMode);
        Assert.Equal(Vector3.Zero, r.scale.scale);
        // The default alpha is 1 although the default scale is 0, so a record with fade merely
        // switched on aims at fully visible.
        Assert.Equal(1f, r.fade.alpha);
    }

    [Fact]
    public void A_copy_is_deep_so_changing_it_leaves_the_preset_alone()
    {
        var before = Describe(DefaultUIAnim.MoveInAnim);
        var copy = DefaultUIAnim.MoveInAnim.Copy();
        // The changes touch all four parts, both enabled and disabled ones, so a part shared
        // between copy and preset would be noticed.
        copy.move.duration = 2f;
        copy.move.moveDirection = UIMoveDirection.Bottom;
        copy.rotate.rotation = new Vector3(90, 0, 0);
        copy.scale.enabled = true;
        copy.fade.alpha = 0.2f;

        Assert.Equal(before, Describe(DefaultUIAnim.MoveInAnim));
        // Describe leaves out disabled parts, so the preset's alpha has to be checked on its own.
        Assert.Equal(1f, DefaultUIAnim.MoveInAnim.fade.alpha);
        Assert.NotSame(copy.move, DefaultUIAnim.MoveInAnim.move);
    }

    [Fact]
    public void A_left_in_move_jumps_past_the_canvas_edge_and_slides_back_linearly_in_its_time()
    {
        using var stage = new UiStage();
        var item = stage.Item("tool", 0, 50, 200, 100);

        var tween = UIAnimatorSample.Move(item, UiStage.Anchored(item), DefaultUIAnim.MoveInAnim2, false);

        Assert.True(tween.IsValid);
        // The node jumps before any frame has run. The x is 1920 plus 100, half the item's width,
        // to the left; y keeps its start value.
        Assert.Equal(new Vector3(-2020, 50, 0), UiStage.Anchored(item));
        stage.Run(0.15f);
        // Half of the 0.3 s at linear speed leaves half the way, -2020 / 2 = -1010. The last
        // argument is a tolerance in units, not a number of decimals.
        Assert.Equal(-1010f, UiStage.Anchored(item).X, 0.5f);
        Assert.Equal(50f, UiStage.Anchored(item).Y);
        stage.Run(0.15f);
        Assert.Equal(new Vector3(0, 50, 0), UiStage.Anchored(item));
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_rise_in_from_the_top_uses_the_pivot_and_eases_out_cubically()
    {
        using var stage = new UiStage();
        var item = stage.Item("bubble", 30, 0, 100, 100);
        // With the pivot on the lower edge no part of the item's height is added, so the start is
        // y 1080. A centred pivot would give 1080 + 50 = 1130.
        item.Rect!.Pivot = new Vector2(0.5f, 0f);

        UIAnimatorSample.Move(item, UiStage.Anchored(item), DefaultUIAnim.MoveUpInAnim, false);

        Assert.Equal(new Vector3(30, 1080, 0), UiStage.Anchored(item));
        stage.Run(0.15f);
        // OutCubic at half time has covered seven eighths of the way.
        Assert.Equal(1080f / 8, UiStage.Anchored(item).Y, 0.5f);
        stage.Run(0.15f);
        Assert.Equal(new Vector3(30, 0, 0), UiStage.Anchored(item));
    }

    [Fact]
    public void The_scale_presets_shrink_to_a_speck_with_in_back_and_grow_back_overshooting()
    {
        using var stage = new UiStage();
        var item = stage.Item("button");

        UIAnimatorSample.Scale(item, Vector3.One, DefaultUIAnim.ScaleOutAnim, false);
        stage.Run(0.1f);
        // InBack first pulls the other way: the button swells a little before it shrinks.
        Assert.True(item.LocalScale.X > 1f);
        stage.Run(0.2f);
        // The end value is set exactly, and it is 0.001 rather than zero.
        Assert.Equal(new Vector3(0.001f), item.LocalScale);

        // The second argument is the scale to return to. The node is put at 0.001 at once and then
        // grows towards it.
        UIAnimatorSample.Scale(item, Vector3.One, DefaultUIAnim.ScaleInAnim, false);
        Assert.Equal(new Vector3(0.001f), item.LocalScale);
        // At 0.2 of 0.3 s OutBack is already past its goal, so the scale is above 1 before it
        // settles at exactly 1.
        stage.Run(0.2f);
        Assert.True(item.LocalScale.X > 1f);
        stage.Run(0.1f);
        Assert.Equal(Vector3.One, item.LocalScale);
    }

    [Fact]
    public void A_fast_fade_in_starts_at_alpha_zero_and_its_zero_second_tween_ends_on_the_next_frame()
    {
        using var stage = new UiStage();
        var item = stage.Item("panel");

        var tween = UIAnimatorSample.Fade(item, 1f, DefaultUIAnim.FadeFastInAnim, false);

        // A zero duration still makes a tween. The alpha is therefore 0 until the next step and
        // only then 1, unlike an instant call, which makes no tween.
        Assert.Equal(0f, tween.Duration);
        Assert.Equal(0f, UiStage.Alpha(item));
        // The item was made without a CanvasGroup, so the fade has added one, and interaction is
        // on from the first moment.
        Assert.True(item.GetComponent<CanvasGroup>()!.Interactable);
        stage.Step();
        Assert.Equal(1f, UiStage.Alpha(item));
    }

    [Fact]
    public void A_fade_out_turns_interaction_off_and_goes_from_the_start_alpha_to_zero()
    {
        using var stage = new UiStage();
        var item = stage.Item("panel");
        // The group's own alpha differs from the start alpha passed below, which shows that the
        // argument wins.
        item.AddComponent<CanvasGroup>().Alpha = 0.3f;

        UIAnimatorSample.Fade(item, 0.8f, DefaultUIAnim.FadeOutAnim, false);

        Assert.Equal(0.8f, UiStage.Alpha(item));
        // Interaction goes off when the fade begins, not when it ends.
        Assert.False(item.GetComponent<CanvasGroup>()!.Interactable);
        stage.Run(0.15f);
        // Half of the 0.3 s has passed, so 0.8 has fallen to 0.4.
        Assert.Equal(0.4f, UiStage.Alpha(item), 0.01f);
        stage.Run(0.15f);
        Assert.Equal(0f, UiStage.Alpha(item));
    }

    [Fact]
    public void A_record_with_every_part_off_makes_no_tween_and_touches_nothing()
    {
        using var stage = new UiStage();
        var item = stage.Item("still", 10, 20);
        var r = new UIAnimSettings(UIAnimKind.In);

        // The start values passed here differ from the node's real state, so writing any of them
        // to the node would show in the checks below.
        var tweens = new[]
        {
            UIAnimatorSample.Move(item, new Vector3(99, 99, 0), r, false),
            UIAnimatorSample.Rotate(item, new Vector3(0, 0, 45), r, false),
            UIAnimatorSample.Scale(item, new Vector3(2), r, false),
            UIAnimatorSample.Fade(item, 0.5f, r, false),
        };

        // A disabled part gives back a tween that is not valid, so callers have to look at IsValid
        // before they rely on it.
        Assert.All(tweens, t => Assert.False(t.IsValid));
        Assert.Equal(0, stage.Runtime.Tweens.Count);
        Assert.Equal(new Vector3(10, 20, 0), UiStage.Anchored(item));
        Assert.Equal(Vector3.Zero, item.LocalEulerAngles);
        Assert.Equal(Vector3.One, item.LocalScale);
        // Even the CanvasGroup must not be added when the fade is off.
        Assert.Null(item.GetComponent<CanvasGroup>());
    }

    [Fact]
    public void Instant_steps_set_the_end_state_at_once_and_return_no_tween()
    {
        using var stage = new UiStage();
        var item = stage.Item("tool", 40, 60);
        var start = UiStage.Anchored(item);

        // For an In record the end state is the start state, so the node neither moves nor turns.
        Assert.False(UIAnimatorSample.Move(item, start, DefaultUIAnim.MoveInAnim, true).IsValid);
        Assert.False(UIAnimatorSample.Rotate(item, Vector3.Zero, DefaultUIAnim.MoveInAnim, true).IsValid);
        Assert.Equal(start, UiStage.Anchored(item));
        Assert.Equal(Vector3.Zero, item.LocalEulerAngles);

        // For an Out record the end state is the one outside, so the node is at x -2020 straight
        // after the call.
        Assert.False(UIAnimatorSample.Move(item, start, DefaultUIAnim.MoveOutAnim2, true).IsValid);
        Assert.Equal(new Vector3(-2020, 60, 0), UiStage.Anchored(item));
        Assert.False(UIAnimatorSample.Scale(item, Vector3.One, DefaultUIAnim.ScaleOutAnim, true).IsValid);
        Assert.Equal(new Vector3(0.001f), item.LocalScale);
        Assert.Equal(0, stage.Runtime.Tweens.Count);
    }

    [Fact]
    public void State_records_add_to_the_start_state_with_angles_taken_round_to_a_positive_turn()
    {
        using var stage = new UiStage();
        var item = stage.Item("wobbly", 100, 0);
        item.LocalEulerAngles = new Vector3(0, 0, 10);
        var r = new UIAnimSettings(UIAnimKind.State);
        // The parts keep their defaults of half a second and linear ease, which makes the values
        // at 0.25 s the exact middle.
        r.move.enabled = r.rotate.enabled = r.scale.enabled = r.fade.enabled = true;
        r.move.customPosition = new Vector3(50, -20, 0);
        // The angle -90 is taken as 270, so the turn runs from 10 to 280. At half time it is at 10
        // + 135 = 145; a turn by -90 would be at -35 instead.
        r.rotate.rotation = new Vector3(0, 0, -90);
        r.scale.scale = new Vector3(0.5f);
        r.fade.alpha = 0.25f;

        UIAnimatorSample.Move(item, UiStage.Anchored(item), r, false);
        UIAnimatorSample.Rotate(item, new Vector3(0, 0, 10), r, false);
        UIAnimatorSample.Scale(item, Vector3.One, r, false);
        UIAnimatorSample.Fade(item, 1f, r, false);
        stage.Run(0.25f);
        // Halfway through the half-second parts.
        Assert.Equal(125f, UiStage.Anchored(item).X, 0.01f);
        Assert.Equal(-10f, UiStage.Anchored(item).Y, 0.01f);
        Assert.Equal(145f, item.LocalEulerAngles.Z, 0.01f);
        stage.Run(0.25f);

        // The offsets are added to the start: 100 + 50 = 150 and 0 - 20 = -20, and the scale
        // becomes 1 + 0.5. The alpha is not added but reached as given, 0.25.
        Assert.Equal(new Vector3(150, -20, 0), UiStage.Anchored(item));
        Assert.Equal(280f, item.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(new Vector3(1.5f), item.LocalScale);
        Assert.Equal(0.25f, UiStage.Alpha(item));
    }

    [Fact]
    public void A_part_waits_out_its_start_delay_in_the_state_it_starts_from_and_can_ease_by_curve()
    {
        using var stage = new UiStage();
        var item = stage.Item("late");
        // The copy is needed because the preset is one shared object and the delay and curve would
        // otherwise stay in it for other tests.
        var r = DefaultUIAnim.ScaleInAnim.Copy();
        r.scale.startDelay = 0.2f;
        r.scale.easeType = UIEaseKind.AnimationCurve;
        // The curve already reaches 1 at half time, so a scale of 1 halfway can only come from the
        // curve.
        r.scale.animationCurve = EaseCurve.Smooth((0f, 0f), (0.5f, 1f), (1f, 1f));

        var tween = UIAnimatorSample.Scale(item, Vector3.One, r, false);

        Assert.Equal(0.2f, tween.Delay);
        // At 0.15 s the delay of 0.2 s is still running, yet the node already has its small
        // starting scale.
        stage.Run(0.15f);
        Assert.Equal(new Vector3(0.001f), item.LocalScale);
        // The total is 0.35 s, of which 0.15 s belong to the 0.3 s tween, so the curve is read at
        // 0.5. A linear ease would give about 0.5 here.
        stage.Run(0.2f);
        Assert.Equal(1f, item.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// Left, Right, Top and Bottom change one axis and keep the start value of the other, 50 or 70.
    /// The two-word directions set both axes, with 0 for centre or middle. The sizes are 1920 + 100
    /// = 2020 and 1080 + 50 = 1130, canvas part plus half the item.
    /// </summary>
    [Theory]
    [InlineData(UIMoveDirection.Left, -2020, 50)]
    [InlineData(UIMoveDirection.Right, 2020, 50)]
    [InlineData(UIMoveDirection.Top, 70, 1130)]
    [InlineData(UIMoveDirection.Bottom, 70, -1130)]
    [InlineData(UIMoveDirection.TopLeft, -2020, 1130)]
    [InlineData(UIMoveDirection.TopCenter, 0, 1130)]
    [InlineData(UIMoveDirection.TopRight, 2020, 1130)]
    [InlineData(UIMoveDirection.MiddleLeft, -2020, 0)]
    [InlineData(UIMoveDirection.MiddleCenter, 0, 0)]
    [InlineData(UIMoveDirection.MiddleRight, 2020, 0)]
    [InlineData(UIMoveDirection.BottomLeft, -2020, -1130)]
    [InlineData(UIMoveDirection.BottomCenter, 0, -1130)]
    [InlineData(UIMoveDirection.BottomRight, 2020, -1130)]
    [InlineData(UIMoveDirection.CustomPosition, 5, 6)]
    public void The_outside_position_lies_beyond_the_root_canvas_side_its_direction_names(UIMoveDirection direction, float x, float y)
    {
        using var stage = new UiStage();
        // Nested under a smaller panel: the root canvas decides, not the parent.
        var panel = stage.Item("panel", 0, 0, 600, 400);
        var item = stage.Item("item", 70, 50, 200, 100, panel);
        var r = new UIAnimSettings(UIAnimKind.Out);
        r.move.moveDirection = direction;
        r.move.customPosition = new Vector3(5, 6, 7);

        var target = UIAnimatorSample.GetTargetPosition(item, new Vector3(70, 50, 3), r);

        // The canvas directions keep the start's z of 3, while a custom position replaces all
        // three coordinates and brings its own z of 7.
        var z = direction == UIMoveDirection.CustomPosition ? 7 : 3;
        Assert.Equal(new Vector3(x, y, z), target);
    }
}

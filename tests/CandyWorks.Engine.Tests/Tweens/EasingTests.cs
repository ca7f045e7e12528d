/*
 * Pins the easing formulas to their end values, to known values at the half-way point and to
 * clamping outside 0 to 1. Ease.Curve is tested apart from the formulas because it takes its shape
 * from an EaseCurve passed to Evaluate.
 */
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> StandardEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum means a newly added ease is tested without editing this list. Curve is
        // left out since it needs a curve argument.
        foreach (var e in Enum.GetValues<Ease>())
            if (e != Ease.Curve) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(StandardEases))]
    public void Every_ease_runs_from_0_to_1_without_a_jump_at_either_end(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Just inside the ends the formula itself must be close to the end values, or the exact ends hide a wrong formula.
        Assert.InRange(Easing.Evaluate(ease, 0.00001f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 0.99999f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The numbers follow from the formulas at t = 0.5: InExpo is 2^(10t - 10) = 2^-5 = 0.03125,
    /// and InBack is 2.70158 t^3 - 1.70158 t^2 = -0.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutSine, 0.70710677f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    public void Eases_take_their_known_value_half_way(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void Outside_0_to_1_progress_is_clamped() 
    {
        // The Back eases leave the 0 to 1 range on purpose between the ends, so it is the progress
        // that is clamped, not the result.
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InBack, 1.5f));
    }

    [Fact]
    public void A_keyframe_curve_passes_through_its_keys_and_holds_beyond_them()
    {
        var curve = EaseCurve.Smooth((0f, 0f), (0.5f, 0.8f), (1f, 1f));
        Assert.Equal(0f, Easing.Evaluate(Ease.Curve, 0f, curve));
        Assert.Equal(0.8f, Easing.Evaluate(Ease.Curve, 0.5f, curve), 5);
        Assert.Equal(1f, Easing.Evaluate(Ease.Curve, 1f, curve));
        Assert.InRange(curve.Evaluate(0.25f), 0.2f, 0.8f);
        Assert.Equal(1f, curve.Evaluate(3f));
        Assert.Equal(0.5f, EaseCurve.Linear().Evaluate(0.5f), 5);
    }

    [Fact]
    public void Hermite_slopes_shape_the_segment()
    {
        // Flat at both ends: a smooth step, below the line early and above it late.
        var step = new EaseCurve(new CurveKey(0f, 0f), new CurveKey(1f, 1f));
        // With flat slopes the segment is 3t^2 - 2t^3: 0.1875 - 0.03125 = 0.15625 at a quarter.
        Assert.Equal(0.15625f, step.Evaluate(0.25f), 5);
        Assert.Equal(0.84375f, step.Evaluate(0.75f), 5);
    }
}

/*
 * Pins the easing curves by their end points, by known values in between and by the default
 * choice, calling Easing directly without an engine.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added curve gets the end point check without a change
    /// here.
    /// </summary>
    public static TheoryData<EaseCurve> AllCurves => new(Enum.GetValues<EaseCurve>());

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_0_and_ends_exactly_at_1(EaseCurve curve)
    {
        Assert.Equal(0f, Easing.Evaluate(curve, 0f), 6);
        Assert.Equal(1f, Easing.Evaluate(curve, 1f), 6);
    }

    /// <summary>
    /// Some rows follow from others: InBounce at 0.5 is 1 - 0.765625 = 0.234375, and InOutBounce at
    /// 0.25 is half of that. The Back rows leave the range 0 to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(EaseCurve.Linear, 0.5f, 0.5f)]
    [InlineData(EaseCurve.InQuad, 0.5f, 0.25f)]
    [InlineData(EaseCurve.OutQuad, 0.5f, 0.75f)]
    [InlineData(EaseCurve.InOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseCurve.InOutQuad, 0.75f, 0.875f)]
    [InlineData(EaseCurve.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(EaseCurve.InOutSine, 0.5f, 0.5f)]
    [InlineData(EaseCurve.OutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseCurve.OutBounce, 0.2f, 0.3025f)]
    [InlineData(EaseCurve.OutBounce, 0.9f, 0.988125f)]
    [InlineData(EaseCurve.InBounce, 0.5f, 0.234375f)]
    [InlineData(EaseCurve.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(EaseCurve.InOutBounce, 0.75f, 0.8828125f)]
    [InlineData(EaseCurve.OutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseCurve.InBack, 0.5f, -0.0876975f)]
    public void Curves_match_their_reference_values(EaseCurve curve, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(curve, t), 1e-5f);

    [Fact]
    public void The_default_curve_is_quadratic_out() => Assert.Equal(EaseCurve.OutQuad, Easing.Default);
}

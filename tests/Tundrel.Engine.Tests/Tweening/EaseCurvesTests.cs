/*
 * Checks the easing curves as plain functions from progress to value, with no runtime or tween
 * involved. One theory runs over the enum itself to test the end points, and another compares
 * single points with known values. The last two sample a curve in steps of a thousandth, to find
 * how far it overshoots or to show that it doesn't fall.
 */
namespace Tundrel.Engine.Tests.Tweening;

public sealed class EaseCurvesTests
{
    public static TheoryData<Ease> ArrivingEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Flash is back at 0 when t is 1, so it can't meet the end point checks. Any other
            // value added to the enum is picked up without a change here.
            if (ease != Ease.Flash)
            {
                data.Add(ease);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ArrivingEases))]
    public void Every_curve_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is held to the nearer end point.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1.5f));
        // Continuous at both ends (circular curves are steep there): no jump onto the end points.
        Assert.InRange(EaseCurves.Evaluate(ease, 1e-4f), -0.02f, 0.02f);
        Assert.InRange(EaseCurves.Evaluate(ease, 1f - 1e-4f), 0.98f, 1.02f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.Flash, 0.5f, 1f)]
    [InlineData(Ease.Flash, 0f, 0f)]
    [InlineData(Ease.Flash, 1f, 0f)]
    public void Curves_pass_through_their_known_values(Ease ease, float t, float expected)
    {
        // Both sides are compared at four decimal places. For example, InCirc at 0.6 is 1 - sqrt(1
        // - 0.36) = 0.2, and InBounce at 0.5 is the mirror of OutBounce, 1 - 0.765625 = 0.234375.
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.InBack, -0.05f, 0f)]
    [InlineData(Ease.OutBack, 1f, 1.05f)]
    [InlineData(Ease.OutElastic, 1f, 1.3f)]
    [InlineData(Ease.InElastic, -0.3f, 0f)]
    public void Back_and_elastic_curves_overshoot(Ease ease, float low, float high)
    {
        // Starting between 0 and 1 means an overshoot has to come from a sampled value.
        var extreme = 0.5f;
        for (var i = 1; i < 1000; i++)
        {
            var v = EaseCurves.Evaluate(ease, i / 1000f);
            // A negative low marks a curve that dips below 0, so the minimum is tracked; otherwise
            // the maximum is.
            extreme = low < 0f ? MathF.Min(extreme, v) : MathF.Max(extreme, v);
        }

        // InBack must reach -0.05 or lower and OutBack 1.05 or higher; the bound of 2 on either
        // side catches a curve that runs away.
        Assert.InRange(extreme, low < 0f ? -2f : high, low < 0f ? low : 2f);
    }

    [Theory]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutCirc)]
    public void Plain_curves_never_go_backwards(Ease ease)
    {
        var last = 0f;
        for (var i = 1; i <= 1000; i++)
        {
            var v = EaseCurves.Evaluate(ease, i / 1000f);
            // Equal neighbours pass, since a flat stretch is not a step backwards.
            Assert.True(v >= last, $"{ease} fell at {i / 1000f}");
            last = v;
        }
    }
}

/*
 * Checks the easing curves by sampling Easing.Evaluate, without repeating the formulas. The first
 * test pins each listed curve at its ends, its midpoint and outside the 0 to 1 range, then walks
 * it in 1000 steps to see whether it ever turns back. The other two tie curves to each other: an
 * in curve is its out curve turned around, and an in-out curve is its in curve at half size
 * followed by the mirror image.
 */
using Laneweaver.Engine.Tweens;

namespace Laneweaver.Engine.Tests.Tweens;

public sealed class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f, true)]
    [InlineData(Ease.InQuad, 0.25f, true)]
    [InlineData(Ease.OutQuad, 0.75f, true)]
    [InlineData(Ease.InOutQuad, 0.5f, true)]
    [InlineData(Ease.InCubic, 0.125f, true)]
    [InlineData(Ease.OutCubic, 0.875f, true)]
    [InlineData(Ease.InOutCubic, 0.5f, true)]
    [InlineData(Ease.InSine, 0.29289f, true)]
    [InlineData(Ease.OutSine, 0.70711f, true)]
    [InlineData(Ease.InOutSine, 0.5f, true)]
    [InlineData(Ease.InBack, -0.08770f, false)]
    [InlineData(Ease.OutBack, 1.08770f, false)]
    [InlineData(Ease.InOutBack, 0.5f, false)]
    [InlineData(Ease.InBounce, 0.234375f, false)]
    [InlineData(Ease.OutBounce, 0.765625f, false)]
    [InlineData(Ease.InOutBounce, 0.5f, false)]
    public void Curve_StartsAtZeroAndEndsExactlyAtOne_PassesItsMidpointAndClampsProgress(Ease ease, float midpoint, bool monotonic)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // NaN compares false with every bound, so a plain range check can let it through; it has
        // to count as no progress.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        Assert.Equal(midpoint, Easing.Evaluate(ease, 0.5f), tolerance: 1e-4f);

        var previous = 0f;
        var dipsBack = false;
        for (var i = 1; i <= 1000; i++)
        {
            var value = Easing.Evaluate(ease, i / 1000f);
            Assert.True(float.IsFinite(value));
            // The small slack keeps float rounding on a flat stretch from counting as a dip.
            dipsBack |= value < previous - 1e-6f;
            previous = value;
        }
        // Checked both ways: a curve marked false must really dip somewhere, as InBack does on its
        // way to -0.0877 at the midpoint.
        Assert.Equal(!monotonic, dipsBack);
    }

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void InCurve_IsItsOutCurveTurnedAround(Ease inCurve, Ease outCurve)
    {
        for (var i = 0; i <= 100; i++)
        {
            var t = i / 100f;
            // At t = 0.5, for example, InQuad gives 0.25, which is 1 - 0.75 from OutQuad.
            Assert.Equal(1f - Easing.Evaluate(outCurve, 1f - t), Easing.Evaluate(inCurve, t), tolerance: 1e-4f);
        }
    }

    [Theory]
    [InlineData(Ease.InOutQuad, Ease.InQuad)]
    [InlineData(Ease.InOutCubic, Ease.InCubic)]
    [InlineData(Ease.InOutBounce, Ease.InBounce)]
    public void InOutCurve_IsItsInCurveOverTheFirstHalf(Ease inOut, Ease inCurve)
    {
        for (var i = 0; i <= 50; i++)
        {
            var t = i / 100f;
            // At t = 0.25, InOutQuad must give half of InQuad at 0.5, so 0.125.
            Assert.Equal(Easing.Evaluate(inCurve, 2f * t) / 2f, Easing.Evaluate(inOut, t), tolerance: 1e-4f);
            // The second half mirrors the first: 0.125 at t = 0.25 calls for 0.875 at t = 0.75.
            Assert.Equal(1f - Easing.Evaluate(inOut, t), Easing.Evaluate(inOut, 1f - t), tolerance: 1e-4f);
        }
    }
}

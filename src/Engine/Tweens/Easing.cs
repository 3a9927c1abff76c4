namespace Laneweaver.Engine.Tweens;

/// <summary>Evaluates easing curves: progress in [0, 1] to eased progress, 0 at the start and exactly 1 at the end.</summary>
public static class Easing
{
    private const float BackPull = 1.70158f;
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>The eased value of progress <paramref name="t"/>; t is clamped to [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also turns NaN into the start.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f,
            Ease.InCubic => Cube(t),
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * Cube(t) : 1f - Cube(2f - 2f * t) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InBack => (BackPull + 1f) * Cube(t) - BackPull * t * t,
            Ease.OutBack => 1f + (BackPull + 1f) * Cube(t - 1f) + BackPull * Square(t - 1f),
            Ease.InOutBack => t < 0.5f ? InOutBackHalf(2f * t) / 2f : 1f - InOutBackHalf(2f - 2f * t) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    // The pull of the two-sided curve is widened so each half pulls about as far as the one-sided curves.
    private static float InOutBackHalf(float x) => Square(x) * ((BackPull * 1.525f + 1f) * x - BackPull * 1.525f);

    private static float Cube(float x) => x * x * x;

    private static float OutBounce(float t)
    {
        // Four parabolic hops, each lower than the one before, landing on 1.
        if (t < 1f / BounceSpan) return BounceScale * t * t;
        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return BounceScale * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceScale * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }
}

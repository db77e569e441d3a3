/*
 * Turns linear progress into eased progress with pure functions that keep no state. Evaluate picks
 * a curve by enum value, and a value without its own arm falls to Linear. Each curve clamps its
 * own input, so calling one directly is equivalent. The InOut curves join two half-height pieces
 * that meet at 0.5, and the other bounce shapes are mirrored from OutBounce.
 */
namespace Bogwarden.Engine.Animation;

/// <summary>
/// Easing functions over a progress <c>t</c>: each maps 0 to 0 and 1 to 1 (to float rounding), and <c>t</c> is clamped
/// to [0, 1] first. Back and elastic shapes overshoot in between (values outside [0, 1]).
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// About 2.595. InOutBack halves the height of each piece, so it needs the larger constant to
    /// still dip by about 0.1.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of 10t, not a duration: one wave spans 3 units, or 0.3 of progress.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The chosen shape at <paramref name="t"/>.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => InQuad(t),
        Ease.OutQuad => OutQuad(t),
        Ease.InOutQuad => InOutQuad(t),
        Ease.InCubic => InCubic(t),
        Ease.OutCubic => OutCubic(t),
        Ease.InOutCubic => InOutCubic(t),
        Ease.InBack => InBack(t),
        Ease.OutBack => OutBack(t),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => InBounce(t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => InOutBounce(t),
        _ => Linear(t),
    };

    public static float Linear(float t) => MathUtil.Clamp01(t);

    public static float InQuad(float t) { t = MathUtil.Clamp01(t); return t * t; }

    public static float OutQuad(float t) { t = MathUtil.Clamp01(t); return 1f - (1f - t) * (1f - t); }

    public static float InOutQuad(float t)
    {
        t = MathUtil.Clamp01(t);
        // The second half mirrors the first: t = 0.25 gives 0.125 and t = 0.75 gives 1 - 0.25 / 2
        // = 0.875.
        return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
    }

    public static float InCubic(float t) { t = MathUtil.Clamp01(t); return t * t * t; }

    public static float OutCubic(float t) { t = MathUtil.Clamp01(t); return 1f - MathF.Pow(1f - t, 3f); }

    public static float InOutCubic(float t)
    {
        t = MathUtil.Clamp01(t);
        return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
    }

    /// <summary>Pulls back a little before going (dips to about −0.1).</summary>
    public static float InBack(float t)
    {
        t = MathUtil.Clamp01(t);
        return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
    }

    /// <summary>Overshoots by about 10% and settles (the punchy UI pop).</summary>
    public static float OutBack(float t)
    {
        t = MathUtil.Clamp01(t);
        // u runs from -1 to 0, which makes the result equal 1 - InBack(1 - t).
        float u = t - 1f;
        return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
    }

    public static float InOutBack(float t)
    {
        t = MathUtil.Clamp01(t);
        const float c = BackInOutOvershoot;
        return t < 0.5f
            ? MathF.Pow(2f * t, 2f) * ((c + 1f) * 2f * t - c) / 2f
            : (MathF.Pow(2f * t - 2f, 2f) * ((c + 1f) * (t * 2f - 2f) + c) + 2f) / 2f;
    }

    public static float InElastic(float t)
    {
        t = MathUtil.Clamp01(t);
        // The ends are returned directly because the formula gives about -0.0005 at 0.
        if (t == 0f || t == 1f) return t;
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod);
    }

    public static float OutElastic(float t)
    {
        t = MathUtil.Clamp01(t);
        // Here the formula misses at the other end, giving about 1.0005 at 1.
        if (t == 0f || t == 1f) return t;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
    }

    public static float InOutElastic(float t)
    {
        t = MathUtil.Clamp01(t);
        if (t == 0f || t == 1f) return t;
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;
    }

    public static float InBounce(float t) => 1f - OutBounce(1f - MathUtil.Clamp01(t));

    public static float OutBounce(float t)
    {
        t = MathUtil.Clamp01(t);
        // n is d squared, so an arc of half-width 0.5 / d rises exactly 0.25, from 0.75 back to 1.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Each later arc shifts t to its own lowest point, and the tests must stay in ascending
        // order. For t = 0.5 the shift leaves about -0.045, giving 0.7656.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    public static float InOutBounce(float t)
    {
        t = MathUtil.Clamp01(t);
        // At t = 0.25 this is (1 - OutBounce(0.5)) / 2, about 0.117.
        return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
    }
}

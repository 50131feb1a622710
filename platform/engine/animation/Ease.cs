/*
 * Maps linear progress to eased progress by one formula per shape; each starts at 0 and ends at 1,
 * though the back and elastic ones leave that range between.
 */
namespace Kettlebrawl.Engine;

/// <summary>The shape of a movement from 0 to 1.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
    OutCubic,
    InOutSine,

    /// <summary>Draws back before it goes.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t)
    {
        // Progress outside 0 to 1 holds at the nearer end, so callers may overrun. OutElastic
        // returns 1 outright at the end, where its fading swing would still be about 0.0005 off.
        t = Mathf.Clamp01(t);
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2f - t),
            Ease.InOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InBack => Back(t),
            Ease.OutBack => 1f - Back(1f - t),
            Ease.OutElastic => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Dips below zero first: at 0.5 it gives about -0.088, and OutBack, its mirror image, about
    /// 1.088.
    /// </summary>
    private static float Back(float t) => t * t * ((Overshoot + 1f) * t - Overshoot);

    /// <summary>A fall and three shrinking hops, each a parabola of the same gravity.</summary>
    private static float Bounce(float t)
    {
        // The fall is 1 wide and the hops 1, 0.5 and 0.25, 2.75 together. At t = 0.5, x is 1.375
        // and the result 0.75 + 0.125² = 0.765625.
        float x = t * 2.75f;
        var (peakAt, peak) = x switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return peak + (x - peakAt) * (x - peakAt);
    }
}

/*
 * Computes a curve value from a progress without keeping any state, so the result depends on the
 * two arguments alone. Evaluate clamps the progress and picks a formula; the longer piecewise
 * curves sit in private helpers, and an Ease value without a case gives the straight line.
 */
namespace Morv.Engine.Tweens;

/// <summary>Turns the linear progress of a tween, from 0 to 1, into the progress along an easing curve.</summary>
public static class Easing
{
    // The usual overshoot of the back curves: about 10 % beyond the end.
    private const float Overshoot = 1.70158f;
    private const float OvershootInOut = Overshoot * 1.525f;
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;
    private const float ElasticPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress at linear progress <paramref name="t"/> (clamped to 0…1); back and elastic curves leave 0…1 between the ends.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The circular curves rely on this bound: above 1, InCirc would take the root of a
        // negative number and give NaN.
        t = Math.Clamp(t, 0f, 1f);
        // InExpo pins its start because the power alone would give 2^-10, about 0.001, at 0. The
        // in-out curves switch formula at 0.5, where both halves give 0.5.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (Pow(-2 * t + 2, 2) / 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - (Pow(-2 * t + 2, 3) / 2),
            Ease.InQuart => Pow(t, 4),
            Ease.InOutQuart => t < 0.5f ? 8 * Pow(t, 4) : 1 - (Pow(-2 * t + 2, 4) / 2),
            Ease.InQuint => Pow(t, 5),
            Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, (10 * t) - 10),
            Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1 - ((t - 1) * (t - 1))),
            Ease.InBack => ((Overshoot + 1) * t * t * t) - (Overshoot * t * t),
            Ease.OutBack => 1 + ((Overshoot + 1) * Pow(t - 1, 3)) + (Overshoot * Pow(t - 1, 2)),
            Ease.InOutBack => InOutBack(t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutElastic => InOutElastic(t),
            _ => t,
        };
    }

    private static float Pow(float x, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++)
        {
            result *= x;
        }

        return result;
    }

    private static float InOutBack(float t) =>
        t < 0.5f
            ? Pow(2 * t, 2) * (((OvershootInOut + 1) * 2 * t) - OvershootInOut) / 2
            : ((Pow((2 * t) - 2, 2) * (((OvershootInOut + 1) * ((t * 2) - 2)) + OvershootInOut)) + 2) / 2;

    /// <summary>
    /// Four pieces of one parabola, each moved to its own low point (0, 0.75, 0.9375, 0.984375).
    /// Neighbours meet at 1: at t = 1 / 2.75 the first gives 1 and the second 0.25 + 0.75, so
    /// changing one constant alone makes the curve jump.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1 / BounceSpan)
        {
            return BounceScale * t * t;
        }

        if (t < 2 / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return (BounceScale * t * t) + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return (BounceScale * t * t) + 0.9375f;
        }

        t -= 2.625f / BounceSpan;
        return (BounceScale * t * t) + 0.984375f;
    }

    private static float InOutElastic(float t)
    {
        // The formulas miss the ends by about 0.00008, so exact values are returned there.
        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        return t < 0.5f
            ? -(MathF.Pow(2, (20 * t) - 10) * MathF.Sin(((20 * t) - 11.125f) * ElasticPeriod)) / 2
            : (MathF.Pow(2, (-20 * t) + 10) * MathF.Sin(((20 * t) - 11.125f) * ElasticPeriod) / 2) + 1;
    }
}

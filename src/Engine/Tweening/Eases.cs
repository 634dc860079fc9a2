using System;

namespace Engine.Tweening;

/// <summary>The ease curves: progress 0..1 in, eased progress out (0 at 0, exactly 1 at 1).</summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float BounceStrength = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>
    /// The eased progress of <paramref name="ease"/> at <paramref name="t"/>, which is clamped to 0..1 (NaN counts as 0).
    /// The Back eases go a little below 0 or above 1 between the ends.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Exact ends, so a finished tween lands on its end value however the curve rounds.
        if (!(t > 0f))
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square((-2f * t) + 2f) * 0.5f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube((-2f * t) + 2f) * 0.5f),
            Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * Square(t - 1f)),
            Ease.InOutBack => InOutBack(t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float InOutBack(float t)
    {
        const float c = BackOvershootInOut;
        if (t < 0.5f)
        {
            float u = 2f * t;
            return u * u * (((c + 1f) * u) - c) * 0.5f;
        }
        float v = (2f * t) - 2f;
        return ((v * v * (((c + 1f) * v) + c)) + 2f) * 0.5f;
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceStrength * t * t;
        }
        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return (BounceStrength * t * t) + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return (BounceStrength * t * t) + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return (BounceStrength * t * t) + 0.984375f;
    }
}

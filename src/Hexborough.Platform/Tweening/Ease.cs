/*
 * Turns a tween's linear progress into eased progress. Tween passes the fraction of the current
 * loop, flipped on backward Yoyo loops, to Evaluate and hands the result to its setter. The curves
 * keep no state and do not clamp t, so callers must stay within 0 to 1.
 */
namespace Hexborough.Platform.Tweening;

/// <summary>Easing curves; the default of every tween is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
    InBack,
    OutBounce,
    OutElastic,
}

public enum LoopType
{
    /// <summary>Every loop plays from the start value again.</summary>
    Restart,
    /// <summary>Loops alternate forward and back.</summary>
    Yoyo,
    /// <summary>Every loop adds the change once more.</summary>
    Incremental,
}

public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : (t - 1f) * (2f * t - 2f) * (2f * t - 2f) + 1f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            // Overshoots before settling: at t = 0.58 it returns about 1.1, so setters receive
            // weights above 1.
            case Ease.OutBack: { const float c1 = 1.70158f, c3 = c1 + 1f; float u = t - 1f; return 1f + c3 * u * u * u + c1 * u * u; }
            case Ease.InBack: { const float c1 = 1.70158f, c3 = c1 + 1f; return c3 * t * t * t - c1 * t * t; }
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutElastic:
                // Pins the ends: at t = 1 the formula below would give about 1.0005 and leave the
                // value just off its target.
                if (t <= 0f || t >= 1f)
                    return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        if (t < 1f / d1)
            return n1 * t * t;
        // The assignment runs first, so both factors use the shifted t; at t = 1/2.75 that is
        // -0.5/2.75, and 0.25 + 0.75 meets the previous arc at 1.
        if (t < 2f / d1)
            return n1 * (t -= 1.5f / d1) * t + 0.75f;
        if (t < 2.5f / d1)
            return n1 * (t -= 2.25f / d1) * t + 0.9375f;
        return n1 * (t -= 2.625f / d1) * t + 0.984375f;
    }
}

/*
 * Turns linear progress into eased progress with one closed formula per Ease value, for
 * Tweener.Sample and TweenMoveBy to scale their change by.
 */
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tweens;

public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // Only the input is clamped: OutBack still returns more than 1 on its way, about 1.09 at t
        // = 0.5.
        t = MathUtil.Clamp01(t);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = t - 1; return u * u * u + 1; }
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.OutBack: { const float c = 1.70158f; float u = t - 1; return 1 + (c + 1) * u * u * u + c * u * u; }
            // Four parabolas of equal steepness, each shifted to its own bounce. Neighbours meet
            // at 1, so the curve has no jumps: at t = 1 / 2.75 the second gives 0.25 + 0.75.
            case Ease.OutBounce:
                if (t < 1 / 2.75f) return 7.5625f * t * t;
                if (t < 2 / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
                if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
                t -= 2.625f / 2.75f; return 7.5625f * t * t + 0.984375f;
            default: return t;
        }
    }
}

/*
 * Maps linear progress to eased progress by a switch over the curve, with the bounce worked out in
 * its own helper. Input is clamped first, so time outside the range gives an end value.
 */
namespace Clipzy.Engine.Animation;

/// <summary>The easing curves: progress 0..1 in, eased progress out (may overshoot for Back and Elastic).</summary>
public static class ClipEaseExtensions
{
    public static float Evaluate(this ClipEase ease, float t)
    {
        t = MathUtil.Clamp01(t);
        switch (ease)
        {
            case ClipEase.Linear: return t;
            case ClipEase.InQuad: return t * t;
            case ClipEase.OutQuad: return 1f - (1f - t) * (1f - t);
            case ClipEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case ClipEase.InCubic: return t * t * t;
            case ClipEase.OutCubic: return MathUtil.EaseOutCubic(t);
            case ClipEase.InOutCubic: return MathUtil.EaseInOutCubic(t);
            case ClipEase.OutBack: return MathUtil.EaseOutBack(t);
            case ClipEase.InBack:
                {
                    // The negative square term wins early, so the value dips below 0 before
                    // rising: at t = 0.5 it is about -0.088.
                    const float c1 = 1.70158f, c3 = c1 + 1f;
                    return c3 * t * t * t - c1 * t * t;
                }
            case ClipEase.OutElastic:
                // The formula gives about 1.0005 at t = 1, so the ends are returned exactly.
                if (t == 0f || t == 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case ClipEase.OutBounce: return Bounce(t);
            case ClipEase.Step: return t >= 1f ? 1f : 0f;
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        // Four parabolas that meet at 1: at t = 1/2.75 this one gives 1, and the next gives 0.25 +
        // 0.75.
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}

/*
 * Picks one formula per curve, each running from 0 at t = 0 to 1 at t = 1, with unlisted curves
 * treated as linear. The three bounce curves share one helper, mirrored or halved. Progress is not
 * clamped here, so callers keep it within 0 to 1.
 */
namespace Tidefin.Engine;

/// <summary>Maps a tween's progress (0 to 1) to how far along its value is, per easing curve.</summary>
public static class Easing
{
    /// <summary>The curve a tween follows unless told otherwise.</summary>
    public const EaseCurve Default = EaseCurve.OutQuad;

    /// <summary>How far the back curves pull past their ends.</summary>
    public const float Overshoot = 1.70158f;

    public static float Evaluate(EaseCurve curve, float t) => curve switch
    {
        EaseCurve.Linear => t,
        EaseCurve.InQuad => t * t,
        EaseCurve.OutQuad => t * (2f - t),
        EaseCurve.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f - 2f * t) * (2f - 2f * t) / 2f,
        EaseCurve.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
        EaseCurve.InBounce => 1f - OutBounce(1f - t),
        EaseCurve.OutBounce => OutBounce(t),
        EaseCurve.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        EaseCurve.InBack => (Overshoot + 1f) * t * t * t - Overshoot * t * t,
        EaseCurve.OutBack => 1f + (Overshoot + 1f) * Cube(t - 1f) + Overshoot * (t - 1f) * (t - 1f),
        _ => t,
    };

    private static float Cube(float x) => x * x * x;

    private static float OutBounce(float t)
    {
        // Strength is Span squared, so the first arc reaches exactly 1 at t = 1 / Span: 7.5625 /
        // 7.5625.
        const float Strength = 7.5625f;
        const float Span = 2.75f;
        if (t < 1f / Span)
        {
            return Strength * t * t;
        }

        if (t < 2f / Span)
        {
            // Centres t on this arc's low point, 0.75; half a unit of 1 / Span either side adds
            // 0.25, so it meets its neighbours at 1.
            t -= 1.5f / Span;
            return Strength * t * t + 0.75f;
        }

        if (t < 2.5f / Span)
        {
            t -= 2.25f / Span;
            return Strength * t * t + 0.9375f;
        }

        t -= 2.625f / Span;
        return Strength * t * t + 0.984375f;
    }
}

using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// The shark's one texture: a slate back that pales to a white belly along a wavy line, gill slits, a mouth
/// line and pale rings round the eyes on the body band; a fin band darkening to the tips; a black eye patch.
/// </summary>
internal static class SharkSkin
{
    public const int Width = 128;
    public const int Height = 256;

    /// <summary>Texture rows: the body up to <see cref="BodyEnd"/>, then the fins, then the eyes.</summary>
    public const float BodyEnd = 0.8f;
    public const float FinRow = 0.88f;
    public const float EyeRow = 0.97f;

    public const float EyeAlong = 0.13f;
    public const float EyeAngle = 68f * MathF.PI / 180f;

    private static readonly Color Back = new(0.36f, 0.45f, 0.55f);
    private static readonly Color Flank = new(0.5f, 0.58f, 0.66f);
    private static readonly Color Belly = new(0.93f, 0.93f, 0.9f);
    private static readonly Color Slit = new(0.18f, 0.22f, 0.28f);
    private static readonly Color FinTip = new(0.2f, 0.25f, 0.32f);

    public static Texture Paint() => Painter.Paint(Width, Height, "Shark skin", (u, v) =>
        v < BodyEnd ? Body(u, v / BodyEnd) : v < 0.93f ? Color.Lerp(Flank, FinTip, u) : new Color(0.03f, 0.03f, 0.05f));

    /// <summary>The body colour at an angle round it (u, 0 on top) and a fraction along it.</summary>
    private static Color Body(float u, float along)
    {
        var angle = u * 2f * MathF.PI;
        var up = MathF.Cos(angle);
        var line = -0.2f + (0.07f * MathF.Sin(along * 40f)) + (0.1f * along);
        var belly = Math.Clamp((line - up) * 8f, 0f, 1f);
        var colour = Color.Lerp(Color.Lerp(Back, Flank, Math.Clamp(1f - up, 0f, 1f)), Belly, belly);

        // Both sides share the features: fold the angle onto the right side.
        var side = angle <= MathF.PI ? angle : (2f * MathF.PI) - angle;
        var eye = Distance(along, side, EyeAlong, EyeAngle);
        if (eye is > 0.019f and < 0.032f)
        {
            colour = Color.Lerp(colour, Belly, 0.7f);
        }

        for (var gill = 0; gill < 4; gill++)
        {
            var at = 0.215f + (gill * 0.024f);
            if (MathF.Abs(along - at) < 0.006f && side is > 1.35f and < 1.95f)
            {
                colour = Color.Lerp(colour, Slit, 0.8f);
            }
        }

        var mouth = 0.085f + (0.035f * MathF.Pow((MathF.PI - side) / 0.9f, 2f));
        if (side > MathF.PI - 0.9f && MathF.Abs(along - mouth) < 0.006f)
        {
            colour = Color.Lerp(colour, Slit, 0.85f);
        }

        return colour;
    }

    // A radian round the body near the head spans about a tenth of its length.
    private static float Distance(float along, float angle, float atAlong, float atAngle)
    {
        var da = along - atAlong;
        var dr = (angle - atAngle) * 0.09f;
        return MathF.Sqrt((da * da) + (dr * dr));
    }
}

using System.Numerics;

namespace Tidefin.Content.Creatures;

/// <summary>
/// The shark's body as a solid of varying ellipses along +z, nose forward, back up: a pointed snout that slopes
/// down, the thickest girth a third of the way back, and a slim tail stock.
/// </summary>
internal static class SharkShape
{
    public const float Nose = 1.45f;
    public const float TailBase = -1.25f;
    public const float Length = Nose - TailBase;

    private const float HalfWidth = 0.33f;
    private const float TopHeight = 0.4f;
    private const float BellyDepth = 0.3f;
    private const float Girth = 0.3f;

    /// <summary>Where along the body a point lies: 0 at the nose, 1 at the tail base.</summary>
    public static float Along(float z) => (Nose - z) / Length;

    public static float Z(float along) => Nose - (along * Length);

    /// <summary>The point of the surface at a fraction along the body and an angle round it (0 on top, a quarter turn on the right).</summary>
    public static Vector3 Surface(float along, float angle)
    {
        var f = Fullness(along);
        var up = MathF.Cos(angle);
        var height = up >= 0f ? TopHeight : BellyDepth;
        return new Vector3(HalfWidth * f * MathF.Sin(angle), Drop(along) + (height * f * up), Z(along));
    }

    /// <summary>The top of the back at a fraction along the body.</summary>
    public static Vector3 Back(float along) => Surface(along, 0f);

    public static Vector3 Belly(float along) => Surface(along, MathF.PI);

    private static float Fullness(float along)
    {
        if (along <= 0f)
        {
            return 0f;
        }

        if (along < Girth)
        {
            return MathF.Pow(MathF.Sin(along / Girth * MathF.PI * 0.5f), 0.6f);
        }

        return 1f - (0.86f * MathF.Pow((along - Girth) / (1f - Girth), 1.35f));
    }

    // The snout sits a little lower than the back line, so the head reads as sloping down to the nose.
    private static float Drop(float along) => along < Girth ? -0.07f * MathF.Pow(1f - (along / Girth), 2f) : 0f;
}

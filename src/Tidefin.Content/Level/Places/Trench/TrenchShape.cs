using System.Numerics;

namespace Tidefin.Content.Level.Places.Trench;

/// <summary>
/// The trench's floor: a high plain of silt, and a winding cut through it that runs north from the start, sinking
/// from the plain's height to a bed just over the lowest floor, walled on both sides by ridges of rock and silt.
/// </summary>
public static class TrenchShape
{
    /// <summary>Height of the plain the trench is cut into.</summary>
    public const float Plain = 5.5f;

    /// <summary>Height of the trench's bed at its deep end.</summary>
    public const float Bed = 1f;

    /// <summary>Where the cut begins (at the plain's height) and where it has sunk to its bed, along z.</summary>
    public const float Head = -50f;

    public const float DeepFrom = 8f;

    /// <summary>Where the cut ends, along z, rising back to the plain.</summary>
    public const float End = 66f;

    /// <summary>Half the width of the bed, and where the walls reach the ridges' foot, across the cut.</summary>
    public const float BedHalfWidth = 7f;

    public const float WallHalfWidth = 13f;

    private const float RidgeHeight = 3f;

    /// <summary>The middle of the cut at a point along it.</summary>
    public static float CentreX(float z) => 7f * MathF.Sin((z - Head) * 0.032f);

    /// <summary>The floor's height at a point, given the dunes' height there.</summary>
    public static float Height(Vector2 point, float dunes)
    {
        var across = MathF.Abs(point.X - CentreX(point.Y));
        var along = Smooth(Head - 8f, Head, point.Y) * (1f - Smooth(End, End + 10f, point.Y));
        var ridge = RidgeHeight * along * MathF.Max(0f, 1f - (MathF.Abs(across - 15f) / 9f));
        var outside = Plain + dunes + ridge;
        var bed = Plain + ((Bed - Plain) * Smooth(Head, DeepFrom, point.Y)) + (0.25f * dunes);
        var inCut = along * (1f - Smooth(BedHalfWidth, WallHalfWidth, across));
        return outside + ((bed - outside) * inCut);
    }

    private static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}

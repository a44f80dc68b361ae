using System.Numerics;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>
/// Where the palace stands: a round court of paving about the throne and a paved avenue leading to it from the
/// south, both laid flat into the dunes, which rise again beyond their edges.
/// </summary>
public static class PalaceShape
{
    /// <summary>The throne at the heart of the court, (x, z).</summary>
    public static readonly Vector2 Heart = new(0f, 16f);

    /// <summary>Radius of the paved court.</summary>
    public const float CourtRadius = 31f;

    /// <summary>Half the width of the paved avenue and where it runs, along z.</summary>
    public const float AvenueHalfWidth = 9f;

    public const float AvenueFrom = -70f;

    /// <summary>Height of the paving over the lowest sand.</summary>
    public const float Paving = 0.3f;

    private const float Blend = 7f;

    /// <summary>The floor's height at a point, given the dunes' height there.</summary>
    public static float Height(Vector2 point, float dunes)
    {
        var paved = MathF.Max(CourtShare(point), AvenueShare(point));
        return dunes + ((Paving - dunes) * paved);
    }

    /// <summary>How far a point lies inside the paving, from 0 on the open sand to 1 on the stones.</summary>
    private static float CourtShare(Vector2 point) => Smooth((CourtRadius + Blend - Vector2.Distance(point, Heart)) / Blend);

    private static float AvenueShare(Vector2 point)
    {
        var across = Smooth((AvenueHalfWidth + Blend - MathF.Abs(point.X - Heart.X)) / Blend);
        var along = Smooth((point.Y - AvenueFrom) / Blend);
        return point.Y < Heart.Y ? across * along : 0f;
    }

    private static float Smooth(float t)
    {
        var s = Math.Clamp(t, 0f, 1f);
        return s * s * (3f - (2f * s));
    }
}

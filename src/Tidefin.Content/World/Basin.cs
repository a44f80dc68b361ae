using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>
/// The hollow a level lies in: cliffs stand on an ellipse round its centre (x and z radii) and lean away as
/// they rise, the sand slopes up to their foot, and a soft current keeps her off them. Points are (x, z).
/// </summary>
public sealed record Basin(Vector2 Centre, Vector2 Radii, Color Rock)
{
    /// <summary>How far beyond the cliffs' foot the sand reaches, under the rock.</summary>
    public const float FloorBeyond = 24f;

    /// <summary>Where the soft current begins, measured in from the cliffs' foot.</summary>
    public const float CurrentStarts = 18f;

    /// <summary>Where the current has reached its full strength, measured in from the cliffs' foot.</summary>
    public const float CurrentFull = 7f;

    /// <summary>Half the side of the square of sand, which reaches past the cliffs all round.</summary>
    public float FloorHalfSpan => MathF.Max(Radii.X, Radii.Y) + FloorBeyond;

    /// <summary>Distance from the centre to the cliffs' foot along a direction.</summary>
    public float RadiusAlong(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return MathF.Min(Radii.X, Radii.Y);
        }

        var d = Vector2.Normalize(direction);
        var x = d.X / Radii.X;
        var z = d.Y / Radii.Y;
        return 1f / MathF.Sqrt((x * x) + (z * z));
    }

    /// <summary>How far a point lies inside the cliffs' foot, along the line from the centre; negative outside.</summary>
    public float Inside(Vector2 point)
    {
        var offset = point - Centre;
        return RadiusAlong(offset) - offset.Length();
    }

    /// <summary>The way back towards the centre from a point, of unit length.</summary>
    public Vector2 Inward(Vector2 point)
    {
        var offset = Centre - point;
        return offset.LengthSquared() > 1e-12f ? Vector2.Normalize(offset) : Vector2.Zero;
    }

    /// <summary>The point moved in towards the centre until it lies at least <paramref name="margin"/> inside the cliffs' foot.</summary>
    public Vector3 KeepInside(Vector3 point, float margin)
    {
        var flat = new Vector2(point.X, point.Z);
        var missing = margin - Inside(flat);
        if (missing <= 0f)
        {
            return point;
        }

        var moved = flat + (Inward(flat) * missing);
        return new Vector3(moved.X, point.Y, moved.Y);
    }
}

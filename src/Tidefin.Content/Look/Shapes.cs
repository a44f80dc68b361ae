using System.Numerics;

namespace Tidefin.Content.Look;

/// <summary>
/// Signed distances to simple shapes, negative inside, in the units of the point: what icons are drawn from.
/// Shapes join with <see cref="MathF.Min(float, float)"/>, and <see cref="Cut"/> takes one out of another.
/// </summary>
internal static class Shapes
{
    public static float Disc(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) =>
        MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    /// <summary>A stroke from a to b with round ends.</summary>
    public static float Stroke(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var along = p - a;
        var line = b - a;
        var t = Math.Clamp(Vector2.Dot(along, line) / Vector2.Dot(line, line), 0f, 1f);
        return (along - (line * t)).Length() - halfWidth;
    }

    /// <summary>A rectangle with rounded corners, by its centre and half size.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float corner)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var (e0, e1, e2) = (b - a, c - b, a - c);
        var (v0, v1, v2) = (p - a, p - b, p - c);
        var side = MathF.Sign((e0.X * e2.Y) - (e0.Y * e2.X));
        var (d0, s0) = EdgeDistance(v0, e0, side);
        var (d1, s1) = EdgeDistance(v1, e1, side);
        var (d2, s2) = EdgeDistance(v2, e2, side);
        var nearest = MathF.Min(d0, MathF.Min(d1, d2));
        var inside = MathF.Min(s0, MathF.Min(s1, s2)) > 0f;
        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    /// <summary>The wedge of directions within <paramref name="halfAngle"/> radians either side of +x from the centre.</summary>
    public static float Wedge(Vector2 p, Vector2 centre, float halfAngle)
    {
        var d = p - centre;
        return (MathF.Abs(d.Y) * MathF.Cos(halfAngle)) - (d.X * MathF.Sin(halfAngle));
    }

    /// <summary>The first shape with the second taken out of it.</summary>
    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);

    /// <summary>Several shapes joined: the nearest of their distances.</summary>
    public static float Min(params ReadOnlySpan<float> distances)
    {
        var nearest = float.MaxValue;
        foreach (var distance in distances)
        {
            nearest = MathF.Min(nearest, distance);
        }

        return nearest;
    }

    private static (float SquaredDistance, float Side) EdgeDistance(Vector2 v, Vector2 edge, float side)
    {
        var t = Math.Clamp(Vector2.Dot(v, edge) / Vector2.Dot(edge, edge), 0f, 1f);
        var off = v - (edge * t);
        return (Vector2.Dot(off, off), side * ((v.X * edge.Y) - (v.Y * edge.X)));
    }
}

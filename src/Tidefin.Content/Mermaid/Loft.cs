using System.Numerics;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// Closed tubes swept through cross-sections: each ring an ellipse, both ends rounded off to a tip, normals
/// taken from the surface itself so any shape of ring lights smoothly. Texture coordinates run around the
/// ring (0 and 1 on the side opposite <see cref="LoftRing.Up"/>) and along it by each ring's row.
/// </summary>
public static class Loft
{
    /// <param name="startCap">How far the first tip lies before the first ring, along the tube.</param>
    /// <param name="endCap">How far the last tip lies beyond the last ring.</param>
    /// <param name="shape">A factor on the radius at a ring and an angle (0 towards Side, a quarter turn towards Up); round when omitted.</param>
    public static void Tube(SkinnedMeshBuilder mesh, ReadOnlySpan<LoftRing> rings, int sides, SkinRegion region, float startCap, float endCap, Func<int, float, float>? shape = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings.Length, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var count = rings.Length;
        var points = new Vector3[count, sides];
        for (var i = 0; i < count; i++)
        {
            var ring = rings[i];
            for (var j = 0; j < sides; j++)
            {
                var angle = Angle(j, sides);
                var factor = shape?.Invoke(i, angle) ?? 1f;
                points[i, j] = ring.Centre
                    + (ring.Side * (MathF.Cos(angle) * ring.HalfWidth * factor))
                    + (ring.Up * (MathF.Sin(angle) * ring.HalfHeight * factor));
            }
        }

        var startTip = rings[0].Centre - (Tangent(rings, 0) * startCap);
        var endTip = rings[^1].Centre + (Tangent(rings, count - 1) * endCap);
        var first = mesh.VertexCount;
        for (var i = 0; i < count; i++)
        {
            for (var j = 0; j <= sides; j++)
            {
                var column = j % sides;
                var before = i == 0 ? startTip : points[i - 1, column];
                var after = i == count - 1 ? endTip : points[i + 1, column];
                var around = points[i, (column + 1) % sides] - points[i, (column + sides - 1) % sides];
                var normal = Vector3.Normalize(Vector3.Cross(after - before, around));
                if (Vector3.Dot(normal, points[i, column] - rings[i].Centre) < 0f)
                {
                    normal = -normal;
                }

                mesh.AddVertex(points[i, column], normal, region.Map(new Vector2(j / (float)sides, rings[i].V)), rings[i].Bones);
            }
        }

        var row = sides + 1;
        for (var i = 0; i < count - 1; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                var a = first + (i * row) + j;
                mesh.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        }

        var startIndex = mesh.VertexCount;
        mesh.AddVertex(startTip, -Tangent(rings, 0), region.Map(new Vector2(0.5f, rings[0].V)), rings[0].Bones);
        var endIndex = mesh.VertexCount;
        mesh.AddVertex(endTip, Tangent(rings, count - 1), region.Map(new Vector2(0.5f, rings[^1].V)), rings[^1].Bones);
        var last = first + ((count - 1) * row);
        for (var j = 0; j < sides; j++)
        {
            mesh.AddTriangle(startIndex, first + j, first + j + 1);
            mesh.AddTriangle(endIndex, last + j, last + j + 1);
        }
    }

    /// <summary>Side and up axes for rings along a path: up as near <paramref name="upHint"/> as the path allows.</summary>
    public static (Vector3 Side, Vector3 Up) Frame(ReadOnlySpan<Vector3> path, int index, Vector3 upHint)
    {
        var before = path[Math.Max(0, index - 1)];
        var after = path[Math.Min(path.Length - 1, index + 1)];
        var tangent = Vector3.Normalize(after - before);
        var up = Vector3.Normalize(upHint - (tangent * Vector3.Dot(upHint, tangent)));
        return (Vector3.Cross(up, tangent), up);
    }

    /// <summary>The angle of a ring's column: the first sits opposite Up, where the texture's seam goes.</summary>
    public static float Angle(int column, int sides) => (-0.5f * MathF.PI) + (2f * MathF.PI * column / sides);

    private static Vector3 Tangent(ReadOnlySpan<LoftRing> rings, int index)
    {
        var before = rings[Math.Max(0, index - 1)].Centre;
        var after = rings[Math.Min(rings.Length - 1, index + 1)].Centre;
        return Vector3.Normalize(after - before);
    }
}

/*
 * Builds closed round meshes centred on the origin with y as their axis: sphere, cylinder, cone,
 * capsule and torus. Each shape lays its curved surface out as a grid of vertices, row by row, and
 * AddGridTriangles then joins neighbouring rows; cylinder and cone share Frustum, which also
 * closes the flat ends through AddCap. Grid vertices must be the first ones in a fresh builder,
 * because the grid indices count from zero. The corner order given for a triangle does not matter,
 * since MeshBuilder turns each one to agree with its vertex normals.
 */
using System.Numerics;

namespace Tidefin.Engine;

public static partial class MeshGenerators
{
    /// <summary>
    /// Rows run from the top pole to the bottom one. Each row repeats its first position as an
    /// extra last vertex, so u can reach 1 there instead of jumping back to 0 across the last cell.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        // With a single ring the only row would touch both poles, and AddGridTriangles would skip
        // both triangles of every cell, leaving an empty mesh.
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var builder = new MeshBuilder();
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            for (var segment = 0; segment <= segments; segment++)
            {
                var azimuth = 2f * MathF.PI * segment / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.AddVertex(normal * radius, normal, new Vector2(segment / (float)segments, ring / (float)rings));
            }
        }

        AddGridTriangles(builder, segments, rings, poleAtTop: true, poleAtBottom: true);
        return builder.Build("Sphere");
    }

    public static Mesh Cylinder(float radius, float height, int segments = 24) => Frustum(radius, radius, height, segments, "Cylinder");

    /// <summary>A cone standing on its base, its tip up.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24) => Frustum(radius, 0f, height, segments, "Cone");

    /// <summary>A cylinder of the given total height with half spheres for ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int capRings = 8)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(capRings, 1);
        var builder = new MeshBuilder();
        // Half the length of the straight body: radius 0.5 and height 2 give 0.5. A height below
        // twice the radius is clamped to 0, so the result is a full sphere taller than asked.
        var middle = MathF.Max(0f, (height * 0.5f) - radius);
        var rings = (capRings * 2) + 1;
        for (var ring = 0; ring <= rings; ring++)
        {
            // Rings 0..capRings make the top cap, the rest the bottom one; the gap between them is the body.
            var upper = ring <= capRings;
            // The equator is made twice, once per cap. With 8 cap rings, ring 8 and ring 9 both
            // get a quarter turn but opposite offsets, and ring 17 reaches the bottom pole at a
            // half turn.
            var polar = MathF.PI * 0.5f * (upper ? ring / (float)capRings : 1f + ((ring - capRings - 1) / (float)capRings));
            var offset = upper ? middle : -middle;
            for (var segment = 0; segment <= segments; segment++)
            {
                var azimuth = 2f * MathF.PI * segment / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                var position = (normal * radius) + new Vector3(0f, offset, 0f);
                builder.AddVertex(position, normal, new Vector2(segment / (float)segments, ring / (float)rings));
            }
        }

        AddGridTriangles(builder, segments, rings, poleAtTop: true, poleAtBottom: true);
        return builder.Build("Capsule");
    }

    /// <summary>A ring lying flat: the tube of <paramref name="tubeRadius"/> runs round the y axis at <paramref name="radius"/>.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = 32, int sides = 12)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var builder = new MeshBuilder();
        for (var side = 0; side <= sides; side++)
        {
            var around = 2f * MathF.PI * side / sides;
            for (var segment = 0; segment <= segments; segment++)
            {
                var along = 2f * MathF.PI * segment / segments;
                var outward = new Vector3(MathF.Cos(along), 0f, MathF.Sin(along));
                // The tube's cross-section lies in the plane of outward and y, so side 0 is the
                // outermost edge and a quarter of the way round is the top.
                var normal = (outward * MathF.Cos(around)) + new Vector3(0f, MathF.Sin(around), 0f);
                var position = (outward * radius) + (normal * tubeRadius);
                builder.AddVertex(position, normal, new Vector2(segment / (float)segments, side / (float)sides));
            }
        }

        AddGridTriangles(builder, segments, sides, poleAtTop: false, poleAtBottom: false);
        return builder.Build("Torus");
    }

    private static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments, string name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        // Tilts the side normals to stand square to the slanted wall. A cone of radius 1 and
        // height 2 gives 0.5: the normal (1, 0.5) is perpendicular to the wall direction (-1, 2).
        // A cylinder gives 0, so its normals stay level.
        var slope = (bottomRadius - topRadius) / height;
        for (var level = 0; level <= 1; level++)
        {
            var radius = level == 0 ? topRadius : bottomRadius;
            var y = level == 0 ? half : -half;
            for (var segment = 0; segment <= segments; segment++)
            {
                var azimuth = 2f * MathF.PI * segment / segments;
                var outward = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
                var normal = Vector3.Normalize(outward + new Vector3(0f, slope, 0f));
                builder.AddVertex((outward * radius) + new Vector3(0f, y, 0f), normal, new Vector2(segment / (float)segments, level));
            }
        }

        // A zero top radius puts the whole top row at the tip, though each vertex there keeps its
        // own normal for shading.
        AddGridTriangles(builder, segments, 1, poleAtTop: topRadius == 0f, poleAtBottom: false);
        AddCap(builder, bottomRadius, -half, -Vector3.UnitY, segments);
        if (topRadius > 0f)
        {
            AddCap(builder, topRadius, half, Vector3.UnitY, segments);
        }

        return builder.Build(name);
    }

    /// <summary>
    /// The cap has its own vertices, so its flat normal does not blend with the side's and the rim
    /// stays sharp.
    /// </summary>
    private static void AddCap(MeshBuilder builder, float radius, float y, Vector3 normal, int segments)
    {
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = builder.VertexCount;
        for (var segment = 0; segment < segments; segment++)
        {
            var azimuth = 2f * MathF.PI * segment / segments;
            var direction = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
            builder.AddVertex((direction * radius) + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + (direction.X * 0.5f), 0.5f + (direction.Z * 0.5f)));
        }

        for (var segment = 0; segment < segments; segment++)
        {
            // The remainder closes the fan: with 24 segments the last triangle joins rim vertices
            // 23 and 0.
            builder.AddTriangle(centre, first + segment, first + ((segment + 1) % segments));
        }
    }

    /// <summary>Triangles over rows of (columns + 1) vertices; next to a pole or a cone's tip a cell needs only one triangle.</summary>
    private static void AddGridTriangles(MeshBuilder builder, int columns, int rows, bool poleAtTop, bool poleAtBottom)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var a = (row * (columns + 1)) + column;
                var b = a + 1;
                var c = a + columns + 1;
                var d = c + 1;
                // In the top row a and b share one point, so this triangle would have no area; at
                // the bottom pole the same holds for c and d.
                if (!(poleAtTop && row == 0))
                {
                    builder.AddTriangle(a, b, d);
                }

                if (!(poleAtBottom && row == rows - 1))
                {
                    builder.AddTriangle(a, d, c);
                }
            }
        }
    }
}

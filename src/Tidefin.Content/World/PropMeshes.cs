using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>Low-poly shapes for the sea floor, made by code: faceted rocks, blades of grass, kelp ribbons, coral, an arrow and outlines.</summary>
public static class PropMeshes
{
    /// <summary>A lumpy unit rock with one normal per face, so it reads as cut stone.</summary>
    public static Mesh Rock(int seed)
    {
        var sphere = MeshGenerators.Sphere(1f, 9, 6);
        var moved = new Vector3[sphere.VertexCount];
        for (var i = 0; i < moved.Length; i++)
        {
            var p = sphere.Positions[i];
            var bump = 0.75f + (0.45f * Painter.Smooth((p.X * 1.7f) + 10f, (p.Z * 1.7f) + (p.Y * 1.3f) + 10f, seed));
            moved[i] = new Vector3(p.X * bump, p.Y * bump * 0.7f, p.Z * bump);
        }

        return Faceted(moved, sphere.Indices, $"Rock {seed}");
    }

    /// <summary>A clump of tapering blades rising from a point; the plant sways as one.</summary>
    public static Mesh GrassClump(int seed, int blades = 6)
    {
        var builder = new MeshBuilder();
        for (var b = 0; b < blades; b++)
        {
            var angle = (2f * MathF.PI * b / blades) + Painter.Hash(b, seed);
            var lean = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (0.25f + (0.3f * Painter.Hash(seed, b)));
            var height = 1.2f + (1.4f * Painter.Hash(b, seed, 3));
            var width = 0.12f;
            var side = new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)) * width;
            var basePoint = lean * 0.4f;
            var tip = basePoint + (lean * height * 0.6f) + new Vector3(0f, height, 0f);
            var normal = Vector3.Normalize(new Vector3(MathF.Cos(angle), 0.3f, MathF.Sin(angle)));
            var a = builder.AddVertex(basePoint - side, normal, new Vector2(0f, 1f));
            var c = builder.AddVertex(basePoint + side, normal, new Vector2(1f, 1f));
            var t = builder.AddVertex(tip, normal, new Vector2(0.5f, 0f));
            builder.AddTriangle(a, c, t);
            var back = -normal;
            var a2 = builder.AddVertex(basePoint - side, back, new Vector2(0f, 1f));
            var c2 = builder.AddVertex(basePoint + side, back, new Vector2(1f, 1f));
            var t2 = builder.AddVertex(tip, back, new Vector2(0.5f, 0f));
            builder.AddTriangle(a2, c2, t2);
        }

        return builder.Build($"Grass {seed}");
    }

    /// <summary>A tall ribbon of kelp, wavy and widening into leaves, seen from both sides.</summary>
    public static Mesh KelpStrand(int seed, float height)
    {
        var builder = new MeshBuilder();
        const int segments = 10;
        var previous = (-1, -1, -1, -1);
        for (var s = 0; s <= segments; s++)
        {
            var f = s / (float)segments;
            var y = f * height;
            var sway = 0.5f * MathF.Sin((f * 5f) + seed);
            var width = 0.25f + (0.45f * MathF.Sin(f * MathF.PI)) + (0.15f * Painter.Hash(s, seed));
            var centre = new Vector3(sway, y, 0.3f * MathF.Cos((f * 4f) + seed));
            var side = new Vector3(width, 0f, 0f);
            var front = builder.AddVertex(centre - side, -Vector3.UnitZ, new Vector2(0f, 1f - f));
            var front2 = builder.AddVertex(centre + side, -Vector3.UnitZ, new Vector2(1f, 1f - f));
            var back = builder.AddVertex(centre - side, Vector3.UnitZ, new Vector2(0f, 1f - f));
            var back2 = builder.AddVertex(centre + side, Vector3.UnitZ, new Vector2(1f, 1f - f));
            if (s > 0)
            {
                builder.AddQuad(previous.Item1, previous.Item2, front2, front);
                builder.AddQuad(previous.Item3, previous.Item4, back2, back);
            }

            previous = (front, front2, back, back2);
        }

        return builder.Build($"Kelp {seed}");
    }

    /// <summary>A branching coral: a few leaning cones from one base, merged into one mesh.</summary>
    public static Mesh Coral(int seed)
    {
        var builder = new MeshBuilder();
        var cone = MeshGenerators.Cone(0.22f, 1.6f, 7);
        for (var branch = 0; branch < 5; branch++)
        {
            var yaw = 72f * branch + (40f * Painter.Hash(branch, seed));
            var tilt = branch == 0 ? 0f : 25f + (20f * Painter.Hash(seed, branch));
            var scale = branch == 0 ? 1.2f : 0.7f + (0.4f * Painter.Hash(branch, seed, 5));
            var pose = Matrix4x4.CreateTranslation(0f, 0.8f, 0f) * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(tilt, yaw, 0f));
            builder.Append(cone, pose);
        }

        return builder.Build($"Coral {seed}");
    }

    /// <summary>
    /// A solid arrow pointing along +z, 1.9 long: a four-sided head, wider than it is tall, on a flat shaft. From
    /// above or below its outline is a broad arrow, from the side a narrower one, and its flat faces catch the light
    /// apart, so the lit top and the shaded flanks show which way it turns.
    /// </summary>
    public static Mesh Arrow()
    {
        const float tip = 1f;
        const float headLength = 1.1f;
        const float headWidth = 1.2f;
        const float headHeight = 0.44f;
        const float shaftWidth = 0.28f;
        const float shaftHeight = 0.16f;
        const float tail = -0.9f;
        var builder = new MeshBuilder();
        var neck = tip - headLength;
        Vector3[] head =
        [
            new(0f, 0f, tip),
            new(headWidth / 2f, 0f, neck),
            new(0f, headHeight / 2f, neck),
            new(-headWidth / 2f, 0f, neck),
            new(0f, -headHeight / 2f, neck),
        ];
        Convex(builder, head, [[0, 1, 2], [0, 2, 3], [0, 3, 4], [0, 4, 1], [1, 4, 3, 2]]);

        var (x, y) = (shaftWidth / 2f, shaftHeight / 2f);
        Vector3[] shaft =
        [
            new(-x, -y, tail), new(x, -y, tail), new(x, y, tail), new(-x, y, tail),
            new(-x, -y, neck), new(x, -y, neck), new(x, y, neck), new(-x, y, neck),
        ];
        Convex(builder, shaft, [[0, 1, 2, 3], [4, 5, 6, 7], [0, 1, 5, 4], [1, 2, 6, 5], [2, 3, 7, 6], [3, 0, 4, 7]]);
        return builder.Build("Arrow");
    }

    /// <summary>A convex solid from its corners and its faces (each a flat polygon of corner numbers), every face flat-shaded and facing out.</summary>
    private static void Convex(MeshBuilder builder, Vector3[] corners, int[][] faces)
    {
        var centre = corners.Aggregate(Vector3.Zero, (sum, p) => sum + p) / corners.Length;
        foreach (var face in faces)
        {
            var (a, b, c) = (corners[face[0]], corners[face[1]], corners[face[2]]);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(normal, a - centre) < 0f)
            {
                normal = -normal;
            }

            var first = builder.AddVertex(a, normal, Vector2.Zero);
            var previous = builder.AddVertex(b, normal, Vector2.Zero);
            for (var i = 2; i < face.Length; i++)
            {
                var next = builder.AddVertex(corners[face[i]], normal, Vector2.Zero);
                builder.AddTriangle(first, previous, next);
                previous = next;
            }
        }
    }

    /// <summary>
    /// A shell a little larger than the mesh, facing inwards: drawn in a dark colour behind the mesh, only its far
    /// side shows, as a rim round the mesh's outline from every side.
    /// </summary>
    public static Mesh Outline(Mesh mesh, float thickness)
    {
        ArgumentNullException.ThrowIfNull(mesh);

        // Corners shared by several faces move along their average normal, so the shell has no cracks at edges.
        var outward = new Dictionary<(int, int, int), Vector3>();
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1000f), (int)MathF.Round(p.Y * 1000f), (int)MathF.Round(p.Z * 1000f));
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var key = Key(mesh.Positions[i]);
            outward[key] = outward.GetValueOrDefault(key) + mesh.Normals[i];
        }

        var builder = new MeshBuilder();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var normal = outward[Key(mesh.Positions[i])];
            normal = normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : mesh.Normals[i];
            builder.AddVertex(mesh.Positions[i] + (normal * thickness), -normal, mesh.Uvs[i]);
        }

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            builder.AddTriangle(mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
        }

        return builder.Build($"{mesh.Name} outline");
    }

    private static Mesh Faceted(Vector3[] positions, int[] indices, string name)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-10f)
            {
                continue;
            }

            normal = Vector3.Normalize(normal);
            if (Vector3.Dot(normal, a + b + c) < 0f)
            {
                normal = -normal;
            }

            var ia = builder.AddVertex(a, normal, new Vector2(0f, 0f));
            var ib = builder.AddVertex(b, normal, new Vector2(1f, 0f));
            var ic = builder.AddVertex(c, normal, new Vector2(0.5f, 1f));
            builder.AddTriangle(ia, ib, ic);
        }

        return builder.Build(name);
    }
}

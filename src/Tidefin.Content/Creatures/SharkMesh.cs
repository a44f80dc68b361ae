/*
 * Builds the shark's geometry in code, with the nose towards +Z and the tail towards -Z. Build
 * passes one MeshBuilder through Body, Eyes and Fins, which append to it, so the whole animal
 * comes out as a single mesh. SharkShape supplies the outline that the body, eyes and fin roots
 * are measured from, and SharkSkin supplies the texture rows that each part's uvs point at.
 * CreatureLooks keeps one built mesh at rest, and CreatureBuilder gives each shark a Copy with its
 * own positions, normals and uvs, so that bending one leaves the others as they were.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// The shark in one mesh for its one material: the lofted body, a tall swept-back dorsal fin, a small second
/// dorsal and anal fin, two pectoral fins, a crescent tail with the upper lobe the longer, and two black eyes.
/// </summary>
internal static class SharkMesh
{
    /// <summary>
    /// Counts the rings behind the nose, which is a single vertex and not a ring.
    /// </summary>
    private const int Rings = 22;
    private const int Segments = 16;
    private const float FinThickness = 0.035f;

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        Body(builder);
        Eyes(builder);
        Fins(builder);
        return builder.Build("Shark");
    }

    /// <summary>A fresh mesh with the same triangles, for one shark to bend as it swims.</summary>
    public static Mesh Copy(Mesh rest) =>
        new([.. rest.Positions], [.. rest.Normals], [.. rest.Uvs], rest.Indices, rest.Name);

    private static void Body(MeshBuilder builder)
    {
        // The nose gets a fixed forward normal because SurfaceNormal samples a little ahead of its
        // point, which here would mean a negative distance along the body.
        var nose = builder.AddVertex(SharkShape.Surface(0f, 0f), Vector3.UnitZ, new Vector2(0.5f, 0f));
        var rows = new int[Rings + 1];
        for (var ring = 1; ring <= Rings; ring++)
        {
            // Rings crowd towards the nose, where the outline bends most.
            var along = MathF.Pow(ring / (float)Rings, 1.35f);
            // Each ring's first vertex index is kept for the triangles below; rows[0] stays
            // unused, since the nose stands in for ring 0.
            rows[ring] = builder.VertexCount;
            // Runs one past the last segment: vertex 16 lies where vertex 0 does but has u = 1
            // instead of 0. Without this seam pair the last strip would squeeze the whole texture
            // backwards into one segment.
            for (var segment = 0; segment <= Segments; segment++)
            {
                var angle = 2f * MathF.PI * segment / Segments;
                var uv = new Vector2(segment / (float)Segments, along * SharkSkin.BodyEnd * 0.995f);
                builder.AddVertex(SharkShape.Surface(along, angle), SurfaceNormal(along, angle), uv);
            }
        }

        for (var segment = 0; segment < Segments; segment++)
        {
            builder.AddTriangle(nose, rows[1] + segment, rows[1] + segment + 1);
            for (var ring = 1; ring < Rings; ring++)
            {
                var a = rows[ring] + segment;
                var b = rows[ring + 1] + segment;
                builder.AddQuad(a, b, b + 1, a + 1);
            }
        }

        // Closes the body with a fan to a point 0.06 behind the tail base. It reuses the last
        // ring's vertices, so the shading runs on over the edge without a crease.
        var tail = builder.AddVertex(new Vector3(0f, 0f, SharkShape.TailBase - 0.06f), -Vector3.UnitZ, new Vector2(0.5f, SharkSkin.BodyEnd * 0.99f));
        for (var segment = 0; segment < Segments; segment++)
        {
            builder.AddTriangle(tail, rows[Rings] + segment, rows[Rings] + segment + 1);
        }
    }

    /// <summary>
    /// Finds the normal from the cross product of two short differences across the surface, one
    /// round the body and one along it. The sample ahead is held at 1, so at the last ring the
    /// difference is taken from 0.999 to 1. The sample behind is not held: the first ring, at
    /// (1/22)^1.35 or about 0.015, still leaves room for the 0.001 step.
    /// </summary>
    private static Vector3 SurfaceNormal(float along, float angle)
    {
        const float step = 1e-3f;
        var alongBody = SharkShape.Surface(Math.Min(along + step, 1f), angle) - SharkShape.Surface(along - step, angle);
        var round = SharkShape.Surface(along, angle + step) - SharkShape.Surface(along, angle - step);
        var normal = Vector3.Normalize(Vector3.Cross(round, alongBody));
        // The midpoint between back and belly serves as the inside of the body; a normal that
        // points towards it is turned round, so the order of the cross product does not matter.
        var axis = (SharkShape.Back(along) + SharkShape.Belly(along)) / 2f;
        var outward = SharkShape.Surface(along, angle) - axis;
        return Vector3.Dot(normal, outward) < 0f ? -normal : normal;
    }

    private static void Eyes(MeshBuilder builder)
    {
        var sphere = MeshGenerators.Sphere(0.055f, 8, 6);
        // Every uv is replaced by one point, so the eye takes a single colour instead of wrapping
        // the shark's skin round itself.
        var eye = new Mesh(sphere.Positions, sphere.Normals, [.. sphere.Uvs.Select(_ => new Vector2(0.5f, SharkSkin.EyeRow))], sphere.Indices, "Shark eye");
        foreach (var side in (float[])[1f, -1f])
        {
            var angle = side * SharkSkin.EyeAngle;
            // Sinks the eye's centre 0.02 below the skin, so it bulges out of the head instead of
            // resting on it.
            var at = SharkShape.Surface(SharkSkin.EyeAlong, angle) - (SurfaceNormal(SharkSkin.EyeAlong, angle) * 0.02f);
            builder.Append(eye, Matrix4x4.CreateTranslation(at));
        }
    }

    private static void Fins(MeshBuilder builder)
    {
        // The roots start 0.05 below the back line so that no gap shows where the fin meets the
        // body.
        var dorsalFront = SharkShape.Back(0.3f) - new Vector3(0f, 0.05f, 0f);
        var dorsalBack = SharkShape.Back(0.5f) - new Vector3(0f, 0.05f, 0f);
        var dorsalTip = SharkShape.Back(0.57f) + new Vector3(0f, 0.58f, 0f);
        Fin(builder, Vector3.UnitX, (dorsalFront + dorsalBack) / 2f + new Vector3(0f, 0.14f, 0f),
        [
            (dorsalFront, 0f),
            (Vector3.Lerp(dorsalFront, dorsalTip, 0.55f) + new Vector3(0f, 0f, 0.05f), 0.55f),
            (dorsalTip, 1f),
            (Vector3.Lerp(dorsalTip, dorsalBack, 0.5f) + new Vector3(0f, -0.05f, 0.07f), 0.5f),
            (dorsalBack, 0f),
        ]);

        var secondFront = SharkShape.Back(0.79f) - new Vector3(0f, 0.02f, 0f);
        var secondBack = SharkShape.Back(0.88f) - new Vector3(0f, 0.02f, 0f);
        // The centre lies on the base line itself, so the fan's closing triangle has no area; the
        // other two cover the fin.
        Fin(builder, Vector3.UnitX, (secondFront + secondBack) / 2f, [(secondFront, 0f), (SharkShape.Back(0.9f) + new Vector3(0f, 0.16f, 0f), 1f), (secondBack, 0f)]);

        var analFront = SharkShape.Belly(0.8f) + new Vector3(0f, 0.02f, 0f);
        var analBack = SharkShape.Belly(0.89f) + new Vector3(0f, 0.02f, 0f);
        Fin(builder, Vector3.UnitX, (analFront + analBack) / 2f, [(analFront, 0f), (SharkShape.Belly(0.91f) - new Vector3(0f, 0.14f, 0f), 1f), (analBack, 0f)]);

        foreach (var side in (float[])[1f, -1f])
        {
            // Scaling x by 0.92 draws the roots in towards the middle, inside the flank.
            var rootFront = SharkShape.Surface(0.3f, side * MathF.PI * 0.66f) * new Vector3(0.92f, 1f, 1f);
            var rootBack = SharkShape.Surface(0.41f, side * MathF.PI * 0.68f) * new Vector3(0.92f, 1f, 1f);
            var tip = rootFront + new Vector3(side * 0.6f, -0.3f, -0.5f);
            // These fins slant, so their normal comes from two of their own edges. Its sign may
            // differ between the sides without harm, because Fin builds a face both ways along it.
            var normal = Vector3.Normalize(Vector3.Cross(tip - rootFront, rootBack - rootFront));
            Fin(builder, normal, (rootFront + rootBack + tip) / 3f,
            [
                (rootFront, 0f),
                (Vector3.Lerp(rootFront, tip, 0.5f) + new Vector3(0f, 0f, 0.04f), 0.5f),
                (tip, 1f),
                (Vector3.Lerp(tip, rootBack, 0.45f) + new Vector3(0f, 0f, 0.06f), 0.5f),
                (rootBack, 0f),
            ]);
        }

        var tail = SharkShape.TailBase;
        // Fin fans from the centre, so the outline must go round it in one direction or triangles
        // would overlap. The notch at tail - 0.38 works because the centre, at tail - 0.08, lies
        // ahead of it.
        Fin(builder, Vector3.UnitX, new Vector3(0f, 0.02f, tail - 0.08f),
        [
            (SharkShape.Back(0.96f) - new Vector3(0f, 0.02f, 0f), 0f),
            (new Vector3(0f, 0.34f, tail - 0.24f), 0.5f),
            (new Vector3(0f, 0.82f, tail - 0.64f), 1f),
            (new Vector3(0f, 0.3f, tail - 0.52f), 0.7f),
            (new Vector3(0f, 0.07f, tail - 0.38f), 0.45f),
            (new Vector3(0f, -0.2f, tail - 0.48f), 0.7f),
            (new Vector3(0f, -0.44f, tail - 0.52f), 1f),
            (new Vector3(0f, -0.2f, tail - 0.18f), 0.5f),
            (SharkShape.Belly(0.96f) + new Vector3(0f, 0.02f, 0f), 0f),
        ]);
    }

    /// <summary>
    /// A thin plate: the outline fanned from a centre on both faces, closed by a rim. Each outline point carries
    /// how far out it lies (0 at the body, 1 at a tip), which picks its shade along the fin band.
    /// </summary>
    private static void Fin(MeshBuilder builder, Vector3 normal, Vector3 centre, IReadOnlyList<(Vector3 Point, float Out)> outline)
    {
        // Each face moves out by half the thickness, 0.0175, which holds only if the normal has
        // unit length.
        var half = normal * (FinThickness * 0.5f);
        foreach (var face in (float[])[1f, -1f])
        {
            var faceNormal = normal * face;
            // The faces share no vertices, since their normals are opposite.
            var hub = builder.AddVertex(centre + (half * face), faceNormal, new Vector2(0.25f, SharkSkin.FinRow));
            var first = builder.VertexCount;
            foreach (var (point, outward) in outline)
            {
                builder.AddVertex(point + (half * face), faceNormal, new Vector2(0.15f + (0.8f * outward), SharkSkin.FinRow));
            }

            // The last triangle closes the base, which lies along (mostly inside) the body.
            for (var i = 0; i < outline.Count; i++)
            {
                builder.AddTriangle(hub, first + i, first + ((i + 1) % outline.Count));
            }
        }

        // Stops one edge short, leaving the base between the last and first points without a rim.
        // An outline must therefore begin and end at its roots.
        for (var i = 0; i < outline.Count - 1; i++)
        {
            var (a, aOut) = outline[i];
            var (b, bOut) = outline[i + 1];
            // Lies in the plate's plane, square to this edge, and is flipped if it faces the
            // centre. Two equal neighbouring points would give a zero vector, which normalizes to
            // NaN.
            var edge = Vector3.Normalize(Vector3.Cross(b - a, normal));
            if (Vector3.Dot(edge, a - centre) < 0f)
            {
                edge = -edge;
            }

            var uvA = new Vector2(0.15f + (0.8f * aOut), SharkSkin.FinRow);
            var uvB = new Vector2(0.15f + (0.8f * bOut), SharkSkin.FinRow);
            // Four new vertices per edge keep the rim's normals apart from the faces' and from the
            // next edge's, so the corners stay sharp.
            builder.AddQuad(
                builder.AddVertex(a + half, edge, uvA),
                builder.AddVertex(b + half, edge, uvB),
                builder.AddVertex(b - half, edge, uvB),
                builder.AddVertex(a - half, edge, uvA));
        }
    }
}

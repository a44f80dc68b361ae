using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.JellyfishFields;

/// <summary>
/// A scallop shell one unit from hinge to rim: a ribbed fan domed over a flat underside, its rim scalloped by the
/// ribs, with the two small ears at the hinge. Lies on y = 0, the hinge at the origin and the rim towards +z.
/// The texture's u runs across the fan and v from hinge to rim.
/// </summary>
internal static class ScallopMesh
{
    public const int Ribs = 11;

    private const float Spread = 1.35f;
    private const int Across = 44;
    private const int Along = 14;
    private const float Dome = 0.32f;
    private const float RibDepth = 0.045f;

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        Valve(builder, top: true);
        Valve(builder, top: false);
        foreach (var side in (float[])[-1f, 1f])
        {
            Ear(builder, side);
        }

        return builder.Build("Scallop");
    }

    /// <summary>The point of the shell at a share across the fan (0..1) and from hinge to rim (0..1).</summary>
    private static Vector3 At(float across, float along, bool top)
    {
        var angle = (across - 0.5f) * 2f * Spread;
        var rib = MathF.Cos(angle * Ribs * MathF.PI / (2f * Spread));
        var reach = along * (1f - (0.035f * (1f - rib)));
        var height = top ? (Dome * MathF.Sqrt(MathF.Max(0f, 1f - (reach * reach))) * MathF.Cos(angle * 0.55f)) + (RibDepth * along * rib) : 0.02f;
        return new Vector3(reach * MathF.Sin(angle), height * MathF.Min(1f, along * 6f), reach * MathF.Cos(angle) * 0.92f);
    }

    private static void Valve(MeshBuilder builder, bool top)
    {
        var first = builder.VertexCount;
        for (var j = 0; j <= Along; j++)
        {
            for (var i = 0; i <= Across; i++)
            {
                var u = i / (float)Across;
                var v = j / (float)Along;
                var here = At(u, v, top);
                var normal = top ? Normal(u, v) : -Vector3.UnitY;
                builder.AddVertex(here, normal, new Vector2(u, v));
            }
        }

        for (var j = 0; j < Along; j++)
        {
            for (var i = 0; i < Across; i++)
            {
                var a = first + (j * (Across + 1)) + i;
                builder.AddQuad(a, a + 1, a + Across + 2, a + Across + 1);
            }
        }
    }

    private static Vector3 Normal(float u, float v)
    {
        const float step = 0.01f;
        var du = At(u + step, v, top: true) - At(u - step, v, top: true);
        var dv = At(u, MathF.Min(1f, v + step), top: true) - At(u, MathF.Max(0f, v - step), top: true);
        var normal = Vector3.Cross(dv, du);
        if (normal.Y < 0f)
        {
            normal = -normal;
        }

        return normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : Vector3.UnitY;
    }

    /// <summary>A small flat wing beside the hinge, top and bottom.</summary>
    private static void Ear(MeshBuilder builder, float side)
    {
        Vector3[] corners = [new(0f, 0.03f, -0.02f), new(side * 0.3f, 0.03f, -0.04f), new(side * 0.26f, 0.03f, 0.16f), new(0f, 0.03f, 0.2f)];
        foreach (var up in (float[])[1f, -1f])
        {
            var normal = new Vector3(0f, up, 0f);
            var ids = corners.Select(c => builder.AddVertex(c, normal, new Vector2(0.5f + (side * 0.1f), 0.05f))).ToArray();
            builder.AddQuad(ids[0], ids[1], ids[2], ids[3]);
        }
    }
}

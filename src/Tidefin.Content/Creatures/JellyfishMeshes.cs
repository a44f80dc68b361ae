using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// The jellyfish's meshes, shared by every jellyfish: a scalloped bell with its inside (seen from below), and a
/// few variants of the hanging tentacles and frilled oral arms, which one call a frame sways for all of them.
/// </summary>
internal sealed class JellyfishMeshes
{
    public const int Variants = 3;

    private const int Segments = 20;
    private const int StrandRows = 10;
    private const float SwayRate = 1.7f;

    // The bell's outline from the top of the dome down to the rim and back up inside: (radius, height).
    private static readonly Vector2[] Outline =
    [
        new(0f, 0.62f), new(0.2f, 0.6f), new(0.38f, 0.54f), new(0.52f, 0.44f), new(0.63f, 0.3f), new(0.7f, 0.16f),
        new(0.74f, 0.05f), new(0.75f, 0f), new(0.7f, 0.02f), new(0.64f, 0.12f), new(0.52f, 0.25f), new(0.32f, 0.35f), new(0f, 0.39f),
    ];

    private readonly Strand[] _strands;
    private readonly StrandVertex[] _rest;
    private float _swayedAt = float.NaN;

    public JellyfishMeshes()
    {
        Bell = BuildBell();
        (_strands, _rest) = LayOutStrands();
        Tentacles = [.. Enumerable.Range(0, Variants).Select(BuildStrands)];

        Sway(0f);
    }

    public static JellyfishMeshes Shared => RunAssets.Of<JellyfishMeshes>();

    public Mesh Bell { get; }

    public IReadOnlyList<Mesh> Tentacles { get; }

    /// <summary>Moves every variant's strands to the given time; further calls at the same time do nothing.</summary>
    public void Sway(float time)
    {
        if (time == _swayedAt)
        {
            return;
        }

        _swayedAt = time;
        for (var variant = 0; variant < Variants; variant++)
        {
            var mesh = Tentacles[variant];
            var positions = mesh.Positions;
            var shift = variant * 2.1f;
            for (var i = 0; i < _rest.Length; i++)
            {
                var vertex = _rest[i];
                var strand = _strands[vertex.Strand];
                var reach = MathF.Pow(vertex.Depth / strand.Length, 1.4f) * strand.Swing;
                var wave = (SwayRate * time) - (1.6f * vertex.Depth) + strand.Phase + shift;
                var lateral = new Vector3(MathF.Sin(wave), 0f, MathF.Cos((0.7f * wave) + 1.3f)) * reach;
                positions[i] = strand.Root - new Vector3(0f, vertex.Depth, 0f) + vertex.Side + lateral;
            }

            mesh.MarkChanged();
        }
    }

    private static Mesh BuildBell()
    {
        var builder = new MeshBuilder();
        var along = new float[Outline.Length];
        for (var i = 1; i < Outline.Length; i++)
        {
            along[i] = along[i - 1] + Vector2.Distance(Outline[i], Outline[i - 1]);
        }

        var rows = new int[Outline.Length];
        for (var p = 0; p < Outline.Length; p++)
        {
            var tangent = Outline[Math.Min(p + 1, Outline.Length - 1)] - Outline[Math.Max(p - 1, 0)];
            var flat = Vector2.Normalize(new Vector2(-tangent.Y, tangent.X));
            // The rim's scallops: strongest at the edge, none at the top.
            var scallop = MathF.Max(0f, 1f - (MathF.Abs(p - 7) / 3f));
            rows[p] = builder.VertexCount;
            for (var s = 0; s <= Segments; s++)
            {
                var angle = 2f * MathF.PI * s / Segments;
                var (sin, cos) = MathF.SinCos(angle);
                var radius = Outline[p].X * (1f + (0.06f * scallop * MathF.Cos(angle * 8f)));
                var normal = Vector3.Normalize(new Vector3(flat.X * cos, flat.Y, flat.X * sin));
                builder.AddVertex(new Vector3(radius * cos, Outline[p].Y, radius * sin), normal, new Vector2(s / (float)Segments, JellyfishSkin.BellEnd * along[p] / along[^1]));
            }
        }

        for (var p = 0; p < Outline.Length - 1; p++)
        {
            for (var s = 0; s < Segments; s++)
            {
                builder.AddQuad(rows[p] + s, rows[p + 1] + s, rows[p + 1] + s + 1, rows[p] + s + 1);
            }
        }

        return builder.Build("Jellyfish bell");
    }

    /// <summary>Ten long tentacles from the rim and four wide frilled arms from the middle.</summary>
    private static (Strand[] Strands, StrandVertex[] Vertices) LayOutStrands()
    {
        var strands = new List<Strand>();
        var rest = new List<StrandVertex>();
        for (var i = 0; i < 14; i++)
        {
            var isArm = i >= 10;
            var angle = isArm ? (MathF.PI * 0.5f * (i - 10)) + 0.8f : (2f * MathF.PI * i / 10f) + 0.3f;
            var (sin, cos) = MathF.SinCos(angle);
            var radial = new Vector3(cos, 0f, sin);
            var root = isArm ? (radial * 0.08f) + new Vector3(0f, 0.3f, 0f) : (radial * 0.66f) + new Vector3(0f, 0.03f, 0f);
            var length = isArm ? 1.05f + (0.2f * Painter.Hash(i, 3)) : 1.7f + (0.6f * Painter.Hash(i, 7));
            var index = strands.Count;
            strands.Add(new Strand(root, length, isArm ? 0.22f : 0.4f, 1.7f * i));
            for (var row = 0; row <= StrandRows; row++)
            {
                var depth = length * row / StrandRows;
                var f = depth / length;
                var width = isArm ? 0.13f * (1f - (0.6f * f)) * (1f + (0.35f * MathF.Sin(depth * 14f))) : 0.05f * (1f - (0.6f * f));
                // Two ribbons crossed at right angles, so a strand shows from every side.
                foreach (var across in (Vector3[])[new Vector3(-sin, 0f, cos), radial])
                {
                    rest.Add(new StrandVertex(index, depth, -across * width));
                    rest.Add(new StrandVertex(index, depth, across * width));
                }
            }
        }

        return ([.. strands], [.. rest]);
    }

    /// <summary>
    /// The strands as thin ribbons seen from both faces: each quad is listed once each way round, so it needs
    /// no second set of corners. The glow is unlit, so the normals only need to exist.
    /// </summary>
    private Mesh BuildStrands(int variant)
    {
        var positions = new Vector3[_rest.Length];
        var normals = new Vector3[_rest.Length];
        var uvs = new Vector2[_rest.Length];
        for (var i = 0; i < _rest.Length; i++)
        {
            var vertex = _rest[i];
            var strand = _strands[vertex.Strand];
            positions[i] = strand.Root - new Vector3(0f, vertex.Depth, 0f) + vertex.Side;
            normals[i] = Vector3.UnitY;
            var down = vertex.Depth / strand.Length;
            uvs[i] = new Vector2(i % 2 == 0 ? 0.1f : 0.9f, JellyfishSkin.StrandStart + ((0.99f - JellyfishSkin.StrandStart) * down));
        }

        const int perRow = 4;
        var indices = new List<int>();
        for (var s = 0; s < _strands.Length; s++)
        {
            for (var row = 0; row < StrandRows; row++)
            {
                var top = ((s * (StrandRows + 1)) + row) * perRow;
                var bottom = top + perRow;
                for (var a = top; a < top + perRow; a += 2)
                {
                    var b = a - top + bottom;
                    indices.AddRange([a, a + 1, b + 1, a, b + 1, b, a, b + 1, a + 1, a, b, b + 1]);
                }
            }
        }

        return new Mesh(positions, normals, uvs, [.. indices], $"Jellyfish tentacles {variant + 1}");
    }

    private readonly record struct Strand(Vector3 Root, float Length, float Swing, float Phase);

    private readonly record struct StrandVertex(int Strand, float Depth, Vector3 Side);
}

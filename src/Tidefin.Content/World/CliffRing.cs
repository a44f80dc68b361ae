using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>
/// The cliffs round a basin: one closed ring of faceted rock standing on the basin's ellipse, from under the sand
/// to far above where she can swim, bulging and leaning away as it rises so the light catches its ledges.
/// Drawn from the inside only, and solid to her.
/// </summary>
public static class CliffRing
{
    /// <summary>Heights of the rings of corners, from under the sand to the top.</summary>
    private static readonly float[] Rows = [-3f, 1.5f, 4f, 7f, 11f, 16f, 23f, 32f, 45f, 62f, 85f, 110f, 140f];

    private const float ColumnWidth = 5f;
    private const float Bulge = 5f;

    public static float Top => Rows[^1];

    public static GameObject Build(Transform parent, Basin basin, int seed)
    {
        var perimeter = 2f * MathF.PI * MathF.Sqrt(((basin.Radii.X * basin.Radii.X) + (basin.Radii.Y * basin.Radii.Y)) / 2f);
        var columns = Math.Max(24, (int)MathF.Ceiling(perimeter / ColumnWidth));
        var corners = new Vector3[columns, Rows.Length];
        for (var i = 0; i < columns; i++)
        {
            var angle = 2f * MathF.PI * i / columns;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var foot = basin.RadiusAlong(direction);
            for (var k = 0; k < Rows.Length; k++)
            {
                var y = Rows[k];
                var bulge = Bulge * Painter.Smooth(i * 0.37f, k * 0.8f, seed);
                var lean = (0.08f * MathF.Max(0f, y - 4f)) + (0.0005f * y * y);
                var at = basin.Centre + (direction * (foot + bulge + lean));
                corners[i, k] = new Vector3(at.X, y, at.Y);
            }
        }

        var mesh = Faces(corners, basin.Centre, columns);
        var cliffs = new GameObject("Cliffs");
        cliffs.Transform.SetParent(parent, keepWorldPose: false);
        cliffs.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = mesh;
            v.Material = new Material(Shader.Lit, "Cliff rock") { MainTexture = StrataTexture(basin.Rock, seed) };
            v.IsStatic = true;
        });
        cliffs.AddComponent<CollisionMesh>(c => c.SetMesh(mesh.Positions, SolidWinding.FromDrawn(mesh.Indices)));
        return cliffs;
    }

    /// <summary>One flat-shaded quad per cell of the ring, facing in towards the centre.</summary>
    private static Mesh Faces(Vector3[,] corners, Vector2 centre, int columns)
    {
        var builder = new MeshBuilder();
        var arc = 0f;
        for (var i = 0; i < columns; i++)
        {
            var next = (i + 1) % columns;
            var width = Vector3.Distance(corners[i, 0], corners[next, 0]);
            for (var k = 0; k < Rows.Length - 1; k++)
            {
                var (a, b, c, d) = (corners[i, k], corners[next, k], corners[next, k + 1], corners[i, k + 1]);
                var normal = Vector3.Normalize(Vector3.Cross(c - a, b - d));
                var middle = (a + b + c + d) / 4f;
                if (Vector3.Dot(normal, new Vector3(centre.X, middle.Y, centre.Y) - middle) < 0f)
                {
                    normal = -normal;
                }

                const float texel = 1f / 10f;
                builder.AddQuad(
                    builder.AddVertex(a, normal, new Vector2(arc * texel, a.Y * texel)),
                    builder.AddVertex(b, normal, new Vector2((arc + width) * texel, b.Y * texel)),
                    builder.AddVertex(c, normal, new Vector2((arc + width) * texel, c.Y * texel)),
                    builder.AddVertex(d, normal, new Vector2(arc * texel, d.Y * texel)));
            }

            arc += width;
        }

        return builder.Build("Cliffs");
    }

    /// <summary>Rock in layers: soft horizontal bands of lighter and darker stone with a little grit.</summary>
    private static Texture StrataTexture(Color rock, int seed)
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var band = 0.5f + (0.5f * MathF.Sin((2f * MathF.PI * y / 16f) + (0.6f * MathF.Sin(2f * MathF.PI * x / 64f))));
                var shade = 0.78f + (0.16f * band) + (0.1f * Painter.Hash(x, y, seed)) + (0.08f * Painter.Smooth(x / 8f, y / 4f, seed));
                Painter.Put(pixels, ((y * size) + x) * 4, rock.R * shade, rock.G * shade, rock.B * shade);
            }
        }

        return new Texture(size, size, pixels, "Cliff rock");
    }
}

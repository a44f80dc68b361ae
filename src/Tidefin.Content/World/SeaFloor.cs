using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>A level's sand: a height field of soft dunes, drawn with a tiled sand texture and solid to her body.</summary>
public sealed class SeaFloor
{
    public const float Span = 220f;
    public const int Cells = 72;

    private readonly FloorStyle _style;

    public SeaFloor(FloorStyle style) => _style = style;

    /// <summary>Height of the floor, between 0 and a little over twice the relief.</summary>
    public float HeightAt(float x, float z)
    {
        var dunes = 0.5f + (0.5f * MathF.Sin((x * 0.045f) + _style.Seed) * MathF.Cos((z * 0.037f) - (_style.Seed * 0.5f)));
        var lumps = Painter.Smooth((x + 500f) / 21f, (z + 500f) / 21f, _style.Seed);
        var ripples = 0.08f * MathF.Sin((x + z) * 0.4f);
        return MathF.Max(0f, _style.Relief * ((1.2f * dunes) + (0.8f * lumps)) + ripples);
    }

    public Vector3 On(float x, float z, float above = 0f) => new(x, HeightAt(x, z) + above, z);

    public GameObject Build(Transform parent)
    {
        var cell = Span / Cells;
        var heights = new float[Cells + 1, Cells + 1];
        for (var x = 0; x <= Cells; x++)
        {
            for (var z = 0; z <= Cells; z++)
            {
                heights[x, z] = HeightAt((x * cell) - (Span / 2f), (z * cell) - (Span / 2f));
            }
        }

        var field = MeshGenerators.HeightField(heights, cell, cell, "Sea floor");
        var tiled = new Mesh(field.Positions, field.Normals, [.. field.Uvs.Select(uv => uv * 28f)], field.Indices, "Sea floor");
        var floor = new GameObject("Sea floor");
        floor.Transform.SetParent(parent, keepWorldPose: false);
        floor.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = tiled;
            v.Material = new Material(Shader.LitPerVertex, "Sand") { MainTexture = SandTexture(_style.Sand, _style.Seed) };
            v.IsStatic = true;
        });
        floor.AddComponent<CollisionMesh>(c => c.SetMesh(tiled.Positions, FacingUp(tiled.Indices)));
        return floor;
    }

    /// <summary>
    /// The drawn triangles wind anticlockwise on screen, which in the physics' right-handed sense faces down;
    /// the collider needs them the other way round, or the sand would push her through from above.
    /// </summary>
    private static int[] FacingUp(int[] indices)
    {
        var flipped = new int[indices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            flipped[i] = indices[i];
            flipped[i + 1] = indices[i + 2];
            flipped[i + 2] = indices[i + 1];
        }

        return flipped;
    }

    private static Texture SandTexture(Color sand, int seed)
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var ripple = 0.5f + (0.5f * MathF.Sin(2f * MathF.PI * ((x / 16f) + (0.15f * MathF.Sin(2f * MathF.PI * y / 32f)))));
                var grain = Painter.Hash(x, y, seed) * 0.1f;
                var shade = 0.84f + (0.1f * ripple) + grain;
                Painter.Put(pixels, ((y * size) + x) * 4, sand.R * shade, sand.G * shade, sand.B * shade);
            }
        }

        return new Texture(size, size, pixels, "Sand");
    }
}

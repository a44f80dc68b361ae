using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>
/// A level's sand: a height field of soft dunes over the whole basin and on under its cliffs, sloping up to their
/// foot, drawn with a tiled sand texture and solid to her body.
/// </summary>
public sealed class SeaFloor
{
    /// <summary>About the side of one cell of the height field, in metres.</summary>
    public const float CellSize = 3f;

    /// <summary>How high the sand banks up against the cliffs.</summary>
    public const float BankHeight = 5f;

    private readonly FloorStyle _style;
    private readonly Basin _basin;

    public SeaFloor(FloorStyle style, Basin basin)
    {
        _style = style;
        _basin = basin;
    }

    /// <summary>Height of the floor: between 0 and a little over twice the relief in the open, higher where it banks up to the cliffs, unless the place shapes it.</summary>
    public float HeightAt(float x, float z)
    {
        var dunes = 0.5f + (0.5f * MathF.Sin((x * 0.045f) + _style.Seed) * MathF.Cos((z * 0.037f) - (_style.Seed * 0.5f)));
        var lumps = Painter.Smooth((x + 500f) / 21f, (z + 500f) / 21f, _style.Seed);
        var ripples = 0.08f * MathF.Sin((x + z) * 0.4f);
        var bank = 1f - Math.Clamp(_basin.Inside(new Vector2(x, z)) / Basin.CurrentStarts, 0f, 1f);
        var height = MathF.Max(0f, _style.Relief * ((1.2f * dunes) + (0.8f * lumps)) + ripples) + (BankHeight * bank * bank);
        return _style.Shape is { } shape ? shape(new Vector2(x, z), height) : height;
    }

    public Vector3 On(float x, float z, float above = 0f) => new(x, HeightAt(x, z) + above, z);

    /// <summary>Half the side of the square of sand, centred on the basin.</summary>
    public float HalfSpan => _basin.FloorHalfSpan;

    public GameObject Build(Transform parent)
    {
        var span = 2f * HalfSpan;
        var cells = (int)MathF.Ceiling(span / CellSize);
        var cell = span / cells;
        var corner = _basin.Centre - new Vector2(HalfSpan);
        var heights = new float[cells + 1, cells + 1];
        for (var x = 0; x <= cells; x++)
        {
            for (var z = 0; z <= cells; z++)
            {
                heights[x, z] = HeightAt(corner.X + (x * cell), corner.Y + (z * cell));
            }
        }

        // The sand texture repeats about every eight metres.
        var field = MeshGenerators.HeightField(heights, cell, cell, "Sea floor");
        var tiled = new Mesh(field.Positions, field.Normals, [.. field.Uvs.Select(uv => uv * (span / 8f))], field.Indices, "Sea floor");
        var floor = new GameObject("Sea floor");
        floor.Transform.SetParent(parent, keepWorldPose: false);
        floor.Transform.LocalPosition = new Vector3(_basin.Centre.X, 0f, _basin.Centre.Y);
        floor.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = tiled;
            v.Material = new Material(Shader.LitPerVertex, "Sand") { MainTexture = SandTexture(_style.Sand, _style.Seed) };
            v.IsStatic = true;
        });
        floor.AddComponent<CollisionMesh>(c => c.SetMesh(tiled.Positions, SolidWinding.FromDrawn(tiled.Indices)));
        return floor;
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

using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>The shapes the palace is built of: fluted columns on plinths and round arches of wedge stones.</summary>
public static class PalaceMeshes
{
    private static PalaceMeshesAssets Assets => RunAssets.Of<PalaceMeshesAssets>();

    public const float ColumnRadius = 0.9f;

    /// <summary>Thickness of an arch's ring of stones, seen from the front, and its depth.</summary>
    public const float ArchThickness = 1.1f;

    public const float ArchDepth = 1.6f;

    /// <summary>The wedge stones in a half circle of arch.</summary>
    public const int ArchStones = 7;

    /// <summary>A column standing on its foot at the origin: a square plinth, a shaft with a swelling ring at its top, and a square cap.</summary>
    public static Mesh Column(float height)
    {
        var builder = new MeshBuilder();
        builder.Append(Assets.Unit, Matrix4x4.CreateScale(2.6f, 0.8f, 2.6f) * Matrix4x4.CreateTranslation(0f, 0.4f, 0f));
        var shaft = height - 1.8f;
        builder.Append(MeshGenerators.Cylinder(ColumnRadius, shaft, 14), Matrix4x4.CreateTranslation(0f, 0.8f + (shaft / 2f), 0f));
        builder.Append(MeshGenerators.Cylinder(ColumnRadius * 1.3f, 0.4f, 14), Matrix4x4.CreateTranslation(0f, height - 1.2f, 0f));
        builder.Append(Assets.Unit, Matrix4x4.CreateScale(2.5f, 0.6f, 2.5f) * Matrix4x4.CreateTranslation(0f, height - 0.5f, 0f));
        return builder.Build("Palace column");
    }

    /// <summary>
    /// A half circle of wedge stones in the x-y plane, springing from (-radius, 0) and (radius, 0): where each stone
    /// lies, so each can be posed and given its own collider.
    /// </summary>
    public static IEnumerable<(Vector3 Centre, float Roll, Vector3 Size)> ArchStonesFor(float radius)
    {
        var length = 2f * radius * MathF.Sin(MathF.PI / (2f * ArchStones)) * 1.08f;
        for (var i = 0; i < ArchStones; i++)
        {
            var angle = MathF.PI * (i + 0.5f) / ArchStones;
            var centre = new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0f);
            yield return (centre, (angle * 180f / MathF.PI) + 90f, new Vector3(length, ArchThickness, ArchDepth));
        }
    }

    /// <summary>A whole arch as one mesh.</summary>
    public static Mesh Arch(float radius)
    {
        var builder = new MeshBuilder();
        foreach (var (centre, roll, size) in ArchStonesFor(radius))
        {
            builder.Append(Assets.Unit, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(roll * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre));
        }

        return builder.Build("Palace arch");
    }
}

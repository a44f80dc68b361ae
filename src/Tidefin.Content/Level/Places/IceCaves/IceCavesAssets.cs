/*
 * Shares meshes and materials among IceCavesDressing's walls, roof, icicles and crystals, which
 * size them by scale.
 */
using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.IceCaves;

/// <summary>The ice caves' meshes and materials, made once a run.</summary>
internal sealed class IceCavesAssets
{
    public Mesh Block { get; } = MeshGenerators.Box(Vector3.One);

    /// <summary>
    /// Icicles turn it 180 degrees about x to hang point down.
    /// </summary>
    public Mesh Spike { get; } = MeshGenerators.Cone(1f, 1f, 6);

    public Material Ice { get; } = new(Shader.Lit, "Cave ice") { Color = IcePalette.Ice };

    public Material DeepIce { get; } = new(Shader.Lit, "Deep ice") { Color = IcePalette.DeepIce };
}

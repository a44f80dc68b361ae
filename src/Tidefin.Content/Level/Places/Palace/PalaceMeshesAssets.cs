using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>The unit block the palace's arches are cut from, made once a run.</summary>
internal sealed class PalaceMeshesAssets
{
    public Mesh Unit { get; } = MeshGenerators.Box(Vector3.One);
}

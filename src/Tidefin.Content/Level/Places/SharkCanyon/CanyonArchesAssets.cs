using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SharkCanyon;

/// <summary>The arches' boulders, made once a run.</summary>
internal sealed class CanyonArchesAssets
{
    public Mesh[] Boulders { get; } = [PropMeshes.Rock(11), PropMeshes.Rock(12), PropMeshes.Rock(13)];
}

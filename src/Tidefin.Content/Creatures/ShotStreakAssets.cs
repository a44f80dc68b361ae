using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>The shot streak's meshes, made once a run.</summary>
internal sealed class ShotStreakAssets
{
    public Mesh BeamMesh { get; } = ShotStreak.Beam();

    public Mesh FlashMesh { get; } = MeshGenerators.Sphere(1f, 10, 6);
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>
/// The frame a level's 128x128 terrain collider joins the world, placed away from the origin as a level's
/// sea floor is: its 32,000 triangles go into the broad phase, then the world takes its first step.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TerrainPlacementBenchmark
{
    private BenchHost? _bench;
    private GameObject? _terrain;

    [GlobalSetup]
    public void Setup() => _bench = new BenchHost();

    [IterationSetup]
    public void AddTerrain()
    {
        if (_terrain is not null)
        {
            EngineObject.Destroy(_terrain);
            _bench!.Host.Step();
        }

        var (vertices, indices) = PhysicsWorldLayout.Terrain();
        _terrain = new GameObject("Terrain");
        _terrain.Transform.Position = new Vector3(40f, -2f, 25f);
        _terrain.AddComponent<CollisionMesh>().SetMesh(vertices, indices);
    }

    [Benchmark]
    public void JoinAndStep() => _bench!.Host.Engine.Physics.Step(Clock.FixedStep);

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();
}

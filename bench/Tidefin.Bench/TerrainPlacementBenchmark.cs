using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>
/// A 128x128 terrain collider joining the world, placed away from the origin as a level's sea floor is: its
/// 32,000 triangles go into the broad phase, then the world takes the ten steps of a level's first fifth of
/// a second, which pay for any triangle left among the moving shapes.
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
    public void JoinAndTenSteps()
    {
        for (var i = 0; i < 10; i++)
        {
            _bench!.Host.Engine.Physics.Step(Clock.FixedStep);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();
}

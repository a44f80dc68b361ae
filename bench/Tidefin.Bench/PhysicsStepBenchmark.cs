using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>
/// One 0.02 s step of the same world through our layer (pose sync, trigger queries, contact reports)
/// and on bare Jitter. Sleeping is off in both, so every body works every step and the worlds do not
/// drift towards an idle state at different rates while the two are measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    /// <summary>
    /// At 0.02 s a step, 300 steps are 6 seconds of simulated time, spent before anything is
    /// measured.
    /// </summary>
    private const int SettleSteps = 300;

    private BenchHost? _bench;
    private World? _bare;

    /// <summary>Jitter's regular solver, or the repeatable order the game steps in so that a run replays the same.</summary>
    [Params(SolveMode.Regular, SolveMode.Deterministic)]
    public SolveMode Solver { get; set; }

    [GlobalSetup(Target = nameof(OurLayer))]
    public void SetupOurLayer()
    {
        _bench = new BenchHost();
        _bench.Host.Engine.Physics.Jitter.AllowDeactivation = false;
        _bench.Host.Engine.Physics.Jitter.SolveMode = Solver;
        var (vertices, indices) = PhysicsWorldLayout.Terrain();
        new GameObject("Terrain").AddComponent<CollisionMesh>().SetMesh(vertices, indices);
        for (var i = 0; i < PhysicsWorldLayout.TriggerCount; i++)
        {
            var zone = new GameObject($"Zone {i}");
            zone.Transform.Position = PhysicsWorldLayout.TriggerPosition(i);
            zone.AddComponent<CollisionBox>(box =>
            {
                box.Size = PhysicsWorldLayout.TriggerSize;
                box.IsTrigger = true;
            });
            zone.AddComponent<ZoneCounter>();
        }

        for (var i = 0; i < PhysicsWorldLayout.BodyCount; i++)
        {
            var ball = new GameObject($"Ball {i}");
            ball.Transform.Position = PhysicsWorldLayout.BodyPosition(i);
            ball.AddComponent<CollisionSphere>(sphere => sphere.Radius = PhysicsWorldLayout.SphereRadius);
            ball.AddComponent<PhysicsBody>();
        }

        for (var i = 0; i < SettleSteps; i++)
        {
            OurLayer();
        }
    }

    [GlobalSetup(Target = nameof(BareJitter))]
    public void SetupBareJitter()
    {
        _bare = new World { AllowDeactivation = false, SolveMode = Solver };
        var (vertices, indices) = PhysicsWorldLayout.Terrain();
        var points = vertices.Select(v => (JVector)v).ToArray();
        var terrain = _bare.CreateRigidBody();
        terrain.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(points, indices, ignoreDegenerated: true)), MassInertiaUpdateMode.Preserve);
        terrain.MotionType = MotionType.Static;
        var zones = new HashSet<RigidBody>();
        for (var i = 0; i < PhysicsWorldLayout.TriggerCount; i++)
        {
            var zone = _bare.CreateRigidBody();
            zone.AddShape(new BoxShape(PhysicsWorldLayout.TriggerSize), MassInertiaUpdateMode.Preserve);
            zone.Position = PhysicsWorldLayout.TriggerPosition(i);
            zone.MotionType = MotionType.Static;
            zones.Add(zone);
        }

        _bare.BroadPhaseFilter = new SkipZones(zones);
        for (var i = 0; i < PhysicsWorldLayout.BodyCount; i++)
        {
            var ball = _bare.CreateRigidBody();
            ball.AddShape(new SphereShape(PhysicsWorldLayout.SphereRadius));
            ball.Position = PhysicsWorldLayout.BodyPosition(i);
            ball.Damping = (0f, 0.001f);
        }

        for (var i = 0; i < SettleSteps; i++)
        {
            BareJitter();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bare?.Dispose();
    }

    [Benchmark]
    public void OurLayer() => _bench!.Host.Engine.Physics.Step(Clock.FixedStep);

    [Benchmark(Baseline = true)]
    public void BareJitter() => _bare!.Step(Clock.FixedStep, multiThread: false);

    /// <summary>The bare world keeps its zones out of the solver the same way, so both solve the same contacts.</summary>
    private sealed class SkipZones(HashSet<RigidBody> zones) : IBroadPhaseFilter
    {
        /// <summary>
        /// Returning false drops the pair before contacts are computed. A ball and a zone give
        /// false, a ball and the terrain give true, and a proxy that is no body's shape never
        /// counts as a zone.
        /// </summary>
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            !(proxyA is RigidBodyShape a && zones.Contains(a.RigidBody)) && !(proxyB is RigidBodyShape b && zones.Contains(b.RigidBody));
    }
}

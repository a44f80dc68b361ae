/*
 * Measures a frame of one fixed step over the scripted objects of a level. Set-up builds the
 * mermaid first, because the trail needs her as its target, then the zones and the checkpoint
 * chain, and finally holds the stick and runs ten frames. The layout keeps the load steady: she
 * rests at the origin inside zone 0, while the waypoints and checkpoints lie about 500 units away,
 * out of her reach.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>
/// One headless frame (one physics step) of a level's moving parts: the steered mermaid with her animation
/// control, 40 stay zones (she sits in one, whose action list runs every step), a 20-waypoint trail and a
/// checkpoint chain with its turning arrow.
/// </summary>
[MemoryDiagnoser]
public class LevelObjectsFrameBenchmark
{
    private const int ZoneCount = 40;

    private string _folder = "";
    private HeadlessHost _host = null!;
    private int _actions;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
        _host = HeadlessHost.ForTests(_folder);
        // Makes the warm-up frames as long as the measured ones, which pass the same step to
        // Engine.Frame.
        _host.FrameSeconds = Clock.FixedStep;
        var mermaid = Mermaid();
        for (var i = 0; i < ZoneCount; i++)
        {
            var zone = new GameObject($"Zone {i}");
            // Centres stand 10 apart and the boxes are 4 wide, which leaves a gap of 6: zone 0
            // covers z from -2 to 2 and zone 1 from 8 to 12, so she sits in the first alone.
            zone.Transform.Position = new Vector3(0f, 0f, i * 10f);
            zone.AddComponent<CollisionBox>(box =>
            {
                box.Size = new Vector3(4f);
                box.IsTrigger = true;
            });
            var trigger = zone.AddComponent<DoActionOnTrigger>(t =>
            {
                t.MyTriggerType = TriggerType.Stay;
                // Must equal the tag given in Mermaid(), or no zone would run its action.
                t.TargetTag = "Player";
            });
            trigger.ToDo.Add(trigger, () => _actions++);
        }

        Trail(mermaid);
        Chain();
        // Pulled back: the stick is read and the model tilts, but nothing drives her out of her zone.
        Input.OnScreen.SetAxis("Vertical", -0.5f);
        Input.OnScreen.SetAxis("Horizontal", 0.3f);
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // The folder goes only after the host that uses it has been disposed.
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => _host.Engine.Frame(Clock.FixedStep);

    private static GameObject Mermaid()
    {
        var mermaid = new GameObject("Mermaid") { Tag = "Player" };
        mermaid.AddComponent<CollisionSphere>();
        var body = mermaid.AddComponent<PhysicsBody>(b =>
        {
            // With gravity on she would fall out of zone 0 and its action list would stop running.
            b.UseGravity = false;
            b.AngularDamping = 5f;
        });
        mermaid.AddComponent<HelicopterController>(c =>
        {
            c.HelicopterModel = body;
            c.IsOnGround = false;
        });
        var player = mermaid.AddComponent<ClipPlayer>();
        // A cheap stand-alone pose: over its one-second loop the scale grows from 1 to 1.01. The
        // static lambda captures nothing, so playing it adds no closure to the memory figures.
        player.AddClip(new PoseClip("Swim idle", 1f, loops: true, static (root, time) => root.LocalScale = new Vector3(1f + (0.01f * time))), isDefault: true);
        mermaid.AddComponent<MerMaidController>(m => m.animPlayer = player);
        return mermaid;
    }

    private static void Trail(GameObject mermaid)
    {
        var arrow = new GameObject("Trail arrow");
        var trail = new GameObject("Trail");
        for (var i = 0; i < 20; i++)
        {
            var waypoint = new GameObject($"Waypoint {i}");
            waypoint.Transform.SetParent(trail.Transform);
            // Heights run from 500 to 519. The waypoints are already children of the trail when
            // ArrowNavigation is added to it.
            waypoint.Transform.Position = new Vector3(0f, 500f + i, 0f);
        }

        trail.AddComponent<ArrowNavigation>(nav =>
        {
            nav.Arrow = arrow;
            nav.TargetToFollow = mermaid;
            nav.Distance = 2f;
        });
    }

    private static void Chain()
    {
        var checkpoints = new Checkpoint[5];
        for (var i = 0; i < checkpoints.Length; i++)
        {
            var item = new GameObject($"Checkpoint {i}");
            // Heights run from -500 down to -540, so no checkpoint is passed and the chain keeps
            // its state between frames.
            item.Transform.Position = new Vector3(0f, -500f - (10f * i), 0f);
            item.AddComponent<CollisionSphere>(sphere => sphere.IsTrigger = true);
            checkpoints[i] = item.AddComponent<Checkpoint>();
        }

        var arrow = new GameObject("Chain arrow").AddComponent<LookAtTargetController>();
        new GameObject("Chain").AddComponent<CheckpointController>(chain =>
        {
            chain.CheckpointsList = checkpoints;
            chain.Arrow = arrow;
        });
    }
}

using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Builds a level's tree from its plan: the sea floor, the start position resting on it, rocks and plants kept
/// clear of the route, a stage zone per stage calling the level run's stage count, and the trail or checkpoint
/// chain with its arrow.
/// </summary>
public sealed class LevelTreeBuilder
{
    private const float CorridorHalfWidth = 10f;
    private const float ZoneHeight = 12f;
    private const float ArrowTilt = 32f;

    private readonly Props _props;
    private readonly GamePlayManager _manager;
    private readonly Transform _mermaid;

    public LevelTreeBuilder(Props props, GamePlayManager manager, Transform mermaid)
    {
        _props = props;
        _manager = manager;
        _mermaid = mermaid;
    }

    public LevelTree Build(LevelPlan plan)
    {
        var root = new GameObject($"Level {plan.Number}");
        root.SetActive(false);
        var floor = new SeaFloor(plan.Floor);
        floor.Build(root.Transform);

        var startPosition = floor.On(plan.Start.X, plan.Start.Y, MermaidBuilder.ColliderRadius + 0.02f);
        var start = new GameObject("StartPosition") { Tag = "StartPosition" };
        start.Transform.SetParent(root.Transform, keepWorldPose: false);
        start.Transform.LocalPosition = startPosition;

        var stages = new List<Vector3>();
        foreach (var (point, kind) in plan.Stages)
        {
            stages.Add(StageZone(root.Transform, floor, point, kind));
        }

        var route = plan.Route.Select(p => floor.On(p.X, p.Z, p.Y)).ToList();
        switch (plan.Guidance)
        {
            case Guidance.Trail:
                Trail(root.Transform, route);
                break;
            case Guidance.Checkpoints:
                Checkpoints(root.Transform, route);
                break;
        }

        Scatter(root.Transform, plan, floor);
        DriftingMotes.Build(root.Transform, 900, 180f, 18f, plan.Floor.Seed);
        return new LevelTree(root, plan, floor, startPosition, stages);
    }

    private Vector3 StageZone(Transform parent, SeaFloor floor, Vector3 point, StageKind kind)
    {
        var ground = floor.On(point.X, point.Z);
        var zone = new GameObject($"Stage zone {kind}");
        zone.Transform.SetParent(parent, keepWorldPose: false);
        zone.Transform.LocalPosition = ground + new Vector3(0f, ZoneHeight / 2f, 0f);
        zone.AddComponent<CollisionBox>(c =>
        {
            c.Size = new Vector3(9f, ZoneHeight, 9f);
            c.IsTrigger = true;
        });
        var action = zone.AddComponent<DoActionOnTrigger>(d =>
        {
            d.MyTriggerType = TriggerType.Enter;
            d.TargetTag = "Player";
            d.AutoSelfDisable = true;
        });
        action.ToDo.Add(_manager, _manager.Stage);
        switch (kind)
        {
            case StageKind.GiantClam:
                _props.GiantClam(parent, ground);
                break;
            case StageKind.Pearl:
                var pearl = _props.Pearl(parent, ground);
                action.ToDo.Add(_manager, () =>
                {
                    pearl.SetActive(false);
                    SoundManager.Instance?.PlayEffect(AudioClipsSource.Instance._Grab);
                });
                break;
            default:
                _props.Beacon(parent, ground);
                break;
        }

        return zone.Transform.LocalPosition;
    }

    private void Trail(Transform parent, IReadOnlyList<Vector3> route)
    {
        var arrow = Arrow(parent);
        var trail = new GameObject("Waypoint trail");
        trail.Transform.SetParent(parent, keepWorldPose: false);
        for (var i = 0; i < route.Count; i++)
        {
            _props.Ring(trail.Transform, $"Waypoint {i + 1}", route[i]);
        }

        trail.AddComponent<ArrowNavigation>(n =>
        {
            n.Arrow = arrow;
            n.TargetToFollow = _mermaid.GameObject;
            n.Distance = 4.5f;
        });
    }

    private void Checkpoints(Transform parent, IReadOnlyList<Vector3> route)
    {
        var arrow = Arrow(parent);
        var look = arrow.AddComponent<LookAtTargetController>();
        var chain = new GameObject("Checkpoint chain");
        chain.Transform.SetParent(parent, keepWorldPose: false);
        var checkpoints = new Checkpoint[route.Count];
        for (var i = 0; i < route.Count; i++)
        {
            var ring = _props.Ring(chain.Transform, $"Checkpoint {i + 1}", route[i]);
            ring.AddComponent<CollisionSphere>(c =>
            {
                c.Radius = 3.2f;
                c.IsTrigger = true;
            });
            checkpoints[i] = ring.AddComponent<Checkpoint>();
        }

        chain.AddComponent<CheckpointController>(c =>
        {
            c.CheckpointsList = checkpoints;
            c.Arrow = look;
        });
    }

    private GameObject Arrow(Transform parent)
    {
        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(parent, keepWorldPose: false);
        arrow.Transform.LocalPosition = _mermaid.Position;
        arrow.AddComponent<ArrowAnchor>(a => a.Target = _mermaid);

        // The guidance turns the holder; the shape inside is tipped nose-up so its top faces the camera behind her.
        var shape = Props.Visual(arrow.Transform, "Arrow shape", Props.ArrowMesh, _props.Materials.GoldArrow, Vector3.Zero, new Vector3(1.2f), Rotations.FromEuler(-ArrowTilt, 0f, 0f), isStatic: false);
        shape.AddComponent<Pulse>(p => p.Amount = 0.1f);
        return arrow;
    }

    private void Scatter(Transform parent, LevelPlan plan, SeaFloor floor)
    {
        var random = new Random(plan.Floor.Seed);
        var corridor = plan.Corridor().ToList();
        Vector2 Spot(float reach, float clearance)
        {
            for (var attempt = 0; attempt < 30; attempt++)
            {
                var spot = new Vector2((random.NextSingle() * 2f - 1f) * reach, (random.NextSingle() * 2f - 1f) * reach);
                if (DistanceToPath(spot, corridor) > clearance)
                {
                    return spot;
                }
            }

            return new Vector2(reach, reach);
        }

        for (var i = 0; i < plan.Rocks; i++)
        {
            var far = i % 4 == 0;
            var size = far ? 4f + (5f * random.NextSingle()) : 1.2f + (2.6f * random.NextSingle());
            var spot = Spot(95f, CorridorHalfWidth + (size * 0.7f));
            _props.Rock(parent, floor.On(spot.X, spot.Y), size, i, random.NextSingle() * 360f);
        }

        for (var i = 0; i < plan.Plants; i++)
        {
            var spot = Spot(80f, plan.Kelp ? 4.5f : 3f);
            var ground = floor.On(spot.X, spot.Y);
            if (plan.Kelp)
            {
                _props.Kelp(parent, ground, i, 8f + (10f * random.NextSingle()));
            }
            else if (i % 3 == 0)
            {
                _props.Coral(parent, ground, i, 0.8f + (0.8f * random.NextSingle()));
            }
            else
            {
                _props.Grass(parent, ground, i, 0.8f + (0.7f * random.NextSingle()));
            }
        }
    }

    /// <summary>How far a point lies from the polyline through the route points.</summary>
    public static float DistanceToPath(Vector2 point, IReadOnlyList<Vector2> path)
    {
        var best = float.MaxValue;
        for (var i = 0; i < path.Count; i++)
        {
            var a = path[i];
            var b = path[Math.Min(i + 1, path.Count - 1)];
            var ab = b - a;
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(point, a + (ab * t)));
        }

        return best;
    }
}

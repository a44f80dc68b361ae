using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Water;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Builds a level's tree from its plan: the basin (sand, cliffs all round and the current along them), the start
/// position resting on the sand, rocks and plants kept clear of the route, a stage zone per stage calling the
/// level run's stage count, and the trail or checkpoint chain with its arrow and the guide that lights the goal.
/// </summary>
public sealed class LevelTreeBuilder
{
    /// <summary>How close to a stage's point counts as reaching it: the circle drawn on the sand round it.</summary>
    public const float StageReach = 4.5f;

    private const float CorridorHalfWidth = 10f;

    private readonly Props _props;
    private readonly GamePlayManager _manager;
    private readonly Transform _mermaid;

    public LevelTreeBuilder(Props props, GamePlayManager manager, Transform mermaid)
    {
        _props = props;
        _manager = manager;
        _mermaid = mermaid;
    }

    /// <summary>
    /// The level's root, switched off, with where she starts and where its stages lie; its contents are built by
    /// the root's <see cref="LevelContents"/>, at once when <paramref name="contentsNow"/>, else when it is first switched on.
    /// </summary>
    public LevelTree Build(LevelPlan plan, bool contentsNow)
    {
        var root = new GameObject($"Level {plan.Number}");
        root.SetActive(false);
        var floor = new SeaFloor(plan.Floor, plan.Basin);
        var startPosition = floor.On(plan.Start.X, plan.Start.Y, MermaidBuilder.ColliderRadius + 0.02f);
        var tree = new LevelTree(root, plan, floor, startPosition, [.. plan.Stages.Select(s => StagePoint(floor, s.Point))]);
        var contents = root.AddComponent<LevelContents>(c => c.Fill = () => Fill(tree));
        if (contentsNow)
        {
            contents.BuildNow();
        }

        return tree;
    }

    private void Fill(LevelTree tree)
    {
        var (root, plan, floor) = (tree.Root, tree.Plan, tree.Floor);
        floor.Build(root.Transform);
        CliffRing.Build(root.Transform, plan.Basin, plan.Floor.Seed);
        root.AddComponent<BasinCurrent>(c =>
        {
            c.Basin = plan.Basin;
            c.Body = _mermaid.GameObject.GetComponent<PhysicsBody>();
        });

        var start = new GameObject("StartPosition") { Tag = "StartPosition" };
        start.Transform.SetParent(root.Transform, keepWorldPose: false);
        start.Transform.LocalPosition = tree.StartPosition;

        var stages = new List<(GuideStop Stop, Collider Zone)>();
        for (var i = 0; i < plan.Stages.Count; i++)
        {
            stages.Add(StageZone(root.Transform, floor, plan.Stages[i].Point, plan.Stages[i].Prop, StageName(plan, i)));
        }

        var guide = root.AddComponent<LevelGuide>(g =>
        {
            g.Stages = stages;
            g.Materials = _props.Materials;
            g.Mermaid = _mermaid;
            g.Beam = _props.Beam(root.Transform);
        });
        switch (plan.Guidance)
        {
            case Guidance.Trail:
                Trail(root.Transform, plan, floor, guide);
                break;
            case Guidance.Checkpoints:
                Checkpoints(root.Transform, plan, floor, guide);
                break;
        }

        Scatter(root.Transform, plan, floor);
        DressCliffFoot(root.Transform, plan, floor);
        var site = new LevelSite(root.Transform, plan, floor, _props, _manager, _mermaid);
        if (plan.Water is { } water)
        {
            root.AddComponent<PlaceLook>(l => l.Tint = water);
        }

        PlaceCreatures.Jellyfish(site, plan.Jellyfish);
        plan.Unique?.Invoke(site);
        if (plan.Sharks is { } sharks)
        {
            PlaceCreatures.Sharks(site, sharks);
        }

        var motes = DriftingMotes.Build(root.Transform, 900, 180f, 18f, plan.Floor.Seed);
        motes.Transform.LocalPosition = new Vector3(plan.Basin.Centre.X, 0f, plan.Basin.Centre.Y);
    }

    /// <summary>Where a stage's zone floats, in the level's coordinates.</summary>
    private static Vector3 StagePoint(SeaFloor floor, Vector3 point) => floor.On(point.X, point.Z) + new Vector3(0f, StageLift(point), 0f);

    /// <summary>How high over the sand a stage's zone floats: its point's height where it gives one, else the usual mark.</summary>
    public static float StageLift(Vector3 point) => point.Y > 0f ? point.Y : LevelPlans.StageMarkLift;

    /// <summary>A stage's name on screen: its prop's, and which of them when there are several.</summary>
    private static string StageName(LevelPlan plan, int index)
    {
        var prop = plan.Stages[index].Prop;
        var ofKind = plan.Stages.Count(s => s.Prop.Name == prop.Name);
        var number = plan.Stages.Take(index + 1).Count(s => s.Prop.Name == prop.Name);
        return ofKind > 1 ? $"{prop.Label} {number} of {ofKind}" : prop.Label;
    }

    private (GuideStop Stop, Collider Zone) StageZone(Transform parent, SeaFloor floor, Vector3 point, StageProp prop, string name)
    {
        var ground = floor.On(point.X, point.Z);
        var zone = new GameObject($"Stage zone {prop.Name}");
        zone.Transform.SetParent(parent, keepWorldPose: false);
        zone.Transform.LocalPosition = StagePoint(floor, point);
        var collider = zone.AddComponent<CollisionSphere>(c =>
        {
            c.Radius = StageReach - Props.MermaidReach;
            c.IsTrigger = true;
        });
        var action = zone.AddComponent<DoActionOnTrigger>(d =>
        {
            d.MyTriggerType = TriggerType.Enter;
            d.TargetTag = "Player";
            d.AutoSelfDisable = true;
        });
        action.ToDo.Add(_manager, _manager.Stage);
        if (prop.Circle)
        {
            _props.ZoneCircle(parent, ground, StageReach);
        }

        if (prop.Build?.Invoke(new StageSpot(parent, ground, _props)) is { } reached)
        {
            action.ToDo.Add(_manager, reached);
        }

        return (new GuideStop(zone.Transform, name, null), collider);
    }

    private void Trail(Transform parent, LevelPlan plan, SeaFloor floor, LevelGuide guide)
    {
        // Made before the trail, so the arrow's holder is placed each frame before the trail turns it.
        var arrow = Arrow(parent, guide);
        var trail = new GameObject("Waypoint trail");
        trail.Transform.SetParent(parent, keepWorldPose: false);
        var stops = Stops(plan, floor, guide, trail.Transform, "Waypoint", ring: null);
        guide.Trail = trail.AddComponent<ArrowNavigation>(n =>
        {
            n.Arrow = arrow;
            n.TargetToFollow = _mermaid.GameObject;
            n.Distance = Props.RingReach;
        });
        trail.AddComponent<TrailCatchUp>(c =>
        {
            c.Trail = guide.Trail;
            c.Marks = [.. plan.Route.Select((point, index) => (Index: index, Stage: AtStage(plan, point))).Where(m => m.Stage is not null).Select(m => (m.Index, guide.Stages[m.Stage!.Value].Zone))];
        });
        guide.Stops = stops;
    }

    private void Checkpoints(Transform parent, LevelPlan plan, SeaFloor floor, LevelGuide guide)
    {
        var chain = new GameObject("Checkpoint chain");
        chain.Transform.SetParent(parent, keepWorldPose: false);
        var stops = Stops(plan, floor, guide, chain.Transform, "Checkpoint", ring: (place, reach) => place.AddComponent<CollisionSphere>(c =>
        {
            c.Radius = reach - Props.MermaidReach;
            c.IsTrigger = true;
        }));
        var arrow = Arrow(parent, guide);

        // The arrow turns straight to the shown checkpoint, so it is never seen pointing the wrong way.
        var look = arrow.AddComponent<LookAtTargetController>(l => l.smooth = false);
        chain.AddComponent<CheckpointController>(c =>
        {
            c.CheckpointsList = [.. stops.Select(s => s.Place.GameObject.AddComponent<Checkpoint>())];
            c.Arrow = look;
        });
        guide.CheckpointArrow = look;
        guide.Stops = stops;
    }

    /// <summary>
    /// The places of a route under <paramref name="holder"/>: a ring across the way at each route point, or an
    /// unseen mark at a stage's zone where the route leads to a stage. <paramref name="ring"/> adds what makes a
    /// place count, given how far from it counts.
    /// </summary>
    private List<GuideStop> Stops(LevelPlan plan, SeaFloor floor, LevelGuide guide, Transform holder, string name, Action<GameObject, float>? ring)
    {
        var route = plan.Route.Select(p => floor.On(p.X, p.Z, p.Y)).ToList();
        var rings = route.Count(p => AtStage(plan, p) is null);
        var stops = new List<GuideStop>();
        for (var i = 0; i < route.Count; i++)
        {
            var point = route[i];
            if (AtStage(plan, point) is { } stage)
            {
                var mark = new GameObject($"{name} {i + 1}");
                mark.Transform.SetParent(holder, keepWorldPose: false);
                mark.Transform.LocalPosition = point;
                ring?.Invoke(mark, StageReach);
                stops.Add(new GuideStop(mark.Transform, guide.Stages[stage].Stop.Name, null));
                continue;
            }

            var from = i > 0 ? route[i - 1] : floor.On(plan.Start.X, plan.Start.Y);
            var to = i + 1 < route.Count ? route[i + 1] : point + (point - from);
            var comingIn = Vector3.Normalize(point - from);
            var goingOut = Vector3.Normalize(to - point);

            // Where the route doubles back, halfway between the two ways would show her the hoop edge on: it faces her.
            var across = Vector3.Dot(comingIn, goingOut) < 0f ? comingIn : Vector3.Normalize(comingIn + goingOut);
            var yaw = MathF.Atan2(across.X, across.Z) * 180f / MathF.PI;
            var hoop = _props.Ring(holder, $"{name} {i + 1}", point, yaw);
            ring?.Invoke(hoop, Props.RingReach);
            stops.Add(new GuideStop(hoop.Transform, $"Ring {stops.Count(s => s.Ring is not null) + 1} of {rings}", hoop));
        }

        return stops;
    }

    /// <summary>Which stage a route point leads to, when it stands at one.</summary>
    private static int? AtStage(LevelPlan plan, Vector3 point)
    {
        for (var i = 0; i < plan.Stages.Count; i++)
        {
            var stage = plan.Stages[i].Point;
            if (Vector2.Distance(new Vector2(stage.X, stage.Z), new Vector2(point.X, point.Z)) < 1f)
            {
                return i;
            }
        }

        return null;
    }

    private GameObject Arrow(Transform parent, LevelGuide guide)
    {
        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(parent, keepWorldPose: false);
        arrow.Transform.LocalPosition = _mermaid.Position;
        var anchor = arrow.AddComponent<ArrowAnchor>(a => a.Target = _mermaid);
        var shape = Props.Visual(arrow.Transform, "Arrow shape", Props.ArrowMesh, _props.Materials.GoldArrow, Vector3.Zero, Vector3.One, Quaternion.Identity, isStatic: false);
        Props.Visual(shape.Transform, "Arrow outline", Props.ArrowOutlineMesh, _props.Materials.ArrowOutline, Vector3.Zero, Vector3.One, Quaternion.Identity, isStatic: false);
        shape.AddComponent<Pulse>(p => p.Amount = 0.08f);
        guide.Arrow = arrow;
        guide.ArrowShape = shape.Transform;
        anchor.Shape = shape.GetComponent<MeshVisual>();
        anchor.Her = _mermaid.GameObject.GetComponentInChildren<MeshVisual>();
        return arrow;
    }

    private void Scatter(Transform parent, LevelPlan plan, SeaFloor floor)
    {
        var random = new Random(plan.Floor.Seed);
        var corridor = plan.Corridor().ToList();
        var basin = plan.Basin;
        // Solid props stay out of the current, so she always glides to a stop against it, never into rock; a prop
        // that finds no room is left out.
        Vector2? Spot(float clearance, float fromCliffs)
        {
            for (var attempt = 0; attempt < 30; attempt++)
            {
                var spot = basin.Centre + new Vector2((random.NextSingle() * 2f - 1f) * basin.Radii.X, (random.NextSingle() * 2f - 1f) * basin.Radii.Y);
                if (basin.Inside(spot) > fromCliffs && DistanceToPath(spot, corridor) > clearance)
                {
                    return spot;
                }
            }

            return null;
        }

        for (var i = 0; i < plan.Rocks; i++)
        {
            var far = i % 4 == 0;
            var size = far ? 4f + (5f * random.NextSingle()) : 1.2f + (2.6f * random.NextSingle());
            var yaw = random.NextSingle() * 360f;
            if (Spot(CorridorHalfWidth + (size * 0.7f), Basin.CurrentStarts + size) is { } spot)
            {
                _props.Rock(parent, floor.On(spot.X, spot.Y), size, i, yaw);
            }
        }

        for (var i = 0; i < plan.Plants; i++)
        {
            var tall = random.NextSingle();
            if (Spot(plan.Kelp ? 4.5f : 3f, 3f) is not { } spot)
            {
                continue;
            }

            var ground = floor.On(spot.X, spot.Y);
            if (plan.Kelp)
            {
                _props.Kelp(parent, ground, i, 8f + (10f * tall));
            }
            else if (i % 3 == 0)
            {
                _props.Coral(parent, ground, i, 0.8f + (0.8f * tall));
            }
            else
            {
                _props.Grass(parent, ground, i, 0.8f + (0.7f * tall));
            }
        }
    }

    /// <summary>A band along the cliffs' foot: tall kelp in a kelp level, else boulders with coral between them.</summary>
    private void DressCliffFoot(Transform parent, LevelPlan plan, SeaFloor floor)
    {
        var random = new Random(plan.Floor.Seed + 1);
        var basin = plan.Basin;
        var count = plan.Kelp ? 48 : 40;
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * (i + (0.6f * random.NextSingle())) / count;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var from = basin.RadiusAlong(direction) - 1f - (2f * random.NextSingle());
            var spot = basin.Centre + (direction * from);
            var ground = floor.On(spot.X, spot.Y);
            if (plan.Kelp)
            {
                _props.Kelp(parent, ground, i + 100, 14f + (8f * random.NextSingle()));
            }
            else if (i % 3 == 2)
            {
                _props.Coral(parent, ground, i, 1.6f + random.NextSingle());
            }
            else
            {
                _props.Rock(parent, ground, 4f + (1.5f * random.NextSingle()), i, random.NextSingle() * 360f);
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

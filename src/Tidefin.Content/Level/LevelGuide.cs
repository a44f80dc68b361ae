using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// What a level's guidance leads to now, kept from when the tree was built instead of searched for: the trail's
/// current waypoint, else the checkpoint the arrow turns to, else the nearest stage zone still open. It lights
/// that goal: its ring glows with a film across it, the others stay dim, and a column of light stands over it.
/// </summary>
public sealed class LevelGuide : Behaviour
{
    private GuideStop? _lit;

    public ArrowNavigation? Trail { get; set; }

    public LookAtTargetController? CheckpointArrow { get; set; }

    /// <summary>The waypoints or checkpoints in the order they are visited.</summary>
    public IReadOnlyList<GuideStop> Stops { get; set; } = [];

    /// <summary>The stage zones, each with the collider that switches off once it has counted.</summary>
    public IReadOnlyList<(GuideStop Stop, Collider Zone)> Stages { get; set; } = [];

    /// <summary>The arrow's holder, which the guidance turns.</summary>
    public GameObject Arrow { get; set; } = null!;

    /// <summary>The drawn arrow inside the holder.</summary>
    public Transform ArrowShape { get; set; } = null!;

    public GameObject Beam { get; set; } = null!;

    public PropMaterials Materials { get; set; } = null!;

    public Transform? Mermaid { get; set; }

    /// <summary>The goal the guidance leads to now, or null once there is none.</summary>
    public GuideStop? Current
    {
        get
        {
            if (Trail is { } trail)
            {
                var index = trail.CurrentPointingObject;
                return trail.GameObject.ActiveInHierarchy && index >= 0 && index < Stops.Count && Exists(Stops[index].Place.GameObject) ? Stops[index] : NearestStage();
            }

            if (CheckpointArrow is { Target: { } target } arrow && arrow.GameObject.ActiveInHierarchy)
            {
                for (var i = 0; i < Stops.Count; i++)
                {
                    if (Stops[i].Place == target)
                    {
                        return Stops[i];
                    }
                }
            }

            return NearestStage();
        }
    }

    protected override void OnAfterFrame()
    {
        var current = Current;
        Beam.SetActive(current is not null);
        if (current is not null)
        {
            Beam.Transform.Position = current.Place.Position;
        }

        if (current != _lit)
        {
            Light(_lit, on: false);
            Light(current, on: true);
            _lit = current;
            ReachFloor();
        }
    }

    /// <summary>Stretches the beam's thread from the goal down to whatever lies under it.</summary>
    private void ReachFloor()
    {
        var thread = Beam.Transform.Find(World.Props.FloorThreadName);
        if (thread is null)
        {
            return;
        }

        var from = Beam.Transform.Position;
        var drop = Physics.Raycast(from, -System.Numerics.Vector3.UnitY, out var hit, 100f, Mermaid?.GameObject) ? hit.Distance : 0f;
        thread.GameObject.SetActive(drop > 0.3f);
        thread.LocalPosition = new System.Numerics.Vector3(0f, -drop / 2f, 0f);
        thread.LocalScale = new System.Numerics.Vector3(1f, drop, 1f);
    }

    private void Light(GuideStop? stop, bool on)
    {
        if (stop?.Ring is not { } ring || !Exists(ring))
        {
            return;
        }

        ring.GetComponent<MeshVisual>()!.Material = on ? Materials.Gold : Materials.GoldDim;
        ring.Transform.GetChild(0).GameObject.SetActive(on);
    }

    private GuideStop? NearestStage()
    {
        GuideStop? nearest = null;
        var best = float.MaxValue;
        var from = Mermaid?.Position ?? Transform.Position;
        // Walked by index: a foreach over the interface would box the list's enumerator every frame.
        for (var i = 0; i < Stages.Count; i++)
        {
            var (stop, zone) = Stages[i];
            if (!zone.Enabled)
            {
                continue;
            }

            var distance = System.Numerics.Vector3.DistanceSquared(from, stop.Place.Position);
            if (distance < best)
            {
                best = distance;
                nearest = stop;
            }
        }

        return nearest;
    }
}

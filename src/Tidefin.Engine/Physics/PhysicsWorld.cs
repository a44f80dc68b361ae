using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tidefin.Engine;

/// <summary>
/// The engine's Jitter world. Each fixed step: colliders join, leave or move to the body above them,
/// transforms the game wrote go into the bodies, the world steps on this thread, poses come back into
/// the transforms, then trigger overlaps and touches are compared with the last step and reported.
/// </summary>
internal sealed class PhysicsWorld : IDisposable
{
    private readonly World _world = new();
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<ContactEvent> _events = [];
    private readonly List<IDynamicTreeProxy> _probeHits = [];
    private readonly TriggerTracker _triggers = new();
    private readonly ContactTracker _contacts = new();
    private readonly ColliderPlacements _placements;
    private readonly RayCaster _rays;

    public PhysicsWorld()
    {
        _world.BroadPhaseFilter = new TriggerFilter();
        _placements = new ColliderPlacements(_world);
        _rays = new RayCaster(_placements.ByShape);
    }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z))
            {
                _world.Gravity = value;
            }
        }
    }

    internal World Jitter => _world;

    public void Register(PhysicsBody body)
    {
        var jitter = _world.CreateRigidBody();
        jitter.Tag = body;
        body.Jitter = jitter;
        body.ApplySettings();
        _bodies.Add(body);
    }

    public void Unregister(PhysicsBody body)
    {
        _placements.UnplaceAllOn(body);
        if (body.Jitter is { } jitter && !_world.IsDisposed)
        {
            _world.Remove(jitter);
        }

        body.Jitter = null;
        _bodies.Remove(body);
    }

    public void Register(Collider collider) => _placements.Register(collider);

    public void Unregister(Collider collider) => _placements.Unregister(collider);

    /// <summary>One fixed step; contact moments run at its end.</summary>
    public void Step(float seconds)
    {
        _placements.Sync();
        PushBodies();
        _placements.FollowOwnHosts();

        // Jitter's step costs about 20 µs even with nothing in the world, every step of every scene.
        if (_bodies.Count > 0 || _placements.Colliders.Count > 0)
        {
            _world.Step(seconds, multiThread: false);
        }

        ReadBackBodies();
        _placements.FollowOwnHosts();
        _events.Clear();
        _placements.RefreshCarried();
        _triggers.Update(_world, _placements.Colliders, _placements.ByShape, _placements.Carried, _events);
        _contacts.Update(_world, _placements.ByShape, _events);
        foreach (var report in _events)
        {
            // A reaction earlier in this list may have switched a side off; it then reports nothing more.
            if (report.Pair.First.IsLive && report.Pair.Second.IsLive)
            {
                ContactMoments.Deliver(report);
            }
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, GameObject? ignore, out RayHit hit) =>
        _rays.Cast(_world, origin, direction, maxDistance, ignore, out hit);

    public void Dispose() => _world.Dispose();

    /// <summary>Puts colliders added or changed since the last step into the world now, for a bake that cannot wait.</summary>
    internal void SyncNow()
    {
        _placements.Sync();
        _placements.FollowOwnHosts();
    }

    /// <summary>
    /// Places what a scene load added and sorts it into the broad phase now, so the first step pays for
    /// neither: a level's floor alone is some 32,000 triangles. The first scene with physics also warms it up.
    /// </summary>
    internal void SettleAfterLoad()
    {
        SyncNow();
        _world.DynamicTree.Update(multiThread: false, Clock.FixedStep);
        if (_bodies.Count > 0 || _placements.Colliders.Count > 0)
        {
            PhysicsWarmUp.RunOnce();
        }
    }

    /// <summary>True when a static, non-trigger collider overlaps the probe box placed at <paramref name="center"/>.</summary>
    internal bool IsBlockedByScenery(BoxShape probe, Vector3 center)
    {
        var half = probe.Size * 0.5f;
        var bounds = new JBoundingBox((JVector)center - half, (JVector)center + half);
        _probeHits.Clear();
        _world.DynamicTree.Query(_probeHits, bounds);
        var probeOrientation = JQuaternion.Identity;
        JVector probeCenter = center;
        foreach (var proxy in _probeHits)
        {
            if (proxy is RigidBodyShape shape
                && _placements.ByShape.TryGetValue(shape.ShapeId, out var collider)
                && collider is { AttachedBody: null, Placement.IsTrigger: false }
                && NarrowPhase.Overlap(probe, shape, probeOrientation, shape.RigidBody.Orientation, probeCenter, shape.RigidBody.Position))
            {
                return true;
            }
        }

        return false;
    }

    private void PushBodies()
    {
        foreach (var body in _bodies)
        {
            if (body.Jitter is not { } jitter)
            {
                continue;
            }

            if (!body.IsLive)
            {
                if (jitter.IsActive)
                {
                    jitter.SetActivationState(false);
                }

                continue;
            }

            if (body.MassChanged)
            {
                body.MassChanged = false;
                jitter.SetMassInertia(body.Mass);
            }

            var transform = body.Transform;
            if (transform.Version != body.SeenVersion)
            {
                jitter.Position = transform.Position;
                jitter.Orientation = transform.Rotation;
                jitter.SetActivationState(true);
                body.SeenVersion = transform.Version;
            }
        }
    }

    private void ReadBackBodies()
    {
        foreach (var body in _bodies)
        {
            if (body is { IsLive: true, IsKinematic: false, Jitter: { IsActive: true } jitter })
            {
                var transform = body.Transform;
                transform.Position = jitter.Position;
                transform.Rotation = jitter.Orientation;
                body.SeenVersion = transform.Version;
            }
        }
    }
}

using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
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
    private readonly List<Collider> _colliders = [];
    private readonly Dictionary<ulong, Collider> _byShape = [];
    private readonly List<ContactEvent> _events = [];
    private readonly List<CarriedShape> _carried = [];
    private bool _carriedChanged;
    private readonly List<IDynamicTreeProxy> _probeHits = [];
    private readonly TriggerTracker _triggers = new();
    private readonly ContactTracker _contacts = new();
    private readonly RayCaster _rays;
    private int _lastColliderId;

    public PhysicsWorld()
    {
        _world.BroadPhaseFilter = new TriggerFilter();
        _rays = new RayCaster(_byShape);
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
        foreach (var collider in _colliders)
        {
            if (collider.Placement?.Body == body)
            {
                Unplace(collider);
            }
        }

        if (body.Jitter is { } jitter && !_world.IsDisposed)
        {
            _world.Remove(jitter);
        }

        body.Jitter = null;
        _bodies.Remove(body);
    }

    public void Register(Collider collider)
    {
        collider.Id = ++_lastColliderId;
        _colliders.Add(collider);
    }

    public void Unregister(Collider collider)
    {
        Unplace(collider);
        _colliders.Remove(collider);
    }

    /// <summary>One fixed step; contact moments run at its end.</summary>
    public void Step(float seconds)
    {
        SyncColliders();
        PushBodies();
        FollowOwnHosts();
        _world.Step(seconds, multiThread: false);
        ReadBackBodies();
        FollowOwnHosts();
        _events.Clear();
        RefreshCarried();
        _triggers.Update(_world, _colliders, _byShape, _carried, _events);
        _contacts.Update(_world, _byShape, _events);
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
        SyncColliders();
        FollowOwnHosts();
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
                && _byShape.TryGetValue(shape.ShapeId, out var collider)
                && collider is { AttachedBody: null, Placement.IsTrigger: false }
                && NarrowPhase.Overlap(probe, shape, probeOrientation, shape.RigidBody.Orientation, probeCenter, shape.RigidBody.Position))
            {
                return true;
            }
        }

        return false;
    }

    private void SyncColliders()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var live = collider.IsLive;
            var body = live && !collider.AlwaysStatic ? collider.GameObject.GetComponentInParent<PhysicsBody>() : null;
            if (collider.Placement is { } placement
                && (!live || collider.NeedsRebuild || placement.Body != body || placement.IsTrigger != collider.IsTrigger))
            {
                Unplace(collider);
            }

            if (live && collider.Placement is null)
            {
                Place(collider, body);
            }
        }
    }

    private void Place(Collider collider, PhysicsBody? body)
    {
        collider.NeedsRebuild = false;
        var transform = collider.Transform;
        if (body is { Jitter: { } carrier } && !collider.IsTrigger)
        {
            var turnBack = Quaternion.Inverse(body.Transform.Rotation);
            var pose = new ShapePose(
                Vector3.Transform(transform.Position - body.Transform.Position, turnBack),
                turnBack * transform.Rotation,
                transform.LossyScale);
            var carried = Build(collider, pose);
            if (carried.Count > 0)
            {
                carrier.AddShapes(carried, MassInertiaUpdateMode.Preserve);
            }

            body.MassChanged = true;
            Record(collider, new ColliderPlacement(carrier, carried, body, ownsHost: false, isTrigger: false));
            return;
        }

        var shapes = Build(collider, ShapePose.Own(transform.LossyScale));
        var host = _world.CreateRigidBody();
        host.Tag = collider;
        if (shapes.Count > 0)
        {
            host.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        }

        host.MotionType = MotionType.Static;
        var placement = new ColliderPlacement(host, shapes, body, ownsHost: true, collider.IsTrigger);
        Record(collider, placement);
        MoveHost(collider, placement);
    }

    private static IReadOnlyList<RigidBodyShape> Build(Collider collider, ShapePose pose)
    {
        try
        {
            return collider.CreateShapes(pose);
        }
        catch (Exception error) when (error is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Exception(error, $"{collider} (shape)");
            return [];
        }
    }

    private void RefreshCarried()
    {
        if (!_carriedChanged)
        {
            return;
        }

        _carriedChanged = false;
        _carried.Clear();
        foreach (var collider in _colliders)
        {
            if (collider.Placement is { OwnsHost: false } placement)
            {
                foreach (var shape in placement.Shapes)
                {
                    _carried.Add(new CarriedShape(shape, collider));
                }
            }
        }
    }

    private void Record(Collider collider, ColliderPlacement placement)
    {
        collider.Placement = placement;
        _carriedChanged |= !placement.OwnsHost;
        foreach (var shape in placement.Shapes)
        {
            _byShape[shape.ShapeId] = collider;
        }
    }

    private void Unplace(Collider collider)
    {
        if (collider.Placement is not { } placement)
        {
            return;
        }

        collider.Placement = null;
        _carriedChanged |= !placement.OwnsHost;
        foreach (var shape in placement.Shapes)
        {
            _byShape.Remove(shape.ShapeId);
        }

        if (_world.IsDisposed)
        {
            return;
        }

        if (placement.OwnsHost)
        {
            _world.Remove(placement.Host);
        }
        else if (placement.Body is { Jitter: { } carrier } body && carrier == placement.Host && placement.Shapes.Count > 0)
        {
            carrier.RemoveShapes(placement.Shapes, MassInertiaUpdateMode.Preserve);
            body.MassChanged = true;
        }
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

    /// <summary>Static colliders and triggers sit on hosts of their own, which follow their transforms.</summary>
    private void FollowOwnHosts()
    {
        foreach (var collider in _colliders)
        {
            if (collider.Placement is { OwnsHost: true } placement && collider.Transform.Version != placement.SeenVersion)
            {
                MoveHost(collider, placement);
            }
        }
    }

    private void MoveHost(Collider collider, ColliderPlacement placement)
    {
        var transform = collider.Transform;
        placement.Host.Position = transform.Position;
        placement.Host.Orientation = transform.Rotation;
        placement.SeenVersion = transform.Version;
        foreach (var shape in placement.Shapes)
        {
            _world.DynamicTree.Update(shape);
        }
    }
}

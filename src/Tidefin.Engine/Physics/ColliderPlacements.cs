using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tidefin.Engine;

/// <summary>
/// Keeps every collider's shapes in the Jitter world: on the body above it, or on a static host of its own
/// that follows its transform. Colliders join, leave or move to another body when the world syncs them.
/// </summary>
internal sealed class ColliderPlacements(World world)
{
    private bool _carriedChanged;
    private int _lastColliderId;

    public List<Collider> Colliders { get; } = [];

    public Dictionary<ulong, Collider> ByShape { get; } = [];

    /// <summary>The shapes colliders put on bodies, rebuilt by <see cref="RefreshCarried"/> after a change.</summary>
    public List<CarriedShape> Carried { get; } = [];

    public void Register(Collider collider)
    {
        collider.Id = ++_lastColliderId;
        Colliders.Add(collider);
    }

    public void Unregister(Collider collider)
    {
        Unplace(collider);
        Colliders.Remove(collider);
    }

    public void UnplaceAllOn(PhysicsBody body)
    {
        foreach (var collider in Colliders)
        {
            if (collider.Placement?.Body == body)
            {
                Unplace(collider);
            }
        }
    }

    public void Sync()
    {
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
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

    /// <summary>Static colliders and triggers sit on hosts of their own, which follow their transforms.</summary>
    public void FollowOwnHosts()
    {
        foreach (var collider in Colliders)
        {
            if (collider.Placement is { OwnsHost: true } placement && collider.Transform.Version != placement.SeenVersion)
            {
                MoveHost(collider, placement);
            }
        }
    }

    public void RefreshCarried()
    {
        if (!_carriedChanged)
        {
            return;
        }

        _carriedChanged = false;
        Carried.Clear();
        foreach (var collider in Colliders)
        {
            if (collider.Placement is { OwnsHost: false } placement)
            {
                foreach (var shape in placement.Shapes)
                {
                    Carried.Add(new CarriedShape(shape, collider));
                }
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

        // The host takes its pose before its shapes, so each shape enters the broad phase once, where it
        // belongs, instead of being moved there one by one (a terrain has thousands). It turns static only
        // then: shapes added to a static host would stay among the moving ones and slow every step.
        var shapes = Build(collider, ShapePose.Own(transform.LossyScale));
        var host = world.CreateRigidBody();
        host.Tag = collider;
        host.Position = transform.Position;
        host.Orientation = transform.Rotation;
        if (shapes.Count > 0)
        {
            host.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        }

        host.MotionType = MotionType.Static;

        var placement = new ColliderPlacement(host, shapes, body, ownsHost: true, collider.IsTrigger) { SeenVersion = transform.Version };
        Record(collider, placement);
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

    private void Record(Collider collider, ColliderPlacement placement)
    {
        collider.Placement = placement;
        _carriedChanged |= !placement.OwnsHost;
        foreach (var shape in placement.Shapes)
        {
            ByShape[shape.ShapeId] = collider;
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
            ByShape.Remove(shape.ShapeId);
        }

        if (world.IsDisposed)
        {
            return;
        }

        if (placement.OwnsHost)
        {
            world.Remove(placement.Host);
        }
        else if (placement.Body is { Jitter: { } carrier } body && carrier == placement.Host && placement.Shapes.Count > 0)
        {
            carrier.RemoveShapes(placement.Shapes, MassInertiaUpdateMode.Preserve);
            body.MassChanged = true;
        }
    }

    private void MoveHost(Collider collider, ColliderPlacement placement)
    {
        var transform = collider.Transform;
        placement.Host.Position = transform.Position;
        placement.Host.Orientation = transform.Rotation;
        placement.SeenVersion = transform.Version;
        // By index: this runs every step for each moving collider, and a foreach over the interface boxes.
        for (var i = 0; i < placement.Shapes.Count; i++)
        {
            world.DynamicTree.Update(placement.Shapes[i]);
        }
    }
}

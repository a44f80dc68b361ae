using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tidefin.Engine;

/// <summary>
/// Finds what overlaps each trigger and tests the shapes exactly, then compares with the last step:
/// start, every step while overlapping, end. A static trigger can only meet shapes on bodies, so it
/// checks their boxes directly instead of searching the whole tree with its scenery; a trigger on a
/// body asks the tree. Sleeping bodies keep their shapes, so a body at rest in a zone keeps overlapping.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<IDynamicTreeProxy> _found = [];
    private readonly PairHistory _pairs = new();

    public void Update(World world, List<Collider> colliders, Dictionary<ulong, Collider> byShape, List<CarriedShape> carried, List<ContactEvent> events)
    {
        _pairs.BeginStep();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is { IsLive: true, Placement: { IsTrigger: true } placement } trigger)
            {
                if (placement.Body is null)
                {
                    CollectAmongBodies(trigger, placement, carried);
                }
                else
                {
                    Collect(world, trigger, placement, byShape);
                }
            }
        }

        _pairs.Report(events, ContactKind.TriggerEntered, ContactKind.TriggerStayed, ContactKind.TriggerExited);
    }

    private void CollectAmongBodies(Collider trigger, ColliderPlacement placement, List<CarriedShape> carried)
    {
        var host = placement.Host;
        var hostPosition = host.Position;
        var hostOrientation = host.Orientation;
        var shapes = placement.Shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            var box = shape.WorldBoundingBox;
            foreach (var (otherShape, other) in carried)
            {
                var otherBox = otherShape.WorldBoundingBox;
                if (!JBoundingBox.Disjoint(box, otherBox) && Counts(trigger, other))
                {
                    AddIfOverlapping(trigger, shape, hostOrientation, hostPosition, other, otherShape);
                }
            }
        }
    }

    private void Collect(World world, Collider trigger, ColliderPlacement placement, Dictionary<ulong, Collider> byShape)
    {
        var host = placement.Host;
        var hostPosition = host.Position;
        var hostOrientation = host.Orientation;
        var shapes = placement.Shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            _found.Clear();
            var box = shape.WorldBoundingBox;
            world.DynamicTree.Query(_found, box);
            foreach (var proxy in _found)
            {
                if (proxy is RigidBodyShape otherShape
                    && byShape.TryGetValue(otherShape.ShapeId, out var other)
                    && Counts(trigger, other))
                {
                    AddIfOverlapping(trigger, shape, hostOrientation, hostPosition, other, otherShape);
                }
            }
        }
    }

    private void AddIfOverlapping(Collider trigger, RigidBodyShape shape, JQuaternion hostOrientation, JVector hostPosition, Collider other, RigidBodyShape otherShape)
    {
        var pair = new ColliderPair(trigger, other);
        var otherBody = otherShape.RigidBody;
        if (!_pairs.Contains(pair)
            && NarrowPhase.Overlap(shape, otherShape, hostOrientation, otherBody.Orientation, hostPosition, otherBody.Position))
        {
            _pairs.Add(pair);
        }
    }

    // Triggers do not report each other, parts of their own body, or static scenery when they are static too.
    private static bool Counts(Collider trigger, Collider other)
    {
        if (other == trigger || other is not { IsLive: true, Placement.IsTrigger: false })
        {
            return false;
        }

        var triggerBody = trigger.AttachedBody;
        var otherBody = other.AttachedBody;
        return (triggerBody is not null || otherBody is not null) && triggerBody != otherBody;
    }
}

/*
 * Answers ray queries against the Jitter tree and turns the shape found back into its collider
 * through a shape-id map shared with the caller. Cast checks the input, holds the ignored object
 * in a field and hands the tree a filter, Accepts, which reads that field while the search runs.
 * Casts on one instance must therefore not overlap.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tidefin.Engine;

/// <summary>Ray casts through the world's tree, skipping triggers and whatever lies under the ignored object.</summary>
internal sealed class RayCaster
{
    private readonly Dictionary<ulong, Collider> _byShape;
    private readonly DynamicTree.RayCastFilterPre _accept;
    private GameObject? _ignore;

    public RayCaster(Dictionary<ulong, Collider> byShape)
    {
        _byShape = byShape;
        // Kept as one delegate so that each cast need not allocate its own.
        _accept = Accepts;
    }

    public bool Cast(World world, Vector3 origin, Vector3 direction, float maxDistance, GameObject? ignore, out RayHit hit)
    {
        hit = default;
        // A direction shorter than about 1e-6 is refused, since normalising a zero vector gives
        // NaN; an infinite maxDistance passes.
        if (!IsFinite(origin) || !IsFinite(direction) || direction.LengthSquared() < 1e-12f || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            return false;
        }

        var unit = Vector3.Normalize(direction);

        // The tree leaves out hits exactly at its limit; a hair more lets the limit itself count.
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance + Math.Max(1e-4f, maxDistance * 1e-6f);
        _ignore = ignore;
        bool found;
        IDynamicTreeProxy? proxy;
        Jitter2.LinearMath.JVector normal;
        float lambda;
        try
        {
            found = world.DynamicTree.RayCast(origin, unit, limit, _accept, null, out proxy, out normal, out lambda);
        }
        finally
        {
            // Cleared even when the search throws, so no later cast inherits this object.
            _ignore = null;
        }

        if (!found || proxy is not RigidBodyShape shape || !_byShape.TryGetValue(shape.ShapeId, out var collider))
        {
            return false;
        }

        Vector3 facing = normal;
        // Turns the normal against the ray: a downward ray with normal (0, -1, 0) has dot 1 and
        // reports (0, 1, 0).
        if (Vector3.Dot(facing, unit) > 0f)
        {
            facing = -facing;
        }

        // As unit has length 1, lambda is a distance; the widened limit lets it pass maxDistance
        // slightly, by up to about 0.0001 at 10.
        hit = new RayHit(collider, origin + (unit * lambda), facing, lambda);
        return true;
    }

    private static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape
        && _byShape.TryGetValue(shape.ShapeId, out var collider)
        && collider is { IsLive: true, Placement.IsTrigger: false }
        && !IsUnderIgnored(collider);

    private bool IsUnderIgnored(Collider collider)
    {
        if (_ignore is null)
        {
            return false;
        }

        for (var current = collider.Transform; current is not null; current = current.Parent)
        {
            if (current.GameObject == _ignore)
            {
                return true;
            }
        }

        return false;
    }
}

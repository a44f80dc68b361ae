/*
 * Builds a box shape for the physics world from a size, the pose's scale and the collider's
 * centre.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tidefin.Engine;

/// <summary>A box with full edge lengths <see cref="Size"/>, centred on <see cref="Collider.Center"/>.</summary>
public sealed class CollisionBox : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override IReadOnlyList<RigidBodyShape> CreateShapes(ShapePose pose)
    {
        var size = pose.Scaled(_size);
        // Extent works on each edge: -2 becomes 2, and a flat 0 becomes 0.001 so that the box
        // keeps some thickness.
        var box = new BoxShape(Extent(size.X), Extent(size.Y), Extent(size.Z));
        return [Posed(box, pose, pose.Scaled(Center))];
    }
}

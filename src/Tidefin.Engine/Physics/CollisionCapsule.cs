/*
 * Builds a capsule shape from a radius and a tip-to-tip height, scaled by the pose.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tidefin.Engine;

/// <summary>A capsule along the object's own y axis: <see cref="Height"/> from tip to tip, caps included.</summary>
public sealed class CollisionCapsule : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    internal override IReadOnlyList<RigidBodyShape> CreateShapes(ShapePose pose)
    {
        // A capsule stays round, so the larger sideways factor sets the radius: scale (1, 3, 2)
        // turns the default 0.5 and 2 into radius 1 and height 6.
        var radius = Extent(_radius * Math.Max(MathF.Abs(pose.Scale.X), MathF.Abs(pose.Scale.Z)));
        var height = Extent(_height * MathF.Abs(pose.Scale.Y));
        // The shape wants the straight part only, here 6 - 2 = 4; a height below twice the radius
        // leaves a sphere.
        var capsule = new CapsuleShape(radius, Math.Max(0f, height - (2f * radius)));
        return [Posed(capsule, pose, pose.Scaled(Center))];
    }
}

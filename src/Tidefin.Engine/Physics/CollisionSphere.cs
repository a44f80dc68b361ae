using Jitter2.Collision.Shapes;

namespace Tidefin.Engine;

/// <summary>A sphere around <see cref="Collider.Center"/>; a stretched object scales it by its largest factor.</summary>
public sealed class CollisionSphere : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override IReadOnlyList<RigidBodyShape> CreateShapes(ShapePose pose) =>
        [Posed(new SphereShape(Extent(_radius * pose.Largest)), pose, pose.Scaled(Center))];
}

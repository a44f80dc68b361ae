using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tidefin.Engine;

/// <summary>
/// A shape on an object. It belongs to the nearest <see cref="PhysicsBody"/> at or above its object and is
/// static when there is none. A trigger reports overlaps instead of blocking.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    private Collision? _asOtherSide;

    /// <summary>A switched-off collider takes no part in the world; its ongoing overlaps and touches end without a report.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's own axes.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider's touches move and report to; null while static or not yet in the world.</summary>
    public PhysicsBody? AttachedBody => Placement?.Body;

    /// <summary>The object that receives this collider's contact moments: its body's object, or its own.</summary>
    public GameObject ReportTarget => AttachedBody?.GameObject ?? GameObject;

    internal int Id { get; set; }

    /// <summary>This collider as the other side of a touch: made at its first touch and handed out again, so touching allocates nothing.</summary>
    internal Collision AsOtherSide => _asOtherSide ??= new Collision(this);

    /// <summary>Where the shapes went the last time the collider was put into the world; null while out of it.</summary>
    internal ColliderPlacement? Placement { get; set; }

    internal bool NeedsRebuild { get; set; } = true;

    internal bool IsLive => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Triangle meshes always stay static: a triangle soup has no mass of its own.</summary>
    internal virtual bool AlwaysStatic => false;

    /// <summary>The shapes in the frame of the body that carries them, scaled and offset by <paramref name="pose"/>.</summary>
    internal abstract IReadOnlyList<RigidBodyShape> CreateShapes(ShapePose pose);

    protected void ShapeChanged() => NeedsRebuild = true;

    internal override void RunCreated() => GameEngine.Current.Physics.Register(this);

    internal override void RunDestroyed() => GameEngine.Current.Physics.Unregister(this);

    /// <summary>Wraps a shape built around its own centre so that it sits at the pose's offset and turn.</summary>
    internal static RigidBodyShape Posed(RigidBodyShape shape, ShapePose pose, Vector3 scaledCenter)
    {
        var offset = pose.Offset + Vector3.Transform(scaledCenter, pose.Rotation);
        if (offset == Vector3.Zero && pose.Rotation == Quaternion.Identity)
        {
            return shape;
        }

        var turn = Jitter2.LinearMath.JMatrix.CreateFromQuaternion(pose.Rotation);
        Jitter2.LinearMath.JVector shift = offset;
        return new TransformedShape(shape, shift, turn);
    }

    /// <summary>A size that a shape can be built from: finite and not vanishingly small.</summary>
    internal static float Extent(float value) => float.IsFinite(value) ? Math.Max(MathF.Abs(value), 1e-3f) : 1e-3f;
}

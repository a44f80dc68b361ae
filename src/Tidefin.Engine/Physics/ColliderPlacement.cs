using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tidefin.Engine;

/// <summary>
/// The shapes of one collider in the world: on its body's Jitter body, or on a host of its own
/// (static colliders and every trigger, so that a trigger never adds mass to a body).
/// </summary>
internal sealed class ColliderPlacement(RigidBody host, IReadOnlyList<RigidBodyShape> shapes, PhysicsBody? body, bool ownsHost, bool isTrigger)
{
    public RigidBody Host { get; } = host;

    public IReadOnlyList<RigidBodyShape> Shapes { get; } = shapes;

    public PhysicsBody? Body { get; } = body;

    /// <summary>True when the host exists only for this collider and follows its transform.</summary>
    public bool OwnsHost { get; } = ownsHost;

    public bool IsTrigger { get; } = isTrigger;

    /// <summary>The collider's transform version the host was last placed at.</summary>
    public int SeenVersion { get; set; } = -1;
}

using Jitter2.Collision.Shapes;

namespace Tidefin.Engine;

/// <summary>A shape on a moving body and the collider it belongs to.</summary>
internal readonly record struct CarriedShape(RigidBodyShape Shape, Collider Collider);

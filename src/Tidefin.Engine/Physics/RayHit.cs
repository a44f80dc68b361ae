using System.Numerics;

namespace Tidefin.Engine;

/// <summary>The first collider a ray met.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The body the hit collider belongs to; null for a static collider.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}

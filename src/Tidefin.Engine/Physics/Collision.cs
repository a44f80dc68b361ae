namespace Tidefin.Engine;

/// <summary>What one side of a touch learns about the other side.</summary>
public sealed class Collision
{
    internal Collision(Collider collider) => Collider = collider;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The object the other side reports to: its body's object, or the collider's own object when static.</summary>
    public GameObject GameObject => Collider.ReportTarget;

    /// <summary>The other side's body; null for a static collider.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    public override string ToString() => $"Collision with {Collider}";
}

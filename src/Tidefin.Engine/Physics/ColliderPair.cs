namespace Tidefin.Engine;

/// <summary>Two colliders that overlap or touch. For triggers, <see cref="First"/> is the trigger.</summary>
internal readonly struct ColliderPair(Collider first, Collider second) : IEquatable<ColliderPair>
{
    public Collider First { get; } = first;

    public Collider Second { get; } = second;

    /// <summary>Touches between two non-trigger colliders, in a fixed order so that either way round is one pair.</summary>
    public static ColliderPair Unordered(Collider a, Collider b) => a.Id < b.Id ? new(a, b) : new(b, a);

    /// <summary>True when both sides are still in the world; a pair that ends otherwise ends without a report.</summary>
    public bool BothInWorld => First is { IsLive: true, Placement: not null } && Second is { IsLive: true, Placement: not null };

    public bool Equals(ColliderPair other) => First.Id == other.First.Id && Second.Id == other.Second.Id;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(First.Id, Second.Id);
}

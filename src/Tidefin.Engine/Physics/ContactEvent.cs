namespace Tidefin.Engine;

/// <summary>One report waiting for the end of the step's bookkeeping, so game code cannot disturb it.</summary>
internal readonly record struct ContactEvent(ColliderPair Pair, ContactKind Kind);

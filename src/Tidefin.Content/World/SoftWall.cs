using System.Numerics;

namespace Tidefin.Content.World;

/// <summary>One wall <see cref="SoftWalls"/> keeps her off: a line on the sand along its middle, its top and half its thickness.</summary>
public readonly record struct SoftWall(Vector2 From, Vector2 To, float Top, float HalfWidth);

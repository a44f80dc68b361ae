using System.Numerics;

namespace Tidefin.Content.Level;

/// <summary>
/// A field of jellyfish: how many, scattered round a centre (x, z) out to a spread, between two heights over the
/// sand and up to a largest size, each drifting along about the same line there and back.
/// </summary>
public sealed record JellyField(Vector2 Centre, float Spread, int Count, float Low, float High, float Largest, Vector3 Drift);

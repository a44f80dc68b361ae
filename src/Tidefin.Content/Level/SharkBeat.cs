using System.Numerics;

namespace Tidefin.Content.Level;

/// <summary>One shark of a pack: where it starts (x, z), the way it faces in degrees, and the points it cruises between.</summary>
public sealed record SharkBeat(Vector2 Start, float Yaw, IReadOnlyList<Vector2> Patrol);

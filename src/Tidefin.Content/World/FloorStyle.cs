using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>
/// The sea floor of one level: how high its dunes rise, its noise seed and its sand colour. A place with a shape of
/// its own (a cut, a ridge) gives <paramref name="Shape"/>, which takes a point (x, z) and the dunes' height there
/// and gives the floor's height.
/// </summary>
public sealed record FloorStyle(float Relief, int Seed, Color Sand, Func<Vector2, float, float>? Shape = null);

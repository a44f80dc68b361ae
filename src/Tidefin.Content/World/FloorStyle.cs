using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>The sea floor of one level: how high its dunes rise, its noise seed and its sand colour.</summary>
public sealed record FloorStyle(float Relief, int Seed, Color Sand);

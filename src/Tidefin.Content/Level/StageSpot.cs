using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>Where a stage's prop is built: under the level's tree, on the sand below its zone, with the shared props at hand.</summary>
public sealed record StageSpot(Transform Parent, Vector3 Ground, Props Props);

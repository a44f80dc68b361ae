using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>One built level: its tree (inactive until the level run switches it on) and the pieces the scene wires up.</summary>
public sealed record LevelTree(GameObject Root, LevelPlan Plan, SeaFloor Floor, Vector3 StartPosition, IReadOnlyList<Vector3> StagePositions);

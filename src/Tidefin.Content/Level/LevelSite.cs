using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>What a level's own features are built into: its tree, its plan and floor, the shared props and the level run.</summary>
public sealed record LevelSite(Transform Root, LevelPlan Plan, SeaFloor Floor, Props Props, GamePlayManager Manager, Transform Mermaid);

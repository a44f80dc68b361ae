using Tidefin.Engine;

namespace Tidefin.Content;

/// <summary>The game's scenes in build order.</summary>
public static class GameContent
{
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("Boot", static _ => { }),
    ];
}

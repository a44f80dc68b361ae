using Tidefin.Content.Demo;
using Tidefin.Engine;

namespace Tidefin.Content;

/// <summary>The game's scenes in build order.</summary>
public static class GameContent
{
    /// <summary>Until the game's own scenes exist, the boot scene is the rendering demo.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        DemoScene.Definition(),
    ];

    /// <summary>Only the rendering demo, for <c>--demo</c>, the desktop tests and the bench.</summary>
    public static IReadOnlyList<SceneDefinition> DemoBuildList() =>
    [
        DemoScene.Definition(),
    ];
}

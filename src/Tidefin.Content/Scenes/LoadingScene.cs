using Tidefin.Engine;

namespace Tidefin.Content.Scenes;

/// <summary>The loading screen: the handler that opens the level, and its bar and tip.</summary>
internal static class LoadingScene
{
    public static void Build()
    {
        var screen = new GameObject("Loading");
        screen.AddComponent<LoadingHandler>();
        screen.AddComponent<LoadingBarFill>();
    }
}

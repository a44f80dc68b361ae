/*
 * Builds the first scene's objects and wires them together; the clips task is only passed on, so
 * building never waits for it, and SplashPresentation reads its result once the show time is over.
 */
using Tidefin.Content.Sound;
using Tidefin.Engine;

namespace Tidefin.Content.Scenes;

/// <summary>The first scene: it carries the components that span every scene, then the splash itself.</summary>
internal static class SplashScene
{
    public static void Build(GameData gameData, Task<GameClips> clips)
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("PersistentDataManager").AddComponent<PersistentDataManager>().gameData = gameData;
        new GameObject("EventManager").AddComponent<EventManager>();
        var catalogue = new GameObject("AudioClipsSource").AddComponent<AudioClipsSource>();
        new GameObject("ScoreManager").AddComponent<ScoreManager>();
        new GameObject("CoinsManager").AddComponent<CoinsManager>();
        // Comes after the event, score and coin objects, which the services use in their first
        // frames.
        ServiceObjects.Build();

        var splash = new GameObject("Splash");
        var presentation = splash.AddComponent<SplashPresentation>();
        presentation.Splash = splash.AddComponent<SplashManager>();
        presentation.Catalogue = catalogue;
        presentation.Clips = clips;
    }
}

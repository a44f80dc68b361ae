using Tidefin.Content.Demo;
using Tidefin.Content.Frontend;
using Tidefin.Content.Launch;
using Tidefin.Content.Level;
using Tidefin.Content.Loading;
using Tidefin.Content.Sound;
using Tidefin.Content.Splash;
using Tidefin.Engine;

namespace Tidefin.Content;

/// <summary>The game's scenes in build order, and the one shared progress record handed to those that need it.</summary>
public static class GameContent
{
    public static IReadOnlyList<SceneDefinition> BuildList() => BuildList(LaunchPlan.Normal);

    /// <summary>The build list with what the command line asked for: a level to go straight into, the autopilot.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList(LaunchPlan plan)
    {
        var gameData = new GameData();
        var clips = GameClips.PrepareShared();
        return
        [
            new SceneDefinition(SceneNames.Splash, _ =>
            {
                StartDirector(plan, SplashScene.Build(gameData, clips));
            }),
            new SceneDefinition(SceneNames.MainMenu, _ => MainMenuScene.Build(gameData)),
            new SceneDefinition(SceneNames.LevelSelection, _ => LevelSelectionScene.Build(gameData)),
            new SceneDefinition(SceneNames.VehicleSelection, static _ => SkinSelectionScene.Build()),
            new SceneDefinition(SceneNames.Loading, static _ => LoadingScene.Build()),
            new SceneDefinition(SceneNames.GamePlay, _ => LevelScene.Build(gameData)),
        ];
    }

    /// <summary>Only the rendering demo, for <c>--demo</c>, the desktop tests and the bench.</summary>
    public static IReadOnlyList<SceneDefinition> DemoBuildList() =>
    [
        DemoScene.Definition(),
    ];

    private static void StartDirector(LaunchPlan plan, SplashPresentation splash)
    {
        if (plan == LaunchPlan.Normal)
        {
            return;
        }

        new GameObject("Launch director").AddComponent<LaunchDirector>(d =>
        {
            d.Plan = plan;
            d.Splash = splash;
        });
    }
}

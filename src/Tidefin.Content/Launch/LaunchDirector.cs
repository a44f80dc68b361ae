using Tidefin.Content.Autoplay;
using Tidefin.Engine;

namespace Tidefin.Content.Launch;

/// <summary>
/// Carries out the launch plan across scenes: once the splash has moved on to the main menu it sets the level
/// and goes to the loading screen; in every level scene it adds the autopilot asked for.
/// </summary>
public sealed class LaunchDirector : Behaviour
{
    private bool _levelChosen;

    public LaunchPlan Plan { get; set; } = LaunchPlan.Normal;

    protected override void OnCreated()
    {
        KeepAcrossLoads(GameObject);
        GameEngine.Current.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnFirstFrame()
    {
        if (Plan.Level is { } level)
        {
            GameManager.Instance.CurrentLevel = level;
        }
    }

    protected override void OnDestroyed() => GameEngine.Current.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.MainMenu && Plan.Level is not null && !_levelChosen)
        {
            _levelChosen = true;
            GameManager.Instance.ChangeScene(SceneNames.Loading);
        }
        else if (scene.Name == SceneNames.GamePlay && Plan.AsNewcomer)
        {
            new GameObject("Autopilot").AddComponent<NewcomerAutopilot>();
        }
        else if (scene.Name == SceneNames.GamePlay && Plan.BySight)
        {
            new GameObject("Autopilot").AddComponent<SightAutopilot>();
        }
        else if (scene.Name == SceneNames.GamePlay && Plan.Autoplay)
        {
            new GameObject("Autopilot").AddComponent<Autopilot>();
        }
    }
}

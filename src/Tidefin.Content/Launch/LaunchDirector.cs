using Tidefin.Content.Autoplay;
using Tidefin.Content.Splash;
using Tidefin.Engine;

namespace Tidefin.Content.Launch;

/// <summary>
/// Carries out the launch plan across scenes: for a level asked for, the run is kept to the same frames by a
/// <see cref="LaunchSettling"/>, the splash waits until the start-up has settled, and when it leaves the director sets the level and asks for the loading screen in the same frame, so
/// the main menu is never built; in every level scene it adds the autopilot asked for.
/// </summary>
public sealed class LaunchDirector : Behaviour
{
    public LaunchPlan Plan { get; set; } = LaunchPlan.Normal;

    public SplashPresentation Splash { get; set; } = null!;

    protected override void OnCreated()
    {
        KeepAcrossLoads(GameObject);
        GameEngine.Current.Scenes.Loaded += OnSceneLoaded;
        if (Plan.Level is not null)
        {
            Splash.Settling = GameObject.AddComponent<LaunchSettling>();
            Splash.Left.Add(this, GoToLevel);
        }
    }

    protected override void OnDestroyed() => GameEngine.Current.Scenes.Loaded -= OnSceneLoaded;

    // The last load asked for in a frame is the one made, so the splash's own move to the menu is passed over.
    private void GoToLevel()
    {
        GameManager.Instance.CurrentLevel = Plan.Level!.Value;
        GameManager.Instance.ChangeScene(SceneNames.Loading);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != SceneNames.GamePlay)
        {
            return;
        }

        if (Plan.AsNewcomer)
        {
            new GameObject("Autopilot").AddComponent<NewcomerAutopilot>();
        }
        else if (Plan.BySight)
        {
            new GameObject("Autopilot").AddComponent<SightAutopilot>();
        }
        else if (Plan.Autoplay)
        {
            new GameObject("Autopilot").AddComponent<Autopilot>();
        }
    }
}

using Tidefin.Content.Autoplay;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Replay;
using Tidefin.Content.Splash;
using Tidefin.Engine;

namespace Tidefin.Content.Launch;

/// <summary>
/// Carries out the launch plan across scenes: for a level asked for, the run is kept to the same frames by a
/// <see cref="LaunchSettling"/>, the splash waits until the start-up has settled, and when it leaves the director sets the level and asks for the loading screen in the same frame, so
/// the main menu is never built; in every level scene it adds the autopilot asked for, or the replay.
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

    // A replay runs on a data folder of its own, so the skin it was swum in is stored there for the level to wear.
    private static void KeepSkin(string name)
    {
        if (MermaidSkin.All.FirstOrDefault(skin => skin.Name == name) is { } skin)
        {
            ChosenSkin.Keep(skin);
        }
    }

    private static void Seat(string driver)
    {
        if (GameEngine.Current.Scenes.FindFirst<RunRecorder>() is { } recorder)
        {
            recorder.Driver = driver;
        }
    }

    // The last load asked for in a frame is the one made, so the splash's own move to the menu is passed over.
    private void GoToLevel()
    {
        if (Plan.Replay is { } run)
        {
            KeepSkin(run.Header.Skin);
        }

        GameManager.Instance.CurrentLevel = Plan.Level!.Value;
        GameManager.Instance.ChangeScene(SceneNames.Loading);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != SceneNames.GamePlay)
        {
            return;
        }

        if (Plan.Ghost is { } ghost && GameEngine.Current.Scenes.FindFirst<RunRecorder>() is { } recorder)
        {
            recorder.GhostRun = ghost;
        }

        if (Plan.Replay is { } replay)
        {
            new GameObject("Replay").AddComponent<RunReplayer>(r => r.Run = replay);
        }
        else if (Plan.AsNewcomer)
        {
            Seat("newcomer autopilot");
            new GameObject("Autopilot").AddComponent<NewcomerAutopilot>();
        }
        else if (Plan.BySight)
        {
            Seat("autopilot by sight");
            new GameObject("Autopilot").AddComponent<SightAutopilot>();
        }
        else if (Plan.Autoplay)
        {
            Seat("autopilot");
            new GameObject("Autopilot").AddComponent<Autopilot>();
        }
    }
}

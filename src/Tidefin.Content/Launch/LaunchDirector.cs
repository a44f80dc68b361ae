using Tidefin.Content.Autoplay;
using Tidefin.Content.Mermaid;
using Tidefin.Content.Replay;
using Tidefin.Engine;

namespace Tidefin.Content.Launch;

/// <summary>
/// Carries out the launch plan across scenes: once the splash has moved on to the main menu it sets the level
/// and goes to the loading screen; in every level scene it adds the autopilot asked for, or the replay.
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
        if (Plan.Replay is { } run)
        {
            KeepSkin(run.Header.Skin);
        }

        if (Plan.Level is { } level)
        {
            GameManager.Instance.CurrentLevel = level;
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

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.MainMenu && Plan.Level is not null && !_levelChosen)
        {
            _levelChosen = true;
            GameManager.Instance.ChangeScene(SceneNames.Loading);
            return;
        }

        if (scene.Name != SceneNames.GamePlay)
        {
            return;
        }

        if (Plan.Ghost is { } ghost && GameEngine.Current.Scenes.FindFirst<RunRecorder>() is { } recorder)
        {
            recorder.GhostRun = ghost;
        }

        if (Plan.Replay is { } run)
        {
            new GameObject("Replay").AddComponent<RunReplayer>(r => r.Run = run);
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

    private static void Seat(string driver)
    {
        if (GameEngine.Current.Scenes.FindFirst<RunRecorder>() is { } recorder)
        {
            recorder.Driver = driver;
        }
    }
}

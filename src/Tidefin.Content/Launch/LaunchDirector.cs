using Tidefin.Content.Autoplay;
using Tidefin.Engine;

namespace Tidefin.Content.Launch;

/// <summary>
/// Carries out the launch plan across scenes: once the splash has moved on to the main menu it sets the level
/// and goes to "Loading"; in every level scene it adds the autopilot asked for.
/// </summary>
public sealed class LaunchDirector : Behaviour
{
    private Scene? _handled;
    private bool _levelChosen;

    public LaunchPlan Plan { get; set; } = LaunchPlan.Normal;

    protected override void OnCreated() => KeepAcrossLoads(GameObject);

    protected override void OnFirstFrame()
    {
        if (Plan.Level is { } level)
        {
            GameManager.Instance.CurrentLevel = level;
        }
    }

    protected override void OnFrame()
    {
        var scene = GameEngine.Current.Scenes.Current;
        if (ReferenceEquals(scene, _handled))
        {
            return;
        }

        _handled = scene;
        if (scene.Name == "MainMenu" && Plan.Level is not null && !_levelChosen)
        {
            _levelChosen = true;
            GameManager.Instance.ChangeScene("Loading");
        }
        else if (scene.Name == "GamePlay" && Plan.BySight)
        {
            new GameObject("Autopilot").AddComponent<SightAutopilot>();
        }
        else if (scene.Name == "GamePlay" && Plan.Autoplay)
        {
            new GameObject("Autopilot").AddComponent<Autopilot>();
        }
    }
}

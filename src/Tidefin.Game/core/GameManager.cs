using Tidefin.Engine;

/// <summary>The game state that outlives every screen, and the one switch from a scene name to a scene load.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager Instance = null!;

    public int LevelCompleted;
    public int CurrentLevel;
    public string PlayerName = "";

    /// <summary>Loads one of the five screens by name at the end of the frame; any other name is ignored.</summary>
    public void ChangeScene(string? _sceneName)
    {
        switch (_sceneName)
        {
            case SceneNames.MainMenu:
            case SceneNames.LevelSelection:
            case SceneNames.VehicleSelection:
            case SceneNames.Loading:
            case SceneNames.GamePlay:
                GameEngine.Current.Scenes.Load(_sceneName);
                break;
        }
    }

    protected override void OnCreated()
    {
        if (!Exists(Instance))
        {
            Instance = this;
        }

        // A second one stays alive too; it just never becomes the instance.
        KeepAcrossLoads(GameObject);
    }
}

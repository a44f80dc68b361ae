/// <summary>The build list's scene names, spelled once for the build list and every scene move.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string LevelSelection = "LevelSelection";
    public const string VehicleSelection = "VehicleSelection";
    public const string Loading = "Loading";
    public const string GamePlay = "GamePlay";
}

/*
 * Puts together three menu screens as data: a title, optional music and a list of moves, each a
 * label with the action it runs. The three entry methods go through `Screen`, which hands the data
 * to a `PlaceholderScreen` on a new object. Moves between scenes go through `GameManager`, which
 * also holds the chosen level's number.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Scenes;

/// <summary>The screens whose own issues have not built them yet: their names and their moves only.</summary>
internal static class PlaceholderScenes
{
    public const int LevelCount = 10;

    public static void MainMenu()
    {
        Screen(
            "Main menu",
            static clips => clips._BackGroundMusicMainMenu,
            new PlaceholderMove("Play", static () =>
            {
                GameManager.Instance.ChangeScene("LevelSelection");
                UiSound.PlayButton();
                CorvaneMonetization.instance.ShowInterstitialMediation();
            }),
            ScreenAdCalls.Leaderboard());
        ScreenAdCalls.Opened(ScreenAdCalls.MainMenuOpened);
    }

    public static void LevelSelection()
    {
        var moves = new List<PlaceholderMove>();
        for (var level = 1; level <= LevelCount; level++)
        {
            // Declared inside the loop so each move captures its own text; capturing `level`
            // itself would leave every button reading 11, the shared counter's last value.
            var buttonName = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            moves.Add(new PlaceholderMove(buttonName, () => ChooseLevel(buttonName)));
        }

        moves.Add(Move("Back", "MainMenu"));
        moves.Add(ScreenAdCalls.WatchVideo());
        moves.Add(ScreenAdCalls.Leaderboard());
        Screen("Level selection", music: null, [.. moves]);
        ScreenAdCalls.Opened(ScreenAdCalls.LevelSelectionOpened);
    }

    public static void VehicleSelection() =>
        Screen("Skin selection", music: null, Move("Back", "LevelSelection"), Move("Next", "Loading"));

    /// <summary>The level button's name is its level number, as on the real screen.</summary>
    private static void ChooseLevel(string buttonName)
    {
        UiSound.Click();
        // Set before the scene change is asked for, so the number is already in place for the next
        // scene. The name must read as a whole number, or `int.Parse` throws.
        GameManager.Instance.CurrentLevel = int.Parse(buttonName, System.Globalization.CultureInfo.InvariantCulture);
        GameManager.Instance.ChangeScene("Loading");
    }

    private static PlaceholderMove Move(string label, string scene) => new(label, () =>
    {
        UiSound.Click();
        GameManager.Instance.ChangeScene(scene);
    });

    private static void Screen(string title, Func<AudioClipsSource, AudioClip>? music, params PlaceholderMove[] moves)
    {
        var screen = new GameObject(title).AddComponent<PlaceholderScreen>();
        // These are assigned after `AddComponent` has returned, so `PlaceholderScreen` cannot rely
        // on them during that call.
        screen.Title = title;
        screen.Music = music;
        screen.Moves = moves;
    }
}

/*
 * Builds three simple menu screens in code, each from a list of labelled moves. A shared step
 * makes the canvas and a PlaceholderScreen component that holds the moves; buttons are then laid
 * out, either as one column or, for the levels, as a grid with controls along the bottom. A button
 * does not hold its action: a click passes the button's name to PlaceholderScreen.Press, which
 * runs the first move whose label matches. Button names must therefore equal move labels, and
 * labels must be unique within a screen.
 */
using System.Globalization;
using System.Numerics;
using Tidefin.Content.Ads;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>The screens whose own issues have not built them yet: their names and their moves, as large buttons.</summary>
internal static class PlaceholderScenes
{
    private static readonly Vector2 WideButton = new(320f, UiKit.ButtonHeight);
    private static readonly Vector2 LevelButton = new(120f, 120f);

    public static void MainMenu()
    {
        var screen = Screen(
            "Main menu",
            static clips => clips._BackGroundMusicMainMenu,
            new PlaceholderMove("Play", static () =>
            {
                GameManager.Instance.ChangeScene(SceneNames.LevelSelection);
                UiSound.PlayButton();
                CorvaneMonetization.instance.ShowInterstitialMediation();
            }),
            ScreenAdCalls.Leaderboard());
        Column(screen, Palette.Coral);
        ProgressNotice.AddTo(screen.Canvas);
        ScreenAdCalls.Opened(ScreenAdCalls.MainMenuOpened);
    }

    public static void LevelSelection()
    {
        var moves = new List<PlaceholderMove>();
        for (var level = LevelNumbers.First; level <= LevelNumbers.Count; level++)
        {
            // Declared inside the loop so that each lambda captures its own number. The text is at
            // once the label, the button's name and what ChooseLevel parses back, hence the
            // invariant culture on both sides.
            var buttonName = level.ToString(CultureInfo.InvariantCulture);
            moves.Add(new PlaceholderMove(buttonName, () => ChooseLevel(buttonName)));
        }

        // Added after the levels because the grid loop below takes its buttons from the front of
        // this list by index.
        moves.Add(Move("Back", SceneNames.MainMenu));
        moves.Add(ScreenAdCalls.WatchVideo());
        moves.Add(ScreenAdCalls.Leaderboard());
        var screen = Screen("Level selection", music: null, [.. moves]);
        for (var i = 0; i < LevelNumbers.Count; i++)
        {
            // Rows of five, 150 apart and centred on the middle column: i = 7 gives 7 % 5 - 2 = 0,
            // so x = 0 in the lower row at y = 80. There are only two rows, so an eleventh level
            // would land on the sixth.
            var offset = new Vector2((i % 5 - 2) * 150f, i < 5 ? -70f : 80f);
            Bind(screen, UiKit.Button(screen.Canvas.Transform, moves[i].Label, moves[i].Label, Palette.Lagoon, UiAnchor.Center, LevelButton, offset));
        }

        // The names of these three buttons are typed here rather than read from the moves; one
        // that matches no label would only log a warning when pressed.
        Bind(screen, UiKit.Button(screen.Canvas.Transform, "Back", "Back", Palette.Coral, UiAnchor.BottomLeft, WideButton, new Vector2(40f, -100f)));
        Bind(screen, UiKit.Button(screen.Canvas.Transform, "Watch video", "Watch video", Palette.Coral, UiAnchor.BottomRight, WideButton, new Vector2(-40f, -100f)));
        Bind(screen, UiKit.Button(screen.Canvas.Transform, "Leaderboard", "Leaderboard", Palette.Lagoon, UiAnchor.Bottom, WideButton, new Vector2(0f, -100f)));
        ScreenAdCalls.Opened(ScreenAdCalls.LevelSelectionOpened);
    }

    public static void VehicleSelection()
    {
        var screen = Screen("Skin selection", music: null, Move("Back", SceneNames.LevelSelection), Move("Next", SceneNames.Loading));
        Column(screen, Palette.Lagoon);
    }

    /// <summary>The level button's name is its level number, as on the real screen.</summary>
    private static void ChooseLevel(string buttonName)
    {
        UiSound.Click();
        // Stored before the scene change, so the level is already set when the next scene loads.
        GameManager.Instance.CurrentLevel = int.Parse(buttonName, CultureInfo.InvariantCulture);
        GameManager.Instance.ChangeScene(SceneNames.Loading);
    }

    private static PlaceholderMove Move(string label, string scene) => new(label, () =>
    {
        UiSound.Click();
        GameManager.Instance.ChangeScene(scene);
    });

    /// <summary>The moves as one centred column of wide buttons, the first in the given colour.</summary>
    private static void Column((PlaceholderScreen Logic, Canvas Canvas) screen, Color first)
    {
        var moves = screen.Logic.Moves;
        // Half the column's span, negated, which centres it 40 below the canvas's middle: three
        // moves with a step of s sit at 40 - s, 40 and 40 + s.
        var top = -((moves.Count - 1) * (UiKit.ButtonHeight + 24f)) / 2f;
        for (var i = 0; i < moves.Count; i++)
        {
            var offset = new Vector2(0f, 40f + top + (i * (UiKit.ButtonHeight + 24f)));
            Bind(screen, UiKit.Button(screen.Canvas.Transform, moves[i].Label, moves[i].Label, i == 0 ? first : Palette.Lagoon, UiAnchor.Center, WideButton, offset));
        }
    }

    private static void Bind((PlaceholderScreen Logic, Canvas Canvas) screen, Button button)
    {
        var label = button.GameObject.Name;
        var logic = screen.Logic;
        // The lookup happens at click time, and the handler is owned by the logic component rather
        // than the button.
        button.Clicked.Add(logic, () => logic.Press(label));
    }

    private static (PlaceholderScreen Logic, Canvas Canvas) Screen(string title, Func<AudioClipsSource, AudioClip>? music, params PlaceholderMove[] moves)
    {
        var canvas = UiKit.Canvas(title);
        UiKit.Backdrop(canvas);
        UiKit.Label(UiKit.Box(canvas, "Title", UiAnchor.Top, new Vector2(1000f, 80f), new Vector2(0f, 70f)), title, Fonts.Title, Palette.Text);
        UiKit.Label(UiKit.Box(canvas, "Subtitle", UiAnchor.Top, new Vector2(1000f, 36f), new Vector2(0f, 150f)), "A stand-in for the screen to come", Fonts.Small, Palette.LightTeal);
        var logic = new GameObject($"{title} logic").AddComponent<PlaceholderScreen>(screen =>
        {
            screen.Title = title;
            // Kept as a function and called on the screen's first frame, so the clip source is not
            // read while building; null starts no music.
            screen.Music = music;
            screen.Moves = moves;
        });
        return (logic, canvas);
    }
}

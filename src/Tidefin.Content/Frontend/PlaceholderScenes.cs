using System.Numerics;
using Tidefin.Content.Ads;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>The screens whose own issues have not built them yet: their names and their moves, as large buttons.</summary>
internal static class PlaceholderScenes
{
    private static readonly Vector2 WideButton = new(320f, UiKit.ButtonHeight);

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

    /// <summary>The moves as one centred column of wide buttons, the first in the given colour.</summary>
    private static void Column((PlaceholderScreen Logic, Canvas Canvas) screen, Color first)
    {
        var moves = screen.Logic.Moves;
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
            screen.Music = music;
            screen.Moves = moves;
        });
        return (logic, canvas);
    }
}

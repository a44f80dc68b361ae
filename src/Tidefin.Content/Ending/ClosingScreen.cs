using System.Collections;
using System.Globalization;
using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Ending;

/// <summary>
/// The ending after the last level is won: a short closing screen over the win, with the totals of the whole game
/// (levels, score, coins), and Home as the way on. It comes up a moment after the win panel, on real time, since
/// the game is frozen by then.
/// </summary>
public sealed class ClosingScreen : Behaviour
{
    /// <summary>Real seconds the win panel is seen alone before the closing screen rises over it.</summary>
    public const float ShowsAfterSeconds = 3f;

    private static readonly Vector2 PanelSize = new(760f, 520f);

    public Dialog Dialog { get; set; } = null!;

    public UiText Levels { get; set; } = null!;

    public UiText Score { get; set; } = null!;

    public UiText Coins { get; set; } = null!;

    public bool AfterLastLevel { get; set; }

    /// <summary>Builds the screen, hidden, on the level's canvas; its Home button calls <paramref name="ui"/>'s.</summary>
    public static ClosingScreen Build(GameObject holder, Transform canvas, UIManager ui, LevelAttempt attempt)
    {
        var dialog = UiKit.Dialog(canvas, "Ending holder", "Ending panel", "The palace is yours!", PanelSize, $"All {LevelPlans.CountInWords} levels won. Thank you for playing!");
        var panel = dialog.Panel.Transform;
        dialog.Title.GameObject.AddComponent<Pulse>(p => p.Amount = 0.03f);
        var levels = Total(panel, "LEVELS", -240f);
        var score = Total(panel, "SCORE", 0f);
        var coins = Total(panel, "COINS", 240f);
        var home = dialog.AddButton("Home", "Home", Palette.Gold);
        home.FocusFirst = true;
        home.Clicked.Add(ui, ui.HomePressed);
        return holder.AddComponent<ClosingScreen>(s =>
        {
            s.Dialog = dialog;
            s.Levels = levels;
            s.Score = score;
            s.Coins = coins;
            s.AfterLastLevel = attempt.IsLastLevel;
        });
    }

    protected override void OnFirstFrame() => UIManager.instance.OnLevelUpEvent.Add(this, Won);

    private static UiText Total(Transform panel, string caption, float across)
    {
        var card = UiKit.Box(panel, caption, UiAnchor.Top, new Vector2(210f, 120f), new Vector2(across, 200f));
        UiKit.Fill(card, Palette.Abyss.WithAlpha(0.5f), 20f, blocks: false);
        UiKit.Label(card.Transform, "Caption", caption, Fonts.Caption, Palette.TextSoft, UiAnchor.Top, new Vector2(200f, 28f), new Vector2(0f, 16f));
        return UiKit.Label(card.Transform, "Value", "", Fonts.Large, Palette.Gold, UiAnchor.Top, new Vector2(200f, 52f), new Vector2(0f, 50f));
    }

    private void Won()
    {
        if (AfterLastLevel)
        {
            StartRoutine(ShowSoon());
        }
    }

    private IEnumerator ShowSoon()
    {
        yield return Wait.RealSeconds(ShowsAfterSeconds);
        var culture = CultureInfo.InvariantCulture;
        Levels.Text = $"{GameManager.Instance.LevelCompleted} / {LevelNumbers.Count}";
        Score.Text = ScoreManager.Instance.Score.ToString(culture);
        Coins.Text = CoinsManager.Instance.Coins.ToString(culture);

        // The closing screen takes the win panel's place rather than showing it through its glass.
        UIManager.instance.LevelupPanel.Transform.Parent!.GameObject.SetActive(false);
        Dialog.Open();
    }
}

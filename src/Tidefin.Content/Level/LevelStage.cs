using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>Dresses the screens for the chosen level before play: its name over the view and its full budget on the clock.</summary>
public sealed class LevelStage : Behaviour
{
    public LevelHud Hud { get; set; } = null!;

    public IReadOnlyList<LevelTree> Trees { get; set; } = [];

    protected override void OnFirstFrame()
    {
        var number = Math.Clamp(GameManager.Instance.CurrentLevel, LevelNumbers.First, Trees.Count);
        var plan = Trees[LevelNumbers.IndexOf(number)].Plan;
        Hud.LevelName.Text = $"Level {plan.Number} · {plan.Place}";
        Hud.Clock.Text = $"{plan.BudgetSeconds / 60:00}:{plan.BudgetSeconds % 60:00}";
        Hud.Score.Text = ScoreManager.Instance.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

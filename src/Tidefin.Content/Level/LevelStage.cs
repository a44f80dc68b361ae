using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Carries the level scene's attempt and the screens, and dresses them for the attempt before play: its level's name
/// over the view and its full budget on the clock.
/// </summary>
public sealed class LevelStage : Behaviour
{
    public LevelHud Hud { get; set; } = null!;

    /// <summary>Every level's tree, the played one's among them.</summary>
    public IReadOnlyList<LevelTree> Trees { get; set; } = [];

    public LevelAttempt Attempt { get; set; } = null!;

    protected override void OnFirstFrame()
    {
        var plan = Attempt.Plan;
        Hud.LevelName.Text = $"Level {plan.Number} · {plan.Place}";
        Hud.Clock.Text = $"{plan.BudgetSeconds / 60:00}:{plan.BudgetSeconds % 60:00}";
        Hud.Score.Text = ScoreManager.Instance.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

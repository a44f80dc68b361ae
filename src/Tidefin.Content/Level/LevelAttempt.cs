using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// The attempt a level scene is built for, resolved once from the game's hand-over, <c>GameManager.CurrentLevel</c>:
/// the level's number and index, its plan, its built tree and its budget. The level's content components are
/// handed this rather than reading the hand-over again.
/// </summary>
public sealed record LevelAttempt(int Number, LevelTree Tree)
{
    public int Index => LevelNumbers.IndexOf(Number);

    public LevelPlan Plan => Tree.Plan;

    public int BudgetSeconds => Plan.BudgetSeconds;

    public bool IsLastLevel => Number == LevelNumbers.Count;

    /// <summary>The level to play for a number asked for: that level when there is one, else one warning and the first.</summary>
    public static int NumberFor(int requested)
    {
        if (LevelNumbers.IsLevel(requested))
        {
            return requested;
        }

        Log.Warning($"There is no level {requested}; level {LevelNumbers.First} is played.");
        return LevelNumbers.First;
    }
}

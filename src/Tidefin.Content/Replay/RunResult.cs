namespace Tidefin.Content.Replay;

/// <summary>How a run ended: won or lost, the hundredths of a second left of the budget when won, and the score after it.</summary>
public readonly record struct RunResult(RunOutcome Outcome, int HundredthsLeft, int EndScore)
{
    public bool IsWon => Outcome == RunOutcome.Won;

    /// <summary>The line every run's end is logged with.</summary>
    public string Line(int level, int budgetSeconds) => IsWon
        ? $"Run: level {level} won with {HundredthsLeft / 100}.{HundredthsLeft % 100:00} of {budgetSeconds} seconds left"
        : $"Run: level {level} lost";
}

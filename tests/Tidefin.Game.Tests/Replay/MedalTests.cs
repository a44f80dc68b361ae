/*
 * Checks the medal thresholds in two ways: as plain arithmetic on made-up results, and against
 * real runs swum by the three kinds of autopilot. Swim plays a whole level through SwumAttempt and
 * hands its result to MedalThresholds.For. A change to a level or to an autopilot's steering can
 * therefore fail these tests although no threshold was touched.
 */
using Tidefin.Content.Launch;
using Tidefin.Content.Level;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>The medals: by the level's thresholds, and thresholds that still give the autopilots the medals they were set for.</summary>
public sealed class MedalTests
{
    /// <summary>
    /// Time left is given in hundredths of a second, and a threshold counts as reached when met
    /// exactly: on level 1, 6,399 is still bronze and 6,400 is silver. Level 11 earns nothing,
    /// however much time is left.
    /// </summary>
    [Theory]
    [InlineData(1, RunOutcome.Lost, 0, Medal.None)]
    [InlineData(1, RunOutcome.Won, 100, Medal.Bronze)]
    [InlineData(1, RunOutcome.Won, 6_399, Medal.Bronze)]
    [InlineData(1, RunOutcome.Won, 6_400, Medal.Silver)]
    [InlineData(1, RunOutcome.Won, 6_899, Medal.Silver)]
    [InlineData(1, RunOutcome.Won, 6_900, Medal.Gold)]
    [InlineData(10, RunOutcome.Won, 21_300, Medal.Gold)]
    [InlineData(11, RunOutcome.Won, 50_000, Medal.None)]
    public void A_won_run_earns_bronze_then_silver_and_gold_at_its_levels_thresholds(int level, RunOutcome outcome, int hundredthsLeft, Medal medal) =>
        Assert.Equal(medal, MedalThresholds.For(level, new RunResult(outcome, hundredthsLeft, 0)));

    [Fact]
    public void Every_level_asks_more_for_gold_than_silver_and_neither_is_out_of_its_budget()
    {
        foreach (var plan in LevelPlans.All)
        {
            // InRange includes both ends, so the upper end of gold minus 1 is what forces silver
            // to be strictly lower.
            Assert.InRange(MedalThresholds.SilverSeconds(plan.Number), 1, MedalThresholds.GoldSeconds(plan.Number) - 1);
            Assert.InRange(MedalThresholds.GoldSeconds(plan.Number), 1, plan.BudgetSeconds);
        }
    }

    /// <summary>
    /// The numbers come from the level plans, so a level added there is swum here too.
    /// </summary>
    public static TheoryData<int> Levels() => [.. LevelPlans.All.Select(plan => plan.Number)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_sight_autopilot_earns_silver_and_the_newcomer_bronze_or_silver_and_neither_gold(int level)
    {
        Assert.Equal(Medal.Silver, MedalThresholds.For(level, Swim(new LaunchPlan(level, BySight: true))));
        Assert.Contains(MedalThresholds.For(level, Swim(new LaunchPlan(level, AsNewcomer: true))), new[] { Medal.Bronze, Medal.Silver });
        Assert.NotEqual(Medal.Gold, MedalThresholds.For(level, Swim(new LaunchPlan(level, Autoplay: true))));
    }

    private static RunResult Swim(LaunchPlan plan) => SwumAttempt.Of(plan).Last!.Result;
}

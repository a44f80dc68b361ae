using Tidefin.Content.Launch;

namespace Tidefin.Game.Tests.Play;

/// <summary>Over a whole autopilot run through each level she never touches the sand, a rock or anything else.</summary>
public sealed class FloorContactTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Swum_through_by_the_autopilot_she_touches_nothing_once_she_has_lifted_off(int level)
    {
        using var run = LevelRun.Swum(new LaunchPlan(level, BySight: true));
        var log = run.Mermaid.AddComponent<ContactLog>();
        var won = false;
        UIManager.instance.OnLevelUpEvent.Add(log, () => won = true);

        run.Fixture.Host.RunUntil(() => won, 60 * 400);

        Assert.True(won, "The autopilot did not win.");
        Assert.Empty(log.Contacts.Select(c => $"{c.What} at {c.Where} after {c.At:0.0} s"));
    }
}

/*
 * Checks that the numbers 1 to 10 name the same levels in the constants, the Levels enum and the
 * plans, and that the game's command line takes the numbers at both ends and refuses those just
 * beyond. The first test compares values directly. The second starts the game as a process of its
 * own with a fresh data folder, then judges it by its exit code and what it printed.
 */
using System.Diagnostics;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>Level numbers 1 to 10 agree from the command line through the plans to the level run's index and enum.</summary>
public sealed class LevelNumberTests
{
    [Fact]
    public void Every_level_number_has_its_enum_value_at_its_index_and_its_own_plan()
    {
        var numbers = Enumerable.Range(1, 10).ToArray();

        Assert.Equal(numbers, Enumerable.Range(LevelNumbers.First, LevelNumbers.Count));
        // The values must be 0 to 9, so level 1 has value 0 and level 10 has value 9; the next
        // line ties each name to its index.
        Assert.Equal(numbers.Select(n => n - 1), Enum.GetValues<Levels>().Select(value => (int)value));
        Assert.All(numbers, n => Assert.Equal(Enum.Parse<Levels>($"Level{n}"), (Levels)LevelNumbers.IndexOf(n)));
        Assert.Equal(numbers, LevelPlans.All.Select(plan => plan.Number));
        Assert.All(numbers, n => Assert.Equal(n, LevelPlans.For(n).Number));
    }

    /// <summary>
    /// A number with the line the game must log for it, which holds the index counted from 0; null
    /// means the number must be refused.
    /// </summary>
    public static TheoryData<string, string?> LevelArguments => new()
    {
        { "0", null },
        { "1", "Level is 0" },
        { "10", "Level is 9" },
        { "11", null },
    };

    [Theory]
    [MemberData(nameof(LevelArguments))]
    public void The_command_line_plays_levels_1_to_10_and_refuses_any_other_number(string level, string? levelLine)
    {
        var folder = GameFixture.NewFolder();
        try
        {
            var (exitCode, output, errors) = RunGame(folder, level);

            if (levelLine is null)
            {
                Assert.NotEqual(0, exitCode);
                Assert.Contains("--level must be a level number from 1 to 10.", errors, StringComparison.Ordinal);
                Assert.DoesNotContain("Level is", output, StringComparison.Ordinal);
            }
            else
            {
                Assert.Equal(0, exitCode);
                // The line end is part of the match, so a longer number that begins with the same
                // digit does not pass.
                Assert.Contains($"[info] {levelLine}{Environment.NewLine}", output, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int ExitCode, string Output, string Errors) RunGame(string folder, string level)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Tidefin.dll"), "--headless", "--level", level, "--frames", "400", "--data-dir", folder])
        {
            start.ArgumentList.Add(argument);
        }

        using var game = Process.Start(start)!;
        // Errors are read in the background while output is read to its end; taken one after the
        // other, a full error pipe could leave the game and the test waiting for each other.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not quit after its frames.");
        return (game.ExitCode, output, errors.Result);
    }
}

/*
 * Checks that the level numbers mean the same thing wherever they are used. One test compares the
 * expected table in memory with the number range, the enum and the plans. The other starts the
 * built game as a separate headless process through RunGame, then judges its exit code and its two
 * output streams. That process writes its data under a new folder, which is deleted even when an
 * assertion fails.
 */
using System.Diagnostics;
using Tidefin.Content.Level;

namespace Tidefin.Game.Tests.Play;

/// <summary>Level numbers 1 to 10 agree from the command line through the plans to the level run's index, enum and stage table.</summary>
public sealed class LevelNumberTests
{
    /// <summary>The level run's stage table as it is specified: each level's enum value and the stage calls that win it.</summary>
    private static readonly (int Number, Levels Value, int StagesToWin)[] StageTable =
    [
        (1, Levels.Level1, 1), (2, Levels.Level2, 2), (3, Levels.Level3, 1), (4, Levels.Level4, 2), (5, Levels.Level5, 1),
        (6, Levels.Level6, 2), (7, Levels.Level7, 1), (8, Levels.Level8, 3), (9, Levels.Level9, 4), (10, Levels.Level10, 5),
    ];

    [Fact]
    public void The_level_enum_the_plans_and_each_plans_stages_agree_with_the_stage_table()
    {
        Assert.Equal(StageTable.Select(row => row.Number), Enumerable.Range(LevelNumbers.First, LevelNumbers.Count));
        Assert.Equal(StageTable.Select(row => row.Value), Enum.GetValues<Levels>());
        Assert.Equal(StageTable.Length, LevelPlans.All.Count);
        Assert.All(StageTable, row =>
        {
            // The index is cast straight to the enum, so the enum's numeric values must follow the
            // plan list's order: number 10 must give index 9, and (Levels)9 must be Level10.
            Assert.Equal(row.Value, (Levels)LevelNumbers.IndexOf(row.Number));
            var plan = LevelPlans.All[LevelNumbers.IndexOf(row.Number)];
            Assert.Equal(row.Number, plan.Number);
            Assert.Equal(row.StagesToWin, plan.Stages.Count);
        });
    }

    /// <summary>
    /// The rows sit on both sides of each limit. A null line means the number must be refused;
    /// otherwise it is the logged line, which holds the zero-based index, so 10 is logged as 9.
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
                // The line break belongs to the match, so a longer number that merely begins with
                // the expected digit does not pass.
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
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Tidefin.dll"), "--headless", "--level", level, "--frames", "400", "--data-dir", folder, "--verbose"])
        {
            start.ArgumentList.Add(argument);
        }

        using var game = Process.Start(start)!;
        // Errors are drained in the background while output is read to its end. Reading one after
        // the other could hang both processes once the unread pipe filled up.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not quit after its frames.");
        return (game.ExitCode, output, errors.Result);
    }
}

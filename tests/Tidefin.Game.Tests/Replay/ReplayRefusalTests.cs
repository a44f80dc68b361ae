/*
 * Checks that a run is refused when its file is damaged or its level has since changed. Damaged
 * files are given to a separate game process, since the exit code and the complete output are what
 * is tested. The changed level is tried inside this process, because that run is well formed and
 * can only be refused once the level is there to compare with.
 */
using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>A run file the game cannot play is refused with one line before anything is played.</summary>
public sealed class ReplayRefusalTests
{
    /// <summary>
    /// The damaged files start from a good one: one has the byte at index 4 set to 9, another keeps
    /// only the first third. The last is made by a formula, so it looks random but is the same on
    /// every test run.
    /// </summary>
    public static TheoryData<string, byte[]> Unplayable()
    {
        var good = SampleRuns.Bytes(SampleRuns.Make());
        return new TheoryData<string, byte[]>
        {
            { "another format version", [.. good.Select((b, i) => i == 4 ? (byte)9 : b)] },
            { "cut short", good[..(good.Length / 3)] },
            { "random bytes", [.. Enumerable.Range(0, 2000).Select(i => (byte)(i * 151 % 256))] },
        };
    }

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void The_game_refuses_a_file_it_cannot_read_with_one_line_and_code_2(string what, byte[] bytes)
    {
        var folder = TestFolders.Fresh();
        var file = Path.Combine(folder, "bad.tfrun");
        File.WriteAllBytes(file, bytes);

        using var game = new GameProcess(["--headless", "--replay", file, "--data-dir", folder]);

        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), what);
        Assert.Equal(2, game.ExitCode);
        // The whole output must be this one line, so a stack trace or an extra log message fails
        // the test.
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The run file {file} ", line, StringComparison.Ordinal);
        // The data folder is the one passed to the game, so a missing settings file shows that the
        // game stopped before storing anything.
        Assert.False(File.Exists(Path.Combine(folder, EngineOptions.SettingsFileName)), what);
    }

    [Fact]
    public void A_run_of_the_level_as_it_was_built_before_is_refused_at_the_level_and_never_played()
    {
        // Only the hash is wrong for level 2.
        var run = SampleRuns.Make(level: 2, hash: "a level as it once was");
        using var fixture = new GameFixture([.. GameContent.BuildList(LaunchPlan.Replaying(run))]);

        fixture.Host.Run(3000);

        // The engine must have shut itself down within the frames allowed.
        Assert.True(fixture.Engine.HasShutDown);
        Assert.Single(fixture.Log.Lines, line => line.StartsWith("Replay refused: the run was swum on level 2 as built with hash a level as it once was", StringComparison.Ordinal));
        Assert.DoesNotContain(fixture.Log.Lines, line => line.StartsWith("Run: ", StringComparison.Ordinal));
        Assert.DoesNotContain(fixture.Log.Lines, line => line.StartsWith("Replay: ", StringComparison.Ordinal));
    }
}

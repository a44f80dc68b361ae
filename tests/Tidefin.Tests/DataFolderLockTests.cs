/*
 * Starts two copies of the built game on one data folder, first at the same time and then one
 * after the other. While the first runs, the second must quit with a message and leave the first's
 * log intact; once the first has ended, the next must start normally. The first copy gets no
 * --frames, so it is still running when the test needs it.
 */
using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>One copy of the game per data folder, so two never overwrite each other's saves and log.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_quits_with_a_non_zero_code_leaving_the_first_alone()
    {
        using var first = new GameProcess(["--headless", "--data-dir", _folder]);
        // The wait settles which copy comes first; without it the second could take the folder
        // before the first.
        Assert.True(first.WaitForOutput("Scene Change Time", TimeSpan.FromSeconds(60)), first.Output);
        var firstLog = File.ReadAllText(Path.Combine(_folder, EngineOptions.LogFileName));

        using var second = new GameProcess(["--headless", "--frames", "5", "--data-dir", _folder]);

        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)), second.Output);
        Assert.NotEqual(0, second.ExitCode);
        var line = Assert.Single(second.Lines);
        Assert.Equal($"Another copy of Tidefin is running on the data folder {_folder}; this one quits.", line);
        // The first copy is still running and may log more, so its earlier log has to be the
        // beginning of the file, not all of it.
        Assert.StartsWith(firstLog, File.ReadAllText(Path.Combine(_folder, EngineOptions.LogFileName)), StringComparison.Ordinal);
        Assert.False(first.WaitForExit(TimeSpan.Zero), "The first copy ended when the second started.");
    }

    /// <summary>
    /// Signal 9 (SIGKILL) cannot be handled, so that case shows the folder is free again even when
    /// the first copy had no chance to clean up.
    /// </summary>
    [Theory]
    [InlineData("killed", 9)]
    [InlineData("quit in order", 15)]
    public void Once_the_first_copy_has_ended_the_next_one_starts(string how, int signal)
    {
        using (var first = new GameProcess(["--headless", "--data-dir", _folder]))
        {
            Assert.True(first.WaitForOutput("Scene Change Time", TimeSpan.FromSeconds(60)), first.Output);
            first.Signal(signal);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), $"The first copy was not {how}.");
        }

        using var next = new GameProcess(["--headless", "--frames", "5", "--data-dir", _folder]);

        Assert.True(next.WaitForExit(TimeSpan.FromSeconds(60)), next.Output);
        Assert.Equal(0, next.ExitCode);
        Assert.Contains($"Data folder: {_folder}", next.Output, StringComparison.Ordinal);
    }
}

using System.Globalization;
using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>The frame-stats file of a run: a header, then one line per frame in the run's order.</summary>
public sealed class FrameStatsTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void A_headless_run_writes_one_line_per_frame_with_the_scene_and_figures_that_add_up()
    {
        var stats = Path.Combine(_folder, "frames.csv");
        using var game = new GameProcess(["--headless", "--frames", "150", "--data-dir", _folder, "--frame-stats", stats]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        Assert.Equal(0, game.ExitCode);
        var lines = File.ReadAllLines(stats);
        Assert.Equal(FrameStatsFile.Header, lines[0]);
        var rows = lines.Skip(1).Select(line => line.Split(',')).ToArray();
        Assert.Equal(150, rows.Length);
        Assert.All(rows, row => Assert.Equal(13, row.Length));
        Assert.Equal(Enumerable.Range(1, 150).Select(i => (long)i), rows.Select(row => long.Parse(row[0], CultureInfo.InvariantCulture)));
        Assert.Equal("Splash", rows[0][1]);
        Assert.All(rows, row =>
        {
            var milliseconds = row[2..8].Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            // Each phase is written rounded to a thousandth.
            Assert.InRange(milliseconds[1..].Sum(), milliseconds[0] - 0.003, milliseconds[0] + 0.003);
            Assert.True(long.Parse(row[11], CultureInfo.InvariantCulture) >= 0);
            // Headless nothing is drawn, so no scale is recorded.
            Assert.Equal(0.0, double.Parse(row[12], CultureInfo.InvariantCulture));
        });
    }
}

using System.Diagnostics;
using System.Globalization;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Times two ways of drawing a frame in alternating blocks of one run, after a warm-up of each, and prints
/// both medians, p95 and their ratio. Neighbouring blocks see nearly the same machine load, so the ratio is
/// steadier than either figure; compare figures only within one run.
/// </summary>
internal sealed class AlternatingBlocks
{
    public const int Block = 60;

    private readonly List<double> _ours = [];
    private readonly List<double> _bare = [];
    private readonly List<double> _blockRatios = [];
    private TimeSpan _oursCpu;
    private TimeSpan _bareCpu;

    /// <param name="blocks">Blocks of each kind.</param>
    /// <param name="ours">One frame of ours.</param>
    /// <param name="bare">One frame of the bare scene.</param>
    /// <param name="keepGoing">Checked before each block of ours; false ends the run early.</param>
    public void Run(int blocks, Action ours, Action bare, Func<bool>? keepGoing = null)
    {
        Measure(ours, Block * 2, null);
        Measure(bare, Block * 2, null);
        for (var i = 0; i < blocks && (keepGoing?.Invoke() ?? true); i++)
        {
            _oursCpu += Measure(ours, Block, _ours);
            _bareCpu += Measure(bare, Block, _bare);
            _blockRatios.Add(Percentile(_ours[^Block..], 0.5) / Percentile(_bare[^Block..], 0.5));
        }
    }

    public void Report(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (_ours.Count == 0)
        {
            output.WriteLine("No block was measured.");
            return;
        }

        output.WriteLine("| renderer | frames | median ms | p95 ms | CPU ms per frame |");
        output.WriteLine("| --- | --- | --- | --- | --- |");
        output.WriteLine($"| ours | {_ours.Count} | {Percentile(_ours, 0.5):F2} | {Percentile(_ours, 0.95):F2} | {_oursCpu.TotalMilliseconds / _ours.Count:F2} |");
        output.WriteLine($"| bare raylib | {_bare.Count} | {Percentile(_bare, 0.5):F2} | {Percentile(_bare, 0.95):F2} | {_bareCpu.TotalMilliseconds / _bare.Count:F2} |");
        output.WriteLine($"CPU ratio ours / bare: {_oursCpu.TotalMilliseconds / _ours.Count / (_bareCpu.TotalMilliseconds / _bare.Count):F3}");
        output.WriteLine($"Median ratio ours / bare: {Percentile(_ours, 0.5) / Percentile(_bare, 0.5):F3}");
        output.WriteLine($"Median of per-block ratios: {Percentile(_blockRatios, 0.5):F3} (lowest {_blockRatios.Min():F3}, highest {_blockRatios.Max():F3})");
        output.WriteLine($"Load average (1, 5, 15 min): {LoadAverage()}");
    }

    /// <summary>The blocks to run, from the first argument; ten when none is given.</summary>
    public static int BlocksFrom(IReadOnlyList<string> args, int index) =>
        args.Count > index && int.TryParse(args[index], NumberStyles.None, CultureInfo.InvariantCulture, out var blocks) && blocks > 0 ? blocks : 10;

    /// <summary>Runs the frames, keeping each one's wall time, and returns the process's CPU time over them all.</summary>
    private static TimeSpan Measure(Action frame, int count, List<double>? times)
    {
        var cpu = ProcessCpu.Now();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return ProcessCpu.Now() - cpu;
    }

    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(share * sorted.Length))];
    }

    public static string LoadAverage()
    {
        const string path = "/proc/loadavg";
        return File.Exists(path) ? string.Join(", ", File.ReadAllText(path).Split(' ').Take(3)) : "unknown";
    }
}

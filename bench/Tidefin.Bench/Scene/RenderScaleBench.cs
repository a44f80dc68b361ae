using System.Diagnostics;
using System.Globalization;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Frame times of one level in play at each render scale in turn, in blocks of one run, so that the scales
/// meet the same machine load: what the default scale is chosen from.
/// </summary>
internal static class RenderScaleBench
{
    private static readonly float[] Scales = [1f, 0.9f, 0.85f, 0.75f];

    public static int Run(string[] args)
    {
        if (LevelInPlay.LevelFrom(args, "Usage: scales N [blocks], N from 1 to 10.") is not { } level)
        {
            return 2;
        }

        var blocks = AlternatingBlocks.BlocksFrom(args, 1);
        using var run = LevelInPlay.Open(level);
        if (run is null)
        {
            return 1;
        }

        var times = Scales.Select(_ => new List<double>()).ToArray();
        var cpu = new TimeSpan[Scales.Length];
        for (var block = -1; block < blocks && run.IsInPlay; block++)
        {
            for (var i = 0; i < Scales.Length; i++)
            {
                run.Engine.Rendering.RenderScale = Scales[i];
                // A few frames for the new images to be made; the first block of each is a warm-up.
                run.Window.Step(3);
                var cpuStart = ProcessCpu.Now();
                for (var frame = 0; frame < AlternatingBlocks.Block; frame++)
                {
                    var start = Stopwatch.GetTimestamp();
                    run.Window.Step();
                    if (block >= 0)
                    {
                        times[i].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    }
                }

                if (block >= 0)
                {
                    cpu[i] += ProcessCpu.Now() - cpuStart;
                }
            }
        }

        var full = AlternatingBlocks.Percentile(times[0], 0.5);
        Console.WriteLine($"Level {level} in play at each render scale, blocks of {AlternatingBlocks.Block} frames:");
        Console.WriteLine("| render scale | frames | median ms | p95 ms | median / full size | CPU ms per frame |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- |");
        for (var i = 0; i < Scales.Length; i++)
        {
            var median = AlternatingBlocks.Percentile(times[i], 0.5);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {Scales[i]:0.00} | {times[i].Count} | {median:F2} | {AlternatingBlocks.Percentile(times[i], 0.95):F2} | {median / full:F3} | {cpu[i].TotalMilliseconds / Math.Max(1, times[i].Count):F2} |"));
        }

        Console.WriteLine($"Load average (1, 5, 15 min): {AlternatingBlocks.LoadAverage()}");
        return 0;
    }
}

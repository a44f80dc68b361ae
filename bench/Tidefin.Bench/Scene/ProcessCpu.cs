using System.Diagnostics;

namespace Tidefin.Bench.Scene;

/// <summary>
/// The process's CPU time, every thread's (the rasterizer's included): under load it moves far less than the
/// wall clock, because time spent waiting for a core is not counted.
/// </summary>
internal static class ProcessCpu
{
    public static TimeSpan Now()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    public static double MillisecondsPerFrame(TimeSpan since, int frames) => (Now() - since).TotalMilliseconds / Math.Max(1, frames);
}

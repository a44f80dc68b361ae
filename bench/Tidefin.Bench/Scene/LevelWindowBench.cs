/*
 * Plays level 1 in a real window and prints frame-time percentiles, CPU time per frame and the
 * last frame's draw calls. A headless host owns the engine and the window steps it through
 * loading, the instructions panel and an untimed lift-off. The input axes set before timing stay
 * set, so the timed frames continue the same swim.
 */
using System.Diagnostics;
using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Frame times of level 1 in play in a real window at 1280x720, vsync off: she lifts off and swims a wide
/// circle while the frames are timed. Compare figures only within one sitting; the machine's load drifts.
/// </summary>
internal static class LevelWindowBench
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 600;
        _ = Tidefin.Content.Sound.GameClips.Shared;
        using var bench = new BenchHost([.. GameContent.BuildList(new LaunchPlan(1))]);
        using var window = new DesktopHost(bench.Host.Engine, new DesktopOptions(1280, 720, Mute: true, VSync: false));
        // The scene name is tested first, so the instructions panel is only looked up once the
        // level is current.
        while (GameEngine.Current.Scenes.Current.Name != "GamePlay" || !UIManager.instance.Instructions.OkButton.ActiveInHierarchy)
        {
            window.Step();
        }

        UIManager.instance.Instructions.OkButton.GetComponent<Button>()!.Clicked.Raise();
        // A huge time budget for the first level, so its timer does not end play while frames are
        // timed.
        GamePlayManager.Instance.EachLevelTimer[0] = 1e9f;
        Input.OnScreen.SetAxis(InputAxes.Jump, 1f);
        Steps(window, 60);
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        Input.OnScreen.SetAxis(InputAxes.Vertical, 0.6f);
        Input.OnScreen.SetAxis(InputAxes.Horizontal, 0.3f);
        Steps(window, 120);

        var times = new List<double>();
        var cpu = ProcessCpu.Now();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var cpuPerFrame = ProcessCpu.MillisecondsPerFrame(cpu, frames);
        var sorted = times.Order().ToArray();
        // Picks a measured frame rather than interpolating: with 600 frames, a share of 0.5 reads
        // index 300 and 0.9 index 540. The Min keeps a share of 1 on the last element.
        double At(double share) => sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(share * sorted.Length))];
        Console.WriteLine($"Load average (1, 5, 15 min): {AlternatingBlocks.LoadAverage()}");
        Console.WriteLine($"Level 1 in play, {frames} frames: median {At(0.5):F2} ms, 10th {At(0.1):F2} ms, 90th {At(0.9):F2} ms; CPU {cpuPerFrame:F2} ms per frame; {window.Backend.DrawCalls} draw calls in the last frame");
        return 0;
    }

    private static void Steps(DesktopHost window, int count)
    {
        for (var i = 0; i < count; i++)
        {
            window.Step();
        }
    }
}

/*
 * Starts the built game as a separate process on a test display and sound server, waits for a line
 * in its output that marks the menu, then records the sink and measures the loudness. Output
 * arrives through event handlers into one StringBuilder, which they and Seen lock. The game is
 * stopped and its data folder deleted however the test ends.
 */
using System.Diagnostics;

namespace Tidefin.Game.Tests;

/// <summary>The game in a window, playing into a PulseAudio null sink: the menu music must really come out.</summary>
public sealed class RealSoundTests
{
    [Fact]
    public void The_menu_music_reaches_the_sound_sink()
    {
        using var display = new TestDisplay();
        using var sink = new SoundSink();
        var folder = GameFixture.NewFolder();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Tidefin.dll"), "--data-dir", folder])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display.Name;
        start.Environment["PULSE_SERVER"] = sink.Server;
        using var game = new Process { StartInfo = start };
        var output = new System.Text.StringBuilder();
        // The handlers run on other threads than the test, and StringBuilder is not thread-safe,
        // hence the lock.
        game.OutputDataReceived += (_, e) => { lock (output) { output.AppendLine(e.Data); } };
        game.ErrorDataReceived += (_, e) => { lock (output) { output.AppendLine(e.Data); } };
        game.Start();
        // Both streams must be drained, or the game could block on a full pipe before the menu
        // opens.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // Gives up early if the game exits, so a crash at start does not cost the full 30
            // seconds.
            while (!Seen(output, "Scene Change Time") && !game.HasExited && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }

            Assert.True(Seen(output, "Scene Change Time"), $"The main menu never opened:\n{output}");
            Thread.Sleep(500);
            var recorded = sink.Record(TimeSpan.FromSeconds(3));

            // Also keeps an empty recording from reaching Average, which throws on no elements.
            Assert.True(recorded.Length > 48_000, $"Only {recorded.Length} samples were recorded.");
            var rms = Math.Sqrt(recorded.Select(sample => (double)sample * sample).Average());
            // The limit of -40 dB corresponds to an RMS of 0.01; an RMS of 0.005 comes to about
            // -46 and fails.
            Assert.True(20 * Math.Log10(rms) >= -40, $"The menu music came out at {20 * Math.Log10(rms):F1} dBFS.");
        }
        finally
        {
            if (!game.HasExited)
            {
                // The process has to be gone before its data folder is deleted, or it could still
                // be writing there.
                game.Kill();
                game.WaitForExit();
            }

            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Seen(System.Text.StringBuilder output, string text)
    {
        lock (output)
        {
            return output.ToString().Contains(text, StringComparison.Ordinal);
        }
    }
}

/*
 * Starts engines in one process, side by side or one after the other, and checks who owns the log
 * at each moment. While an engine runs, lines go to the sinks it was given; when it ends, those
 * sinks are flushed and disposed, and later lines go to standard error. The engine and the log are
 * process-wide state, so each test must leave no engine running for the next.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Hosting;

/// <summary>One live engine in a process, each with its own log sinks, and engine after engine with nothing carried over.</summary>
public sealed class EngineRunTests
{
    /// <summary>
    /// Counts flushes instead of noting that one happened, so that a second flush would be noticed.
    /// </summary>
    private sealed class NotingSink : ILogSink, IDisposable
    {
        public List<string> Lines { get; } = [];

        public int Flushes { get; private set; }

        public bool Disposed { get; private set; }

        public void Write(LogEntry entry) => Lines.Add(entry.Text);

        public void Flush() => Flushes++;

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void A_second_engine_is_refused_with_one_error_while_the_first_lives_on_untouched()
    {
        using var first = new EngineFixture();
        var folder = TestFolders.Fresh();
        try
        {
            // The folder is new and empty, which makes a settings file found in it later a sure
            // sign that the refused constructor got too far before throwing.
            var refused = Assert.Throws<InvalidOperationException>(() => new GameEngine(new EngineOptions([], new AppFolders(folder, folder))));

            Assert.Contains("already running", refused.Message, StringComparison.Ordinal);
            Assert.Same(first.Engine, GameEngine.Current);
            // The failed start must not have redirected the log: the line still has to arrive at
            // the first engine's sink.
            Log.Info("still the first run's");
            Assert.Contains("still the first run's", first.Log.Lines);
            first.Step();
            Assert.False(first.Engine.HasShutDown);
            Assert.False(File.Exists(Path.Combine(folder, EngineOptions.SettingsFileName)), "the refused engine touched its folder");
        }
        finally
        {
            TestFolders.Remove(folder);
        }
    }

    [Fact]
    public void Engine_after_engine_in_one_process_each_writes_only_to_its_own_sinks_which_end_with_its_run()
    {
        var runs = new[] { new NotingSink(), new NotingSink() };
        for (var run = 0; run < runs.Length; run++)
        {
            var folder = TestFolders.Fresh();
            using (var host = new HeadlessHost(new EngineOptions([new SceneDefinition("Test", static _ => { })], new AppFolders(folder, folder)) { LogSinks = [runs[run]] }))
            {
                Log.Warning($"run {run}");
                host.Step();
                // The sink must stay open through the run, and is closed only when the host goes
                // at the end of this block.
                Assert.False(runs[run].Disposed);
            }

            Assert.False(GameEngine.IsRunning);
            Assert.True(runs[run].Disposed);
            // One flush for the entire run: neither the warning nor the frame step causes another.
            Assert.Equal(1, runs[run].Flushes);
            TestFolders.Remove(folder);
        }

        // The filter drops what the engine logs by itself and leaves the test's own line.
        Assert.Equal(["run 0"], runs[0].Lines.Where(line => line.StartsWith("run", StringComparison.Ordinal)));
        Assert.Equal(["run 1"], runs[1].Lines.Where(line => line.StartsWith("run", StringComparison.Ordinal)));
        // Equal totals cover the engine's own lines too: a line of the second run that also
        // reached the first sink would make the counts differ.
        Assert.Equal(runs[0].Lines.Count, runs[1].Lines.Count);
    }

    [Fact]
    public void A_line_written_between_runs_goes_to_standard_error_with_its_level()
    {
        // Standard error is shared by the process, so the writer is put back in the finally block
        // even when an assertion fails.
        var before = Console.Error;
        using var error = new StringWriter();
        Console.SetError(error);
        try
        {
            Assert.False(GameEngine.IsRunning);
            Log.Warning("between runs");
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal("[warning] between runs" + Environment.NewLine, error.ToString());
    }
}

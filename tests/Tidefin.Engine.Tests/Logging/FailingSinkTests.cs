/*
 * Runs an engine with one sink that starts throwing and a healthy one beside it, then checks what
 * the healthy one received. On the first failure the log drops the bad sink, tells the remaining
 * one through OtherLetGo, and writes one warning that names the lost sink and the error. Logging
 * and shutdown must go on without an exception reaching the caller, even though the bad sink also
 * throws when flushed and disposed.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Logging;

/// <summary>A log sink that cannot be written (a full disk under the log file) never ends the run.</summary>
public sealed class FailingSinkTests
{
    [Fact]
    public void A_sink_that_fails_is_let_go_of_and_the_others_carry_every_line_after_one_warning()
    {
        var folder = TestFolders.Fresh();
        var kept = new MemoryLogSink();
        var failing = new FullDiskSink(failFrom: 2);
        try
        {
            // The failing sink comes first in the list, so its exception is raised before the
            // healthy sink has had the same line.
            var engine = new GameEngine(new EngineOptions([], new AppFolders(folder, folder)) { LogSinks = [failing, kept] });
            for (var line = 1; line <= 5; line++)
            {
                Log.Info($"line {line}");
            }

            engine.Shutdown();
        }
        finally
        {
            TestFolders.Remove(folder);
        }

        Assert.Equal(["line 1"], failing.Written);
        // Disposal was attempted although it throws, and that exception did not escape from the
        // engine either.
        Assert.True(failing.Disposed);
        var lines = kept.Lines.Where(line => !line.StartsWith("Data folder", StringComparison.Ordinal) && !line.StartsWith("Log folder", StringComparison.Ordinal));
        Assert.Equal(["line 1", "line 2", "The log could not be written to the full disk (No space left on device); it goes on without it.", "line 3", "line 4", "line 5"], lines);
    }

    [Fact]
    public void A_sink_that_showed_only_warnings_hears_that_another_went_before_the_warning_and_carries_every_line_after()
    {
        var folder = TestFolders.Fresh();
        var console = new WarningsUntilAlone();
        try
        {
            var engine = new GameEngine(new EngineOptions([], new AppFolders(folder, folder)) { LogSinks = [console, new FullDiskSink(failFrom: 2)] });
            Log.Info("line 1");
            Log.Warning("careful");
            Log.Info("line 2");
            Log.Info("line 3");
            engine.Shutdown();
        }
        finally
        {
            TestFolders.Remove(folder);
        }

        Assert.Equal(["careful", "The log could not be written to the full disk (No space left on device); it goes on without it.", "line 2", "line 3"], console.Lines);
    }

    /// <summary>Shows warnings and errors only, until another sink of the run is let go of.</summary>
    private sealed class WarningsUntilAlone : ILogSink
    {
        /// <summary>
        /// Only ever goes from false to true; there is no way back to warnings only.
        /// </summary>
        private bool _everyLine;

        public List<string> Lines { get; } = [];

        public void Write(LogEntry entry)
        {
            if (_everyLine || entry.Level >= LogLevel.Warning)
            {
                Lines.Add(entry.Text);
            }
        }

        public void Flush()
        {
        }

        public void OtherLetGo() => _everyLine = true;
    }

    /// <summary>Takes lines until the disk is full; its flush and its disposal fail too.</summary>
    private sealed class FullDiskSink(int failFrom) : ILogSink, IDisposable
    {
        public List<string> Written { get; } = [];

        public bool Disposed { get; private set; }

        public void Write(LogEntry entry)
        {
            // Count + 1 is the number of the line being written. With failFrom 2 the first passes
            // (1) and the second throws (2). A refused line is not added, so the number stays at 2
            // and later writes throw as well.
            if (Written.Count + 1 >= failFrom)
            {
                throw new IOException("No space left on device");
            }

            Written.Add(entry.Text);
        }

        public void Flush() => throw new IOException("No space left on device");

        public void Dispose()
        {
            // Set before the throw, so the test can still see that disposal was tried.
            Disposed = true;
            throw new IOException("No space left on device");
        }

        /// <summary>
        /// This text appears in the warning as the name of the lost sink, so the expected lines
        /// above depend on it.
        /// </summary>
        public override string ToString() => "the full disk";
    }
}

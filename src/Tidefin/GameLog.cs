using System.Runtime.InteropServices;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// The run's log sinks, handed to the engine, which ends them with the run: the log file with every line, the
/// console with the warnings and errors (every line with --verbose, or when the log file cannot be written, which one
/// warning says), and the last lines for a crash report. The first line names the version and the system, so a log
/// sent in says what it came from.
/// </summary>
internal sealed class GameLog
{
    private readonly List<ILogSink> _sinks = [];

    public GameLog(string filePath, bool verbose)
    {
        var console = new TextLogSink(Console.Out, ownsWriter: false);
        string? problem = null;
        try
        {
            var file = TextLogSink.OpenFile(filePath);
            _sinks.Add(verbose ? console : new WarningsOnlySink(console));
            _sinks.Add(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _sinks.Add(console);
            problem = $"The log file {filePath} cannot be written ({error.Message}); the log goes to the console only.";
        }

        _sinks.Add(Recent);

        WriteBeforeRun(LogLevel.Info, FirstLine);
        if (problem is not null)
        {
            WarnBeforeRun(problem);
        }
    }

    /// <summary>The version, the system and the runtime, as the log's first line says them.</summary>
    public static string FirstLine =>
        $"{VersionAction.Line} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}";

    public IReadOnlyList<ILogSink> Sinks => _sinks;

    /// <summary>The last lines, for a crash report.</summary>
    public RecentLogLines Recent { get; } = new(CrashReport.LogLineCount);

    /// <summary>A warning from before the engine is made, written straight to the sinks its run will take over.</summary>
    public void WarnBeforeRun(string text) => WriteBeforeRun(LogLevel.Warning, text);

    /// <summary>
    /// Writes a line to every sink; one that cannot be written (a full disk) is let go of, as the engine does during
    /// the run, and the others say so.
    /// </summary>
    private void WriteBeforeRun(LogLevel level, string text)
    {
        foreach (var sink in _sinks.ToArray())
        {
            try
            {
                sink.Write(new LogEntry(level, text));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                _sinks.Remove(sink);
                foreach (var kept in _sinks)
                {
                    kept.OtherLetGo();
                }

                try
                {
                    (sink as IDisposable)?.Dispose();
                }
                catch (IOException)
                {
                    // What it still held cannot reach the disk either.
                }

                WriteBeforeRun(LogLevel.Warning, $"The log could not be written to {sink} ({error.Message}); it goes on without it.");
            }
        }
    }
}

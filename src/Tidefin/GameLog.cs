using System.Runtime.InteropServices;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// The run's log sinks, handed to the engine, which ends them with the run: the console, and the log file
/// unless it cannot be written, which one warning says, and the last lines for a crash report. The first line names the version and the system, so
/// a log sent in says what it came from.
/// </summary>
internal sealed class GameLog
{
    private readonly List<ILogSink> _sinks = [new TextLogSink(Console.Out, ownsWriter: false)];

    public GameLog(string filePath)
    {
        _sinks.Add(Recent);
        string? problem = null;
        try
        {
            _sinks.Add(TextLogSink.OpenFile(filePath));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"The log file {filePath} cannot be written ({error.Message}); the log goes to the console only.";
        }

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

using System.Runtime.InteropServices;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// The run's log: the console, and the log file unless it cannot be written, which one warning says. Its first
/// line names the version and the system, so a log sent in says what it came from.
/// </summary>
internal sealed class GameLog : IDisposable
{
    private readonly TextLogSink _console = new(Console.Out, ownsWriter: false);
    private readonly TextLogSink? _file;

    public GameLog(string filePath)
    {
        string? problem = null;
        try
        {
            _file = TextLogSink.OpenFile(filePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"The log file {filePath} cannot be written ({error.Message}); the log goes to the console only.";
        }

        Log.AddSink(_console);
        if (_file is not null)
        {
            Log.AddSink(_file);
        }

        Log.Info(FirstLine);
        if (problem is not null)
        {
            Log.Warning(problem);
        }
    }

    /// <summary>The version, the system and the runtime, as the log's first line says them.</summary>
    public static string FirstLine =>
        $"{VersionAction.Line} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}";

    public void Dispose()
    {
        Log.Flush();
        if (_file is not null)
        {
            Log.RemoveSink(_file);
            _file.Dispose();
        }

        Log.RemoveSink(_console);
        _console.Dispose();
    }
}

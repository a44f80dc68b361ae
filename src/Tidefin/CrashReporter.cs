using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// Writes a crash report into the log folder when an exception escapes the engine's own handling: the frame loop
/// and the backend (caught by the runner) or any other thread (the process's last handler, which then ends the
/// process). The first report of a run is the one written. A marker beside it lets the next start name it once.
/// </summary>
internal sealed class CrashReporter : IDisposable
{
    public const string MarkerName = "last-crash.txt";

    private readonly string _logFolder;
    private readonly RecentLogLines _recent;
    private GameEngine? _engine;
    private int _written;

    public CrashReporter(string logFolder, RecentLogLines recent)
    {
        _logFolder = logFolder;
        _recent = recent;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>The run whose settings a report lists.</summary>
    public void Watch(GameEngine engine) => _engine = engine;

    /// <summary>The report the last run left unnamed, if it is still there; the marker goes, so it is named once.</summary>
    public static string? TakeLastReport(string logFolder)
    {
        var marker = Path.Combine(logFolder, MarkerName);
        try
        {
            if (!File.Exists(marker))
            {
                return null;
            }

            var report = File.ReadAllText(marker).Trim();
            File.Delete(marker);
            return File.Exists(report) ? report : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the report for the exception unless one was written already; true, so that it can stand in an exception filter.</summary>
    public bool Report(Exception error, string where)
    {
        if (Interlocked.Exchange(ref _written, 1) != 0)
        {
            return true;
        }

        var now = DateTime.UtcNow;
        var path = Path.Combine(_logFolder, CrashReport.FileName(now));
        try
        {
            for (var n = 2; File.Exists(path); n++)
            {
                path = Path.Combine(_logFolder, Path.GetFileNameWithoutExtension(CrashReport.FileName(now)) + $"-{n}.txt");
            }

            var settings = Settings();
            var privateTexts = _engine is null ? [] : PrivateTexts.Gather(_engine, settings);
            var text = CrashReport.Compose(error, where, settings, _recent.Lines, PrivateTexts.Keys, privateTexts, now);
            Directory.CreateDirectory(_logFolder);
            File.WriteAllText(path, text);
            File.WriteAllText(Path.Combine(_logFolder, MarkerName), path);
            Log.Error($"Tidefin crashed in {where}; a report is at {path}. Nothing was sent anywhere.");
            Console.Error.WriteLine($"Tidefin crashed; a report is at {path}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tidefin crashed in {where} and its report could not be written to {path} ({failure.Message}): {error}");
        }

        return true;
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;

    private IReadOnlyList<KeyValuePair<string, object>> Settings()
    {
        try
        {
            return _engine?.Settings.Snapshot() ?? [];
        }
        catch (InvalidOperationException)
        {
            // Another thread changed the settings while they were copied; the report goes without them.
            return [];
        }
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs args)
    {
        var thread = Thread.CurrentThread;
        Report(args.ExceptionObject as Exception ?? new InvalidOperationException($"{args.ExceptionObject}"), $"a background thread, {thread.Name ?? "unnamed"} ({thread.ManagedThreadId})");
        Environment.Exit(ExitCodes.Crashed);
    }
}

using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Content.Look;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// One run of the game: takes the data folder, sets up the log, picks the host (a window, or headless at
/// fixed 1/60 s frames), runs its frames until the game quits in order, and lets go of everything again.
/// </summary>
internal static class GameRunner
{
    /// <summary>Large enough for a task bar's big icons; the system scales it down for the title bar.</summary>
    private const int WindowIconSize = 64;

    public static int Run(QuitSignals signals, LaunchOptions launch)
    {
        var folders = AppFolders.Resolve(launch.DataDirectory);
        if (PrepareDataFolder(folders.Data) is { } problem && launch.DataDirectory is not null)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.BadCommandLine;
        }

        if (!DataFolderLock.TryTake(folders.Data, out var folderLock))
        {
            Console.Error.WriteLine($"Another copy of {DesktopHost.Title} is running on the data folder {folders.Data}; this one quits.");
            return ExitCodes.FolderInUse;
        }

        using (folderLock)
        {
            TextWriter? statsWriter = null;
            if (launch.FrameStatsPath is { } statsPath && OpenFrameStats(statsPath, out statsWriter) is { } statsProblem)
            {
                Console.Error.WriteLine(statsProblem);
                return ExitCodes.BadCommandLine;
            }

            var buildList = launch.Demo ? GameContent.DemoBuildList() : GameContent.BuildList(new LaunchPlan(launch.Level, launch.Autoplay, launch.AutoplayBySight, launch.AutoplayAsNewcomer));
            var options = new EngineOptions(buildList, folders) { FolderSync = PosixFolderSync.ForThisSystem() };
            var log = new GameLog(options.LogPath, launch.Verbose);
            if (folderLock.Problem is { } lockProblem)
            {
                log.WarnBeforeRun($"The data folder is not locked against a second copy of the game: {lockProblem}");
            }

            var lastCrash = CrashReporter.TakeLastReport(folders.Logs);
            if (lastCrash is not null)
            {
                log.WarnBeforeRun($"The last run crashed; its report is at {lastCrash}.");
            }

            using var crashes = new CrashReporter(folders.Logs, log.Recent);
            var engine = new GameEngine(options with { LogSinks = log.Sinks, LastCrashReport = lastCrash });
            crashes.Watch(engine);
            if (launch.CrashDrill is { } drill)
            {
                CrashDrill.Arm(engine, drill);
            }

            // An exception out of the frame loop or the backend is reported before anything unwinds; the run then
            // ends in order where it still can, so progress is kept.
            var crashed = false;
            try
            {
                using var stats = statsWriter is null ? null : new FrameStatsFile(statsWriter, engine.Profiler);
                signals.Attach(engine);
                using var host = PickHost(engine, launch);
                try
                {
                    host.Run(launch.Frames);
                }
                catch (Exception error) when (crashes.Report(error, "the frame loop"))
                {
                    crashed = true;
                }
            }
            catch (WindowUnavailableException error)
            {
                Log.Error(error.Message);
                engine.Shutdown();
                return ExitCodes.NoWindow;
            }
            catch (Exception error) when (crashes.Report(error, "starting or ending the run"))
            {
                crashed = true;
            }

            return crashed ? ExitCodes.Crashed : ExitCodes.Quit;
        }
    }

    /// <summary>Creates (or replaces) the frame-stats file; why it cannot be written, or null.</summary>
    private static string? OpenFrameStats(string path, out TextWriter? writer)
    {
        try
        {
            writer = new StreamWriter(path, append: false);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            writer = null;
            return $"--frame-stats {path} cannot be written: {error.Message}";
        }
    }

    /// <summary>Makes the data folder if it is missing; why it cannot be used, or null.</summary>
    private static string? PrepareDataFolder(string folder)
    {
        if (File.Exists(folder))
        {
            return $"--data-dir {folder} is a file, not a folder.";
        }

        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"--data-dir {folder} cannot be created: {error.Message}";
        }
    }

    private static EngineHost PickHost(GameEngine engine, LaunchOptions launch)
    {
        if (launch.Headless)
        {
            if (launch.ScreenshotPath is not null)
            {
                Log.Warning("--screenshot needs a window; no screenshot is taken with --headless.");
            }

            return new HeadlessHost(engine);
        }

        GameApp.Opener = new SystemAddressOpener();
        return new DesktopHost(engine, WindowOptions(engine.Settings, launch) with { Icon = GameIcon.Paint(WindowIconSize) });
    }

    /// <summary>
    /// The window asked for on the command line, else the window as it was at the last quit (fitted to the screen),
    /// else the default; it is remembered again as it changes.
    /// </summary>
    private static DesktopOptions WindowOptions(StoredSettings settings, LaunchOptions launch)
    {
        var remembered = WindowSettings.Remembered(settings);
        var vsync = launch.VSync ?? WindowSettings.VSync(settings);
        if (launch.WindowSize is { } asked)
        {
            return new DesktopOptions(asked.Width, asked.Height, launch.Fullscreen, launch.Mute, vsync, launch.ScreenshotPath, RememberWindow: true, RenderScale: launch.RenderScale);
        }

        var fullscreen = launch.Fullscreen || remembered is { Fullscreen: true };
        if (remembered is { Width: > 0, Height: > 0 } place)
        {
            var position = place is { X: { } x, Y: { } y } ? (x, y) : ((int X, int Y)?)null;
            return new DesktopOptions(place.Width, place.Height, fullscreen, launch.Mute, vsync, launch.ScreenshotPath, position, FitOnScreen: true, RememberWindow: true, RenderScale: launch.RenderScale);
        }

        return new DesktopOptions(Fullscreen: fullscreen, Mute: launch.Mute, VSync: vsync, ScreenshotPath: launch.ScreenshotPath, RememberWindow: true, RenderScale: launch.RenderScale);
    }
}

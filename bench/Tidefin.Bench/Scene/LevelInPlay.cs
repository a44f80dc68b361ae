using System.Globalization;
using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>
/// The game in a real window at 1280x720, vsync off, brought to one level in play: OK pressed and she left at
/// the start, so every frame draws the same picture, whatever the frame rate.
/// </summary>
internal sealed class LevelInPlay : IDisposable
{
    // Splash, menu, loading and the cut-scene take under twenty seconds; this is well past that at any frame rate.
    private const double SecondsToReachPlay = 120;

    public const float FixedScale = 0.75f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    private LevelInPlay(int level)
    {
        Engine = new GameEngine(new EngineOptions(GameContent.BuildList(new LaunchPlan(level)), new AppFolders(_folder, _folder)) { LogSinks = [_log] });
        // A fixed scale, the former default: the automatic one would move with the machine's load.
        Window = new DesktopHost(Engine, new DesktopOptions(1280, 720, Mute: true, VSync: false, RenderScale: FixedScale));
    }

    public GameEngine Engine { get; }

    public DesktopHost Window { get; }

    /// <summary>The level scene with the player camera on and the clock free: OK pressed, no panel up.</summary>
    public bool IsInPlay =>
        !Engine.HasShutDown
        && Engine.Scenes.Current.Name == "GamePlay"
        && EngineObject.Exists(GamePlayManager.Instance)
        && GamePlayManager.Instance.PlayerCam.ActiveInHierarchy
        && Engine.Clock.TimeScale > 0f;

    /// <summary>The level from the first argument, 1 to 10; null with the usage printed when it is not one.</summary>
    public static int? LevelFrom(IReadOnlyList<string> args, string usage)
    {
        if (args.Count > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level is >= 1 and <= 10)
        {
            return level;
        }

        Console.Error.WriteLine(usage);
        return null;
    }

    /// <summary>Opens the window and plays up to the level; null, with the log's last lines printed, when play is not reached.</summary>
    public static LevelInPlay? Open(int level)
    {
        var run = new LevelInPlay(level);
        run.Engine.Start();
        var started = DateTime.UtcNow;
        while (!run.IsInPlay && !run.Engine.HasShutDown && (DateTime.UtcNow - started).TotalSeconds < SecondsToReachPlay)
        {
            run.Window.Step();
            if (EngineObject.Exists(UIManager.instance) && UIManager.instance.Instructions.OkButton is { ActiveInHierarchy: true } ok)
            {
                ok.GetComponent<Button>()!.Clicked.Raise();
            }
        }

        if (run.IsInPlay)
        {
            return run;
        }

        Console.Error.WriteLine($"Level {level} did not reach play; last lines of the log:");
        foreach (var line in run._log.Lines.TakeLast(10))
        {
            Console.Error.WriteLine(line);
        }

        run.Dispose();
        return null;
    }

    public void Dispose()
    {
        Window.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

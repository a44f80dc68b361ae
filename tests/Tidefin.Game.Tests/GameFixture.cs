using System.Diagnostics;

namespace Tidefin.Game.Tests;

/// <summary>The engine fixture, which also lets the stand-ins' answers finish before its folder goes.</summary>
internal sealed class GameFixture : IDisposable
{
    private readonly EngineFixture _engine;

    public GameFixture(params SceneDefinition[] scenes)
        : this(new EngineFixture(scenes))
    {
    }

    private GameFixture(EngineFixture engine)
    {
        _engine = engine;

        // Tests meet their interstitial at once; the pace's own tests put the run's quiet start back.
        Settings.SetFloat(Tidefin.Platform.StandInSettings.InterstitialQuietStartSecondsKey, 0f);
    }

    public HeadlessHost Host => _engine.Host;

    public GameEngine Engine => _engine.Engine;

    public string DataFolder => _engine.DataFolder;

    public MemoryLogSink Log => _engine.Log;

    /// <summary>
    /// The game's own build list, in a fresh folder. The clips are made first: headless frames run far faster
    /// than real time, and the splash would otherwise wait many frames for them.
    /// </summary>
    public static GameFixture WithGameContent()
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        return new GameFixture([.. Tidefin.Content.GameContent.BuildList()]);
    }

    /// <inheritdoc cref="WithGameContent()"/>
    /// <param name="storedBeforeStart">Stored settings for the splash to read as it is built.</param>
    public static GameFixture WithGameContent(Action<StoredSettings> storedBeforeStart)
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        return new GameFixture(EngineFixture.WithStoredSettings(storedBeforeStart, [.. Tidefin.Content.GameContent.BuildList()]));
    }

    /// <summary>The game's own build list for what a command line asked for, with stored settings written before it starts.</summary>
    public static GameFixture Launched(Tidefin.Content.Launch.LaunchPlan plan, Action<StoredSettings> storedBeforeStart)
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        return new GameFixture(EngineFixture.WithStoredSettings(storedBeforeStart, [.. Tidefin.Content.GameContent.BuildList(plan)]));
    }

    /// <summary>The game's own build list, started as the first start after a crash that left the report.</summary>
    public static GameFixture WithLastCrashReport(string report)
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        return new GameFixture(EngineFixture.WithLastCrashReport(report, [.. Tidefin.Content.GameContent.BuildList()]));
    }

    /// <summary>The game's own build list, with folders that <paramref name="layOut"/> places inside a fresh folder.</summary>
    public static GameFixture WithGameContent(Func<string, AppFolders> layOut)
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        return new GameFixture(EngineFixture.WithFolders(layOut, [.. Tidefin.Content.GameContent.BuildList()]));
    }

    /// <summary>Test scenes whose saves flush their folder through <paramref name="folderSync"/>, as the executable's do.</summary>
    public static GameFixture WithFolderSync(IFolderSync folderSync, params SceneDefinition[] scenes) =>
        new(EngineFixture.WithFolderSync(folderSync, scenes));

    public static string NewFolder() => TestFolders.Fresh();

    public IReadOnlyList<string> Lines(LogLevel level) =>
        Log.Entries.Where(entry => entry.Level == level).Select(entry => entry.Text).ToList();

    public void Step(int frames = 1) => _engine.Step(frames);

    /// <summary>Steps frames, letting real time pass for work on the pool such as fetches, until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"Timed out waiting until {what}.");
            _engine.Step();
            Thread.Sleep(1);
        }
    }

    public static void WaitForStandIns(Tidefin.Platform.StandInPlatform standIns) =>
        Assert.True(standIns.WaitUntilDelivered(TimeSpan.FromSeconds(10)), "The stand-in callbacks did not arrive in time.");

    public void Dispose()
    {
        // The stand-ins answer on pool threads and may still write to the data folder; let them finish before
        // the folder goes. A run that quit by itself has waited for them in its test.
        if (!Engine.HasShutDown)
        {
            WaitForStandIns(Tidefin.Platform.StandInPlatform.Current);
        }

        _engine.Dispose();
    }
}

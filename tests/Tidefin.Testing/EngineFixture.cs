using Tidefin.Engine;

namespace Tidefin.Testing;

/// <summary>A headless engine in a fresh temporary data folder, removed afterwards.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(params SceneDefinition[] scenes)
        : this(folder => HeadlessHost.ForTests(folder, scenes))
    {
    }

    private EngineFixture(Func<string, HeadlessHost> start)
    {
        DataFolder = TestFolders.Fresh();
        Host = start(DataFolder);
    }

    /// <summary>A headless engine whose folders <paramref name="layOut"/> places inside a fresh temporary folder, for tests of folders that cannot be used.</summary>
    public static EngineFixture WithFolders(Func<string, AppFolders> layOut, params SceneDefinition[] scenes)
    {
        ArgumentNullException.ThrowIfNull(layOut);
        return new EngineFixture(folder => new HeadlessHost(new EngineOptions(scenes, layOut(folder))));
    }

    /// <summary>A headless engine whose saves flush their folder through <paramref name="folderSync"/>, as the executable's do.</summary>
    public static EngineFixture WithFolderSync(IFolderSync folderSync, params SceneDefinition[] scenes) =>
        new(folder => new HeadlessHost(new EngineOptions(scenes.Length > 0 ? scenes : [new SceneDefinition("Test", static _ => { })], new AppFolders(folder, folder)) { FolderSync = folderSync }));

    /// <summary>With the crash report the last run left, as the executable hands it on.</summary>
    public static EngineFixture WithLastCrashReport(string report, params SceneDefinition[] scenes) =>
        new(folder => new HeadlessHost(new EngineOptions(scenes, new AppFolders(folder, folder)) { LastCrashReport = report }));

    /// <summary>With stored settings written before the engine starts, for what its first scene reads.</summary>
    public static EngineFixture WithStoredSettings(Action<StoredSettings> storedBeforeStart, params SceneDefinition[] scenes)
    {
        ArgumentNullException.ThrowIfNull(storedBeforeStart);
        return new EngineFixture(folder =>
        {
            var stored = new StoredSettings(Path.Combine(folder, EngineOptions.SettingsFileName));
            storedBeforeStart(stored);
            stored.Save();
            return HeadlessHost.ForTests(folder, scenes);
        });
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public string DataFolder { get; }

    public MemoryLogSink Log => Host.LogLines;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Host.Dispose();
        TestFolders.Remove(DataFolder);
    }
}

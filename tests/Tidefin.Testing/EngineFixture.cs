using Tidefin.Engine;

namespace Tidefin.Testing;

/// <summary>A headless engine in a fresh temporary data folder, removed afterwards.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(params SceneDefinition[] scenes)
        : this(storedBeforeStart: null, scenes)
    {
    }

    private EngineFixture(Action<StoredSettings>? storedBeforeStart, SceneDefinition[] scenes)
    {
        DataFolder = TestFolders.Fresh();
        if (storedBeforeStart is not null)
        {
            var stored = new StoredSettings(Path.Combine(DataFolder, EngineOptions.SettingsFileName));
            storedBeforeStart(stored);
            stored.Save();
        }

        Host = HeadlessHost.ForTests(DataFolder, scenes);
    }

    /// <summary>With stored settings written before the engine starts, for what its first scene reads.</summary>
    public static EngineFixture WithStoredSettings(Action<StoredSettings> storedBeforeStart, params SceneDefinition[] scenes)
    {
        ArgumentNullException.ThrowIfNull(storedBeforeStart);
        return new EngineFixture(storedBeforeStart, scenes);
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

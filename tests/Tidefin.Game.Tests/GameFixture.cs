namespace Tidefin.Game.Tests;

/// <summary>A headless engine in a fresh temporary data folder, removed afterwards.</summary>
internal sealed class GameFixture : IDisposable
{
    public GameFixture(params SceneDefinition[] scenes)
        : this(NewFolder(), scenes)
    {
    }

    private GameFixture(string folder, IReadOnlyList<SceneDefinition> scenes)
    {
        DataFolder = folder;
        var buildList = scenes.Count > 0 ? scenes : [new SceneDefinition("Test", static _ => { })];
        Host = new HeadlessHost(new EngineOptions(buildList, new AppFolders(folder, folder)));
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public string DataFolder { get; }

    public MemoryLogSink Log => Host.LogLines;

    /// <summary>
    /// The game's own build list, in a fresh folder. The clips are made first: headless frames run far faster
    /// than real time, and the splash would otherwise wait many frames for them.
    /// </summary>
    public static GameFixture WithGameContent()
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        return new GameFixture(NewFolder(), Tidefin.Content.GameContent.BuildList());
    }

    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tidefin-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public IReadOnlyList<string> Lines(LogLevel level) =>
        Log.Entries.Where(entry => entry.Level == level).Select(entry => entry.Text).ToList();

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        // The stand-ins answer on pool threads and may still write to the data folder, or log into the next
        // test's lines; let them finish before the folder goes.
        Assert.True(Tidefin.Platform.StandInPlatform.Current.WaitUntilDelivered(TimeSpan.FromSeconds(10)), "The stand-in callbacks did not arrive in time.");
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}

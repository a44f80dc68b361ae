namespace Tidefin.Engine;

/// <summary>
/// Runs an engine without a window at a fixed frame time: deterministic, as fast as it can.
/// Tests build scenes and step frames with it; <c>--headless</c> runs the game on it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(EngineOptions options, float frameSeconds = DefaultFrameSeconds)
    {
        FrameSeconds = frameSeconds;
        Log.AddSink(LogLines);
        Engine = new GameEngine(options);
        Engine.Start();
    }

    public GameEngine Engine { get; }

    public float FrameSeconds { get; set; }

    /// <summary>Every line logged while this host lives.</summary>
    public MemoryLogSink LogLines { get; } = new();

    /// <summary>A host whose only scene is empty, in its own fresh data folder, for tests that build objects by hand.</summary>
    public static HeadlessHost ForTests(string dataFolder, params SceneDefinition[] scenes)
    {
        var buildList = scenes.Length > 0 ? scenes : [new SceneDefinition("Test", static _ => { })];
        return new HeadlessHost(new EngineOptions(buildList, new AppFolders(dataFolder, dataFolder)));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Engine.HasShutDown; i++)
        {
            Engine.Frame(FrameSeconds);
        }
    }

    /// <summary>Steps frames until the game clock has run for the given real seconds.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds or the frames run out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames && !Engine.HasShutDown; i++)
        {
            if (condition())
            {
                return true;
            }

            Engine.Frame(FrameSeconds);
        }

        return condition();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Log.RemoveSink(LogLines);
    }
}

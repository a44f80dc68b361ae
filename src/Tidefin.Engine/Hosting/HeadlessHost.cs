namespace Tidefin.Engine;

/// <summary>
/// Runs an engine without a window at a fixed frame time: deterministic, as fast as it can. Tests build
/// scenes and step frames with it; <c>--headless</c> runs the game on it.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <summary>Runs the given engine, which logs wherever its caller set the log up.</summary>
    public HeadlessHost(GameEngine engine, float frameSeconds = DefaultFrameSeconds)
        : base(engine)
    {
        FrameSeconds = frameSeconds;
        LogLines = new MemoryLogSink();
    }

    /// <summary>Makes and starts an engine of its own, keeping every line its run logs in <see cref="LogLines"/>.</summary>
    public HeadlessHost(EngineOptions options, float frameSeconds = DefaultFrameSeconds)
        : this(new MemoryLogSink(), options, frameSeconds)
    {
    }

    private HeadlessHost(MemoryLogSink lines, EngineOptions options, float frameSeconds)
        : base(new GameEngine(options with { LogSinks = [.. options.LogSinks, lines] }))
    {
        FrameSeconds = frameSeconds;
        LogLines = lines;
        Engine.Start();
    }

    public float FrameSeconds { get; set; }

    /// <summary>Every line its engine's run logged, when it made its own engine; empty otherwise.</summary>
    public MemoryLogSink LogLines { get; }

    /// <summary>A host whose only scene is empty, in its own fresh data folder, for tests that build objects by hand.</summary>
    public static HeadlessHost ForTests(string dataFolder, params SceneDefinition[] scenes)
    {
        var buildList = scenes.Length > 0 ? scenes : [new SceneDefinition("Test", static _ => { })];
        return new HeadlessHost(new EngineOptions(buildList, new AppFolders(dataFolder, dataFolder)));
    }

    /// <summary>Steps frames until the game clock has run for the given real seconds.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds or the frames run out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Engine.Start();
        for (var i = 0; i < maxFrames && !Engine.HasShutDown; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    protected override float StepSeconds() => FrameSeconds;
}

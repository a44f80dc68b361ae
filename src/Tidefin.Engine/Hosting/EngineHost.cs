namespace Tidefin.Engine;

/// <summary>
/// The frame loop every way of running an engine shares: it starts the engine, runs frames until the engine
/// has quit in order, and ends the run when disposed. A host supplies each frame's real step and the work
/// done before it (a window's keys, input and sound).
/// </summary>
public abstract class EngineHost : IDisposable
{
    protected EngineHost(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
    }

    public GameEngine Engine { get; }

    /// <summary>Runs frames until the engine quits; with a frame count, the last of that many frames quits in order.</summary>
    public void Run(int? frames = null)
    {
        Engine.Start();
        for (long frame = 1; !Engine.HasShutDown; frame++)
        {
            if (frames is { } limit && frame >= limit)
            {
                Engine.RequestQuit();
            }

            RunFrame();
        }
    }

    /// <summary>Runs the given number of frames, fewer when the engine quits on the way.</summary>
    public void Step(int frames = 1)
    {
        Engine.Start();
        for (var i = 0; i < frames && !Engine.HasShutDown; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Ends the run: quit moments, objects destroyed, settings written, log flushed (if no quit has done it).</summary>
    public void Dispose()
    {
        Engine.Shutdown();
        Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>The real seconds the coming frame stands for.</summary>
    protected abstract float StepSeconds();

    /// <summary>What the host does before each frame: the window's keys, input, sound.</summary>
    protected virtual void BeforeFrame()
    {
    }

    /// <summary>Frees what the host itself holds, once the run has ended.</summary>
    protected virtual void Release()
    {
    }

    /// <summary>One frame, timed by the engine's profiler: the host's own work, then the engine's frame with its drawing.</summary>
    protected void RunFrame()
    {
        Engine.Profiler.BeginFrame(Engine.Scenes.Current.Name);
        BeforeFrame();
        Engine.Frame(StepSeconds());
        Engine.Profiler.EndFrame(Engine.Clock.FrameCount);
    }
}

namespace Tidefin.Engine;

/// <summary>
/// The engine: scenes, moments, time, routines, settings, the log's sinks and the frame that ties them
/// together. One engine lives at a time, from its making to the end of its run; game code reaches it through
/// <see cref="Current"/>.
/// </summary>
public sealed class GameEngine
{
    private static GameEngine? _current;

    /// <summary>Makes the process's one live engine; throws while another is still live.</summary>
    public GameEngine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (Interlocked.CompareExchange(ref _current, this, null) is not null)
        {
            throw new InvalidOperationException("A GameEngine is already running in this process; end its run (Shutdown) before making another.");
        }

        Options = options;
        LogSinks = new LogSinks(options.LogSinks);
        try
        {
            Settings = StoredSettings.Load(options.SettingsPath, options.FolderSync);
        }
        catch
        {
            LogSinks.End();
            _current = null;
            throw;
        }

        Clock = new Clock();
        Rendering = new RenderWorld(Profiler);
        Lifecycle = new ObjectLifecycle();
        Destruction = new DestructionQueue(Lifecycle, () => Clock.GameTime);
        Scenes = new SceneDirector(options.BuildList, Lifecycle, Destruction);

        // Colliders join the world, agents' grids are baked from them and meshes go to the GPU while the load
        // is still on screen.
        Scenes.Prepare = () =>
        {
            Physics.SettleAfterLoad();
            NavigationArea.BakeUnbaked(Scenes.FindAll<NavigationArea>());
            Rendering.Prepare();
        };
        Routines = new RoutineScheduler(Clock);
        Repeats = new RepeatScheduler(Clock);
        Tweens = new TweenRunner(Clock);
        RunServices = new RunServices(this);
        Settings.RealTime = () => Clock.RealTimeSinceStartup;
    }

    public static GameEngine Current => Live ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => Live is not null;

    /// <summary>Raised when any run has ended, after its settings are written, for state kept in static fields.</summary>
    public static event Action? RunEnded;

    public EngineOptions Options { get; }

    /// <summary>The live engine, read from any thread; null between runs.</summary>
    internal static GameEngine? Live => Volatile.Read(ref _current);

    /// <summary>This run's log sinks, ended with the run.</summary>
    internal LogSinks LogSinks { get; }

    /// <summary>This run's opener, clipboard, web fetcher and stand-ins, disposed when it ends.</summary>
    public RunServices RunServices { get; }

    public Clock Clock { get; }

    public SceneDirector Scenes { get; }

    public StoredSettings Settings { get; }

    public MainThreadQueue MainThread { get; } = new();

    public UiSystem Ui { get; } = new();

    public AudioMixer Audio { get; } = new();

    /// <summary>Keys, gamepad, typed text and axis sources; the backend writes it before each frame.</summary>
    public InputSystem Input { get; } = new();

    /// <summary>Bodies, colliders, triggers and ray casts on Jitter, stepped in the fixed physics step.</summary>
    internal PhysicsWorld Physics { get; } = new();

    /// <summary>Cameras, visuals, light, fog, image steps and the backend that draws them.</summary>
    public RenderWorld Rendering { get; }

    /// <summary>Times each frame a host runs, phase by phase: the frame-stats file and the overlay read it.</summary>
    public FrameProfiler Profiler { get; } = new();

    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised once a frame after posted work, for services that keep their own timers on unscaled time.</summary>
    public event Action? FrameStarted;

    /// <summary>
    /// Raised once a frame after the frame's settings save, before a quit: what must reach the disk after the
    /// game's own progress waits for it.
    /// </summary>
    public event Action? FrameEnded;

    public bool HasStarted { get; private set; }

    public bool HasShutDown { get; private set; }

    internal ObjectLifecycle Lifecycle { get; }

    internal DestructionQueue Destruction { get; }

    internal RoutineScheduler Routines { get; }

    internal RepeatScheduler Repeats { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>Logs the folders in use and loads the first scene of the build list; once only.</summary>
    public void Start()
    {
        if (HasStarted)
        {
            return;
        }

        HasStarted = true;
        Log.Info($"Data folder: {Options.Folders.Data}");
        Log.Info($"Log folder: {Options.Folders.Logs}");
        if (Scenes.BuildList.Count > 0)
        {
            Scenes.LoadImmediately(0);
        }
    }

    /// <summary>One frame, in the engine's fixed order of moments.</summary>
    public void Frame(float realStepSeconds)
    {
        Input.BeginFrame();
        Clock.BeginFrame(realStepSeconds);
        Ui.HandleInput(Input, Clock.RealTimeSinceStartup);
        MainThread.RunPosted();
        if (FrameStarted is { } frameStarted)
        {
            Guard.Run(frameStarted, "frame-start hook");
        }

        Lifecycle.RunFirstFrames();
        while (Clock.TryTakePhysicsStep())
        {
            Clock.InPhysicsStep = true;
            Lifecycle.PhysicsStep.RunAll();
            Physics.Step(Clock.FixedStep);
            Clock.InPhysicsStep = false;
        }

        Lifecycle.Frame.RunAll();
        Routines.Tick();
        Repeats.Tick();
        Tweens.Tick();
        Lifecycle.AfterFrame.RunAll();
        Ui.BuildDrawList();
        Audio.AdvanceWithoutOutput(Clock.UnscaledDeltaTime);
        Rendering.Render(Ui.DrawList);
        EndFrame();
    }

    /// <summary>Asks for an orderly quit at the end of this frame.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Runs the quit moments, destroys every object, writes the settings, ends the run's services and static
    /// state, and ends the log's sinks; from then on another engine may be made.
    /// </summary>
    public void Shutdown()
    {
        if (HasShutDown)
        {
            return;
        }

        HasShutDown = true;
        Lifecycle.ApplicationQuit.RunAll();
        foreach (var root in Scenes.AllRoots().ToArray())
        {
            Destruction.DestroyNow(root);
        }

        Physics.Dispose();
        Settings.Save();
        RunServices.End();
        if (RunEnded is { } runEnded)
        {
            Guard.Run(runEnded, "end-of-run hook");
        }

        _current = null;
        LogSinks.End();
    }

    private void EndFrame()
    {
        Destruction.Flush();
        Scenes.ApplyPendingLoad();
        Settings.SaveIfDue(Clock.RealTimeSinceStartup);
        if (FrameEnded is { } frameEnded)
        {
            Guard.Run(frameEnded, "frame-end hook");
        }

        if (IsQuitRequested)
        {
            Shutdown();
        }
    }
}

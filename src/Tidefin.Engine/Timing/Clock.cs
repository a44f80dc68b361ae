namespace Tidefin.Engine;

/// <summary>
/// Frame steps and clocks. Game time follows the time scale (0 freezes it); real time does not.
/// One frame's game step is capped so that a stall does not fling the simulation forward.
/// </summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;
    public const float MaximumStep = 1f / 3f;

    /// <summary>
    /// Physics steps one frame takes at most; a longer frame's remaining time is dropped, not caught up, so
    /// a slow frame (a level's first, or a hitch) is not followed by a heavier one that steps it all at once.
    /// </summary>
    public const int MaximumPhysicsStepsPerFrame = 3;

    private float _timeScale = 1f;
    private double _physicsBacklog;

    /// <summary>Game seconds of this frame (or of the physics step while one runs).</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Seconds since start on the wall clock of the host (the sum of frame steps when headless).</summary>
    public double RealTimeSinceStartup { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(float realStepSeconds)
    {
        var step = float.IsFinite(realStepSeconds) ? Math.Max(0f, realStepSeconds) : 0f;
        FrameCount++;
        RealTimeSinceStartup += step;
        UnscaledDeltaTime = Math.Min(step, MaximumStep);
        UnscaledTime += UnscaledDeltaTime;
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        GameTime += FrameDeltaTime;
        _physicsBacklog = Math.Min(_physicsBacklog + FrameDeltaTime, MaximumPhysicsStepsPerFrame * (double)FixedStep);
    }

    /// <summary>Takes one fixed physics step from the backlog when enough game time has gathered.</summary>
    internal bool TryTakePhysicsStep()
    {
        // Game time feeds the backlog, so at time scale 0 no step is ever taken.
        if (_physicsBacklog + 1e-9 < FixedStep)
        {
            return false;
        }

        _physicsBacklog -= FixedStep;
        return true;
    }
}

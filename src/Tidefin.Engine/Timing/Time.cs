/*
 * Keeps no state: reads, and writes of the time scale, go to the current engine's clock, except
 * the fixed step, a constant that needs no engine.
 */
namespace Tidefin.Engine;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    public static float DeltaTime => Running.DeltaTime;

    public static float UnscaledDeltaTime => Running.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedStep;

    /// <summary>
    /// The clock sums in double; from 131072 seconds on, this float moves in steps of 1/64.
    /// </summary>
    public static float GameTime => (float)Running.GameTime;

    public static float UnscaledTime => (float)Running.UnscaledTime;

    public static float RealTimeSinceStartup => (float)Running.RealTimeSinceStartup;

    public static long FrameCount => Running.FrameCount;

    public static float TimeScale
    {
        get => Running.TimeScale;
        set => Running.TimeScale = value;
    }

    private static Clock Running => GameEngine.Current.Clock;
}

namespace Tidefin.Engine;

/// <summary>What a timed routine yields to wait. Yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Waits seconds of game time; stands still while the time scale is 0.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Waits seconds of real time, whatever the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realTime: true);
}

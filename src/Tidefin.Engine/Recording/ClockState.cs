namespace Tidefin.Engine;

/// <summary>The clock between two frames: what a replay puts back so its frames fall on the same game times and physics steps.</summary>
public readonly record struct ClockState(double GameTime, double UnscaledTime, double PhysicsBacklog, float TimeScale, long FrameCount);

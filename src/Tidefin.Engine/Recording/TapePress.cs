namespace Tidefin.Engine;

/// <summary>A control pressed by code (an autopilot's OK) in a recorded frame, named by its path from the scene's root.</summary>
public readonly record struct TapePress(int Frame, string ControlPath);

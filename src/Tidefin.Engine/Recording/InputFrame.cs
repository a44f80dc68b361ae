namespace Tidefin.Engine;

/// <summary>
/// What one frame's game read from its input, and the step it ran for: the three steering axes as latched for the
/// frame, the keys and gamepad buttons held and pressed, the pointer before the UI routed it, the window's size and focus.
/// </summary>
public readonly record struct InputFrame(
    float StepSeconds,
    short Horizontal,
    short Vertical,
    short Jump,
    UInt128 HeldKeys,
    UInt128 DownKeys,
    UInt128 UpKeys,
    ushort HeldButtons,
    ushort DownButtons,
    float PointerX,
    float PointerY,
    bool PointerDown,
    bool PointerTapped,
    ushort ScreenWidth,
    ushort ScreenHeight,
    bool WindowFocused)
{
    /// <summary>Axes are read in steps of this many to the unit, so a recorded frame holds exactly what the game read.</summary>
    public const float AxisSteps = 1024f;

    public static short AxisToSteps(float value) => (short)MathF.Round(Math.Clamp(value, -1f, 1f) * AxisSteps);

    public static float StepsToAxis(short steps) => Math.Clamp(steps / AxisSteps, -1f, 1f);
}

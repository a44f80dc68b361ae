namespace Tidefin.Engine;

/// <summary>The first gamepad's buttons the game reads, named by their place on a common layout.</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button: presses the focused control.</summary>
    A,

    /// <summary>The right face button: the back key, reported as Escape.</summary>
    B,

    /// <summary>The left face button.</summary>
    X,

    /// <summary>The top face button.</summary>
    Y,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftShoulder,
    RightShoulder,
    Start,
    Back,
}

namespace Tidefin.Engine;

/// <summary>The running engine's input, for game code.</summary>
public static class Input
{
    /// <summary>"Horizontal", "Vertical" or "Jump" in -1..1, merged over every source; 0 at rest.</summary>
    public static float GetAxis(string name) => Running.GetAxis(name);

    public static bool GetKey(Key key) => Running.GetKey(key);

    public static bool GetKeyDown(Key key) => Running.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Running.GetKeyUp(key);

    public static string TypedText => Running.TypedText;

    /// <summary>Whether the window has the focus, as this frame read it.</summary>
    public static bool WindowFocused => Running.WindowFocused;

    /// <summary>Whether a key bound to the action is held.</summary>
    public static bool GetAction(string action) => Running.GetAction(action);

    /// <summary>Whether a key bound to the action went down this frame.</summary>
    public static bool GetActionDown(string action) => Running.GetActionDown(action);

    public static bool GetButtonDown(GamepadButton button) => Running.GetButtonDown(button);

    public static KeyBindings Bindings => Running.Bindings;

    public static AxisSource OnScreen => Running.OnScreen;

    public static AxisSource Autopilot => Running.Autopilot;

    private static InputSystem Running => GameEngine.Current.Input;
}

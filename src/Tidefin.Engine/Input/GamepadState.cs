namespace Tidefin.Engine;

/// <summary>The first gamepad as the backend last saw it, with the dead zone already applied.</summary>
internal readonly record struct GamepadState(float StickX, float StickY, float LeftTrigger, float RightTrigger)
{
    /// <summary>Below this share of full travel a stick or trigger reads 0; above it the rest is rescaled to 0..1.</summary>
    public const float DeadZone = 0.15f;

    public static GamepadState From(float stickX, float stickY, float leftTrigger, float rightTrigger, bool connected)
    {
        if (!connected)
        {
            return default;
        }

        var x = Sanitise(stickX, -1f);
        var y = Sanitise(stickY, -1f);
        var length = MathF.Sqrt((x * x) + (y * y));
        var stickScale = length <= DeadZone ? 0f : Math.Min(1f, (length - DeadZone) / (1f - DeadZone)) / length;
        return new GamepadState(x * stickScale, y * stickScale, Trigger(leftTrigger), Trigger(rightTrigger));
    }

    private static float Trigger(float value)
    {
        var pressed = Sanitise(value, 0f);
        return pressed <= DeadZone ? 0f : (pressed - DeadZone) / (1f - DeadZone);
    }

    private static float Sanitise(float value, float minimum) => float.IsFinite(value) ? Math.Clamp(value, minimum, 1f) : 0f;
}

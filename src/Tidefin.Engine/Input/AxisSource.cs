namespace Tidefin.Engine;

/// <summary>
/// A source that writes named axes directly: the on-screen stick and thrust buttons, or the autopilot.
/// Values stay until written again. Reading through a source gives the merged value of all sources,
/// so a controller that reads the on-screen controls still follows the keyboard, gamepad and autopilot.
/// </summary>
public sealed class AxisSource
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly InputSystem _owner;

    internal AxisSource(InputSystem owner) => _owner = owner;

    /// <summary>Sets an axis, clamped to -1..1; a value that is not a number counts as 0.</summary>
    public void SetAxis(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _values[name] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    /// <summary>The merged value of the axis over every source, the same as <see cref="Input.GetAxis"/>.</summary>
    public float GetAxis(string name) => _owner.GetAxis(name);

    /// <summary>What this source alone last wrote for the axis (0 if never).</summary>
    public float GetOwnAxis(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _values.GetValueOrDefault(name);
    }

    internal bool Provides(string name) => _values.ContainsKey(name);
}

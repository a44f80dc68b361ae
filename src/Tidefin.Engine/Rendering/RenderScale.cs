using System.Globalization;

namespace Tidefin.Engine;

/// <summary>
/// The stored resolution scale of the 3D picture (<see cref="RenderWorld.RenderScale"/>): one float setting,
/// from <see cref="Minimum"/> to 1, read at start; a value out of range or not a float falls back to the default
/// with a warning.
/// </summary>
public static class RenderScale
{
    public const string SettingKey = "display.render_scale";
    public const float Minimum = 0.5f;
    public const float Maximum = 1f;
    public const float Default = 0.75f;

    public static bool IsValid(float scale) => scale is >= Minimum and <= Maximum;

    /// <summary>The stored scale, or the default when none is stored or the stored one is out of range.</summary>
    public static float FromSettings(StoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!settings.HasKey(SettingKey))
        {
            return Default;
        }

        var stored = settings.GetFloat(SettingKey, float.NaN);
        if (IsValid(stored))
        {
            return stored;
        }

        var shown = float.IsNaN(stored) ? "is not a number" : $"{stored.ToString(CultureInfo.InvariantCulture)} is not between {Minimum.ToString(CultureInfo.InvariantCulture)} and {Maximum.ToString(CultureInfo.InvariantCulture)}";
        Log.Warning($"Stored {SettingKey} {shown}; {Default.ToString(CultureInfo.InvariantCulture)} is used.");
        return Default;
    }
}

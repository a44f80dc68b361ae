using System.Globalization;

namespace Tidefin.Engine;

/// <summary>
/// The stored resolution scale of the 3D picture (<see cref="RenderWorld.RenderScale"/>): one float setting,
/// <see cref="Automatic"/> (the default: <see cref="AutomaticRenderScale"/> follows the frame time) or a fixed
/// share from <see cref="Minimum"/> to 1, read at start; a value out of range or not a float falls back to the
/// default with a warning.
/// </summary>
public static class RenderScale
{
    public const string SettingKey = "display.render_scale";
    public const float Minimum = 0.5f;
    public const float Maximum = 1f;
    /// <summary>Stored for "automatic": the scale follows the frame time.</summary>
    public const float Automatic = 0f;

    public const float Default = Automatic;

    public static bool IsValid(float scale) => scale is Automatic or (>= Minimum and <= Maximum);

    /// <summary>The stored scale (<see cref="Automatic"/> or a share), or the default when none is stored or the stored one is out of range.</summary>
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

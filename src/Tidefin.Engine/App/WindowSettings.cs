namespace Tidefin.Engine;

/// <summary>
/// The stored settings of the window: the window as it was at the last quit (size, position, full screen) and
/// whether frames wait for the display. A stored value of the wrong kind or out of range falls back to its default
/// with one warning.
/// </summary>
public static class WindowSettings
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string XKey = "window.x";
    public const string YKey = "window.y";
    public const string FullscreenKey = "display.fullscreen";
    public const string VSyncKey = "display.vsync";

    /// <summary>Far beyond any screen; a larger stored side is not a window that was ever open.</summary>
    public const int LargestSide = 16384;

    /// <summary>The window as it was left, or null when no size was stored (a first run).</summary>
    public static WindowPlace? Remembered(StoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var fullscreen = settings.ReadInt(FullscreenKey, 0, 0, 1) == 1;
        if (!settings.HasKey(WidthKey) || !settings.HasKey(HeightKey))
        {
            return fullscreen ? new WindowPlace(0, 0, null, null, Fullscreen: true) : null;
        }

        var width = settings.ReadInt(WidthKey, 0, 1, LargestSide);
        var height = settings.ReadInt(HeightKey, 0, 1, LargestSide);
        var x = settings.HasKey(XKey) ? settings.ReadInt(XKey, int.MinValue, -LargestSide, LargestSide) : int.MinValue;
        var y = settings.HasKey(YKey) ? settings.ReadInt(YKey, int.MinValue, -LargestSide, LargestSide) : int.MinValue;
        var known = x != int.MinValue && y != int.MinValue;
        return new WindowPlace(width, height, known ? x : null, known ? y : null, fullscreen);
    }

    /// <summary>Keeps the window as it is now; the size and position only while it is a window, so leaving full screen finds them again.</summary>
    public static void Remember(StoredSettings settings, WindowPlace place)
    {
        ArgumentNullException.ThrowIfNull(settings);
        SetIfChanged(settings, FullscreenKey, place.Fullscreen ? 1 : 0);
        if (place.Fullscreen || place.Width <= 0 || place.Height <= 0)
        {
            return;
        }

        SetIfChanged(settings, WidthKey, place.Width);
        SetIfChanged(settings, HeightKey, place.Height);
        if (place is { X: { } x, Y: { } y })
        {
            SetIfChanged(settings, XKey, x);
            SetIfChanged(settings, YKey, y);
        }
    }

    /// <summary>Whether frames wait for the display: on unless turned off.</summary>
    public static bool VSync(StoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.ReadInt(VSyncKey, 1, 0, 1) == 1;
    }

    private static void SetIfChanged(StoredSettings settings, string key, int value)
    {
        if (!settings.HasKey(key) || settings.GetInt(key, value + 1) != value)
        {
            settings.SetInt(key, value);
        }
    }
}

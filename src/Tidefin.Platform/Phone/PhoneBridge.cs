using Tidefin.Engine;

namespace Tidefin.Platform.Phone;

/// <summary>
/// Desktop answers to the phone-platform calls the game makes: the installed apps come from a stored
/// setting, and a plain-text share goes to the handler the game sets (its own share dialog).
/// </summary>
public static class PhoneBridge
{
    /// <summary>Stored setting with the package names that count as installed, separated by commas.</summary>
    public const string InstalledPackagesKey = "platform.installed_packages";

    /// <summary>The class whose static field "currentActivity" is the running activity.</summary>
    public const string PlayerClassName = "tidefin.app.GamePlayer";

    public const string IntentClassName = "android.content.Intent";

    /// <summary>Receives the text of a plain-text share; set for the running engine, so a new run starts without one.</summary>
    public static Action<string>? ShareHandler
    {
        get => ShareState.OfRun.Handler;
        set => ShareState.OfRun.Handler = value;
    }

    internal static IReadOnlyList<string> InstalledPackages()
    {
        if (!GameEngine.IsRunning)
        {
            return [];
        }

        return Settings.GetString(InstalledPackagesKey)
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
    }

    internal static void Share(string text)
    {
        if (ShareHandler is null)
        {
            Log.Warning("No share handler is set; the text was not shared.");
            return;
        }

        ShareHandler(text);
    }
}

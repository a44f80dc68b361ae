namespace Tidefin.Engine;

/// <summary>
/// The application as game code sees it: quitting, opening an address, the clipboard. A backend replaces
/// <see cref="Opener"/> and <see cref="Clipboard"/> with the system's; headless, addresses are only recorded
/// and the clipboard lives in memory. Each belongs to the running engine, so a new run starts with the
/// headless ones.
/// </summary>
public static class GameApp
{
    public static IAddressOpener Opener
    {
        get => ApplicationState.OfRun.Opener;
        set => ApplicationState.OfRun.Opener = value;
    }

    public static IClipboard Clipboard
    {
        get => ApplicationState.OfRun.Clipboard;
        set => ApplicationState.OfRun.Clipboard = value;
    }

    /// <summary>The address most recently asked for in this run, opened or refused.</summary>
    public static string LastAddressAsked => ApplicationState.OfRun.LastAddressAsked;

    /// <summary>Quits in order at the end of this frame: quit moments, objects destroyed, settings written, log flushed.</summary>
    public static void Quit() => GameEngine.Current.RequestQuit();

    /// <summary>Hands an http, https, "fb:" or "twitter:" address to the system; refuses anything else with a warning.</summary>
    public static void OpenAddress(string? address)
    {
        ApplicationState.OfRun.LastAddressAsked = address ?? string.Empty;
        if (!AddressPolicy.IsAllowed(address))
        {
            Log.Warning($"Refused to open \"{address}\": only http, https, fb: and twitter: addresses are opened.");
            return;
        }

        try
        {
            Opener.Open(address!);
        }
        catch (Exception error)
        {
            Log.Error($"Could not open {address}: {error.Message}");
        }
    }
}

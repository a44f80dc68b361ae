namespace Tidefin.Engine;

/// <summary>
/// The application as game code sees it: quitting, opening an address, the clipboard, the window. A backend
/// replaces <see cref="Opener"/>, <see cref="Clipboard"/> and <see cref="Window"/> with the system's; headless,
/// addresses are only recorded, the clipboard lives in memory and the window is a <see cref="HeadlessWindow"/>. Each belongs to the running engine, so a new run starts with the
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

    public static IGameWindow Window
    {
        get => ApplicationState.OfRun.Window;
        set => ApplicationState.OfRun.Window = value;
    }

    /// <summary>The address most recently asked for in this run, opened or refused.</summary>
    public static string LastAddressAsked => ApplicationState.OfRun.LastAddressAsked;

    /// <summary>Raised on the main loop when an address could not be opened; by then it is on the clipboard.</summary>
    public static EventList AddressNotOpened => ApplicationState.OfRun.AddressNotOpened;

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
            NotOpened(address!, error.Message);
        }
    }

    /// <summary>
    /// An opener's word that the address could not be opened, on the main loop: logged, put on the clipboard so the
    /// player can open it by hand, and <see cref="AddressNotOpened"/> raised.
    /// </summary>
    public static void NotOpened(string address, string reason)
    {
        Log.Error($"Could not open {address}: {reason}");
        try
        {
            Clipboard.Text = address;
        }
        catch (Exception error)
        {
            Log.Warning($"Could not copy {address} to the clipboard: {error.Message}");
        }

        AddressNotOpened.Raise();
    }
}

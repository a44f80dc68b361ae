namespace Tidefin.Engine;

/// <summary>What <see cref="GameApp"/> keeps for one run: the opener, clipboard and window in use and the last address asked for.</summary>
internal sealed class ApplicationState
{
    public IAddressOpener Opener { get; set; } = new RecordingAddressOpener();

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public IGameWindow Window { get; set; } = new HeadlessWindow();

    public string LastAddressAsked { get; set; } = string.Empty;

    public EventList AddressNotOpened { get; } = new();

    public static ApplicationState OfRun => GameEngine.Current.RunServices.Get(static _ => new ApplicationState());
}

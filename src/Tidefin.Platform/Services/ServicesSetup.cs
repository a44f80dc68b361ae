namespace Tidefin.Platform.Services;

/// <summary>The client set-up of the game services. The game takes the defaults, and the stand-in has no options.</summary>
public sealed class ServicesSetup
{
    private ServicesSetup()
    {
    }

    public static ServicesSetup Default() => new();
}

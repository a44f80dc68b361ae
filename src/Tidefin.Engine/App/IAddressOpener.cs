namespace Tidefin.Engine;

/// <summary>Hands an address that has passed the checks of <see cref="GameApp.OpenAddress"/> to the system; throws on failure.</summary>
public interface IAddressOpener
{
    void Open(string address);
}

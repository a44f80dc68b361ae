namespace Tidefin.Engine;

/// <summary>The headless opener: keeps every address it was handed and starts nothing.</summary>
public sealed class RecordingAddressOpener : IAddressOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address) => _opened.Add(address);
}

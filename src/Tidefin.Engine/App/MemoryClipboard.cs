namespace Tidefin.Engine;

/// <summary>The headless clipboard: text kept in memory for the run.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;
}

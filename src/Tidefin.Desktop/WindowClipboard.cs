using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>The system clipboard, through the window; only usable while the window is open.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? string.Empty;
        set => Raylib.SetClipboardText(value ?? string.Empty);
    }
}

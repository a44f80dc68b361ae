/*
 * Turns a key into the text that KeySlot shows on its face and in its messages. Keys without a
 * case of their own fall through to their enum name, so F shows as "F".
 */
using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>How a key is named on the controls page: short, as printed on most keyboards.</summary>
public static class KeyNames
{
    /// <summary>
    /// The digit case counts on Digit0 to Digit9 having consecutive values: Digit7 is 7 past
    /// Digit0, which gives the character '7' instead of the enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.PageUp => "Page up",
        Key.PageDown => "Page down",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };
}

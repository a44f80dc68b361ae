using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>Everything a text's layout depends on besides the font.</summary>
internal readonly record struct TextLayoutKey(string Text, UiRect Rect, float FontSize, TextAlignment Alignment, bool Wrap);

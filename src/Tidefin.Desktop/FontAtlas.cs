using System.Numerics;
using System.Text;
using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>
/// The UI font (a rounded face under the SIL Open Font License, in Fonts/) rendered at one large size (128 px) and
/// scaled down smoothly. It starts with printable ASCII and Latin-1; a text with other characters makes it
/// load again with them at the start of the next frame.
/// </summary>
public sealed class FontAtlas : ITextMeasurer, IDisposable
{
    public const string FileName = "Comfortaa-Bold.ttf";

    // Large enough that titles are drawn smaller than the atlas, never blown up from it.
    private const int BaseSize = 128;

    private readonly SortedSet<int> _codepoints = [];
    private readonly Dictionary<int, int> _glyphIndices = [];
    private readonly string _path = Path.Combine(AppContext.BaseDirectory, "Fonts", FileName);
    private bool _pending;

    public FontAtlas()
    {
        for (var c = 32; c < 127; c++)
        {
            _codepoints.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            _codepoints.Add(c);
        }

        foreach (var c in "…‘’“”•–—€")
        {
            _codepoints.Add(c);
        }

        Load();
    }

    internal Font Font { get; private set; }

    /// <summary>Where a character's glyph sits in the font's tables; unknown characters get the font's fallback.</summary>
    internal int GlyphIndex(int codepoint)
    {
        if (!_glyphIndices.TryGetValue(codepoint, out var index))
        {
            index = Raylib.GetGlyphIndex(Font, codepoint);
            _glyphIndices.Add(codepoint, index);
        }

        return index;
    }

    /// <summary>Extra room between letters, as a share of the font size.</summary>
    public static float Spacing(float fontSize) => fontSize * 0.02f;

    public Vector2 Measure(string text, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        Require(text);
        return Raylib.MeasureTextEx(Font, text, fontSize, Spacing(fontSize));
    }

    /// <summary>Notes the characters of a text; unknown ones are loaded at the next <see cref="LoadPending"/>.</summary>
    public void Require(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && _codepoints.Add(rune.Value))
            {
                _pending = true;
            }
        }
    }

    /// <summary>Loads the characters noted since the last load; true when it did, as text then measures anew.</summary>
    internal bool LoadPending()
    {
        if (!_pending)
        {
            return false;
        }

        _pending = false;
        Raylib.UnloadFont(Font);
        Load();
        return true;
    }

    public void Dispose() => Raylib.UnloadFont(Font);

    private void Load()
    {
        _glyphIndices.Clear();
        if (!File.Exists(_path))
        {
            Log.Warning($"Font not found: {_path}; the built-in font is used.");
            Font = Raylib.GetFontDefault();
            return;
        }

        var codepoints = _codepoints.ToArray();
        var font = Raylib.LoadFontEx(_path, BaseSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Font = font;
    }
}

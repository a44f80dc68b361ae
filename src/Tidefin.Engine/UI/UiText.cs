namespace Tidefin.Engine;

/// <summary>Text in its rectangle: font size in reference pixels, colour, alignment and wrapping at the width.</summary>
public sealed class UiText : UiBehaviour
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Text height in reference pixels.</summary>
    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Wrap { get; set; }

    /// <summary>Set by a text field that has the keyboard: a caret is drawn before the character at <see cref="CaretIndex"/>.</summary>
    internal bool ShowCaret { get; set; }

    internal int CaretIndex { get; set; }

    internal override bool IsPointerTarget => false;

    internal override void Draw(UiDrawList list, ITextMeasurer measurer)
    {
        var fontSize = FontSize * Unit.Y;
        if (Rect.Width <= 0f || Rect.Height <= 0f)
        {
            return;
        }

        if (_text.Length > 0 && Color.A > 0f)
        {
            list.Add(new UiDrawCommand(UiDrawKind.Text, Rect, Color, Sprite: null, Text: _text, FontSize: fontSize, Alignment: Alignment, Wrap: Wrap));
        }

        if (ShowCaret)
        {
            var before = CaretIndex >= _text.Length ? _text : _text[..Math.Max(0, CaretIndex)];
            list.Add(new UiDrawCommand(UiDrawKind.Rectangle, CaretRect(measurer.Measure(_text, fontSize).X, measurer.Measure(before, fontSize).X, fontSize), Color));
        }
    }

    // Fields are single lines, so the caret sits on the measured line, after the text before it.
    private UiRect CaretRect(float textWidth, float beforeWidth, float fontSize)
    {
        var width = Math.Max(1f, fontSize / 16f);
        var lineStart = Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => Rect.X,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => Rect.Right - textWidth,
            _ => Rect.CenterX - (textWidth / 2f),
        };
        var x = lineStart + beforeWidth;
        var y = Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => Rect.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => Rect.Bottom - fontSize,
            _ => Rect.CenterY - (fontSize / 2f),
        };
        return new UiRect(x, y, width, fontSize);
    }
}

namespace Tidefin.Engine;

/// <summary>
/// One thing the UI asks the backend to draw, already laid out in window pixels and in drawing order.
/// </summary>
/// <param name="Kind">What to draw.</param>
/// <param name="Rect">Where, in window pixels.</param>
/// <param name="Color">Fill colour, sprite tint or text colour.</param>
/// <param name="CornerRadius">Rounded corners of a rectangle or sprite, in window pixels.</param>
/// <param name="Softness">Width in pixels over which a rectangle's edge fades out, for soft shadows.</param>
/// <param name="Sprite">The sprite, for <see cref="UiDrawKind.Sprite"/>.</param>
/// <param name="Text">The text, for <see cref="UiDrawKind.Text"/>.</param>
/// <param name="FontSize">Text height in window pixels.</param>
/// <param name="Alignment">Where the text sits in its rectangle.</param>
/// <param name="Wrap">Whether the text wraps at the rectangle's width.</param>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    UiRect Rect,
    Color Color,
    float CornerRadius = 0f,
    float Softness = 0f,
    Sprite? Sprite = null,
    string? Text = null,
    float FontSize = 0f,
    TextAlignment Alignment = TextAlignment.Center,
    bool Wrap = false);

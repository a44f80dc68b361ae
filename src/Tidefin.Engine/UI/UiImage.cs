using System.Numerics;

namespace Tidefin.Engine;

/// <summary>A sprite or a plain colour filling its rectangle, optionally rounded and with a soft drop shadow.</summary>
public sealed class UiImage : UiBehaviour
{
    /// <summary>The picture; without one the image is a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A picture shown in place of <see cref="Sprite"/> while set, leaving the image's own picture as it is.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The fill colour, or the sprite's tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint a control puts on its image for its state; multiplies <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether the image stops the pointer; decorations over buttons opt out.</summary>
    public bool BlocksPointer { get; set; } = true;

    public bool HasShadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Shadow offset in reference pixels, y downwards.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, 6f);

    /// <summary>Width of the shadow's fading edge in reference pixels.</summary>
    public float ShadowSoftness { get; set; } = 12f;

    internal override bool IsPointerTarget => BlocksPointer;

    internal override void Draw(UiDrawList list, ITextMeasurer measurer) => Draw(list, ring: null);

    /// <summary>Draws the image; with a ring, the focus ring goes between the shadow and the face, so the face keeps its look inside it.</summary>
    internal void Draw(UiDrawList list, FocusRing? ring)
    {
        var color = Color * StateTint;
        if (color.A <= 0f || Rect.Width <= 0f || Rect.Height <= 0f)
        {
            return;
        }

        var unit = Math.Min(Unit.X, Unit.Y);
        var radius = CornerRadius * unit;
        if (HasShadow)
        {
            var softness = ShadowSoftness * unit;
            var shadow = new UiRect(
                Rect.X + (ShadowOffset.X * Unit.X) - (softness / 2f),
                Rect.Y + (ShadowOffset.Y * Unit.Y) - (softness / 2f),
                Rect.Width + softness,
                Rect.Height + softness);
            var shadowColor = ShadowColor.WithAlpha(ShadowColor.A * color.A);
            list.Add(new UiDrawCommand(UiDrawKind.Rectangle, shadow, shadowColor, radius + (softness / 2f), softness));
        }

        if (ring is { } focus)
        {
            var outer = (focus.Gap + focus.Width) * unit;
            var gap = focus.Gap * unit;
            list.Add(new UiDrawCommand(UiDrawKind.Rectangle, Grown(outer), focus.BandAround(color), radius + outer));
            list.Add(new UiDrawCommand(UiDrawKind.Rectangle, Grown(gap), focus.GapColor, radius + gap));
        }

        var picture = OverrideSprite ?? Sprite;
        list.Add(picture is null
            ? new UiDrawCommand(UiDrawKind.Rectangle, Rect, color, radius)
            : new UiDrawCommand(UiDrawKind.Sprite, Rect, color, radius, Sprite: picture));
    }

    private UiRect Grown(float by) => new(Rect.X - by, Rect.Y - by, Rect.Width + (2f * by), Rect.Height + (2f * by));
}

namespace Tidefin.Engine;

/// <summary>How the focus ring looks: a band of <paramref name="Color"/> round the control's face, parted from it by a thin line of <paramref name="GapColor"/>; widths in reference pixels.</summary>
/// <param name="Color">The band's colour.</param>
/// <param name="GapColor">The line between band and face, opaque so the band never shows through a see-through face.</param>
/// <param name="Width">The band's width.</param>
/// <param name="Gap">The line's width.</param>
/// <param name="OnLikeFace">The band's colour round a face of nearly the band's own colour, where the band would not read; none keeps the band's colour.</param>
public readonly record struct FocusRing(Color Color, Color GapColor, float Width = 4f, float Gap = 3f, Color? OnLikeFace = null)
{
    private const float LikeDistance = 0.3f;

    /// <summary>The band's colour round a face of this colour.</summary>
    public Color BandAround(Color face) =>
        OnLikeFace is { } other && MathF.Abs(face.R - Color.R) + MathF.Abs(face.G - Color.G) + MathF.Abs(face.B - Color.B) < LikeDistance ? other : Color;
}

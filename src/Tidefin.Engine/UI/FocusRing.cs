namespace Tidefin.Engine;

/// <summary>How the focus ring looks: a band of <paramref name="Color"/> round the control's face, parted from it by a thin line of <paramref name="GapColor"/>; widths in reference pixels.</summary>
/// <param name="Color">The band's colour.</param>
/// <param name="GapColor">The line between band and face, opaque so the band never shows through a see-through face.</param>
/// <param name="Width">The band's width.</param>
/// <param name="Gap">The line's width.</param>
public readonly record struct FocusRing(Color Color, Color GapColor, float Width = 4f, float Gap = 3f);

using Tidefin.Platform.Drawing;

namespace Tidefin.Content.Look;

/// <summary>The game's palette as the stand-ins' overlay wears it: adverts and the leaderboard in the game's own colours.</summary>
public static class OverlayLook
{
    public static OverlayColors Colors { get; } = new()
    {
        Backdrop = Palette.Abyss.WithAlpha(0.91f),
        Card = Palette.DeepTeal,
        Band = Palette.Lagoon,
        SecondBand = Palette.Coral,
        Deep = Palette.DeepNavy,
        Accent = Palette.Gold,
        Text = Palette.Sand,
        SoftText = Palette.Mist,
    };
}

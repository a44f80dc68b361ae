using Tidefin.Engine;

namespace Tidefin.Platform.Drawing;

/// <summary>
/// The colours the stand-ins' screens are drawn in, by the part each plays. The game hands its own to
/// <see cref="StandInPlatform.Colors"/> before anything goes up; without them the screens are plain greys.
/// </summary>
public sealed record OverlayColors
{
    /// <summary>The stand-ins' own plain look: greys with white text.</summary>
    public static OverlayColors Plain { get; } = new()
    {
        Backdrop = new Color(0f, 0f, 0f, 0.85f),
        Card = new Color(0.22f, 0.22f, 0.22f),
        Band = new Color(0.55f, 0.55f, 0.55f),
        SecondBand = new Color(0.7f, 0.7f, 0.7f),
        Deep = new Color(0.1f, 0.1f, 0.1f),
        Accent = Color.White,
        Text = new Color(0.92f, 0.92f, 0.92f),
        SoftText = new Color(0.7f, 0.7f, 0.7f),
    };

    /// <summary>Dims the game behind a full-screen advert or the leaderboard.</summary>
    public required Color Backdrop { get; init; }

    /// <summary>The face of a full-screen advert and of the leaderboard.</summary>
    public required Color Card { get; init; }

    /// <summary>The top band of the primary network's adverts.</summary>
    public required Color Band { get; init; }

    /// <summary>The top band of the second network's adverts.</summary>
    public required Color SecondBand { get; init; }

    /// <summary>Banner strips, leaderboard rows and the progress track; also the ink on bands, badges and the player's row.</summary>
    public required Color Deep { get; init; }

    /// <summary>The "Ad" badge, banner edges and titles, the progress bar, the leaderboard's title and the player's row.</summary>
    public required Color Accent { get; init; }

    /// <summary>Advert titles and leaderboard names and scores; also the face of the close control.</summary>
    public required Color Text { get; init; }

    /// <summary>An advert's line and the leaderboard's ranks.</summary>
    public required Color SoftText { get; init; }
}

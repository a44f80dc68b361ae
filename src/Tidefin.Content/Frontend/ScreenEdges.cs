using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>Where the selection screens put their controls along the window's edges, and their shared back button.</summary>
internal static class ScreenEdges
{
    public const float Margin = 28f;

    /// <summary>Above the advert banner's 50 reference pixels along the bottom, with a margin.</summary>
    public const float AboveBanner = 50f + Margin;

    public const float CornerButton = 88f;

    /// <summary>The round back button in the top left corner.</summary>
    public static Button Back(Canvas canvas) =>
        UiKit.IconButton(canvas.Transform, "Back", Icon.Back, Palette.Panel, UiAnchor.TopLeft, CornerButton, new Vector2(Margin), Palette.Text);
}

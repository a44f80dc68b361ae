/*
 * Builds a hidden strip once and lets OverlayView reuse it for whichever banner holds the same
 * position in the overlay's list. Show runs every frame with that banner or null, and picks advert
 * text and placement only when a different banner arrives.
 */
using System.Numerics;
using Tidefin.Engine;
using Tidefin.Platform.Ads.Primary;

namespace Tidefin.Platform.Drawing;

/// <summary>One banner strip on screen: the full width, 50 reference pixels high, at its placement.</summary>
internal sealed class StripCard
{
    private readonly UiLayout _root;
    private readonly UiText _title;
    private readonly UiText _line;
    private BannerStrip? _banner;

    public StripCard(Transform parent, OverlayColors colors)
    {
        _root = UiParts.Box(parent, "Banner strip", UiAnchor.Bottom, new Vector2(0f, StripSize.HeightAt720));
        UiParts.Image(_root, colors.Deep);
        // The values 0 and 1 pin the two thin lines to opposite edges of the strip, each lying
        // just inside it because StretchWidth moves the pivot along with the anchors.
        foreach (var edge in (float[])[0f, 1f])
        {
            var line = UiParts.Box(_root.Transform, "Gold edge", UiAnchor.Top, new Vector2(0f, 2f));
            StretchWidth(line, edge);
            UiParts.Image(line, colors.Accent);
        }

        UiParts.AdBadge(_root.Transform, UiAnchor.Left, new Vector2(16f, 0f), colors);
        _title = UiParts.Text(UiParts.Box(_root.Transform, "Title", UiAnchor.Left, new Vector2(360f, 40f), new Vector2(84f, 0f)), 24f, colors.Accent, TextAlignment.Left);
        _line = UiParts.Text(UiParts.Box(_root.Transform, "Line", UiAnchor.Left, new Vector2(700f, 40f), new Vector2(450f, 0f)), 20f, colors.Text, TextAlignment.Left);
        _root.GameObject.SetActive(false);
    }

    public void Show(BannerStrip? banner)
    {
        _root.GameObject.SetActive(banner is not null);
        // A null hides the strip but leaves _banner as it was, so hiding and showing the same
        // banner keeps its advert and takes no new turn.
        if (banner is null || banner == _banner)
        {
            return;
        }

        _banner = banner;
        var advert = MadeUpAdvert.Next();
        _title.Text = advert.Title;
        _line.Text = advert.Line;
        StretchWidth(_root, banner.VerticalAnchor);
    }

    /// <summary>
    /// Anchors the layout from the left to the right side of its parent, which is why callers give
    /// a width of 0. Using the same y for anchors and pivot keeps the box flush at either extreme
    /// and centred at 0.5.
    /// </summary>
    private static void StretchWidth(UiLayout layout, float y)
    {
        layout.AnchorMin = new Vector2(0f, y);
        layout.AnchorMax = new Vector2(1f, y);
        layout.Pivot = new Vector2(0.5f, y);
    }
}

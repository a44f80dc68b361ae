using System.Numerics;
using CorvaneCrossPromotion;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Promo;

/// <summary>The promotion banner's size and the place a screen gives it.</summary>
public static class PromotionBanner
{
    /// <summary>The icons are drawn at twice this, so they stay sharp on large windows; a screen may show them a little smaller.</summary>
    public static readonly Vector2 Size = new(400f, 100f);

    public const float Corner = 20f;

    /// <summary>
    /// Gives the screen a banner place of the size (best a quarter as high as wide, as the icons are) straight under its
    /// canvas, with its loader and its slot; the screen's own banner image is only the loader's starting point, hidden
    /// as the screen opens. <paramref name="sortingOrder"/> is the banner canvas's while the screen is open.
    /// </summary>
    public static BannerLoader AddTo(Canvas screen, UiAnchor anchor, Vector2 size, Vector2 offset, int sortingOrder)
    {
        var place = UiKit.Box(screen, "Promotion banner", anchor, size, offset);
        var own = place.AddComponent<UiImage>(image =>
        {
            image.Color = Color.Clear;
            image.BlocksPointer = false;
        });
        var loader = place.AddComponent<BannerLoader>(loader => loader.BannerImage = own);
        place.AddComponent<BannerSlot>(slot =>
        {
            slot.Loader = loader;
            slot.SortingOrder = sortingOrder;
        });
        return loader;
    }
}

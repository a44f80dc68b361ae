/*
 * Builds two object trees, one for the banner and one for the house advert, and wires them to the
 * components that run them. Each tree is made from the canvas inwards, and its manager component
 * is added to the holder once the canvas and image it is given exist. BannerSlot later finds the
 * banner's parts through the manager's image, so the nesting made here is a rule that other code
 * rests on.
 */
using System.Numerics;
using CorvaneCrossPromotion;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Promo;

/// <summary>
/// The banner manager and the house advert, carried by the splash with what they draw on: each keeps its canvas as
/// a child of its own object, so the canvas is kept across loads with it. The banner's canvas waits hidden until a
/// screen's slot shows it; the house advert hides its own canvas when it is created.
/// </summary>
internal static class PromotionObjects
{
    private const int HouseAdvertStartOrder = 100;

    private static readonly Vector2 PictureSize = new(896f, 504f);
    private const float PictureCorner = 28f;
    private const float CloseDiameter = 72f;
    private static readonly Vector2 DownloadSize = new(300f, UiKit.ButtonHeight);

    public static void Build()
    {
        Banner();
        HouseAdvert();
    }

    private static void Banner()
    {
        var holder = new GameObject("BannerManager");
        // No sorting order is given here because BannerSlot sets one each time a screen shows the
        // banner.
        var canvas = Under(holder, UiKit.Canvas("Promotion banner canvas"));
        canvas.GameObject.SetActive(false);
        // The banner must stay a direct child of the canvas: BannerSlot takes the image's parent
        // to be the canvas it shows and hides.
        var banner = UiKit.Box(canvas, "Promotion banner", UiAnchor.Bottom, PromotionBanner.Size);
        var image = UiKit.Fill(banner, Color.White, PromotionBanner.Corner, shadow: true);
        image.Enabled = false;
        // The button gets no click handlers here; BannerSlot adds them with the screen's loader as
        // owner, and looks for the button on the image's own object.
        banner.AddComponent<Button>(button => button.TargetImage = image);
        holder.AddComponent<BannerManager>(manager =>
        {
            manager.BannerJsonFecthAddress = PromotionSettings.BannerCatalogue;
            manager.BannerImage = image;
        });
    }

    private static void HouseAdvert()
    {
        var holder = new GameObject("RemoteAdFetch");
        var canvas = Under(holder, UiKit.Canvas("House advert canvas", HouseAdvertStartOrder));
        var shade = UiKit.Fill(UiKit.Box(canvas, "Shade", UiAnchor.Stretch, Vector2.Zero), Palette.Scrim);

        var picture = UiKit.Box(canvas, "Picture", UiAnchor.Center, PictureSize, new Vector2(0f, -20f));
        // At scale zero the picture is unseen and ShadeFollowsPicture makes the shade fully clear;
        // at scale 0.5 the shade has half its alpha.
        picture.Transform.LocalScale = Vector3.Zero;
        var image = UiKit.Fill(picture, Color.White, PictureCorner, shadow: true);
        // The shade must already have its colour, since ShadeFollowsPicture takes the alpha it
        // finds at creation as the full one.
        shade.GameObject.AddComponent<ShadeFollowsPicture>(follow => follow.Picture = picture.Transform);
        shade.GameObject.AddComponent<ScrimWhileOpen>(scrim => scrim.Panel = picture.Transform);
        UiKit.Badge(picture.Transform, "Ad badge", "Ad", UiAnchor.TopLeft, new Vector2(56f, 32f), new Vector2(22f, 22f));

        // The offset is a third of the diameter, 72 / 3 = 24 on each axis, so it follows a change
        // of size.
        var close = UiKit.IconButton(picture.Transform, "Close", Icon.Close, Palette.Coral, UiAnchor.TopRight, CloseDiameter, new Vector2(CloseDiameter / 3f, -CloseDiameter / 3f));
        var download = UiKit.Button(picture.Transform, "Download", "Download", Palette.Gold, UiAnchor.Bottom, DownloadSize, new Vector2(0f, DownloadSize.Y / 2f));

        var advert = holder.AddComponent<RemoteAdFetch>(advert =>
        {
            advert.AdCanvas = canvas;
            advert.ImageUnit = image;
            advert.JsonFecthAddress = PromotionSettings.HouseAdvertCatalogue;
        });
        // The handlers name the advert as their owner and target, so they can only be added once
        // it exists.
        close.Clicked.Add(advert, UiSound.Click);
        close.Clicked.Add(advert, advert.AdCloseEvent);
        download.Clicked.Add(advert, UiSound.Click);
        download.Clicked.Add(advert, advert.Download);
        // Going back closes the advert through the same handler as the close button, but without
        // the click sound.
        picture.AddComponent<FocusScope>().BackPressed.Add(advert, advert.AdCloseEvent);
    }

    private static Canvas Under(GameObject holder, Canvas canvas)
    {
        canvas.Transform.SetParent(holder.Transform, keepWorldPose: false);
        return canvas;
    }
}

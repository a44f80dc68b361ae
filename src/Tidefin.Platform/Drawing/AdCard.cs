/*
 * Builds the full-screen advert's parts once, hidden, then reuses them for one advert after
 * another. OverlayView calls Show after each frame with the overlay's current advert, or null to
 * hide the card. A new advert object sets the fixed content once, while the bar, close control and
 * countdown are read afresh from the advert on each call. Closing runs the other way: both close
 * inputs call Close on the held advert, and the card disappears only when a later Show receives
 * null.
 */
using System.Globalization;
using System.Numerics;
using Tidefin.Engine;
using Tidefin.Platform.Ads;

namespace Tidefin.Platform.Drawing;

/// <summary>
/// A full-screen advert: a made-up product on a rounded card, the "Ad" badge, a progress bar for videos,
/// and the close control once the advert allows it; Escape or the gamepad's B close it then as the control does.
/// The second network's videos wear coral, the primary's teal.
/// </summary>
internal sealed class AdCard
{
    private const float BarWidth = 760f;

    private readonly OverlayColors _colors;
    private readonly Func<string, Sprite>? _productArt;
    private readonly UiLayout _root;
    private readonly UiImage _band;
    private readonly UiText _network;
    private readonly UiImage _art;
    private readonly UiText _title;
    private readonly UiText _line;
    private readonly UiLayout _bar;
    private readonly UiLayout _barFill;
    private readonly UiText _status;
    private readonly Button _close;
    private ShowingAd? _ad;
    /// <summary>
    /// Whole seconds last written to the status text; -1 can't match a countdown, which stops at 0,
    /// so it forces a rewrite.
    /// </summary>
    private int _statusSeconds = -1;

    public AdCard(Transform parent, OverlayColors colors, Func<string, Sprite>? productArt)
    {
        _colors = colors;
        _productArt = productArt;
        _root = UiParts.Box(parent, "Full-screen advert", UiAnchor.Stretch, Vector2.Zero);
        UiParts.Image(_root, colors.Backdrop);
        // Reads _ad at the moment of the press, so one handler serves each advert in turn.
        // ShowingAd.Close refuses while CanClose is false, so an early press does nothing.
        _root.GameObject.AddComponent<FocusScope>().BackPressed.Add(_root, () => _ad?.Close());
        var card = UiParts.Box(_root.Transform, "Card", UiAnchor.Center, new Vector2(900f, 540f));
        UiParts.Image(card, colors.Card, cornerRadius: 28f, shadow: true);
        var band = UiParts.Box(card.Transform, "Band", UiAnchor.Top, new Vector2(900f, 84f));
        _band = UiParts.Image(band, colors.Band, cornerRadius: 28f);
        UiParts.AdBadge(card.Transform, UiAnchor.TopLeft, new Vector2(28f, 27f), colors);
        _network = UiParts.Text(UiParts.Box(card.Transform, "Network", UiAnchor.TopLeft, new Vector2(500f, 84f), new Vector2(96f, 0f)), 26f, colors.Deep, TextAlignment.Left);
        var medallion = UiParts.Box(card.Transform, "Product medallion", UiAnchor.Center, new Vector2(150f, 150f), new Vector2(0f, -80f));
        // A radius of half the 150 side makes a disc. Without product art the art box below is
        // switched off and the accent-coloured disc stands alone.
        UiParts.Image(medallion, productArt is null ? colors.Accent : colors.Deep, cornerRadius: 75f, shadow: true);
        _art = UiParts.Image(UiParts.Box(medallion.Transform, "Product art", UiAnchor.Center, new Vector2(118f, 118f)), colors.Accent);
        _art.GameObject.SetActive(productArt is not null);
        _title = UiParts.Text(UiParts.Box(card.Transform, "Title", UiAnchor.Center, new Vector2(820f, 64f), new Vector2(0f, 40f)), 52f, colors.Text);
        _line = UiParts.Text(UiParts.Box(card.Transform, "Line", UiAnchor.Center, new Vector2(820f, 40f), new Vector2(0f, 100f)), 28f, colors.SoftText);
        _bar = UiParts.Box(card.Transform, "Progress", UiAnchor.Bottom, new Vector2(BarWidth, 16f), new Vector2(0f, -44f));
        UiParts.Image(_bar, colors.Deep, cornerRadius: 8f);
        _barFill = UiParts.Box(_bar.Transform, "Progress fill", UiAnchor.Left, new Vector2(0f, 16f));
        UiParts.Image(_barFill, colors.Accent, cornerRadius: 8f);
        _status = UiParts.Text(UiParts.Box(card.Transform, "Status", UiAnchor.TopRight, new Vector2(300f, 84f), new Vector2(-96f, 0f)), 24f, colors.Deep, TextAlignment.Right);
        _close = UiParts.CloseControl(card.Transform, colors, () => _ad?.Close());
        _root.GameObject.SetActive(false);
    }

    public void Show(ShowingAd? ad)
    {
        _root.GameObject.SetActive(ad is not null);
        if (ad is null)
        {
            _ad = null;
            return;
        }

        if (ad != _ad)
        {
            _ad = ad;
            // Next takes a turn from the run's shared sequence, so it must be called once per
            // advert; calling it on each frame would keep changing the product.
            var advert = MadeUpAdvert.Next();
            var second = ad.Kind is AdKind.SecondVideo or AdKind.SecondRewardedVideo;
            _band.Color = second ? _colors.SecondBand : _colors.Band;
            _network.Text = second ? "Sponsored video" : "Sponsored";
            _title.Text = advert.Title;
            _line.Text = advert.Line;
            _art.Sprite = _productArt?.Invoke(advert.Title);
            _bar.GameObject.SetActive(ad.Length is not null);
            // Without this reset, an interstitial starting at 2 after a video closed with 2
            // seconds left would keep the text "Reward in 2 s".
            _statusSeconds = -1;
        }

        // Two seconds into a five-second video, Progress is 0.4 and the fill is 304 wide.
        _barFill.Size = new Vector2(BarWidth * ad.Progress, 16f);
        _close.GameObject.SetActive(ad.CanClose);

        // The text changes once a second, so it is only rebuilt then.
        var secondsLeft = (int)Math.Ceiling(Math.Max(0d, (ad.Length ?? ad.CloseControlAfter) - ad.Elapsed));
        // Seconds are rounded up, so 3.8 left reads as 4 and 0 appears only once the wait is over.
        if (secondsLeft != _statusSeconds)
        {
            _statusSeconds = secondsLeft;
            _status.Text = Status(ad.Length is not null, secondsLeft);
        }
    }

    /// <summary>
    /// An advert with a length counts down to its reward, even if it can be closed sooner. One
    /// without counts down to its close control, and the text empties as that control appears.
    /// </summary>
    private static string Status(bool rewarded, int secondsLeft)
    {
        var left = secondsLeft.ToString(CultureInfo.InvariantCulture);
        return rewarded
            ? secondsLeft > 0 ? $"Reward in {left} s" : "Reward earned"
            : secondsLeft > 0 ? $"Close in {left}" : string.Empty;
    }
}

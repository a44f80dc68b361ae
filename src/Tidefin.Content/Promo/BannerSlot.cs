using CorvaneCrossPromotion;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Promo;

/// <summary>
/// Lends a screen's banner place to the banner manager's image, which outlives the screen. While the screen is open the
/// manager's banner stands where the slot stands, its canvas draws at the slot's layer, and it takes the pointer only
/// while the screen's loader shows it; when the screen closes the banner's canvas is put away, so no later screen (the
/// level among them) carries a banner it did not ask for. It sits after the screen's loader on the same object, so its
/// moments see what the loader has just shown or hidden.
/// </summary>
public sealed class BannerSlot : Behaviour
{
    public BannerLoader Loader = null!;

    /// <summary>The banner canvas's sorting order on this screen: below the screen's dialogs, above its backdrop.</summary>
    public int SortingOrder;

    private bool _bound;

    protected override void OnEnabled()
    {
        if (!Exists(BannerManager.Instance))
        {
            return;
        }

        var banner = BannerManager.Instance.BannerImage;
        Place(banner.GameObject.GetComponent<UiLayout>()!);
        var button = banner.GameObject.GetComponent<Button>()!;
        button.Enabled = banner.Enabled;
        if (!_bound)
        {
            _bound = true;
            button.Clicked.Add(Loader, Loader.OnBannerImageClicked);
            button.Clicked.Add(Loader, UiSound.Click);
        }

        var canvas = BannerCanvas(banner);
        canvas.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        canvas.SetActive(true);
    }

    protected override void OnDisabled()
    {
        if (Exists(BannerManager.Instance))
        {
            BannerCanvas(BannerManager.Instance.BannerImage).SetActive(false);
        }
    }

    // The banner's button outlives the screen; what this screen put on it goes with the screen.
    protected override void OnDestroyed()
    {
        if (_bound && Exists(BannerManager.Instance))
        {
            BannerManager.Instance.BannerImage.GameObject.GetComponent<Button>()!.Clicked.RemoveOwnedBy(Loader);
        }
    }

    /// <summary>The banner is built straight under its own canvas.</summary>
    private static GameObject BannerCanvas(UiImage banner) => banner.Transform.Parent!.GameObject;

    private void Place(UiLayout banner)
    {
        var slot = GameObject.GetComponent<UiLayout>()!;
        banner.AnchorMin = slot.AnchorMin;
        banner.AnchorMax = slot.AnchorMax;
        banner.Pivot = slot.Pivot;
        banner.Size = slot.Size;
        banner.Offset = slot.Offset;
    }
}

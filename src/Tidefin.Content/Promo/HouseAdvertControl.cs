using CorvaneCrossPromotion;
using Tidefin.Engine;

namespace Tidefin.Content.Promo;

/// <summary>
/// Shows a screen's house-advert control only while the advert can be shown (its picture has arrived and the catalogue
/// allows it), so the player never presses a control that does nothing; it looks again when the advert completes.
/// </summary>
public sealed class HouseAdvertControl : Behaviour
{
    public GameObject Control = null!;

    // Decided as the screen is put together, so a control that cannot be used never shows for even one frame.
    protected override void OnCreated()
    {
        var advert = RemoteAdFetch.Instance;
        if (!Exists(advert))
        {
            Control.SetActive(false);
            return;
        }

        Refresh();
        advert.OnComplete.Add(this, Refresh);
    }

    // The fetch outlives every screen and completes once a run: its list must not keep gone screens.
    protected override void OnDestroyed()
    {
        if (Exists(RemoteAdFetch.Instance))
        {
            RemoteAdFetch.Instance.OnComplete.RemoveOwnedBy(this);
        }
    }

    private void Refresh()
    {
        var advert = RemoteAdFetch.Instance;
        Control.SetActive(advert.AdReadyToBeDisplayed && advert.Data is { DisplayStatus: true });
    }
}

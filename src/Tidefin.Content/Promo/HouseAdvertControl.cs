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

    protected override void OnFirstFrame()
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

    private void Refresh()
    {
        var advert = RemoteAdFetch.Instance;
        Control.SetActive(advert.AdReadyToBeDisplayed && advert.Data is { DisplayStatus: true });
    }
}

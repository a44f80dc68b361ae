using Tidefin.Engine;

namespace CorvaneCrossPromotion;

/// <summary>
/// The promotion banner on one screen: shows the banner manager's icon when the screen opens, once it has
/// arrived, asks the manager for a fresh choice when the screen closes, and opens the chosen game's store page.
/// </summary>
public sealed class BannerLoader : Behaviour
{
    public UiImage BannerImage = null!;

    /// <summary>Opens the chosen game's store page through the safe opener; without a chosen game, nothing.</summary>
    public void OnBannerImageClicked()
    {
        var chosen = Exists(BannerManager.Instance) ? BannerManager.Instance.currentBanner : null;
        if (chosen is not null)
        {
            GameApp.OpenAddress(chosen.GameGooglePlayLink);
        }
    }

    protected override void OnEnabled()
    {
        BannerImage.Enabled = false;
        var manager = BannerManager.Instance;
        if (Exists(manager) && manager.BannerReadyToDisplay)
        {
            BannerImage = manager.BannerImage;
            BannerImage.Enabled = true;
        }
    }

    protected override void OnDisabled()
    {
        if (Exists(BannerManager.Instance))
        {
            BannerManager.Instance.ProcessData();
        }
    }
}

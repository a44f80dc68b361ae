using Tidefin.Content.Look;
using Tidefin.Content.Preferences;
using Tidefin.Engine;
using Tidefin.Platform;

namespace Tidefin.Content.Splash;

/// <summary>
/// The ad manager, the game services and the player's settings, carried by the splash so every later screen finds
/// them, and the look of the stand-ins and of the focus ring.
/// </summary>
internal static class ServiceObjects
{
    /// <summary>Needs the event hub, the sound and the coin and score holders built first: their first frames use them, and the settings set the sound's volumes.</summary>
    public static void Build()
    {
        StandInPlatform.Current.Colors = OverlayLook.Colors;
        StandInPlatform.Current.ProductArt = Icons.Product;
        GameEngine.Current.Ui.Focus.Ring = new FocusRing(Palette.Gold, Palette.Abyss, OnLikeFace: Palette.Pearl);
        new GameObject("CorvaneMonetization").AddComponent<CorvaneMonetization>(ads =>
        {
            ads.InterstitialAdID = StandInSettings.InterstitialUnit;
            ads.BannerAdID = StandInSettings.BannerUnit;
            ads.RewardedAdID = StandInSettings.RewardedUnit;
            ads.SecondaryGameId = StandInSettings.SecondGameId;
        });
        new GameObject("PlayGamesScript").AddComponent<PlayGamesScript>(services => services.LeaderBoardId = StandInSettings.LeaderboardId);
        new GameObject("Player preferences").AddComponent<PlayerPreferences>();
        GamepadPicture.Prepare();
        Toast.Build();
    }
}

using Tidefin.Content.Look;
using Tidefin.Engine;
using Tidefin.Platform;

namespace Tidefin.Content.Splash;

/// <summary>The ad manager and the game services, carried by the splash so every later screen finds them, and the stand-ins' look.</summary>
internal static class ServiceObjects
{
    /// <summary>Needs the event hub and the coin and score holders built first: their first frames use them.</summary>
    public static void Build()
    {
        StandInPlatform.Current.Colors = OverlayLook.Colors;
        new GameObject("CorvaneMonetization").AddComponent<CorvaneMonetization>(ads =>
        {
            ads.InterstitialAdID = StandInSettings.InterstitialUnit;
            ads.BannerAdID = StandInSettings.BannerUnit;
            ads.RewardedAdID = StandInSettings.RewardedUnit;
            ads.SecondaryGameId = StandInSettings.SecondGameId;
        });
        new GameObject("PlayGamesScript").AddComponent<PlayGamesScript>(services => services.LeaderBoardId = StandInSettings.LeaderboardId);
    }
}

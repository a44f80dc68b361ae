/*
 * Gathers the level selection's service calls in forms a placeholder screen can use: two labelled
 * moves that click and then call their service, and Opened, which hands an action such as
 * LevelSelectionOpened to a startup component on a new object.
 */
using Tidefin.Content.Frontend;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Ads;

/// <summary>The ad and leaderboard calls of the level selection, until the real screen makes them.</summary>
internal static class ScreenAdCalls
{
    public static void LevelSelectionOpened()
    {
        // A stored 0 skips only the interstitial; the rewarded video check and the banner follow
        // either way.
        if (Settings.GetInt("FirstTime") != 0)
        {
            CorvaneMonetization.instance.ShowInterstitialMediation();
        }

        CorvaneMonetization.instance.CheckRewardedVideoAvaliability();
        CorvaneMonetization.instance.showBannerAd();
    }

    public static PlaceholderMove WatchVideo() => new("Watch video", static () =>
    {
        UiSound.Click();
        CorvaneMonetization.instance.ShowRewardeVideoAd();
    });

    public static PlaceholderMove Leaderboard() => new("Leaderboard", static () =>
    {
        UiSound.Click();
        PlayGamesScript.Instance.ShowLeaderBoard();
    });

    public static void Opened(Action calls) =>
        new GameObject("Service calls").AddComponent<PlaceholderStartup>(startup => startup.Calls = calls);
}

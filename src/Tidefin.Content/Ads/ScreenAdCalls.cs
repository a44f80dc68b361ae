using Tidefin.Content.Frontend;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Ads;

/// <summary>The ad and leaderboard calls of the menus, until the real screens make them.</summary>
internal static class ScreenAdCalls
{
    public static void MainMenuOpened()
    {
        CorvaneMonetization.instance.LoadInterstitial();
        CorvaneMonetization.instance.showBannerAd();
    }

    public static PlaceholderMove Leaderboard() => new("Leaderboard", static () =>
    {
        UiSound.Click();
        PlayGamesScript.Instance.ShowLeaderBoard();
    });

    public static void Opened(Action calls) =>
        new GameObject("Service calls").AddComponent<PlaceholderStartup>(startup => startup.Calls = calls);
}

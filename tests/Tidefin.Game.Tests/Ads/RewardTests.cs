/*
 * Plays rewarded videos of both networks to their different endings and checks the coins held, the
 * coins saved, the completion event and the log. Each test starts a rig, shows a video, lets it
 * end or closes it, and settles long enough for a reward to arrive. Coins are compared both in
 * CoinsManager and in Settings, so a reward that is added but not saved fails.
 */
using Tidefin.Platform.Ads;
using Tidefin.Platform.Ads.Primary;

namespace Tidefin.Game.Tests.Ads;

/// <summary>What a watched, skipped or failed rewarded video gives the player.</summary>
public sealed class RewardTests
{
    /// <summary>
    /// The margin of 0.2 s carries the rig beyond the moment the reward falls due, so a finished
    /// video has surely ended.
    /// </summary>
    private const double PastTheEnd = ShowingAd.RewardedSeconds + 0.2;

    [Fact]
    public void A_primary_reward_raises_completion_once_adds_and_saves_200_coins_and_requests_the_next_video()
    {
        using var rig = new ServiceRig();
        // Stored before Start so the game loads 50 coins; 50 + 200 then gives the 250 expected
        // below, which a reward that overwrote the balance would miss.
        Settings.SetInt("Coins", 50);
        rig.Start();

        rig.Ads.ShowRewardeVideoAd();
        Assert.Equal(AdKind.RewardedVideo, rig.Platform.Overlay.FullScreen?.Kind);
        rig.Settle(PastTheEnd);
        // Read between two settles: the reward has been given but the next video has not arrived
        // yet. The second Settle lets it load, so false followed by true proves a new request.
        var loadedAfterReward = RewardedReel.Shared.IsLoaded;
        rig.Settle();

        Assert.Equal(1, rig.Raised.Count(name => name == "OnRewardedVideoCompleted"));
        Assert.Equal(250, CoinsManager.Instance.Coins);
        Assert.Equal(250, Settings.GetInt("Coins"));
        // The network reports 10 pearls, yet 200 coins are added: the game's own amount counts,
        // not the one in the advert's answer.
        Assert.NotEqual(200d, RewardedReel.RewardAmount);
        Assert.Contains("HandleRewardBasedVideoRewarded event received for 10 pearls", rig.Log.Lines);
        Assert.Equal(1, rig.Log.CountOf("Update Coins"));
        Assert.False(loadedAfterReward);
        Assert.True(RewardedReel.Shared.IsLoaded, "The next rewarded video was not requested.");
        // Order matters here: the coins are updated after the reward and before the close, and the
        // next load comes last. Unrelated log lines are filtered out.
        Assert.Equal(
            [
                "HandleRewardBasedVideoOpened event received",
                "HandleRewardBasedVideoStarted event received",
                "HandleRewardBasedVideoRewarded event received for 10 pearls",
                "Update Coins",
                "HandleRewardBasedVideoClosed event received",
                "HandleRewardBasedVideoLoaded event received",
            ],
            rig.Log.Lines.Where(line => line.StartsWith("Handle", StringComparison.Ordinal) || line == "Update Coins"));
    }

    [Fact]
    public void A_primary_video_closed_early_gives_nothing_and_is_not_replaced()
    {
        using var rig = new ServiceRig().Start();

        rig.Ads.ShowRewardeVideoAd();
        Assert.True(rig.Platform.Overlay.FullScreen!.Close());
        rig.Settle();

        Assert.DoesNotContain("OnRewardedVideoCompleted", rig.Raised);
        Assert.Equal(0, CoinsManager.Instance.Coins);
        Assert.Contains("HandleRewardBasedVideoClosed event received", rig.Log.Lines);
        // Showing used up the loaded video, and closing it without a reward asks for no other.
        Assert.False(RewardedReel.Shared.IsLoaded);
    }

    public enum SecondEnding
    {
        WatchedToTheEnd,
        ClosedEarly,
        AnotherAdvertIsUp,
    }

    [Theory]
    [InlineData(SecondEnding.WatchedToTheEnd, LogLevel.Info, "The ad was successfully shown.", 200)]
    [InlineData(SecondEnding.ClosedEarly, LogLevel.Info, "The ad was skipped before reaching the end.", 0)]
    [InlineData(SecondEnding.AnotherAdvertIsUp, LogLevel.Error, "The ad failed to be shown.", 0)]
    public void Only_a_finished_second_network_video_rewards(SecondEnding ending, LogLevel level, string line, int coins)
    {
        using var rig = new ServiceRig().Start();
        if (ending == SecondEnding.AnotherAdvertIsUp)
        {
            // The interstitial occupies the full screen, so the video requested next cannot be
            // shown and ends in the error case.
            rig.Ads.showInterstitialAd();
        }

        rig.Ads.ShowSecondaryRewardedVideo();
        if (ending == SecondEnding.ClosedEarly)
        {
            Assert.Equal(AdKind.SecondRewardedVideo, rig.Platform.Overlay.FullScreen?.Kind);
            rig.Platform.Overlay.FullScreen!.Close();
        }

        // The skipped and failed cases wait as long as the watched one, so a reward wrongly given
        // at the end of the video would still be noticed.
        rig.Settle(PastTheEnd);

        Assert.Contains(line, rig.Lines(level));
        Assert.Equal(coins, CoinsManager.Instance.Coins);
        Assert.Equal(coins, Settings.GetInt("Coins"));
        Assert.Equal(coins > 0 ? ["OnRewardedVideoCompleted"] : [], rig.Raised.Where(name => name == "OnRewardedVideoCompleted"));
    }
}

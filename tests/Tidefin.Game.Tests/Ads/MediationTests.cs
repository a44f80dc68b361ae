/*
 * Starts a ServiceRig with chosen fill and readiness flags, makes one call on the ad manager, and
 * compares the overlay, the log and the raised events with what that combination should give.
 * Interstitials prefer the second network and rewarded videos the primary one, so the two theories
 * differ in their both-ready row. The overlay is read before Settle, which ties the result to the
 * moment of the call, while the checks after Settle also catch what arrives late.
 */
using Tidefin.Platform.Ads;

namespace Tidefin.Game.Tests.Ads;

/// <summary>Which network the ad manager picks, by what each reports ready at the moment of the call.</summary>
public sealed class MediationTests
{
    private const string Shown = "SHOW AD XXX";
    private const string RewardedLoadFailed = "HandleRewardBasedVideoFailedToLoad event received with message: No ad unit identifier was given.";

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(false, true, AdKind.Interstitial)]
    [InlineData(true, false, AdKind.SecondVideo)]
    [InlineData(true, true, AdKind.SecondVideo)]
    public void An_interstitial_goes_to_the_second_network_first_and_nothing_is_requested(bool second, bool primary, AdKind? expected)
    {
        using var rig = new ServiceRig().Start(interstitialFills: primary, secondReady: second);

        rig.Ads.ShowInterstitialMediation();
        // Kind and log lines are taken before Settle, because time passing could change the
        // overlay or add lines that do not belong to the choice itself.
        var shown = rig.Platform.Overlay.FullScreen?.Kind;
        var lines = rig.Log.Lines;
        rig.Settle();

        Assert.Equal(expected, shown);
        // The log must hold the show line for the primary interstitial and nothing at all
        // otherwise, so a second-network advert (true, true) leaves it empty.
        Assert.Equal(expected == AdKind.Interstitial ? [Shown] : [], lines);
        Assert.Empty(rig.Raised);
        Assert.DoesNotContain(rig.Lines(LogLevel.Warning), line => line.StartsWith("Interstitial", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(false, true, AdKind.RewardedVideo)]
    [InlineData(true, false, AdKind.SecondRewardedVideo)]
    [InlineData(true, true, AdKind.RewardedVideo)]
    public void A_rewarded_video_goes_to_the_primary_network_first_and_nothing_is_requested(bool second, bool primary, AdKind? expected)
    {
        using var rig = new ServiceRig().Start(rewardedFills: primary, secondReady: second);

        rig.Ads.ShowRewardedVideoMediation();
        var shown = rig.Platform.Overlay.FullScreen?.Kind;
        var shownLines = rig.Log.CountOf(Shown);
        rig.Settle();

        Assert.Equal(expected, shown);
        Assert.Equal(expected == AdKind.RewardedVideo ? 1 : 0, shownLines);
        Assert.DoesNotContain("OnRewardedVideoCompleted", rig.Raised);
        // A fresh request would fail with this message after the call has returned, so the check
        // has to follow Settle.
        Assert.False(rig.Log.Contains(RewardedLoadFailed), "No new rewarded video may be requested.");
    }

    [Theory]
    [InlineData(false, false, false, "OnRewardedVideoNotAvaliable")]
    [InlineData(false, true, true, "OnRewardedVideoAvaliable")]
    [InlineData(true, false, true, "OnRewardedVideoAvaliable")]
    [InlineData(true, true, true, "OnRewardedVideoAvaliable")]
    public void The_availability_check_raises_one_event_during_the_call(bool second, bool primary, bool available, string raised)
    {
        using var rig = new ServiceRig().Start(rewardedFills: primary, secondReady: second);

        // No Settle follows: flag and event must be in place when the call returns. One ready
        // network is enough, as (true, false) shows.
        rig.Ads.CheckRewardedVideoAvaliability();

        Assert.Equal(available, rig.Ads.IsRewardedVideoAvaliable);
        Assert.Equal([raised], rig.Raised);
        Assert.Empty(rig.Log.Lines);
    }
}

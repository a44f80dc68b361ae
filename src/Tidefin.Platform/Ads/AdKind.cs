namespace Tidefin.Platform.Ads;

/// <summary>Which full-screen advert is up, so that the overlay can give each its own look.</summary>
public enum AdKind
{
    Interstitial,
    RewardedVideo,
    SecondVideo,
    SecondRewardedVideo,
}

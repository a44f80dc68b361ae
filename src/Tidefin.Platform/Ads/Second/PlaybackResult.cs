namespace Tidefin.Platform.Ads.Second;

/// <summary>How a shown placement ended.</summary>
public enum PlaybackResult
{
    Failed,
    Skipped,
    Finished,
}

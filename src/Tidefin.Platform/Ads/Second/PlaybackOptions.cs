namespace Tidefin.Platform.Ads.Second;

/// <summary>Options of one show; the result arrives on a thread-pool thread.</summary>
public sealed class PlaybackOptions
{
    public Action<PlaybackResult>? OnResult { get; init; }
}

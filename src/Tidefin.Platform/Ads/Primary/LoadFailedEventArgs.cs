/*
 * Carries the failure text that RewardedReel hands to its LoadFailed listeners.
 */
namespace Tidefin.Platform.Ads.Primary;

public sealed class LoadFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/*
 * Carries the reward RewardedReel reports once a video is watched through.
 */
namespace Tidefin.Platform.Ads.Primary;

public sealed class RewardEarnedEventArgs(string kind, double amount) : EventArgs
{
    public string Kind { get; } = kind;

    public double Amount { get; } = amount;
}

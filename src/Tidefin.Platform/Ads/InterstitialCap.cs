using Tidefin.Platform.Timing;

namespace Tidefin.Platform.Ads;

/// <summary>
/// One frequency cap over both networks' interstitials, as mediation keeps it: after one is shown, neither
/// network reports an interstitial ready until the cap's real seconds have passed.
/// </summary>
internal sealed class InterstitialCap
{
    private readonly StandInScheduler _clock;
    private double? _lastShown;

    public InterstitialCap(StandInScheduler clock) => _clock = clock;

    public bool IsOpen => _lastShown is not { } shown || _clock.Now - shown >= StandInSettings.InterstitialCapSeconds;

    public void Shown() => _lastShown = _clock.Now;
}

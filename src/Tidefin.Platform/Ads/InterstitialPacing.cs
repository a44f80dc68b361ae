using Tidefin.Engine;
using Tidefin.Platform.Timing;

namespace Tidefin.Platform.Ads;

/// <summary>
/// The pace both networks' interstitials keep together, as mediation keeps it: none in the run's first
/// seconds, at most one per scene visit (so one per level attempt, a restart being a new visit), and none
/// until the cap's real seconds have passed since the last one shown.
/// </summary>
internal sealed class InterstitialPacing
{
    private readonly StandInScheduler _clock;
    private double? _lastShown;
    private int _visit;
    private int? _visitShown;

    public InterstitialPacing(StandInScheduler clock, SceneDirector scenes)
    {
        _clock = clock;
        scenes.Loaded += _ => _visit++;
    }

    public bool IsOpen =>
        _clock.Now >= StandInSettings.InterstitialQuietStartSeconds
        && _visitShown != _visit
        && (_lastShown is not { } shown || _clock.Now - shown >= StandInSettings.InterstitialCapSeconds);

    public void Shown()
    {
        _lastShown = _clock.Now;
        _visitShown = _visit;
    }
}

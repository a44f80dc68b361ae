using Tidefin.Engine;

namespace Tidefin.Platform.Ads.Primary;

/// <summary>
/// An interstitial: loaded with a request, shown once full screen; its close control appears after two seconds.
/// It reports itself loaded only while the pace both networks keep allows one.
/// </summary>
public sealed class FullScreenAd
{
    private readonly StandInPlatform _platform;
    private int _loadNumber;
    private bool _loaded;

    public FullScreenAd(string unitId)
    {
        _platform = StandInPlatform.Current;
        UnitId = unitId ?? string.Empty;
    }

    /// <summary>Raised on a thread-pool thread when the player has closed the advert.</summary>
    public event EventHandler? Closed;

    public string UnitId { get; }

    public bool IsLoaded => _loaded && _platform.InterstitialPacing.IsOpen;

    public void Load(AdQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var load = ++_loadNumber;
        _platform.LoadAdvert(UnitId, failure =>
        {
            if (load != _loadNumber)
            {
                return;
            }

            _loaded = failure is null;
            if (failure is not null)
            {
                Log.Warning($"Interstitial {UnitId} did not load: {failure}");
            }
        });
    }

    public void Show()
    {
        if (!_loaded)
        {
            Log.Warning($"Interstitial {UnitId} was shown before it loaded; ignored.");
            return;
        }

        if (!_platform.InterstitialPacing.IsOpen)
        {
            Log.Warning($"Interstitial {UnitId} was shown before the interstitials' pace allows one; ignored.");
            return;
        }

        var ad = new ShowingAd(
            AdKind.Interstitial,
            _platform.Scheduler,
            ShowingAd.InterstitialCloseSeconds,
            length: null,
            ended: _ => _platform.Callbacks.Deliver(() => Closed?.Invoke(this, EventArgs.Empty)));
        if (!_platform.Overlay.TryShow(ad))
        {
            Log.Warning($"Interstitial {UnitId} was shown while another advert is up; ignored.");
            return;
        }

        _loaded = false;
        _platform.InterstitialPacing.Shown();
    }
}

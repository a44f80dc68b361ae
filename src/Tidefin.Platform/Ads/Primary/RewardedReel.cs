using Tidefin.Engine;

namespace Tidefin.Platform.Ads.Primary;

/// <summary>
/// The network's one shared rewarded video. Shown, it runs five seconds: watched to the end it rewards
/// and then closes; closed early it only closes. Every event arrives on a thread-pool thread.
/// </summary>
public sealed class RewardedReel
{
    public const string RewardKind = "pearls";
    public const double RewardAmount = 10d;

    private readonly StandInPlatform _platform;
    private bool _loading;

    internal RewardedReel(StandInPlatform platform)
    {
        _platform = platform;
    }

    public event EventHandler? Loaded;

    public event EventHandler<LoadFailedEventArgs>? LoadFailed;

    public event EventHandler? Opened;

    public event EventHandler? Started;

    public event EventHandler<RewardEarnedEventArgs>? Rewarded;

    public event EventHandler? Closed;

    public event EventHandler? LeftApplication;

    /// <summary>The shared rewarded video of the running engine.</summary>
    public static RewardedReel Shared => StandInPlatform.Current.Rewarded;

    public bool IsLoaded { get; private set; }

    /// <summary>Loads a video; while a load is under way a further request is answered by that load.</summary>
    public void Load(AdQuery query, string unitId)
    {
        ArgumentNullException.ThrowIfNull(query);
        if (_loading)
        {
            return;
        }

        _loading = true;
        _platform.LoadAdvert(unitId, failure =>
        {
            _loading = false;
            IsLoaded = failure is null;
            if (failure is null)
            {
                Raise(() => Loaded);
            }
            else
            {
                _platform.Callbacks.Deliver(() => LoadFailed?.Invoke(this, new LoadFailedEventArgs(failure)));
            }
        });
    }

    public void Show()
    {
        if (!IsLoaded)
        {
            Log.Warning("The rewarded video was shown before it loaded; ignored.");
            return;
        }

        var ad = new ShowingAd(
            AdKind.RewardedVideo,
            _platform.Scheduler,
            closeControlAfter: 0d,
            ShowingAd.RewardedSeconds,
            ended: watchedToEnd =>
            {
                if (watchedToEnd)
                {
                    _platform.Callbacks.Deliver(() => Rewarded?.Invoke(this, new RewardEarnedEventArgs(RewardKind, RewardAmount)));
                }

                Raise(() => Closed);
            },
            visited: () => Raise(() => LeftApplication));
        if (!_platform.Overlay.TryShow(ad))
        {
            Log.Warning("The rewarded video was shown while another advert is up; ignored.");
            return;
        }

        IsLoaded = false;
        Raise(() => Opened);
        Raise(() => Started);
    }

    // The handler is read when the callback runs, so a listener added meanwhile still hears it.
    private void Raise(Func<EventHandler?> handler) => _platform.Callbacks.Deliver(() => handler()?.Invoke(this, EventArgs.Empty));
}

using Tidefin.Engine;

namespace Tidefin.Platform.Ads.Second;

/// <summary>
/// The second ad network: started with a game identifier, it keeps its placements loaded by itself
/// (a placement loads when first asked about, and again as soon as it is shown).
/// The default placement is a video whose close control appears after two seconds; any other placement
/// is a rewarded video of five seconds that is <see cref="PlaybackResult.Skipped"/> when closed early.
/// The default placement is ready only while the pace both networks keep allows one.
/// </summary>
public sealed class VideoNetwork
{
    public const string DefaultPlacementId = "video";

    private readonly StandInPlatform _platform;
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    internal VideoNetwork(StandInPlatform platform)
    {
        _platform = platform;
    }

    /// <summary>The second network of the running engine.</summary>
    public static VideoNetwork Current => StandInPlatform.Current.Second;

    public bool IsInitialized { get; private set; }

    public string GameId { get; private set; } = string.Empty;

    /// <summary>Starts the network once; later calls are ignored, as one network serves the whole run.</summary>
    public void Initialize(string gameId)
    {
        if (IsInitialized)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(gameId))
        {
            Log.Warning("The second ad network was started without a game identifier; no placement will be ready.");
            return;
        }

        IsInitialized = true;
        GameId = gameId;
        Prepare(DefaultPlacementId);
    }

    public bool IsReady() => IsReady(DefaultPlacementId);

    /// <summary>Whether the placement can be shown now; asking about a placement starts loading it.</summary>
    public bool IsReady(string placementId)
    {
        if (!IsInitialized || string.IsNullOrEmpty(placementId))
        {
            return false;
        }

        Prepare(placementId);
        return _ready.Contains(placementId) && (placementId != DefaultPlacementId || _platform.InterstitialPacing.IsOpen);
    }

    public void Show() => Show(DefaultPlacementId, new PlaybackOptions());

    public void Show(string placementId, PlaybackOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!IsReady(placementId))
        {
            Report(options, PlaybackResult.Failed);
            return;
        }

        var rewarded = placementId != DefaultPlacementId;
        var ad = new ShowingAd(
            rewarded ? AdKind.SecondRewardedVideo : AdKind.SecondVideo,
            _platform.Scheduler,
            rewarded ? 0d : ShowingAd.InterstitialCloseSeconds,
            rewarded ? ShowingAd.RewardedSeconds : null,
            ended: watchedToEnd => Report(options, watchedToEnd || !rewarded ? PlaybackResult.Finished : PlaybackResult.Skipped));
        if (!_platform.Overlay.TryShow(ad))
        {
            Report(options, PlaybackResult.Failed);
            return;
        }

        if (!rewarded)
        {
            _platform.InterstitialPacing.Shown();
        }

        // Like a real network it fetches the next video while this one plays.
        _ready.Remove(placementId);
        Prepare(placementId);
    }

    private void Prepare(string placementId)
    {
        if (_ready.Contains(placementId) || !_loading.Add(placementId))
        {
            return;
        }

        _platform.LoadAdvert(placementId, failure =>
        {
            _loading.Remove(placementId);
            if (failure is null)
            {
                _ready.Add(placementId);
            }
        });
    }

    private void Report(PlaybackOptions options, PlaybackResult result)
    {
        if (options.OnResult is { } onResult)
        {
            _platform.Callbacks.Deliver(() => onResult(result));
        }
    }
}

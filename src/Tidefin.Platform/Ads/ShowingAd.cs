using Tidefin.Platform.Timing;

namespace Tidefin.Platform.Ads;

/// <summary>
/// A full-screen advert while it is up, on unscaled time so that it runs while the game is frozen.
/// The overlay draws it from <see cref="Progress"/> and <see cref="CanClose"/> and calls <see cref="Close"/>.
/// </summary>
public sealed class ShowingAd
{
    /// <summary>How long a rewarded video runs before it has earned its reward.</summary>
    public const double RewardedSeconds = 5d;

    /// <summary>How long an interstitial stays up before its close control appears.</summary>
    public const double InterstitialCloseSeconds = 2d;

    private readonly StandInScheduler _clock;
    private readonly Action<bool> _ended;
    private readonly Action? _visited;
    private double _startedAt;
    private PlatformOverlay? _overlay;

    internal ShowingAd(AdKind kind, StandInScheduler clock, double closeControlAfter, double? length, Action<bool> ended, Action? visited = null)
    {
        Kind = kind;
        _clock = clock;
        CloseControlAfter = closeControlAfter;
        Length = length;
        _ended = ended;
        _visited = visited;
        _startedAt = clock.Now;
    }

    public AdKind Kind { get; }

    /// <summary>Seconds the video runs, for its progress bar; null for an advert that stays until closed.</summary>
    public double? Length { get; }

    public double CloseControlAfter { get; }

    public double Elapsed => _clock.Now - _startedAt;

    /// <summary>From 0 to 1 along the progress bar; 0 for an advert without one.</summary>
    public float Progress => Length is { } length && length > 0d ? (float)Math.Clamp(Elapsed / length, 0d, 1d) : 0f;

    public bool CanClose => !IsOver && Elapsed >= CloseControlAfter;

    public bool IsOver { get; private set; }

    public bool WatchedToEnd { get; private set; }

    /// <summary>The player's close control; false while it is not shown yet. A video closed early earns nothing.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }

        End(Length is { } length && Elapsed >= length);
        return true;
    }

    /// <summary>The player tapped the advert itself; the stand-in leaves nothing, it only tells the caller.</summary>
    public void Visit()
    {
        if (!IsOver)
        {
            _visited?.Invoke();
        }
    }

    /// <summary>Puts the advert up on the overlay and starts its clock: the close control's wait and a video's length count from here.</summary>
    internal void Begin(PlatformOverlay overlay)
    {
        _overlay = overlay;
        _startedAt = _clock.Now;
        if (Length is { } length)
        {
            _clock.After(length, () =>
            {
                if (!IsOver)
                {
                    End(watchedToEnd: true);
                }
            });
        }
    }

    private void End(bool watchedToEnd)
    {
        IsOver = true;
        WatchedToEnd = watchedToEnd;
        _overlay?.Ended(this);
        _ended(watchedToEnd);
    }
}

using Tidefin.Engine;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Services;
using Tidefin.Platform.Timing;

namespace Tidefin.Platform.Ads;

/// <summary>
/// What the stand-ins put above every other canvas: banner strips, at most one full-screen advert and
/// the leaderboard screen. Read and changed on the main loop.
/// </summary>
public sealed class PlatformOverlay
{
    private readonly List<BannerStrip> _banners = [];
    private readonly StandInScheduler _clock;
    private double _heldUntil = double.NegativeInfinity;
    private ShowingAd? _waiting;

    internal PlatformOverlay(StandInScheduler clock) => _clock = clock;

    public IReadOnlyList<BannerStrip> Banners => _banners;

    public ShowingAd? FullScreen { get; private set; }

    public BoardScreen? Board { get; private set; }

    /// <summary>While a full-screen advert or the leaderboard is up, the game behind does not take the pointer.</summary>
    public bool BlocksPointer => FullScreen is not null || Board is not null;

    /// <summary>Called on the main loop whenever something goes up, so that there is something to draw it.</summary>
    internal Action? GoingUp { get; set; }

    /// <summary>
    /// Keeps full-screen adverts back for this many real seconds, so what the game has just put up is seen
    /// first; an advert shown meanwhile goes up when the hold ends, and not while a control is being pressed.
    /// </summary>
    public void HoldFullScreen(double seconds)
    {
        if (double.IsFinite(seconds) && seconds > 0d)
        {
            _heldUntil = Math.Max(_heldUntil, _clock.Now + seconds);
        }
    }

    internal bool TryShow(ShowingAd ad)
    {
        if (FullScreen is not null || _waiting is not null)
        {
            return false;
        }

        if (_clock.Now < _heldUntil)
        {
            _waiting = ad;
            _clock.After(_heldUntil - _clock.Now, PutUpWaiting);
            return true;
        }

        PutUp(ad);
        return true;
    }

    internal void Ended(ShowingAd ad)
    {
        if (FullScreen == ad)
        {
            FullScreen = null;
        }
    }

    internal void AddBanner(BannerStrip banner)
    {
        if (!_banners.Contains(banner))
        {
            _banners.Add(banner);
            GoingUp?.Invoke();
        }
    }

    internal void RemoveBanner(BannerStrip banner) => _banners.Remove(banner);

    internal void Open(BoardScreen board)
    {
        Board = board;
        GoingUp?.Invoke();
    }

    internal void Closed(BoardScreen board)
    {
        if (Board == board)
        {
            Board = null;
        }
    }

    private void PutUpWaiting()
    {
        if (_waiting is not { } ad)
        {
            return;
        }

        if (_clock.Now < _heldUntil)
        {
            _clock.After(_heldUntil - _clock.Now, PutUpWaiting);
            return;
        }

        // Not in the middle of the player's click: the advert would cover the control and the click would be lost.
        if (GameEngine.Current.Ui.CapturedControl is not null)
        {
            _clock.After(0d, PutUpWaiting);
            return;
        }

        _waiting = null;
        PutUp(ad);
    }

    private void PutUp(ShowingAd ad)
    {
        FullScreen = ad;
        ad.Begin(this);
        GoingUp?.Invoke();
    }
}

using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Services;

namespace Tidefin.Platform.Ads;

/// <summary>
/// What the stand-ins put above every other canvas: banner strips, at most one full-screen advert and
/// the leaderboard screen. Read and changed on the main loop.
/// </summary>
public sealed class PlatformOverlay
{
    private readonly List<BannerStrip> _banners = [];

    public IReadOnlyList<BannerStrip> Banners => _banners;

    public ShowingAd? FullScreen { get; private set; }

    public BoardScreen? Board { get; private set; }

    /// <summary>While a full-screen advert or the leaderboard is up, the game behind does not take the pointer.</summary>
    public bool BlocksPointer => FullScreen is not null || Board is not null;

    /// <summary>Called on the main loop whenever something goes up, so that there is something to draw it.</summary>
    internal Action? GoingUp { get; set; }

    internal bool TryShow(ShowingAd ad)
    {
        if (FullScreen is not null)
        {
            return false;
        }

        FullScreen = ad;
        ad.Begin(this);
        GoingUp?.Invoke();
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
}

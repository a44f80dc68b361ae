/*
 * Tracks one banner from request to removal. Load asks the platform for the advert, and its answer
 * puts the strip on the shared overlay unless the strip was hidden or destroyed meanwhile. Hide
 * and Destroy take it off again, and AreaOn works out where it is drawn.
 */
using Tidefin.Engine;

namespace Tidefin.Platform.Ads.Primary;

/// <summary>A banner advert: loaded with a request, it goes up on the overlay until hidden or destroyed.</summary>
public sealed class BannerStrip
{
    private readonly StandInPlatform _platform;
    private int _loadNumber;

    public BannerStrip(string unitId, StripSize size, StripPlacement placement)
    {
        _platform = StandInPlatform.Current;
        UnitId = unitId ?? string.Empty;
        Size = size ?? StripSize.FullWidth;
        Placement = placement;
    }

    public string UnitId { get; }

    public StripSize Size { get; }

    public StripPlacement Placement { get; }

    public bool IsLoaded { get; private set; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsShowing => IsLoaded && !IsHidden && !IsDestroyed;

    public void Load(AdQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        if (IsDestroyed)
        {
            Log.Warning($"Banner {UnitId} was loaded after it was destroyed; ignored.");
            return;
        }

        // Numbers each request so that just the newest answer counts: after two loads, the answer
        // to number 1 finds 2 here and is dropped.
        var load = ++_loadNumber;
        _platform.LoadAdvert(UnitId, failure =>
        {
            if (IsDestroyed || load != _loadNumber)
            {
                return;
            }

            if (failure is not null)
            {
                // IsLoaded is left as it was, so a failed reload does not take down a banner
                // already showing.
                Log.Warning($"Banner {UnitId} did not load: {failure}");
                return;
            }

            IsLoaded = true;
            if (!IsHidden)
            {
                _platform.Overlay.AddBanner(this);
            }
        });
    }

    /// <summary>
    /// Nothing sets IsHidden back, so a strip hidden before or after loading stays off the overlay,
    /// even if loaded again.
    /// </summary>
    public void Hide()
    {
        IsHidden = true;
        _platform.Overlay.RemoveBanner(this);
    }

    public void Destroy()
    {
        // Also makes a pending load's answer return without effect.
        IsDestroyed = true;
        _platform.Overlay.RemoveBanner(this);
    }

    /// <summary>Where the strip is drawn on a screen of this size.</summary>
    public ScreenArea AreaOn(int screenWidth, int screenHeight)
    {
        var (width, height) = Size.On(screenWidth, screenHeight);
        // The anchor scales the free height: a 100-pixel strip on a 1920-pixel screen starts at 0,
        // 910 or 1820. A strip taller than the screen is held at 0 below.
        var y = (int)((screenHeight - height) * VerticalAnchor);
        return new ScreenArea(0, Math.Max(0, y), width, height);
    }

    /// <summary>How far down the screen the strip sits: 0 at the top, 0.5 in the middle, 1 at the bottom.</summary>
    internal float VerticalAnchor => Placement switch
    {
        StripPlacement.Top or StripPlacement.TopLeft or StripPlacement.TopRight => 0f,
        StripPlacement.Center => 0.5f,
        _ => 1f,
    };
}

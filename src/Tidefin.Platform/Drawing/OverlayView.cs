using Tidefin.Engine;
using Tidefin.Platform.Ads;

namespace Tidefin.Platform.Drawing;

/// <summary>
/// Draws what the stand-ins show on a canvas above every other: banner strips, the full-screen advert and
/// the leaderboard screen. Its full-screen backdrops take the pointer, so the game behind does not.
/// </summary>
public sealed class OverlayView : Behaviour
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;

    private readonly List<StripCard> _strips = [];
    private Transform _bannerLayer = null!;
    private AdCard _ad = null!;
    private BoardCard _board = null!;

    internal PlatformOverlay Overlay { get; set; } = null!;

    internal OverlayColors Colors { get; set; } = OverlayColors.Plain;

    internal Func<string, Sprite>? ProductArt { get; set; }

    protected override void OnCreated()
    {
        GameObject.AddComponent<Canvas>(canvas => canvas.SortingOrder = SortingOrder);

        // Back to front: banners, the leaderboard, the full-screen advert.
        _bannerLayer = new GameObject("Banners").Transform;
        _bannerLayer.SetParent(Transform, keepWorldPose: false);
        _board = new BoardCard(Transform, Colors);
        _ad = new AdCard(Transform, Colors, ProductArt);
    }

    // After the frame's moments, so that what the game asked for this frame is drawn this frame.
    protected override void OnAfterFrame()
    {
        var banners = Overlay.Banners;
        while (_strips.Count < banners.Count)
        {
            _strips.Add(new StripCard(_bannerLayer, Colors));
        }

        for (var i = 0; i < _strips.Count; i++)
        {
            _strips[i].Show(i < banners.Count ? banners[i] : null);
        }

        _board.Show(Overlay.Board);
        _ad.Show(Overlay.FullScreen);
    }
}

using Tidefin.Engine;
using Tidefin.Platform.Ads;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Ads.Second;
using Tidefin.Platform.Drawing;
using Tidefin.Platform.Services;
using Tidefin.Platform.Timing;

namespace Tidefin.Platform;

/// <summary>
/// The stand-ins of one engine run: their timers, their callback thread and what they put on screen.
/// Their operations are called from the main loop; their callbacks arrive on a thread-pool thread.
/// </summary>
public sealed class StandInPlatform
{
    // A fixed seed: the same run fills the same requests.
    private readonly Random _fill = new(20260);
    private readonly List<Action> _atFrameEnd = [];
    private OverlayView? _view;
    private int _advertTurn;

    private StandInPlatform(GameEngine engine)
    {
        DataFolder = engine.Options.Folders.Data;
        FolderSync = engine.Options.FolderSync;
        Scheduler = new StandInScheduler(engine.Clock);
        engine.FrameStarted += Scheduler.Tick;
        engine.FrameEnded += RunFrameEnd;
        Overlay = new PlatformOverlay(Scheduler) { GoingUp = DrawOverlay };
        InterstitialPacing = new InterstitialPacing(Scheduler, engine.Scenes);
        Rewarded = new RewardedReel(this);
        Second = new VideoNetwork(this);
        Services = new GameServices(this);
    }

    /// <summary>The stand-ins of the running engine, made on first use.</summary>
    public static StandInPlatform Current => GameEngine.Current.RunServices.Get(static engine => new StandInPlatform(engine));

    /// <summary>What the stand-ins show above the game: banners, a full-screen advert, the leaderboard screen.</summary>
    public PlatformOverlay Overlay { get; }

    /// <summary>The colours the overlay is drawn in; the game sets its own before anything goes up.</summary>
    public OverlayColors Colors { get; set; } = OverlayColors.Plain;

    /// <summary>The picture of a made-up product by its title, drawn by the game in its own look; without it a plain disc stands in.</summary>
    public Func<string, Sprite>? ProductArt { get; set; }

    internal string DataFolder { get; }

    /// <summary>How the stand-ins' files make their renames durable, as the engine's settings do.</summary>
    internal IFolderSync? FolderSync { get; }

    internal StandInScheduler Scheduler { get; }

    internal CallbackQueue Callbacks { get; } = new();

    /// <summary>The pace both networks' interstitials keep together.</summary>
    internal InterstitialPacing InterstitialPacing { get; }

    internal RewardedReel Rewarded { get; }

    internal VideoNetwork Second { get; }

    internal GameServices Services { get; }

    /// <summary>Counts the made-up adverts shown in this run, so each run shows them in the same order.</summary>
    internal int TakeAdvertTurn() => _advertTurn++;

    /// <summary>Waits until every callback handed out so far has run; false when the time ran out first.</summary>
    public bool WaitUntilDelivered(TimeSpan timeout) => Callbacks.WaitUntilDelivered(timeout);

    /// <summary>Runs the work on the main loop at the end of this frame, after the game's settings are written.</summary>
    internal void AtFrameEnd(Action work) => _atFrameEnd.Add(work);

    /// <summary>Answers an ad load after the load time: null when an advert came, otherwise why not.</summary>
    internal void LoadAdvert(string? unitId, Action<string?> answered)
    {
        var rate = StandInSettings.FillRate;
        Scheduler.After(StandInSettings.LoadSeconds, () => answered(
            string.IsNullOrWhiteSpace(unitId) ? "No ad unit identifier was given."
            : Fills(rate) ? null
            : "No advert was available for this request."));
    }

    // Made when first needed and kept across loads, so no scene has to carry it.
    private void DrawOverlay()
    {
        if (EngineObject.Exists(_view))
        {
            return;
        }

        var holder = new GameObject("Stand-in overlay");
        EngineObject.KeepAcrossLoads(holder);
        _view = holder.AddComponent<OverlayView>(view =>
        {
            view.Overlay = Overlay;
            view.Colors = Colors;
            view.ProductArt = ProductArt;
        });
    }

    private void RunFrameEnd()
    {
        if (_atFrameEnd.Count == 0)
        {
            return;
        }

        var work = _atFrameEnd.ToArray();
        _atFrameEnd.Clear();
        foreach (var step in work)
        {
            step();
        }
    }

    private bool Fills(double rate) => rate >= 1d || (rate > 0d && _fill.NextDouble() < rate);
}

/*
 * Loads and shows ads from two networks: the primary through its banner, interstitial and rewarded
 * objects, the second through VideoNetwork.Current. OnCreated prepares the main-thread queue, the
 * banner placement and the second network; OnFirstFrame then wires the rewarded events and
 * requests the first ads, so the rewarded methods need it to have run. Network callbacks go
 * through OnMainLoop to their handlers. A rewarded video completed on either network raises
 * OnRewardedVideoCompleted, and RewardPlayer, listening there, pays the coins and requests the
 * next video.
 */
using System.Globalization;
using Tidefin.Engine;
using Tidefin.Platform;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Ads.Second;

/// <summary>
/// The one ad manager: banners, interstitials and rewarded videos from two networks, chosen by readiness.
/// The networks answer on threads of their own; every answer is posted to the main loop before it is
/// logged or raised, because the listeners touch widgets and game state.
/// </summary>
public sealed class CorvaneMonetization : Behaviour
{
    /// <summary>
    /// Paid for each completed video; the amount and kind the primary network reports are only
    /// logged.
    /// </summary>
    private const int RewardCoins = 200;
    public const string RewardedPlacementId = "rewardedVideo";

    public string InterstitialAdID = StandInSettings.InterstitialUnit;
    public string BannerAdID = "";
    public string RewardedAdID = "";
    private BannerStrip? bannerAd;
    /// <summary>
    /// Read once, in OnCreated, where it is translated into BannerAdPOSITIONS; a change after that
    /// does not move the banners.
    /// </summary>
    public BannerAdPos BannerAdPosition = BannerAdPos.Bottom;
    private StripPlacement BannerAdPOSITIONS = StripPlacement.Bottom;
    private RewardedReel rewardBasedVideoAd = null!;
    private FullScreenAd? interstitial;
    public static CorvaneMonetization instance = null!;
    public string SecondaryGameId = "";
    /// <summary>
    /// The answer of the last CheckRewardedVideoAvaliability, not a live value. It is refreshed on
    /// the first frame, when a primary video loads and whenever that method is called.
    /// </summary>
    public bool IsRewardedVideoAvaliable;

    private MainThreadQueue _mainThread = null!;

    public void LoadInterstitial() => RequestInterstitialAds();

    public void LoadRewardedVideoAD() => RequestRewardBasedVideo();

    public void showInterstitialAd()
    {
        // With nothing loaded, this call only starts a load and shows nothing; the caller has to
        // call again later to see the ad.
        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            Log.Info("SHOW AD XXX");
        }
        else
        {
            RequestInterstitialAds();
        }
    }

    /// <summary>Loads a new banner; the one it replaces is taken down, as nothing could hide it afterwards.</summary>
    public void showBannerAd()
    {
        var request = AdQuery.Blank();
        bannerAd?.Destroy();
        bannerAd = new BannerStrip(BannerAdID, StripSize.FullWidth, BannerAdPOSITIONS);
        bannerAd.Load(request);
    }

    public void HideBannerAd()
    {
        if (bannerAd is null)
        {
            return;
        }

        bannerAd.Hide();
        bannerAd.Destroy();
    }

    public void ShowRewardeVideoAd()
    {
        // Asks the primary network alone; ShowRewardedVideoMediation is the one that falls back to
        // the second.
        if (rewardBasedVideoAd.IsLoaded)
        {
            rewardBasedVideoAd.Show();
        }
        else
        {
            RequestRewardBasedVideo();
        }
    }

    public void ShowSecondaryInterstitial()
    {
        if (VideoNetwork.Current.IsReady())
        {
            VideoNetwork.Current.Show();
        }
    }

    public void ShowSecondaryRewardedVideo()
    {
        if (VideoNetwork.Current.IsReady(RewardedPlacementId))
        {
            // Showing earns nothing by itself: the outcome arrives in HandleShowResult, which
            // decides whether the reward is due.
            VideoNetwork.Current.Show(RewardedPlacementId, new PlaybackOptions { OnResult = HandleShowResult });
        }
    }

    /// <summary>When both networks are ready, the second network gets the interstitial.</summary>
    public void ShowInterstitialMediation()
    {
        // Unlike showInterstitialAd, this starts no load when neither network is ready; the call
        // then does nothing.
        if (VideoNetwork.Current.IsReady())
        {
            VideoNetwork.Current.Show();
        }
        else if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            Log.Info("SHOW AD XXX");
        }
    }

    /// <summary>When both networks are ready, the primary network gets the rewarded video.</summary>
    public void ShowRewardedVideoMediation()
    {
        if (rewardBasedVideoAd.IsLoaded)
        {
            rewardBasedVideoAd.Show();
            Log.Info("SHOW AD XXX");
        }
        else if (VideoNetwork.Current.IsReady(RewardedPlacementId))
        {
            ShowSecondaryRewardedVideo();
        }
    }

    /// <summary>
    /// Raises exactly one of the two events on each check, even when the answer has not changed, so
    /// listeners must cope with repeats.
    /// </summary>
    public void CheckRewardedVideoAvaliability()
    {
        // Both networks are asked, so the second one starts loading its placement on the first check.
        var secondReady = VideoNetwork.Current.IsReady(RewardedPlacementId);
        IsRewardedVideoAvaliable = secondReady || rewardBasedVideoAd.IsLoaded;
        if (IsRewardedVideoAvaliable)
        {
            EventManager.Instance.OnRewardedVideoAvaliable.Raise();
        }
        else
        {
            EventManager.Instance.OnRewardedVideoNotAvaliable.Raise();
        }
    }

    protected override void OnCreated()
    {
        KeepAcrossLoads(GameObject);
        // Taken only while no living instance holds it, so a later copy does not replace the
        // first.
        if (!Exists(instance))
        {
            instance = this;
        }

        // Must be set before OnFirstFrame attaches the network events, because OnMainLoop posts
        // through this field.
        _mainThread = GameEngine.Current.MainThread;
        AssignBannerPoitions();
        VideoNetwork.Current.Initialize(SecondaryGameId);
    }

    protected override void OnFirstFrame()
    {
        rewardBasedVideoAd = RewardedReel.Shared;
        // The handlers are attached before the first load is requested, so that a quick answer is
        // not missed.
        rewardBasedVideoAd.Loaded += (sender, e) => OnMainLoop(() => HandleRewardBasedVideoLoaded(sender, e));
        rewardBasedVideoAd.LoadFailed += (sender, e) => OnMainLoop(() => HandleRewardBasedVideoFailedToLoad(sender, e));
        rewardBasedVideoAd.Opened += (sender, e) => OnMainLoop(() => HandleRewardBasedVideoOpened(sender, e));
        rewardBasedVideoAd.Started += (sender, e) => OnMainLoop(() => HandleRewardBasedVideoStarted(sender, e));
        rewardBasedVideoAd.Rewarded += (sender, e) => OnMainLoop(() => HandleRewardBasedVideoRewarded(sender, e));
        rewardBasedVideoAd.Closed += (sender, e) => OnMainLoop(() => HandleRewardBasedVideoClosed(sender, e));
        rewardBasedVideoAd.LeftApplication += (sender, e) => OnMainLoop(() => HandleRewardBasedVideoLeftApplication(sender, e));
        RequestInterstitialAds();
        RequestRewardBasedVideo();
        // Paying from this event, not from the network handlers, gives both networks one path to
        // the coins.
        EventManager.Instance.OnRewardedVideoCompleted.Add(this, RewardPlayer);
        CheckRewardedVideoAvaliability();
    }

    private void RequestInterstitialAds()
    {
        // Every load makes a new ad and replaces the field at once, so IsLoaded then speaks of the
        // newest request, not of the ad before it.
        interstitial = new FullScreenAd(InterstitialAdID);
        var request = AdQuery.Blank();
        interstitial.Closed += (sender, e) => OnMainLoop(() => Interstitial_OnAdClosed(sender, e));
        interstitial.Load(request);
    }

    private void RequestRewardBasedVideo() => rewardBasedVideoAd.Load(AdQuery.Blank(), RewardedAdID);

    private void AssignBannerPoitions()
    {
        // A value outside the enum keeps the current placement, which is Bottom from the field's
        // initialiser.
        BannerAdPOSITIONS = BannerAdPosition switch
        {
            BannerAdPos.Bottom => StripPlacement.Bottom,
            BannerAdPos.BottomLeft => StripPlacement.BottomLeft,
            BannerAdPos.BottomRight => StripPlacement.BottomRight,
            BannerAdPos.Center => StripPlacement.Center,
            BannerAdPos.Top => StripPlacement.Top,
            BannerAdPos.TopLeft => StripPlacement.TopLeft,
            BannerAdPos.TopRight => StripPlacement.TopRight,
            _ => BannerAdPOSITIONS,
        };
    }

    /// <summary>
    /// An interstitial is spent once closed, so the next one starts loading here without waiting
    /// for a show call.
    /// </summary>
    private void Interstitial_OnAdClosed(object? sender, EventArgs e) => RequestInterstitialAds();

    private void HandleShowResult(PlaybackResult result) => OnMainLoop(() =>
    {
        // Only Finished raises the completed event; a skipped or failed video is logged and earns
        // nothing.
        switch (result)
        {
            case PlaybackResult.Finished:
                Log.Info("The ad was successfully shown.");
                EventManager.Instance.OnRewardedVideoCompleted.Raise();
                break;
            case PlaybackResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                break;
            case PlaybackResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
        }
    });

    private void HandleRewardBasedVideoLoaded(object? sender, EventArgs args)
    {
        Log.Info("HandleRewardBasedVideoLoaded event received");
        // A loaded primary video can turn the answer to yes, so the flag and the listeners are
        // brought up to date here.
        CheckRewardedVideoAvaliability();
    }

    /// <summary>
    /// A failed load is only logged; ShowRewardeVideoAd requests again when it finds nothing
    /// loaded.
    /// </summary>
    private void HandleRewardBasedVideoFailedToLoad(object? sender, LoadFailedEventArgs args) =>
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    private void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoStarted event received");

    private void HandleRewardBasedVideoRewarded(object? sender, RewardEarnedEventArgs args)
    {
        Log.Info("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Kind);
        // The primary network's reward hangs on this event alone; the Opened, Started and Closed
        // handlers only log.
        EventManager.Instance.OnRewardedVideoCompleted.Raise();
    }

    private void HandleRewardBasedVideoClosed(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoClosed event received");

    private void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoLeftApplication event received");

    /// <summary>Coins earned are on disk before the screens hear of the reward, so a crash right after cannot lose them.</summary>
    private void RewardPlayer()
    {
        // Runs after a video from either network, so the primary one is asked to load again even
        // when the second network played.
        RequestRewardBasedVideo();
        // The balance is raised before the save, so that the save sees the new sum: 50 coins
        // become 250.
        CoinsManager.Instance.Coins += RewardCoins;
        CoinsManager.Instance.SaveScoreLocally();
        Log.Info("Update Coins");
    }

    /// <summary>
    /// The work can run later than the callback that posted it, so handlers should read the state
    /// afresh, as CheckRewardedVideoAvaliability does, and not rely on what held when the network
    /// answered.
    /// </summary>
    private void OnMainLoop(Action work) => _mainThread.Post(work);
}

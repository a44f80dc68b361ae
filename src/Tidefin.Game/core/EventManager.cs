/*
 * Keeps one EventList per outcome for the whole run; services raise them through Instance and
 * listeners add themselves there, as CorvaneMonetization does with the rewarded video events.
 */
using Tidefin.Engine;

/// <summary>The hub of service outcomes: raisers and listeners meet here without knowing each other.</summary>
public sealed class EventManager : Behaviour
{
    public static EventManager Instance = null!;

    public EventList OnGooglePlaySignIn = new();
    public EventList OnGooglePlaySignInFailed = new();
    public EventList OnScorePostedToLeaderBoard = new();
    public EventList OnScorePostedToLeaderBoardFailed = new();
    public EventList OnLeaderBoardShown = new();
    public EventList OnLeaderBoardShownFailed = new();
    public EventList OnBannerShown = new();
    public EventList OnBannerShownFailed = new();
    public EventList OnInterstitialLoaded = new();
    public EventList OnInterstitialShown = new();
    public EventList OnInterstitialShownFailed = new();
    public EventList OnRewardedVideoAvaliable = new();
    public EventList OnRewardedVideoNotAvaliable = new();
    public EventList OnRewardedVideoShown = new();
    public EventList OnRewardedVideoCompleted = new();

    protected override void OnCreated()
    {
        // The first living instance stays, so a second copy does not cut listeners off from the
        // lists being raised. Instance is null until this has run.
        if (!Exists(Instance))
        {
            Instance = this;
        }

        KeepAcrossLoads(GameObject);
    }
}

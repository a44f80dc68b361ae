using System.Reflection;
using Tidefin.Platform;

namespace Tidefin.Game.Tests;

/// <summary>
/// A headless engine with the event hub, the totals, the ad manager and the game services, as the splash
/// builds them, and a record of every hub event raised. Whether each network fills is chosen per rig.
/// </summary>
internal sealed class ServiceRig : IDisposable
{
    private static readonly TimeSpan DeliveryTimeout = TimeSpan.FromSeconds(10);

    private readonly GameFixture _fixture = new();

    public GameFixture Fixture => _fixture;

    public MemoryLogSink Log => _fixture.Log;

    public StandInPlatform Platform => StandInPlatform.Current;

    public CorvaneMonetization Ads { get; private set; } = null!;

    public PlayGamesScript Services { get; private set; } = null!;

    /// <summary>Names of the hub's event lists, one entry per raise, in order.</summary>
    public List<string> Raised { get; } = [];

    /// <summary>Opens the services, then forgets the log and the raises of their start-up.</summary>
    public ServiceRig Start(bool interstitialFills = true, bool rewardedFills = true, bool secondReady = true)
    {
        Open(interstitialFills, rewardedFills, secondReady);
        Forget();
        return this;
    }

    /// <summary>Builds the services as the splash does and lets every start-up request answer.</summary>
    public void Open(bool interstitialFills = true, bool rewardedFills = true, bool secondReady = true)
    {
        Build(interstitialFills, rewardedFills, secondReady);
        _fixture.Step();

        // Sign-in answers first; the score load it asks for answers a delay later.
        Settle();
        Settle();
    }

    /// <summary>Builds the services as the splash does; their first frame is still to come.</summary>
    public void Build(bool interstitialFills = true, bool rewardedFills = true, bool secondReady = true)
    {
        var holder = new GameObject("services");
        var hub = holder.AddComponent<EventManager>();
        holder.AddComponent<GameManager>();
        holder.AddComponent<ScoreManager>();
        holder.AddComponent<CoinsManager>();
        foreach (var field in typeof(EventManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = field.Name;
            ((EventList)field.GetValue(hub)!).Add(hub, () => Raised.Add(name));
        }

        Ads = new GameObject("CorvaneMonetization").AddComponent<CorvaneMonetization>(ads =>
        {
            ads.InterstitialAdID = interstitialFills ? StandInSettings.InterstitialUnit : "";
            ads.BannerAdID = StandInSettings.BannerUnit;
            ads.RewardedAdID = rewardedFills ? StandInSettings.RewardedUnit : "";
            ads.SecondaryGameId = secondReady ? StandInSettings.SecondGameId : "";
        });
        Services = new GameObject("PlayGamesScript").AddComponent<PlayGamesScript>();
    }

    /// <summary>Runs long enough for the stand-ins to answer, waits for their callbacks, then runs the frame that takes them.</summary>
    public void Settle(double seconds = 1.2)
    {
        _fixture.Host.RunSeconds((float)seconds);
        Delivered();
        _fixture.Step();
    }

    public void Delivered() => Assert.True(Platform.WaitUntilDelivered(DeliveryTimeout), "The stand-in callbacks did not arrive in time.");

    public void Forget()
    {
        Log.Clear();
        Raised.Clear();
    }

    public IReadOnlyList<string> Lines(LogLevel level) => _fixture.Lines(level);

    public void Dispose() => _fixture.Dispose();
}

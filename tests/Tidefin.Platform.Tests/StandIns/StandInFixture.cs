using Tidefin.Engine;

namespace Tidefin.Platform.Tests.StandIns;

/// <summary>The engine fixture with the stand-ins of that engine, whose answers finish before its folder goes.</summary>
internal sealed class StandInFixture : IDisposable
{
    private static readonly TimeSpan DeliveryTimeout = TimeSpan.FromSeconds(10);

    private readonly EngineFixture _engine;

    /// <param name="folderSync">How the engine's saves flush their folder; none by default.</param>
    public StandInFixture(IFolderSync? folderSync = null)
    {
        _engine = folderSync is null ? new EngineFixture() : EngineFixture.WithFolderSync(folderSync);
        Platform = StandInPlatform.Current;
    }

    public HeadlessHost Host => _engine.Host;

    public StandInPlatform Platform { get; }

    public string DataFolder => _engine.DataFolder;

    public MemoryLogSink Log => _engine.Log;

    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    /// <summary>Steps frames for the given unscaled seconds, then waits for the callbacks they handed out.</summary>
    public void Run(double seconds)
    {
        Host.RunSeconds((float)seconds);
        Delivered();
    }

    /// <summary>Lifts the run's quiet start, for tests that show an interstitial at once.</summary>
    public StandInFixture InterstitialsAtOnce()
    {
        Settings.SetFloat(StandInSettings.InterstitialQuietStartSecondsKey, 0f);
        return this;
    }

    /// <summary>Loads the scene again, a new visit as a restart makes one, which the interstitials' pace counts.</summary>
    public void NextVisit()
    {
        GameEngine.Current.Scenes.Load(0);
        Host.Step();
    }

    public void Delivered() => Assert.True(Platform.WaitUntilDelivered(DeliveryTimeout), "The stand-in callbacks did not arrive in time.");

    public void Dispose()
    {
        Delivered();
        _engine.Dispose();
    }
}

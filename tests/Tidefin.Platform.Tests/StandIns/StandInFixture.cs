using Tidefin.Engine;

namespace Tidefin.Platform.Tests.StandIns;

/// <summary>A headless engine in a fresh data folder with the stand-ins of that engine.</summary>
internal sealed class StandInFixture : IDisposable
{
    private static readonly TimeSpan DeliveryTimeout = TimeSpan.FromSeconds(10);

    public StandInFixture()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "tidefin-platform-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Host = HeadlessHost.ForTests(DataFolder);
        Platform = StandInPlatform.Current;
    }

    public HeadlessHost Host { get; }

    public StandInPlatform Platform { get; }

    public string DataFolder { get; }

    public MemoryLogSink Log => Host.LogLines;

    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    /// <summary>Steps frames for the given unscaled seconds, then waits for the callbacks they handed out.</summary>
    public void Run(double seconds)
    {
        Host.RunSeconds((float)seconds);
        Delivered();
    }

    public void Delivered() => Assert.True(Platform.WaitUntilDelivered(DeliveryTimeout), "The stand-in callbacks did not arrive in time.");

    public void Dispose()
    {
        Delivered();
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}

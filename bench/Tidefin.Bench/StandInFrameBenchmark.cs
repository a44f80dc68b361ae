using BenchmarkDotNet.Attributes;
using Tidefin.Engine;
using Tidefin.Platform;
using Tidefin.Platform.Ads.Primary;

namespace Tidefin.Bench;

/// <summary>What the stand-ins add to an empty headless frame while adverts wait and one is drawn.</summary>
[MemoryDiagnoser]
public class StandInFrameBenchmark
{
    private string _folder = "";
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool StandInsWaiting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
        _host = HeadlessHost.ForTests(_folder);
        if (StandInsWaiting)
        {
            var interstitial = new FullScreenAd(StandInSettings.InterstitialUnit);
            interstitial.Load(AdQuery.Blank());
            _host.RunSeconds(1.5f);
            interstitial.Show();
            Settings.SetFloat(StandInSettings.LoadSecondsKey, 1_000_000f);
            for (var i = 0; i < 100; i++)
            {
                new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, StripPlacement.Bottom).Load(AdQuery.Blank());
            }

            // Saved now, so that the settings write does not fall inside the measurement.
            Settings.Save();
        }

        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => _host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
}

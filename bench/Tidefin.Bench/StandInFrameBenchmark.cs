using BenchmarkDotNet.Attributes;
using Tidefin.Engine;
using Tidefin.Platform;
using Tidefin.Platform.Ads.Primary;

namespace Tidefin.Bench;

/// <summary>What the stand-ins add to an empty headless frame while adverts wait and one is drawn.</summary>
[MemoryDiagnoser]
public class StandInFrameBenchmark
{
    private BenchHost _bench = null!;

    [Params(false, true)]
    public bool StandInsWaiting { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        if (StandInsWaiting)
        {
            var interstitial = new FullScreenAd(StandInSettings.InterstitialUnit);
            interstitial.Load(AdQuery.Blank());
            _bench.Host.RunSeconds(1.5f);
            interstitial.Show();
            Settings.SetFloat(StandInSettings.LoadSecondsKey, 1_000_000f);
            for (var i = 0; i < 100; i++)
            {
                new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, StripPlacement.Bottom).Load(AdQuery.Blank());
            }

            // Saved now, so that the settings write does not fall inside the measurement.
            Settings.Save();
        }

        _bench.Host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public void Frame() => _bench.Host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
}

using System.Diagnostics;
using Tidefin.Engine;
using Tidefin.Platform;

namespace Tidefin.Content.Launch;

/// <summary>
/// Holds a launch straight into a level until the start-up's outside work has settled: the promotion fetches and the
/// stand-ins' answers, which come on pool threads in real time. At the end of every frame it waits for whatever of that
/// work is under way, so each answer is taken up at the same frame on every run; it is settled once a frame has ended
/// with nothing started in it. Past <see cref="LimitSeconds"/> of waiting it gives up with one warning.
/// </summary>
public sealed class StartupSettling : Behaviour
{
    public const double LimitSeconds = 10d;

    private readonly Stopwatch _waited = new();
    private long _startedBefore = -1;
    private bool _gaveUp;

    /// <summary>True once a frame has ended with nothing under way and nothing started since the frame before.</summary>
    public bool IsSettled { get; private set; }

    protected override void OnAfterFrame()
    {
        var fetcher = WebFetcher.Shared;
        if (!_gaveUp)
        {
            _waited.Start();
            var left = TimeSpan.FromSeconds(Math.Max(0d, LimitSeconds - _waited.Elapsed.TotalSeconds));
            var idle = fetcher.WaitUntilIdle(left) && StandInPlatform.Current.WaitUntilDelivered(left);
            _waited.Stop();
            if (!idle)
            {
                _gaveUp = true;
                Log.Warning($"The start-up's fetches and services had not answered after {LimitSeconds:0} s of waiting; the level starts without them.");
            }
        }

        var started = fetcher.Started;
        IsSettled = _gaveUp || started == _startedBefore;
        _startedBefore = started;
    }
}

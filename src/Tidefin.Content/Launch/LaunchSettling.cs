using System.Diagnostics;
using Tidefin.Engine;
using Tidefin.Platform;

namespace Tidefin.Content.Launch;

/// <summary>
/// Keeps a launch straight into a level to the same frames on every run. The promotion fetches and the stand-ins'
/// answers come on pool threads in real time; at the end of every frame this waits for whatever of that work is under
/// way, so each answer is taken up at the frame after the one it was due in, whatever the machine's load. The start-up
/// has settled once a frame has ended with nothing started in it. Past <see cref="LimitSeconds"/> of waiting in all it
/// gives up, with one warning, and waits no more.
/// </summary>
public sealed class LaunchSettling : Behaviour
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
                Log.Warning($"The fetches and services had not answered after {LimitSeconds:0} s of waiting; the run goes on without waiting for them.");
            }
        }

        var started = fetcher.Started;
        IsSettled = _gaveUp || started == _startedBefore;
        _startedBefore = started;
    }
}

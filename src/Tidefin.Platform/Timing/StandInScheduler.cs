using Tidefin.Engine;

namespace Tidefin.Platform.Timing;

/// <summary>
/// Delayed work of the stand-ins, counted in the engine's unscaled time so that frozen game time does
/// not stop an advert or a sign-in, and a headless run at full speed sees the same order as a player.
/// Due work runs on the main loop, once a frame, in the order it fell due.
/// </summary>
internal sealed class StandInScheduler
{
    private readonly Clock _clock;
    private readonly List<Timer> _timers = [];
    private readonly Lock _gate = new();
    private long _order;
    private double _nextDue = double.PositiveInfinity;

    public StandInScheduler(Clock clock)
    {
        _clock = clock;
    }

    public double Now => _clock.UnscaledTime;

    /// <summary>Runs the work on the main loop at the first frame at least this many unscaled seconds from now.</summary>
    public void After(double seconds, Action work)
    {
        var due = Now + (double.IsFinite(seconds) ? Math.Max(0d, seconds) : 0d);
        lock (_gate)
        {
            _timers.Add(new Timer(due, _order++, work));
            _nextDue = Math.Min(_nextDue, due);
        }
    }

    /// <summary>Runs what is due; work scheduled meanwhile waits for a later frame. Allocates nothing until a timer is due.</summary>
    public void Tick()
    {
        List<Timer> due;
        lock (_gate)
        {
            if (Now < _nextDue)
            {
                return;
            }

            due = TakeDue(Now);
        }

        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var timer in due)
        {
            try
            {
                timer.Work();
            }
            catch (Exception error)
            {
                Log.Exception(error, "stand-in timer");
            }
        }
    }

    private List<Timer> TakeDue(double now)
    {
        var due = _timers.FindAll(timer => timer.Due <= now);
        _timers.RemoveAll(timer => timer.Due <= now);
        _nextDue = _timers.Count > 0 ? _timers.Min(timer => timer.Due) : double.PositiveInfinity;
        return due;
    }

    private readonly record struct Timer(double Due, long Order, Action Work);
}

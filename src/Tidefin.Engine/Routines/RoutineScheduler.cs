/*
 * Drives iterators as routines that pause at each yield. Start runs the first step at once and
 * lists the routine only if it yielded; Tick then resumes listed routines whose wait is over. Both
 * go through Advance, which stores the next wait on the routine itself, and routines that ended or
 * lost their owner are removed after Tick's loop.
 */
using System.Collections;

namespace Tidefin.Engine;

/// <summary>Resumes timed routines once a frame when their wait is over.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly Clock _clock;

    public RoutineScheduler(Clock clock) => _clock = clock;

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        if (Advance(routine))
        {
            _routines.Add(routine);
        }

        return routine;
    }

    public void Tick()
    {
        // A step may start further routines; they are appended beyond this count and first looked
        // at in the next Tick.
        var count = _routines.Count;
        var sawEnded = false;
        var frame = _clock.FrameCount;
        var gameTime = _clock.GameTime;
        var realTime = _clock.RealTimeSinceStartup;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || routine.Owner.IsDestroyed)
            {
                routine.Stop();
                sawEnded = true;
                continue;
            }

            // All three limits must have passed; an unused time limit is negative infinity and
            // never holds the routine back. A step run in frame 10 resumes in frame 11 at the
            // earliest.
            if (frame <= routine.ResumeAfterFrame || gameTime < routine.ResumeAtGameTime || realTime < routine.ResumeAtRealTime)
            {
                continue;
            }

            if (!Advance(routine))
            {
                sawEnded = true;
            }
        }

        if (sawEnded)
        {
            _routines.RemoveAll(static r => !r.IsRunning);
        }
    }

    /// <summary>Runs the routine to its next wait; false when it has ended.</summary>
    private bool Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{routine.Owner} (routine)");
            // An exception ends only this routine; the others in the Tick still run.
            more = false;
        }

        if (!more)
        {
            routine.Stop();
            return false;
        }

        // Clears the previous wait first, so a yield of null or anything but WaitSeconds just
        // waits for a later frame. Yielding 0.5 game seconds at game time 12 sets the limit to
        // 12.5.
        routine.ResumeAfterFrame = _clock.FrameCount;
        routine.ResumeAtGameTime = double.NegativeInfinity;
        routine.ResumeAtRealTime = double.NegativeInfinity;
        if (routine.Steps.Current is WaitSeconds wait)
        {
            if (wait.RealTime)
            {
                routine.ResumeAtRealTime = _clock.RealTimeSinceStartup + wait.Seconds;
            }
            else
            {
                routine.ResumeAtGameTime = _clock.GameTime + wait.Seconds;
            }
        }

        return true;
    }
}

using System.Collections;

namespace Tidefin.Engine;

/// <summary>A running timed routine: an iterator resumed by the engine until it ends or its behaviour goes.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator Steps { get; }

    internal long ResumeAfterFrame { get; set; }

    internal double ResumeAtGameTime { get; set; } = double.NegativeInfinity;

    internal double ResumeAtRealTime { get; set; } = double.NegativeInfinity;

    public void Stop() => IsRunning = false;
}

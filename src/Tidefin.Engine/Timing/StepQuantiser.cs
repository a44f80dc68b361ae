namespace Tidefin.Engine;

/// <summary>
/// Rounds a window's uneven frame steps to whole units of <see cref="Quantum"/>, carrying what is left into the next
/// frame: each step is exact in binary and takes few bits in a recording, and their sum keeps to the wall clock.
/// </summary>
public sealed class StepQuantiser
{
    public const double Quantum = 1d / 8192d;

    private double _carry;

    public float Next(double seconds)
    {
        var total = Math.Max(0d, seconds) + _carry;
        var units = Math.Floor(total / Quantum);
        _carry = total - (units * Quantum);
        return (float)(units * Quantum);
    }
}

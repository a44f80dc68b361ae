namespace Tidefin.Engine;

/// <summary>
/// A held key that acts again and again: once when it goes down, then after <see cref="Delay"/> every
/// <see cref="Interval"/> while it stays held, on real time. A key already held before it was first seen going
/// down never repeats.
/// </summary>
internal sealed class KeyRepeat
{
    public const float Delay = 0.4f;
    public const float Interval = 0.06f;

    private double _next = double.PositiveInfinity;

    /// <summary>Whether the key acts this frame.</summary>
    public bool Fires(bool wentDown, bool held, double now)
    {
        if (wentDown)
        {
            _next = now + Delay;
            return true;
        }

        if (!held)
        {
            _next = double.PositiveInfinity;
            return false;
        }

        if (now < _next)
        {
            return false;
        }

        _next = Math.Max(_next + Interval, now);
        return true;
    }
}

using System.Runtime.CompilerServices;

namespace Tidefin.Content.Sound;

/// <summary>
/// A note's loudness sample by sample: rises over the attack, optionally dies away exponentially,
/// and always reaches zero at the end. Stepped with multiplications only, since it runs for every sample.
/// </summary>
internal struct Envelope
{
    private readonly int _attackEnd;
    private readonly int _releaseStart;
    private readonly int _end;
    private readonly double _decayFactor;
    private int _sample;
    private double _decayLevel;

    public Envelope(double duration, double attack, double release, double decay)
    {
        _end = Math.Max(1, (int)(duration * SynthBuffer.Rate));
        _attackEnd = Math.Max(1, (int)(attack * SynthBuffer.Rate));
        _releaseStart = _end - Math.Max(1, (int)(release * SynthBuffer.Rate));
        _decayFactor = decay > 0 ? Math.Exp(-1.0 / (decay * SynthBuffer.Rate)) : 1.0;
        _decayLevel = 1.0;
        _sample = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var i = _sample++;
        var level = i < _attackEnd ? (double)i / _attackEnd : 1.0;
        if (i >= _attackEnd)
        {
            _decayLevel *= _decayFactor;
        }

        if (i >= _releaseStart)
        {
            level *= Math.Max(0.0, (double)(_end - i) / (_end - _releaseStart));
        }

        return (float)(level * _decayLevel);
    }
}

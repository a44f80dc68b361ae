using System.Runtime.CompilerServices;

namespace Tidefin.Content.Sound;

/// <summary>
/// One cycle of a waveform made of whole harmonics, in a table: a single lookup with interpolation per sample
/// instead of a sine call per partial, which keeps synthesis at start-up quick.
/// </summary>
internal sealed class Wavetable
{
    private const int Size = 4096;
    private readonly float[] _table = new float[Size + 1];

    public Wavetable(params ReadOnlySpan<(int Harmonic, float Weight)> partials)
    {
        for (var i = 0; i <= Size; i++)
        {
            var value = 0f;
            foreach (var (harmonic, weight) in partials)
            {
                value += MathF.Sin(2f * MathF.PI * harmonic * i / Size) * weight;
            }

            _table[i] = value;
        }
    }

    public static Wavetable Sine { get; } = new((1, 1f));

    /// <summary>The waveform at a phase given in cycles, from 0 up to (not including) 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(double cycles)
    {
        var position = cycles * Size;
        var index = (int)position;
        var fraction = (float)(position - index);
        var table = _table;
        return table[index] + ((table[index + 1] - table[index]) * fraction);
    }
}

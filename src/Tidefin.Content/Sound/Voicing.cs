namespace Tidefin.Content.Sound;

/// <summary>How a timbre sounds: its wavetables, each at a frequency ratio, and how fast a note of it dies away (0: it holds).</summary>
internal sealed class Voicing
{
    private static readonly Voicing Soft = new([new Wavetable((1, 1f), (2, 0.18f), (3, 0.06f))], [1.0], 0.0);
    private static readonly Voicing Pluck = new([new Wavetable((1, 1f), (2, 0.35f), (3, 0.12f))], [1.0], 0.35);
    private static readonly Voicing Reed = new([new Wavetable((1, 1f), (3, 0.3f), (5, 0.12f), (7, 0.05f))], [1.0], 0.0);

    // A bell's partials are slightly out of tune with each other: that shimmer is what makes it a bell.
    private static readonly Voicing Bell = new([new Wavetable((1, 1f), (4, 0.2f)), Wavetable.Sine, Wavetable.Sine], [1.0, 2.01, 5.43], 0.55, [1f, 0.45f, 0.08f]);

    private Voicing(Wavetable[] tables, double[] ratios, double decay, float[]? weights = null)
    {
        Tables = tables;
        Ratios = ratios;
        Decay = decay;
        Weights = weights ?? [1f];
    }

    public Wavetable[] Tables { get; }

    public double[] Ratios { get; }

    public float[] Weights { get; }

    public double Decay { get; }

    public static Voicing For(Timbre timbre) => timbre switch
    {
        Timbre.Pluck => Pluck,
        Timbre.Bell => Bell,
        Timbre.Reed => Reed,
        _ => Soft,
    };
}

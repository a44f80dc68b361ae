namespace Tidefin.Content.Sound;

/// <summary>How a timbre sounds: wavetables, each at a frequency ratio and a weight, and how fast a note of it dies away (0: it holds).</summary>
internal sealed class Voicing
{
    private static readonly Voicing Soft = new(0.0, (new Wavetable((1, 1f), (2, 0.18f), (3, 0.06f)), 1.0, 1f));
    private static readonly Voicing Pluck = new(0.35, (new Wavetable((1, 1f), (2, 0.35f), (3, 0.12f)), 1.0, 1f));
    private static readonly Voicing Reed = new(0.0, (new Wavetable((1, 1f), (3, 0.3f), (5, 0.12f), (7, 0.05f)), 1.0, 1f));

    // A bell's partials are slightly out of tune with each other: that shimmer is what makes it a bell.
    private static readonly Voicing Bell = new(
        0.55,
        (new Wavetable((1, 1f), (4, 0.2f)), 1.0, 1f),
        (Wavetable.Sine, 2.01, 0.45f),
        (Wavetable.Sine, 5.43, 0.08f));

    private Voicing(double decay, params (Wavetable Table, double Ratio, float Weight)[] partials)
    {
        Decay = decay;
        Partials = partials;
    }

    public IReadOnlyList<(Wavetable Table, double Ratio, float Weight)> Partials { get; }

    public double Decay { get; }

    public static Voicing For(Timbre timbre) => timbre switch
    {
        Timbre.Pluck => Pluck,
        Timbre.Bell => Bell,
        Timbre.Reed => Reed,
        _ => Soft,
    };
}

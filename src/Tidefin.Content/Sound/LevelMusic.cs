/*
 * Lays twelve two-second bars into one 24-second looping buffer and scales the mix to the music
 * peak. Whatever rings past the last bar wraps into the first. Bars is a multiple of the chord
 * count, so the chord cycle also runs on unbroken across the seam.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Sound;

/// <summary>The driving level loop: twelve bars of drum thumps, hats, an eighth-note bass and a running lead.</summary>
internal static class LevelMusic
{
    private const double Beat = 0.5;
    private const double Bar = Beat * 4;
    private const double Offset = 0.01;

    private static readonly int[][] Chords = [[52, 55, 59], [48, 52, 55], [55, 59, 62], [50, 54, 57]];
    private const int Bars = 12;

    public static AudioClip Make()
    {
        var buffer = new SynthBuffer(Bar * Bars, loops: true);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            var start = Offset + (bar * Bar);
            for (var beat = 0; beat < 4; beat++)
            {
                var onBeat = start + (beat * Beat);
                buffer.Kick(onBeat, 0.55f);
                buffer.Noise(onBeat + (Beat / 2), 0.06, 0.12f, 0.015, pan: 0.25f);
            }

            for (var eighth = 0; eighth < 8; eighth++)
            {
                // Two octaves below the chord's first note, with odd eighths one octave higher: 52
                // gives 28, then 40.
                var bass = chord[0] - 24 + (eighth % 2 == 1 ? 12 : 0);
                buffer.Note(start + (eighth * Beat / 2), 0.22, Pitch.Hz(bass), 0.2f, Timbre.Reed, attack: 0.004);
            }

            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                // Steps 6, 7, 14 and 15 jump a further octave: in the first bar step 7 takes
                // chord[1], so 55 + 12 + 12 = 79.
                var lead = chord[sixteenth % 3] + 12 + (sixteenth % 8 >= 6 ? 12 : 0);
                buffer.Note(start + (sixteenth * Beat / 4), 0.2, Pitch.Hz(lead), 0.045f, Timbre.Pluck, pan: sixteenth % 2 == 0 ? -0.35f : 0.35f);
            }

            foreach (var note in chord)
            {
                buffer.Note(start, Bar + 0.3, Pitch.Hz(note), 0.04f, Timbre.Soft, attack: 0.2);
            }
        }

        return buffer.ToClip("Level music", GameClips.MusicPeak, stereo: true);
    }
}

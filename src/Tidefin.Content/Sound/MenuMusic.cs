/*
 * Lays one 3.2-second bar per chord into a looping buffer, so the length of Chords sets the length
 * of the loop: eight give 25.6 seconds. Each chord needs three notes, since the arpeggio picks by
 * step % 3 and the bell reads chord[2].
 */
using Tidefin.Engine;

namespace Tidefin.Content.Sound;

/// <summary>The calm menu loop: eight slow bars of pads, a soft bass and a gentle plucked arpeggio.</summary>
internal static class MenuMusic
{
    private const double Beat = 0.8;
    private const double Bar = Beat * 4;

    // Onsets sit a hair after each beat so that nothing starts exactly on the seam.
    private const double Offset = 0.01;

    private static readonly int[][] Chords =
    [
        [57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62],
        [57, 60, 64], [53, 57, 60], [53, 57, 62], [56, 59, 64],
    ];

    public static AudioClip Make()
    {
        var buffer = new SynthBuffer(Bar * Chords.Length, loops: true);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var chord = Chords[bar];
            var start = Offset + (bar * Bar);
            for (var voice = 0; voice < chord.Length; voice++)
            {
                // Held 0.7 seconds into the next bar so that the chords cross over; the last bar's
                // tail wraps to the start.
                buffer.Note(start, Bar + 0.7, Pitch.Hz(chord[voice]), 0.12f, Timbre.Soft, pan: (voice - 1) * 0.4f, attack: 0.6);
            }

            var root = Pitch.Hz(chord[0] - 12);
            buffer.Note(start, Beat * 1.8, root, 0.22f, Timbre.Soft, attack: 0.03);
            buffer.Note(start + (2 * Beat), Beat * 1.8, root, 0.18f, Timbre.Soft, attack: 0.03);
            for (var step = 0; step < 8; step++)
            {
                // From step 4 on, even steps rise seven more semitones: in the first bar step 4
                // gives 60 + 12 + 7 = 79, step 5 gives 64 + 12 = 76.
                var note = chord[step % 3] + 12 + (step >= 4 ? 7 - ((step % 2) * 7) : 0);
                buffer.Note(start + (step * Beat / 2), 0.9, Pitch.Hz(note), 0.07f, Timbre.Pluck, pan: step % 2 == 0 ? -0.3f : 0.3f);
            }

            buffer.Note(start, 2.5, Pitch.Hz(chord[2] + 24), 0.03f, Timbre.Bell, pan: 0.2f);
        }

        return buffer.ToClip("Menu music", GameClips.MusicPeak, stereo: true);
    }
}

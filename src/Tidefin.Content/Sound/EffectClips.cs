/*
 * Builds nine one-shot clips by laying notes, glides and noise bursts over each other in a fresh,
 * non-looping SynthBuffer, then turning the sum into a mono clip. ToClip scales the loudest sample
 * to the given peak, so the gains here only set the balance between layers. Times are in seconds,
 * and whatever runs past the buffer's length is cut off, so layers must end within it.
 * GameClips.Synthesise calls the methods one after another on a single branch.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Sound;

/// <summary>The short effects: each starts and ends at silence and keeps to its own register so none is mistaken for another.</summary>
internal static class EffectClips
{
    public static AudioClip ButtonClick()
    {
        var buffer = new SynthBuffer(0.09, loops: false);
        buffer.Note(0, 0.09, 1320, 1f, Timbre.Pluck);
        buffer.Note(0, 0.05, 2640, 0.3f, Timbre.Pluck);
        buffer.Noise(0, 0.006, 0.4f, 0.002);
        return buffer.ToClip("Button click", GameClips.EffectPeak, stereo: false);
    }

    public static AudioClip PlaySound()
    {
        var buffer = new SynthBuffer(0.7, loops: false);
        buffer.Glide(0, 0.18, 300, 900, 0.5f, 0.12);
        // Both bells end with the buffer: 0.06 + 0.64 and 0.16 + 0.54 are each 0.7.
        buffer.Note(0.06, 0.64, Pitch.Hz(72), 0.7f, Timbre.Bell);
        buffer.Note(0.16, 0.54, Pitch.Hz(79), 0.7f, Timbre.Bell);
        return buffer.ToClip("Play", GameClips.EffectPeak, stereo: false);
    }

    public static AudioClip LevelPassed()
    {
        var buffer = new SynthBuffer(1.8, loops: false);
        int[] rising = [72, 76, 79, 84];
        for (var i = 0; i < rising.Length; i++)
        {
            // Notes start at 0, 0.14, 0.28 and 0.42, and each rings to the end at 1.8, so they
            // pile up into a chord.
            var start = i * 0.14;
            buffer.Note(start, 1.8 - start, Pitch.Hz(rising[i]), i == rising.Length - 1 ? 0.9f : 0.6f, Timbre.Bell);
        }

        foreach (var note in (int[])[60, 64, 67])
        {
            // The chord enters with the fourth bell, 3 × 0.14 = 0.42, so a change to that spacing
            // must move it too.
            buffer.Note(0.42, 1.38, Pitch.Hz(note), 0.15f, Timbre.Soft, attack: 0.1);
        }

        return buffer.ToClip("Level passed", GameClips.EffectPeak, stereo: false);
    }

    public static AudioClip LevelFailed()
    {
        var buffer = new SynthBuffer(1.7, loops: false);
        int[] falling = [67, 63, 60];
        for (var i = 0; i < falling.Length; i++)
        {
            // Each note lasts 0.42 but the next starts after 0.28, so neighbours overlap by 0.14.
            buffer.Note(i * 0.28, 0.42, Pitch.Hz(falling[i]), 0.5f, Timbre.Reed, attack: 0.02);
        }

        // Starts where a fourth note would, 3 × 0.28 = 0.84, and ends with the buffer at 1.7.
        buffer.Glide(0.84, 0.86, Pitch.Hz(55), Pitch.Hz(50), 0.55f, 0.5);
        return buffer.ToClip("Level failed", GameClips.EffectPeak, stereo: false);
    }

    public static AudioClip TypewriterTick()
    {
        var buffer = new SynthBuffer(0.035, loops: false);
        buffer.Noise(0, 0.035, 1f, 0.006);
        buffer.Note(0, 0.02, 3100, 0.25f, Timbre.Pluck);
        // TickPeak keeps this below the other effects, 0.35 against 0.6.
        return buffer.ToClip("Typewriter tick", GameClips.TickPeak, stereo: false);
    }

    public static AudioClip Grab()
    {
        var buffer = new SynthBuffer(0.26, loops: false);
        buffer.Glide(0, 0.26, 260, 820, 1f, 0.1);
        buffer.Glide(0.05, 0.2, 520, 1400, 0.3f, 0.06);
        return buffer.ToClip("Grab", GameClips.EffectPeak, stereo: false);
    }

    /// <summary>An enemy's shot: a soft falling zap over a muffled thump, low enough not to be taken for a pickup.</summary>
    public static AudioClip Shot()
    {
        var buffer = new SynthBuffer(0.32, loops: false);
        buffer.Glide(0, 0.22, 980, 240, 0.55f, 0.07);
        buffer.Glide(0.01, 0.3, 150, 60, 0.9f, 0.1);
        buffer.Noise(0, 0.05, 0.25f, 0.015);
        return buffer.ToClip("Shot", GameClips.EffectPeak, stereo: false);
    }

    /// <summary>A jellyfish's push: a round bubbly bloop that rises.</summary>
    /// <summary>A shot landing on her: a low falling thud under a short bright sting.</summary>
    public static AudioClip Hit()
    {
        var buffer = new SynthBuffer(0.35, loops: false);
        buffer.Glide(0, 0.3, 260, 90, 0.9f, 0.04);
        buffer.Glide(0, 0.1, 1100, 700, 0.3f, 0.03);
        return buffer.ToClip("Hit", GameClips.EffectPeak, stereo: false);
    }

    /// <summary>
    /// Two rising glides, the second higher, quieter and 0.07 late, ending at 0.27 of the 0.3
    /// buffer.
    /// </summary>
    public static AudioClip Bump()
    {
        var buffer = new SynthBuffer(0.3, loops: false);
        buffer.Glide(0, 0.18, 190, 420, 0.8f, 0.07);
        buffer.Glide(0.07, 0.2, 300, 640, 0.4f, 0.06);
        return buffer.ToClip("Bump", GameClips.EffectPeak, stereo: false);
    }
}

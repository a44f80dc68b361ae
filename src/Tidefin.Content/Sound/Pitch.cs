namespace Tidefin.Content.Sound;

/// <summary>Note numbers (69 is the A at 440 Hz, 60 middle C) to frequencies.</summary>
internal static class Pitch
{
    public static double Hz(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);
}

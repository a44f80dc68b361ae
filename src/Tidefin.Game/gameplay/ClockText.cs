using System.Globalization;

/// <summary>Minutes and seconds of a countdown, each at least two digits, as the level's clocks show them.</summary>
internal static class ClockText
{
    public static string Format(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        var remainder = (int)MathF.Floor(seconds % 60f);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + remainder.ToString("00", CultureInfo.InvariantCulture);
    }
}

namespace Tidefin.Content.Replay;

/// <summary>How the run screens write times: seconds to the hundredth, and a split against the best with its sign.</summary>
public static class RunTimes
{
    public static string Seconds(int hundredths) => $"{hundredths / 100}.{hundredths % 100:00} s";

    /// <summary>"−1.4 s" ahead of the best (a true minus sign), "+0.8 s" behind it, to the tenth.</summary>
    public static string Split(float mine, float best)
    {
        var tenths = (int)MathF.Round((mine - best) * 10f, MidpointRounding.AwayFromZero);
        var sign = tenths < 0 ? "\u2212" : "+";
        var size = Math.Abs(tenths);
        return $"{sign}{size / 10}.{size % 10} s";
    }
}

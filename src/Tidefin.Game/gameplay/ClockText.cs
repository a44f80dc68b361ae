using System.Globalization;
using Tidefin.Engine;

/// <summary>Minutes and seconds of a countdown, each at least two digits, as the level's clocks show them.</summary>
/// <remarks>
/// The texts under <see cref="CachedMinutes"/> minutes are made once, so a clock ticking in play allocates nothing;
/// <see cref="Prepare"/> makes them while a level loads.
/// </remarks>
internal static class ClockText
{
    public const int CachedMinutes = 10;

    private static readonly NumberedTexts Texts = new(0, (CachedMinutes * 60) - 1, static whole => Make(whole / 60, whole % 60));

    public static void Prepare() => Texts.Prepare();

    public static string Format(float seconds)
    {
        var minutes = (int)MathF.Floor(seconds / 60f);
        var remainder = (int)MathF.Floor(seconds % 60f);
        if (minutes is < 0 or >= CachedMinutes || remainder < 0)
        {
            return Make(minutes, remainder);
        }

        return Texts.For((minutes * 60) + remainder);
    }

    private static string Make(int minutes, int remainder) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + remainder.ToString("00", CultureInfo.InvariantCulture);
}

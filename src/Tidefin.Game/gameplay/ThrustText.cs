using System.Globalization;

/// <summary>The thrust readout's text for a whole number of thrust.</summary>
/// <remarks>
/// The texts from <see cref="Lowest"/> to <see cref="Highest"/> are made together, by <see cref="Prepare"/> while
/// a level loads or else the first time one is asked for, so holding Rise, which moves the number several times a
/// second, allocates nothing.
/// </remarks>
internal static class ThrustText
{
    public const int Lowest = -100;
    public const int Highest = 200;

    private static string[]? _texts;

    public static void Prepare() => _texts ??= [.. Enumerable.Range(Lowest, Highest - Lowest + 1).Select(Make)];

    public static string For(int whole)
    {
        if (whole is < Lowest or > Highest)
        {
            return Make(whole);
        }

        Prepare();
        return _texts![whole - Lowest];
    }

    private static string Make(int whole) => string.Format(CultureInfo.InvariantCulture, "Engine value [ {0} ] ", whole);
}

using System.Globalization;
using Tidefin.Engine;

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

    private static readonly NumberedTexts Texts = new(Lowest, Highest, Make);

    public static void Prepare() => Texts.Prepare();

    public static string For(int whole) => Texts.For(whole);

    private static string Make(int whole) => string.Format(CultureInfo.InvariantCulture, "Engine value [ {0} ] ", whole);
}

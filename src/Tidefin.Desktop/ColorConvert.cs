/*
 * Turns the engine's float colours into raylib's byte colours.
 */
namespace Tidefin.Desktop;

internal static class ColorConvert
{
    /// <summary>
    /// Clamps before the cast, so 0.5 gives 128 and an overbright 1.2 stops at 255.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(Tidefin.Engine.Color color) => new(
        (byte)Math.Clamp(MathF.Round(color.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(color.A * 255f), 0f, 255f));
}

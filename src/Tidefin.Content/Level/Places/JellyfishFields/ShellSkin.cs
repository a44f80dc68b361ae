using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.JellyfishFields;

/// <summary>
/// The glowing shells' one texture, drawn unlit so they shine in the dim water: warm ribs of gold and rose that
/// brighten towards the rim, with pale growth lines across them.
/// </summary>
internal static class ShellSkin
{
    private static readonly Color Hinge = new(0.86f, 0.5f, 0.56f);
    private static readonly Color Rib = new(1f, 0.76f, 0.4f);
    private static readonly Color Groove = new(0.96f, 0.42f, 0.5f);
    private static readonly Color Rim = new(1f, 0.96f, 0.84f);

    public static Texture Paint() => Painter.Paint(128, 64, "Glowing shell", (u, v) =>
    {
        var rib = 0.5f + (0.5f * MathF.Cos(u * ScallopMesh.Ribs * 2f * MathF.PI));
        var body = Color.Lerp(Groove, Rib, rib);
        var growth = MathF.Pow(0.5f + (0.5f * MathF.Cos(v * 9f * 2f * MathF.PI)), 8f) * 0.25f;
        var towardsRim = Color.Lerp(Color.Lerp(Hinge, body, MathF.Min(1f, v * 2.5f)), Rim, MathF.Pow(v, 5f));
        return Color.Lerp(towardsRim, Palette.Foam, growth);
    });
}

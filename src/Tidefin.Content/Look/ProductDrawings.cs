using System.Numerics;
using static Tidefin.Content.Look.Shapes;

namespace Tidefin.Content.Look;

/// <summary>
/// The made-up products of the stand-in adverts, drawn as the kit's icons are: distance functions over a unit
/// square, x right and y down, strokes with round ends. An unknown title gets a plain pearl.
/// </summary>
internal static class ProductDrawings
{
    public static Func<Vector2, float> For(string title) => title switch
    {
        "Pearlwick Lanterns" => Lantern,
        "Kelpy Crunch" => Kelp,
        "Shellsong Radio" => Radio,
        "Driftwood Spa" => Spa,
        "Barnacle Boots" => Boot,
        _ => p => Disc(p, V(0.5f, 0.5f), 0.3f),
    };

    private static Vector2 V(float x, float y) => new(x, y);

    // A lantern on its hook, a glowing pearl behind its panes.
    private static float Lantern(Vector2 p)
    {
        var frame = Cut(Box(p, V(0.5f, 0.56f), V(0.2f, 0.24f), 0.06f), Box(p, V(0.5f, 0.56f), V(0.14f, 0.18f), 0.03f));
        return Min(
            frame,
            Disc(p, V(0.5f, 0.56f), 0.09f),
            Box(p, V(0.5f, 0.29f), V(0.13f, 0.04f), 0.02f),
            MathF.Max(Ring(p, V(0.5f, 0.2f), 0.07f, 0.03f), p.Y - 0.22f));
    }

    // Three fronds rising from a snack bowl.
    private static float Kelp(Vector2 p)
    {
        var bowl = MathF.Max(Disc(p, V(0.5f, 0.6f), 0.26f), 0.62f - p.Y);
        var fronds = Min(
            Stroke(p, V(0.36f, 0.6f), V(0.3f, 0.3f), 0.04f),
            Stroke(p, V(0.5f, 0.6f), V(0.52f, 0.2f), 0.04f),
            Stroke(p, V(0.64f, 0.6f), V(0.72f, 0.32f), 0.04f),
            Disc(p, V(0.3f, 0.3f), 0.06f),
            Disc(p, V(0.52f, 0.2f), 0.06f),
            Disc(p, V(0.72f, 0.32f), 0.06f));
        return MathF.Min(bowl, fronds);
    }

    // A radio with its speaker and aerial.
    private static float Radio(Vector2 p)
    {
        var body = Cut(Box(p, V(0.5f, 0.6f), V(0.3f, 0.2f), 0.06f), Disc(p, V(0.38f, 0.6f), 0.1f));
        return Min(
            body,
            Ring(p, V(0.38f, 0.6f), 0.05f, 0.02f),
            Box(p, V(0.66f, 0.54f), V(0.08f, 0.03f), 0.015f),
            Box(p, V(0.66f, 0.66f), V(0.08f, 0.03f), 0.015f),
            Stroke(p, V(0.62f, 0.4f), V(0.76f, 0.18f), 0.03f));
    }

    // A driftwood log on the water, steam rising in two curls.
    private static float Spa(Vector2 p) => Min(
        Stroke(p, V(0.24f, 0.66f), V(0.76f, 0.66f), 0.08f),
        Stroke(p, V(0.18f, 0.82f), V(0.82f, 0.82f), 0.03f),
        MathF.Max(Ring(p, V(0.4f, 0.44f), 0.08f, 0.03f), 0.4f - p.X),
        MathF.Max(Ring(p, V(0.4f, 0.28f), 0.08f, 0.03f), p.X - 0.4f),
        MathF.Max(Ring(p, V(0.6f, 0.44f), 0.08f, 0.03f), 0.6f - p.X),
        MathF.Max(Ring(p, V(0.6f, 0.28f), 0.08f, 0.03f), p.X - 0.6f));

    // A boot with a barnacle-studded sole.
    private static float Boot(Vector2 p)
    {
        var boot = MathF.Min(
            Box(p, V(0.42f, 0.44f), V(0.12f, 0.24f), 0.05f),
            Box(p, V(0.52f, 0.64f), V(0.22f, 0.08f), 0.06f));
        return Min(
            Cut(boot, Stroke(p, V(0.36f, 0.34f), V(0.48f, 0.34f), 0.02f)),
            Disc(p, V(0.36f, 0.8f), 0.045f),
            Disc(p, V(0.52f, 0.8f), 0.045f),
            Disc(p, V(0.68f, 0.8f), 0.045f));
    }
}

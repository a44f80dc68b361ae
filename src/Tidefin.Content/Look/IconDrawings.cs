/*
 * Turns an icon into a distance function over the unit square, which Icons samples at each texel's
 * centre to paint a sprite. A negative result is inside the shape, zero is its edge and positive
 * is outside; the painter scales the distance by its 128 texels, so a drawing must answer in units
 * of the square to keep a one-texel edge. For picks the function, and each drawing combines
 * shapes: the smallest distance joins them, the largest keeps their overlap, and Cut takes one out
 * of another. Nothing here holds state, so the functions can be called in any order.
 */
using System.Numerics;
using static Tidefin.Content.Look.Shapes;

namespace Tidefin.Content.Look;

/// <summary>
/// How each icon is drawn: its distance function over a unit square, x to the right and y down, with strokes of
/// one weight and round ends so that the icons match the rounded face and the rounded panels.
/// </summary>
internal static class IconDrawings
{
    /// <summary>
    /// Only the back arrow and the slash use this; the other drawings pass their own widths and
    /// don't follow a change here.
    /// </summary>
    private const float Weight = 0.055f;

    /// <summary>
    /// Hands back the function without running it, so an icon with no arm throws before any texel
    /// is painted. Right flips x and reuses Left: the tip at 0.34 lands at 0.66.
    /// </summary>
    public static Func<Vector2, float> For(Icon icon) => icon switch
    {
        Icon.Music => Music,
        Icon.Effects => Effects,
        Icon.Info => Info,
        Icon.Leaderboard => Leaderboard,
        Icon.Share => Share,
        Icon.Close => Close,
        Icon.Back => Back,
        Icon.Left => Left,
        Icon.Right => p => Left(new Vector2(1f - p.X, p.Y)),
        Icon.Play => Play,
        Icon.Pause => Pause,
        Icon.Home => Home,
        Icon.Settings => Settings,
        Icon.Lock => Lock,
        Icon.Check => Check,
        Icon.Coin => Coin,
        Icon.Sliders => Sliders,
        Icon.Keyboard => Keyboard,
        Icon.Slash => p => Stroke(p, V(0.18f, 0.18f), V(0.82f, 0.82f), Weight),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "No drawing for this icon."),
    };

    private static Vector2 V(float x, float y) => new(x, y);

    // Two quavers joined by a beam.
    private static float Music(Vector2 p) => Min(
        Disc(p, V(0.32f, 0.73f), 0.12f),
        Disc(p, V(0.7f, 0.65f), 0.12f),
        Stroke(p, V(0.41f, 0.72f), V(0.41f, 0.25f), 0.04f),
        Stroke(p, V(0.79f, 0.64f), V(0.79f, 0.17f), 0.04f),
        Stroke(p, V(0.41f, 0.25f), V(0.79f, 0.17f), 0.07f));

    // A loudspeaker and two waves.
    private static float Effects(Vector2 p)
    {
        var mouth = V(0.5f, 0.5f);
        // The larger of two distances is negative only where both are, so the wedge trims the two
        // full rings to arcs.
        var waves = MathF.Max(
            MathF.Min(Ring(p, mouth, 0.14f, 0.045f), Ring(p, mouth, 0.29f, 0.045f)),
            Wedge(p, mouth, 0.9f));
        return Min(
            Box(p, V(0.24f, 0.5f), V(0.09f, 0.11f), 0.03f),
            Triangle(p, V(0.26f, 0.5f), V(0.5f, 0.22f), V(0.5f, 0.78f)) - 0.02f,
            waves);
    }

    private static float Info(Vector2 p) => Min(
        Disc(p, V(0.5f, 0.24f), 0.08f),
        Stroke(p, V(0.5f, 0.45f), V(0.5f, 0.78f), 0.07f));

    // Three bars of a podium, the winner's in the middle.
    private static float Leaderboard(Vector2 p) => Min(
        Box(p, V(0.26f, 0.64f), V(0.11f, 0.16f), 0.03f),
        Box(p, V(0.5f, 0.5f), V(0.11f, 0.3f), 0.03f),
        Box(p, V(0.74f, 0.7f), V(0.11f, 0.1f), 0.03f));

    private static float Share(Vector2 p)
    {
        // Each point places a disc and an end of a link, so moving one here keeps the links
        // attached.
        var (top, middle, bottom) = (V(0.7f, 0.24f), V(0.3f, 0.5f), V(0.7f, 0.76f));
        return Min(
            Disc(p, top, 0.11f),
            Disc(p, middle, 0.11f),
            Disc(p, bottom, 0.11f),
            Stroke(p, middle, top, 0.04f),
            Stroke(p, middle, bottom, 0.04f));
    }

    private static float Close(Vector2 p) => MathF.Min(
        Stroke(p, V(0.27f, 0.27f), V(0.73f, 0.73f), 0.065f),
        Stroke(p, V(0.73f, 0.27f), V(0.27f, 0.73f), 0.065f));

    // An arrow with a shaft, pointing left.
    private static float Back(Vector2 p) => Min(
        Stroke(p, V(0.24f, 0.5f), V(0.78f, 0.5f), Weight),
        Stroke(p, V(0.24f, 0.5f), V(0.46f, 0.28f), Weight),
        Stroke(p, V(0.24f, 0.5f), V(0.46f, 0.72f), Weight));

    // A chevron pointing left; the right one is its mirror.
    private static float Left(Vector2 p) => MathF.Min(
        Stroke(p, V(0.6f, 0.22f), V(0.34f, 0.5f), 0.07f),
        Stroke(p, V(0.34f, 0.5f), V(0.6f, 0.78f), 0.07f));

    /// <summary>
    /// Taking 0.04 off the distance pushes the edge outwards, about 5 texels at 128, and rounds the
    /// corners.
    /// </summary>
    private static float Play(Vector2 p) => Triangle(p, V(0.34f, 0.22f), V(0.34f, 0.78f), V(0.8f, 0.5f)) - 0.04f;

    private static float Pause(Vector2 p) => MathF.Min(
        Box(p, V(0.33f, 0.5f), V(0.095f, 0.31f), 0.07f),
        Box(p, V(0.67f, 0.5f), V(0.095f, 0.31f), 0.07f));

    private static float Home(Vector2 p)
    {
        var roof = Triangle(p, V(0.5f, 0.16f), V(0.14f, 0.5f), V(0.86f, 0.5f)) - 0.02f;
        var walls = Box(p, V(0.5f, 0.62f), V(0.24f, 0.2f), 0.03f);
        var door = Box(p, V(0.5f, 0.72f), V(0.07f, 0.12f), 0.03f);
        // The door comes out after roof and walls are joined. It reaches down to 0.84, past the
        // walls' foot at 0.82, so the doorway is open at the bottom.
        return Cut(MathF.Min(roof, walls), door);
    }

    // A wheel with eight teeth and a hole.
    private static float Settings(Vector2 p)
    {
        var centre = V(0.5f, 0.5f);
        var gear = Disc(p, centre, 0.26f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Each tooth starts on the wheel's rim at 0.26, so it joins without a gap; tooth 1, at
            // 45 degrees, runs from about (0.68, 0.68) to (0.74, 0.74).
            gear = MathF.Min(gear, Stroke(p, centre + (direction * 0.26f), centre + (direction * 0.34f), 0.065f));
        }

        return Cut(gear, Disc(p, centre, 0.11f));
    }

    private static float Lock(Vector2 p)
    {
        var body = Box(p, V(0.5f, 0.64f), V(0.24f, 0.18f), 0.05f);
        // The second term is negative above y = 0.46, the body's top edge, so only the ring's
        // upper part stays.
        var hoop = MathF.Max(Ring(p, V(0.5f, 0.42f), 0.15f, 0.05f), p.Y - 0.46f);
        // The legs stand at 0.5 minus and plus the ring's radius of 0.15, and end at 0.5, inside
        // the body, which leaves no seam.
        var legs = MathF.Min(
            Stroke(p, V(0.35f, 0.42f), V(0.35f, 0.5f), 0.05f),
            Stroke(p, V(0.65f, 0.42f), V(0.65f, 0.5f), 0.05f));
        return Cut(Min(body, hoop, legs), Disc(p, V(0.5f, 0.62f), 0.05f));
    }

    /// <summary>
    /// Both strokes share the point (0.42, 0.72), where their round ends make the corner.
    /// </summary>
    private static float Check(Vector2 p) => MathF.Min(
        Stroke(p, V(0.22f, 0.52f), V(0.42f, 0.72f), 0.07f),
        Stroke(p, V(0.42f, 0.72f), V(0.78f, 0.3f), 0.07f));

    // A coin with a groove round its face.
    private static float Coin(Vector2 p) => Cut(Disc(p, V(0.5f, 0.5f), 0.36f), Ring(p, V(0.5f, 0.5f), 0.25f, 0.03f));

    // Three rails, each with its knob at another place.
    private static float Sliders(Vector2 p) => Min(
        Stroke(p, V(0.2f, 0.28f), V(0.8f, 0.28f), 0.035f),
        Stroke(p, V(0.2f, 0.5f), V(0.8f, 0.5f), 0.035f),
        Stroke(p, V(0.2f, 0.72f), V(0.8f, 0.72f), 0.035f),
        Disc(p, V(0.36f, 0.28f), 0.085f),
        Disc(p, V(0.64f, 0.5f), 0.085f),
        Disc(p, V(0.46f, 0.72f), 0.085f));

    // A key cap with its letter's bar.
    private static float Keyboard(Vector2 p) => MathF.Min(
        Cut(Box(p, V(0.5f, 0.5f), V(0.32f, 0.26f), 0.08f), Box(p, V(0.5f, 0.5f), V(0.25f, 0.19f), 0.05f)),
        Stroke(p, V(0.38f, 0.58f), V(0.62f, 0.58f), 0.04f));
}

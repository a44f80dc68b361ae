using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;
using static Tidefin.Content.Look.Shapes;

namespace Tidefin.Content.Preferences;

/// <summary>
/// A gamepad drawn from signed distances in the palette, on clear: grips, shoulders, both sticks, the d-pad, the
/// face buttons in four colours and the two small middle buttons. Points are in a 1.6 by 1 frame, x right, y down;
/// <see cref="Place"/> gives where a part sits as a share of the picture, for the labels laid over it.
/// </summary>
internal static class GamepadPicture
{
    public const float Aspect = 1.6f;

    private const int Height = 400;
    private const int Width = (int)(Height * Aspect);

    private static readonly Vector2 LeftStick = new(0.5f, 0.42f);
    private static readonly Vector2 RightStick = new(0.98f, 0.66f);
    private static readonly Vector2 Pad = new(0.62f, 0.66f);
    private static readonly Vector2 Face = new(1.12f, 0.42f);
    private static readonly (Vector2 Offset, Color Color)[] FaceButtons =
    [
        (new Vector2(0f, 0.11f), Palette.Lagoon),
        (new Vector2(0.11f, 0f), Palette.Coral),
        (new Vector2(-0.11f, 0f), Palette.Violet),
        (new Vector2(0f, -0.11f), Palette.Gold),
    ];

    /// <summary>The picture, painted once a run; waits for the painting that <see cref="Prepare"/> started.</summary>
    public static Sprite Sprite => Sprite.Whole(RunAssets.Of<GamepadPictureAssets>().Painting.Result);

    /// <summary>Starts painting the picture on a worker, so the settings open without a wait.</summary>
    public static void Prepare() => _ = RunAssets.Of<GamepadPictureAssets>();

    /// <summary>Where a part of the pad is, as shares of the picture's width and height.</summary>
    public static Vector2 Place(GamepadButton button) => Share(button switch
    {
        GamepadButton.A => Face + FaceButtons[0].Offset,
        GamepadButton.B => Face + FaceButtons[1].Offset,
        GamepadButton.X => Face + FaceButtons[2].Offset,
        GamepadButton.Y => Face + FaceButtons[3].Offset,
        GamepadButton.Start => new Vector2(0.9f, 0.36f),
        GamepadButton.Back => new Vector2(0.7f, 0.36f),
        GamepadButton.LeftShoulder => new Vector2(0.42f, 0.13f),
        GamepadButton.RightShoulder => new Vector2(1.18f, 0.13f),
        _ => Pad,
    });

    private static Vector2 Share(Vector2 point) => new(point.X / Aspect, point.Y);

    internal static Texture Paint()
    {
        var rgba = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / Height, (y + 0.5f) / Height);
                var colour = ColourAt(p);
                Painter.Put(rgba, ((y * Width) + x) * 4, colour.R, colour.G, colour.B, colour.A);
            }
        }

        return new Texture(Width, Height, rgba, "Gamepad picture");
    }

    private static Color ColourAt(Vector2 p)
    {
        var colour = new Color(Palette.Mist.R, Palette.Mist.G, Palette.Mist.B, 0f);
        colour = Over(colour, Palette.Teal, Mirrored(p, q => Box(q, new Vector2(0.42f, 0.15f), new Vector2(0.17f, 0.055f), 0.05f)));
        var body = Mirrored(p, q => MathF.Min(
            Box(q, new Vector2(0.8f, 0.44f), new Vector2(0.46f, 0.2f), 0.18f),
            Stroke(q, new Vector2(0.44f, 0.52f), new Vector2(0.33f, 0.84f), 0.17f)));
        colour = Over(colour, Palette.LightTeal, body);
        colour = Over(colour, Palette.Navy, body + 0.018f);
        foreach (var stick in new[] { LeftStick, RightStick })
        {
            colour = Over(colour, Palette.Abyss, Disc(p, stick, 0.1f));
            colour = Over(colour, Palette.Mist, Disc(p, stick, 0.066f));
        }

        colour = Over(colour, Palette.Mist, MathF.Min(Box(p, Pad, new Vector2(0.085f, 0.03f), 0.012f), Box(p, Pad, new Vector2(0.03f, 0.085f), 0.012f)));
        foreach (var (offset, color) in FaceButtons)
        {
            colour = Over(colour, color, Disc(p, Face + offset, 0.052f));
        }

        colour = Over(colour, Palette.Mist, Box(p, new Vector2(0.9f, 0.36f), new Vector2(0.035f, 0.016f), 0.016f));
        return Over(colour, Palette.Mist, Box(p, new Vector2(0.7f, 0.36f), new Vector2(0.035f, 0.016f), 0.016f));
    }

    // The pad is the same on both sides of its middle.
    private static float Mirrored(Vector2 p, Func<Vector2, float> half) => half(p.X <= 0.8f ? p : new Vector2(1.6f - p.X, p.Y));

    private static Color Over(Color under, Color over, float distance)
    {
        var cover = Math.Clamp(0.5f - (distance * Height), 0f, 1f);
        var alpha = cover + (under.A * (1f - cover));
        if (alpha <= 0f)
        {
            return under;
        }

        var keep = under.A * (1f - cover) / alpha;
        return new Color(
            (over.R * cover / alpha) + (under.R * keep),
            (over.G * cover / alpha) + (under.G * keep),
            (over.B * cover / alpha) + (under.B * keep),
            alpha);
    }
}

using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// The jellyfish's one texture, drawn unlit so it glows: a pale crown that deepens to violet with faint ribs, a
/// bright rim, a darker inside with four pink rings, and tentacles that fade from pink to violet at the tips.
/// </summary>
internal static class JellyfishSkin
{
    public const int Width = 64;
    public const int Height = 128;

    /// <summary>Texture rows: the bell's outline up to <see cref="BellEnd"/>, the strands from <see cref="StrandStart"/>.</summary>
    public const float BellEnd = 0.6f;
    public const float StrandStart = 0.66f;

    private static readonly Color Crown = new(1f, 0.88f, 0.96f);
    private static readonly Color Dome = new(0.9f, 0.52f, 0.92f);
    private static readonly Color Rim = new(1f, 0.74f, 0.96f);
    private static readonly Color Inside = new(0.58f, 0.34f, 0.86f);
    private static readonly Color Ring = new(1f, 0.62f, 0.86f);
    private static readonly Color StrandRoot = new(0.98f, 0.78f, 0.96f);
    private static readonly Color StrandTip = new(0.62f, 0.5f, 0.98f);

    public static Texture Paint() => Painter.Paint(Width, Height, "Jellyfish glow", (u, v) =>
        v < BellEnd ? BellAt(u, v / BellEnd) : v < StrandStart ? Rim : Color.Lerp(StrandRoot, StrandTip, (v - StrandStart) / (1f - StrandStart)));

    /// <summary>The bell at an angle round it (u) and a fraction along its outline: 0 on top, about 0.55 at the rim, 1 inside the top.</summary>
    private static Color BellAt(float u, float along)
    {
        var ribs = 0.92f + (0.08f * MathF.Cos(u * 16f * 2f * MathF.PI));
        if (along < 0.5f)
        {
            var dome = Color.Lerp(Crown, Dome, Math.Clamp(along / 0.4f, 0f, 1f));
            return new Color(dome.R * ribs, dome.G * ribs, dome.B * ribs);
        }

        if (along < 0.62f)
        {
            return Rim;
        }

        var rings = MathF.Cos(u * 4f * 2f * MathF.PI);
        return along is > 0.8f and < 0.95f && rings > 0.55f ? Ring : Color.Lerp(Rim, Inside, Math.Clamp((along - 0.62f) / 0.12f, 0f, 1f));
    }
}

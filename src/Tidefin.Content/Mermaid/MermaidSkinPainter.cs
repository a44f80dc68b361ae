using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// Paints one skin texture, region by region, in each part's own coordinates: the body (skin, her top, a
/// scalloped line, then scales darker on the back and paler on the belly), the face, the hair's streaks, the
/// fin's ribs fading to a pale, thin-looking edge, the arms with a bracelet, and the eyes.
/// </summary>
public static class MermaidSkinPainter
{
    private static readonly Color Ink = new(0.12f, 0.07f, 0.09f);

    public static Texture Paint(MermaidSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        return Painter.Paint(MermaidSkin.TextureSize, MermaidSkin.TextureSize, $"Mermaid skin {skin.Name}", (u, v) => ColourAt(skin, u, v));
    }

    private static Color ColourAt(MermaidSkin skin, float u, float v)
    {
        foreach (var region in SkinRegion.All)
        {
            if (!region.Contains(u, v))
            {
                continue;
            }

            var local = region.Local(u, v);
            return region switch
            {
                _ when region == SkinRegion.Body => Body(skin, local.X, local.Y),
                _ when region == SkinRegion.Head => Face(skin, local.X, local.Y),
                _ when region == SkinRegion.Hair => Hair(skin, local.X, local.Y),
                _ when region == SkinRegion.Fin => Fin(skin, local.X, local.Y),
                _ when region == SkinRegion.Arm => Arm(skin, local.Y),
                _ => Eye(skin, local.X, local.Y),
            };
        }

        return skin.Skin;
    }

    private static float Angle(float u) => (-0.5f * MathF.PI) + (2f * MathF.PI * u);

    private static Color Body(MermaidSkin skin, float u, float v)
    {
        var z = MermaidLayout.BodyZ(v);
        var angle = Angle(u);
        var belly = MermaidShape.Bell(MermaidShape.Apart(angle, -0.5f * MathF.PI) / 0.7f);
        var edge = MermaidLayout.ScaleLine + (0.018f * MathF.Sin(u * 14f * 2f * MathF.PI)) - (0.06f * belly);
        if (z > edge)
        {
            return TopAt(skin, angle, z) ?? Shade(skin.Skin, 0.97f + (0.04f * Painter.Smooth(u * 40f, v * 60f, 1)));
        }

        if (z > edge - 0.035f)
        {
            // A frill of fin where the scales begin.
            var frill = (edge - z) / 0.035f;
            return Shade(Color.Lerp(skin.Fin, Color.White, 0.25f), 0.8f + (0.25f * frill) + (0.1f * MathF.Abs(MathF.Sin(u * 60f * MathF.PI))));
        }

        // Overlapping scales, rows offset by half a scale, each lighter at its rim and shadowed under the row above.
        var row = (edge - z) / 0.042f;
        var column = (u * 16f) + (MathF.Floor(row) % 2f * 0.5f);
        var dx = column - MathF.Floor(column) - 0.5f;
        var dy = row - MathF.Floor(row);
        var rim = Math.Clamp(MathF.Sqrt((dx * dx * 1.4f) + (dy * dy * 0.7f)) * 1.5f, 0f, 1f);
        var underRow = Math.Clamp(1f - (dy * 4f), 0f, 1f);
        var colour = Color.Lerp(skin.TailDark, skin.TailLight, Math.Clamp((0.55f * belly) + (0.25f * rim), 0f, 1f));
        colour = Color.Lerp(colour, skin.Fin, Math.Clamp((-1.04f - z) / 0.24f, 0f, 1f));
        return Shade(colour, 0.82f + (0.3f * rim) - (0.18f * underRow));
    }

    /// <summary>Her top: two shell cups under the chest and the band round her back that holds them.</summary>
    private static Color? TopAt(MermaidSkin skin, float angle, float z)
    {
        foreach (var cup in (ReadOnlySpan<float>)[(-0.5f * MathF.PI) - 0.62f, (-0.5f * MathF.PI) + 0.62f])
        {
            var across = MermaidShape.Apart(angle, cup) / 0.45f;
            var along = (z - MermaidLayout.TopLine) / 0.065f;
            var reach = MathF.Sqrt((across * across) + (along * along));
            if (reach < 1f)
            {
                var ribs = 0.82f + (0.18f * MathF.Abs(MathF.Sin(MathF.Atan2(along, across) * 5f)));
                return Shade(skin.Top, reach > 0.86f ? 0.7f : ribs);
            }
        }

        var band = MathF.Abs(z - MermaidLayout.TopLine - 0.015f);
        return band < 0.014f ? Shade(skin.Top, band > 0.01f ? 0.72f : 0.95f) : null;
    }

    private static Color Face(MermaidSkin skin, float u, float v)
    {
        var height = 1f - v;
        var fromFace = MermaidShape.Apart(Angle(u), 0.5f * MathF.PI);

        // Hair painted a little into the face where the cap of hair meets it, so the hairline is the paint's smooth line.
        if (MermaidHeadShape.FaceOpening(height, fromFace) < 0.6f)
        {
            return Hair(skin, u, 0.1f);
        }

        var colour = skin.Skin;
        var blush = MermaidShape.Bell(MathF.Sqrt(Sq((fromFace - 0.55f) / 0.14f) + Sq((height - 0.4f) / 0.05f)));
        colour = Color.Lerp(colour, new Color(0.96f, 0.45f, 0.5f), 0.35f * blush);
        // A small smile: a dark line rising to its corners over a lower lip that thins towards them.
        var corner = fromFace / 0.22f;
        if (corner < 1f)
        {
            var below = 0.285f + (0.03f * corner * corner) - height;
            if (below > -0.0035f && below < 0.016f * (1f - (corner * corner)))
            {
                var lip = Color.Lerp(skin.Skin, new Color(0.82f, 0.2f, 0.32f), 0.7f);
                colour = below < 0.0035f ? Shade(lip, 0.55f) : lip;
            }
        }

        var brow = 0.62f - (0.045f * Sq((fromFace - 0.38f) / 0.25f));
        if (fromFace > 0.16f && fromFace < 0.62f && MathF.Abs(height - brow) < 0.009f)
        {
            colour = Shade(Color.Lerp(skin.Hair, Ink, 0.35f), 0.85f);
        }

        var noseShade = MermaidShape.Bell(MathF.Sqrt(Sq(fromFace / 0.06f) + Sq((height - 0.395f) / 0.015f)));
        return Shade(colour, 1f - (0.12f * noseShade));
    }

    private static Color Hair(MermaidSkin skin, float u, float v)
    {
        var streak = 0.78f + (0.32f * Painter.Smooth(u * 24f, v * 3f, 2));
        var sheen = 0.12f * MermaidShape.Bell((v - 0.3f) / 0.08f);
        var colour = Color.Lerp(skin.Hair, Color.Lerp(skin.Hair, Color.White, 0.12f), Math.Clamp((v - 0.7f) / 0.3f, 0f, 1f));
        return Shade(colour, streak + sheen);
    }

    private static Color Fin(MermaidSkin skin, float u, float v)
    {
        var across = MathF.Cos(Angle(u));
        var edge = Math.Clamp((MathF.Max(MathF.Abs(across), v) - 0.6f) / 0.38f, 0f, 1f);
        var rib = 0.8f + (0.24f * MathF.Abs(MathF.Sin(across * MathF.PI * 4.5f)));
        var colour = Color.Lerp(skin.TailLight, skin.Fin, Math.Clamp(v / 0.25f, 0f, 1f));
        return Color.Lerp(Shade(colour, rib), Color.Lerp(skin.Fin, Color.White, 0.6f), edge * edge);
    }

    private static Color Arm(MermaidSkin skin, float v)
    {
        var bracelet = MathF.Abs(v - 0.74f);
        return bracelet < 0.022f ? Shade(skin.Top, 0.8f + (0.2f * MathF.Cos(bracelet * 70f))) : skin.Skin;
    }

    private static Color Eye(MermaidSkin skin, float u, float v)
    {
        var angle = Angle(u);
        if (v > 0.845f)
        {
            return new Color(0.06f, 0.05f, 0.09f);
        }

        if (v > 0.7f)
        {
            var glint = MermaidShape.Bell(MathF.Sqrt(Sq(MermaidShape.Apart(angle, 2.1f) / 0.45f) + Sq((v - 0.8f) / 0.03f)));
            var iris = Shade(skin.Iris, 0.7f + (0.6f * ((v - 0.7f) / 0.145f)));
            return Color.Lerp(iris, Color.White, Math.Clamp(glint * 1.6f, 0f, 1f));
        }

        var lash = MathF.Sin(angle) > 0.2f && v > 0.6f;
        return lash ? Ink : new Color(0.97f, 0.97f, 1f);
    }

    private static float Sq(float x) => x * x;

    private static Color Shade(Color c, float amount) => new(c.R * amount, c.G * amount, c.B * amount);
}

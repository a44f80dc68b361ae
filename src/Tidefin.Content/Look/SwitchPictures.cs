/*
 * Paints both switch pictures in code, once, when the class is first used, and shares them from
 * then on. Distances here are positive inside a shape, the reverse of those in Shapes.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The two pictures of an on/off switch: a teal track with the knob on the right, a dim one with it on the left.</summary>
public static class SwitchPictures
{
    private const int Width = 128;
    private const int Height = 64;

    public static Sprite On { get; } = Paint(on: true);

    public static Sprite Off { get; } = Paint(on: false);

    private static Sprite Paint(bool on)
    {
        var track = on ? Palette.Teal : Color.Lerp(Palette.Navy, Palette.Foam, 0.22f);
        var knob = on ? Palette.Foam : Color.Lerp(Palette.Foam, Palette.Navy, 0.25f);
        var radius = Height / 2f;
        var knobX = on ? Width - radius : radius;
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (px, py) = (x + 0.5f, y + 0.5f);
                // The nearest point on the track's centre line, from x = 32 to 96; measuring from
                // it gives straight sides and half-round ends.
                var alongTrack = Math.Clamp(px, radius, Width - radius);
                var trackEdge = radius - Distance(px, py, alongTrack, radius);
                // The knob's radius is 32 - 6 = 26, which leaves a 6-pixel rim of track round it.
                var knobEdge = (radius - 6f) - Distance(px, py, knobX, radius);
                var colour = Color.Lerp(track, knob, Math.Clamp(knobEdge + 0.5f, 0f, 1f));
                // Only the track sets the alpha, as the knob lies wholly within it; adding 0.5
                // smooths the edge over one pixel.
                Painter.Put(pixels, ((y * Width) + x) * 4, colour.R, colour.G, colour.B, Math.Clamp(trackEdge + 0.5f, 0f, 1f));
            }
        }

        return Sprite.Whole(new Texture(Width, Height, pixels, on ? "Switch on" : "Switch off"));
    }

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
}

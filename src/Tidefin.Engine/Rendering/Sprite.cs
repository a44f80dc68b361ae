using System.Numerics;

namespace Tidefin.Engine;

/// <summary>A rectangle of a texture with a pivot, as UI images show it.</summary>
public sealed class Sprite
{
    /// <param name="texture">The texture the sprite is cut from.</param>
    /// <param name="x">Left edge in pixels.</param>
    /// <param name="y">Top edge in pixels.</param>
    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <param name="pivot">The pivot as a fraction of the rectangle, (0.5, 0.5) for its centre.</param>
    public Sprite(Texture texture, int x, int y, int width, int height, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > texture.Width || y + height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"The rectangle {x},{y} {width}x{height} does not fit a {texture.Width}x{texture.Height} texture.");
        }

        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
    }

    public Texture Texture { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Pivot { get; }

    /// <summary>The whole texture with its pivot at the centre.</summary>
    public static Sprite Whole(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f));
    }
}

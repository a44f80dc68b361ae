namespace Tidefin.Engine;

/// <summary>A rectangle in window pixels, from its top-left corner, y growing downwards.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public float CenterX => X + (Width / 2f);

    public float CenterY => Y + (Height / 2f);

    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Bottom;
}

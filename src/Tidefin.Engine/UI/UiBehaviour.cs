using System.Numerics;

namespace Tidefin.Engine;

/// <summary>Something on a canvas that draws, takes the pointer, or both; placed by its object's layout.</summary>
public abstract class UiBehaviour : Behaviour
{
    /// <summary>The object's rectangle in window pixels from the last layout.</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>Window pixels per reference pixel at this object, from the last layout.</summary>
    public Vector2 Unit { get; internal set; } = Vector2.One;

    /// <summary>Whether the pointer stops here instead of reaching what lies underneath.</summary>
    internal abstract bool IsPointerTarget { get; }

    internal virtual void Draw(UiDrawList list, ITextMeasurer measurer)
    {
    }
}

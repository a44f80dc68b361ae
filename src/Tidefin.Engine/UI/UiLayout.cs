using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// Places a UI object in its parent's rectangle. Anchors and pivot are fractions of the parent (x from the
/// left, y from the top); size and offset are in reference pixels of the 1280x720 layout, y growing downwards.
/// On a stretched axis the size is added to the anchored span, so 0 fills it exactly. The transform's local
/// scale scales the rectangle and everything under it about the pivot, which is what pulses and pops animate.
/// </summary>
public sealed class UiLayout : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Offset { get; set; }

    /// <summary>Sets both anchors and the pivot to one of the usual places.</summary>
    public void SetAnchor(UiAnchor anchor)
    {
        var (min, max) = anchor switch
        {
            UiAnchor.TopLeft => (new Vector2(0f, 0f), new Vector2(0f, 0f)),
            UiAnchor.Top => (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
            UiAnchor.TopRight => (new Vector2(1f, 0f), new Vector2(1f, 0f)),
            UiAnchor.Left => (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
            UiAnchor.Right => (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
            UiAnchor.BottomLeft => (new Vector2(0f, 1f), new Vector2(0f, 1f)),
            UiAnchor.Bottom => (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
            UiAnchor.BottomRight => (new Vector2(1f, 1f), new Vector2(1f, 1f)),
            UiAnchor.Stretch => (new Vector2(0f, 0f), new Vector2(1f, 1f)),
            _ => (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
        };
        AnchorMin = min;
        AnchorMax = max;
        Pivot = anchor == UiAnchor.Stretch ? new Vector2(0.5f, 0.5f) : min;
    }

    /// <summary>The rectangle in window pixels from the last layout.</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>
    /// The rectangle in the parent's, given window pixels per reference pixel on each axis; also returns
    /// the pixels per reference pixel that this object's children use.
    /// </summary>
    public (UiRect Rect, Vector2 ChildUnit) Place(UiRect parent, Vector2 unit)
    {
        var scale = Transform.LocalScale;
        var (x, width, childX) = PlaceAxis(parent.X, parent.Width, AnchorMin.X, AnchorMax.X, Pivot.X, Size.X, Offset.X, unit.X, scale.X);
        var (y, height, childY) = PlaceAxis(parent.Y, parent.Height, AnchorMin.Y, AnchorMax.Y, Pivot.Y, Size.Y, Offset.Y, unit.Y, scale.Y);
        return (new UiRect(x, y, width, height), new Vector2(childX, childY));
    }

    private static (float Start, float Length, float ChildUnit) PlaceAxis(
        float parentStart, float parentLength, float anchorMin, float anchorMax, float pivot, float size, float offset, float unit, float scale)
    {
        var spanStart = parentStart + (anchorMin * parentLength);
        var span = (anchorMax - anchorMin) * parentLength;
        var length = Math.Max(0f, span + (size * unit));
        var pivotAt = spanStart + (pivot * span) + (offset * unit);
        var scaled = length * scale;
        return (pivotAt - (pivot * scaled), Math.Max(0f, scaled), unit * scale);
    }
}

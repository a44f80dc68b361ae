using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>
/// A scene item with what decides when it is drawn: opaque items first and nearest first, so the depth test
/// spares the pixels they hide from shading; see-through ones after them, farthest first, so each blends over
/// what lies behind it.
/// </summary>
public readonly record struct OrderedDraw(DrawItem Item, bool SeeThrough, float Depth)
{
    public static readonly Comparison<OrderedDraw> Order = static (a, b) =>
    {
        if (a.SeeThrough != b.SeeThrough)
        {
            return a.SeeThrough ? 1 : -1;
        }

        return a.SeeThrough ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
    };

    /// <summary>The item with its squared distance from the eye to its bounds' centre.</summary>
    public static OrderedDraw Of(in DrawItem item, Vector3 eye) =>
        new(item, item.Material.Color.A < 1f, Vector3.DistanceSquared(Vector3.Transform(item.Mesh.BoundsCenter, item.World), eye));
}

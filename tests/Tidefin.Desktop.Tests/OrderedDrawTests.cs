/*
 * Checks the drawing order by turning items into OrderedDraw values for a viewer at the origin,
 * sorting them with OrderedDraw.Order and comparing the material names. The input is shuffled, so
 * the expected list can't come from the input order.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Desktop.Tests;

/// <summary>The order scene items are drawn in, seen from the origin.</summary>
public sealed class OrderedDrawTests
{
    private static readonly Mesh Cube = MeshGenerators.Box(Vector3.One);

    [Fact]
    public void Opaque_items_go_nearest_first_and_see_through_ones_after_them_farthest_first()
    {
        var items = new (string Name, float Distance, float Alpha)[]
        {
            ("far glass", 30f, 0.5f),
            ("far rock", 40f, 1f),
            ("near glass", 5f, 0.5f),
            ("near rock", 3f, 1f),
            ("middle rock", 12f, 1f),
            ("middle glass", 12f, 0.9f),
        };
        // The middle glass has an alpha of 0.9 and shares its distance of 12 with the middle rock,
        // so alpha alone must separate them.
        var ordered = items
            .Select(i => OrderedDraw.Of(Item(i.Name, i.Distance, i.Alpha), Vector3.Zero))
            .ToList();

        ordered.Sort(OrderedDraw.Order);

        Assert.Equal(
            ["near rock", "middle rock", "far rock", "far glass", "middle glass", "near glass"],
            ordered.Select(d => d.Item.Material.Name));
    }

    private static DrawItem Item(string name, float distance, float alpha)
    {
        var material = new Material(Shader.Lit, name) { Color = new Color(1f, 1f, 1f, alpha) };
        // Moving along x from the origin makes the translation equal to the distance.
        return new DrawItem(Cube, material, Matrix4x4.CreateTranslation(distance, 0f, 0f));
    }
}

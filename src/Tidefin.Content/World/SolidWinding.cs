namespace Tidefin.Content.World;

/// <summary>
/// Drawn triangles wind anticlockwise on screen, which in the physics' right-handed sense faces away; a collider
/// made from a drawn mesh needs them the other way round, or the surface would let her through from its open side.
/// </summary>
public static class SolidWinding
{
    public static int[] FromDrawn(int[] indices)
    {
        var flipped = new int[indices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            flipped[i] = indices[i];
            flipped[i + 1] = indices[i + 2];
            flipped[i + 2] = indices[i + 1];
        }

        return flipped;
    }
}

using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tidefin.Engine;

/// <summary>
/// A static triangle mesh (terrain, rock) in the object's own coordinates: three indices per triangle.
/// It never moves with a body; degenerate triangles are skipped. Rays hit a triangle only from the side its
/// normal faces (counter-clockwise winding seen from that side).
/// </summary>
public sealed class CollisionMesh : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    internal override bool AlwaysStatic => true;

    public void SetMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        _vertices = [.. vertices];
        _indices = [.. indices];
        ShapeChanged();
    }

    internal override IReadOnlyList<RigidBodyShape> CreateShapes(ShapePose pose)
    {
        if (_indices.Length < 3)
        {
            return [];
        }

        if (_indices.Length % 3 != 0 || _indices.Any(index => (uint)index >= (uint)_vertices.Length))
        {
            Log.Warning($"{this}: the mesh has indices that do not make whole triangles of its vertices; it is left out of the world.");
            return [];
        }

        var placed = new JVector[_vertices.Length];
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i] = pose.Offset + Vector3.Transform(pose.Scaled(_vertices[i] + Center), pose.Rotation);
        }

        var mesh = new TriangleMesh(placed, _indices, ignoreDegenerated: true);
        return [.. TriangleShape.CreateAllShapes(mesh)];
    }
}

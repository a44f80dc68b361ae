/*
 * Checks the geometry that MeshGenerators produces and the index check in the Mesh constructor.
 * Solids names each shape with its expected bounding radius, and Make turns that name into a mesh,
 * so the sizes in the two must agree. The solids are judged by normals, radius and signed volume,
 * the height field by its counts, slope and first corner.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Rendering;

public sealed class MeshGeneratorTests
{
    /// <summary>
    /// The radius is the distance from the centre to the farthest point. A cylinder of radius 2 and
    /// height 3 gives sqrt(2² + 1.5²) = 2.5, a capsule of total height 6 gives 3, and a torus gives
    /// 2 + 0.5.
    /// </summary>
    public static TheoryData<string, float> Solids() => new()
    {
        { "box", 1.5f * MathF.Sqrt(3f) },
        { "sphere", 2f },
        { "cylinder", MathF.Sqrt(4f + 2.25f) },
        { "cone", MathF.Sqrt(4f + 2.25f) },
        { "capsule", 3f },
        { "torus", 2.5f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_face_outwards_with_unit_normals_and_enclose_a_positive_volume(string kind, float radius)
    {
        var mesh = Make(kind);

        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(radius, mesh.BoundsRadius, 2);

        // Anticlockwise on screen in these coordinates means each triangle's edge cross product points inwards.
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            // Adds the signed volume of the tetrahedron between the origin and the triangle. Over
            // a closed surface the parts outside the solid cancel, so the box of side 3 comes to
            // 27; a mesh wound the other way would come out negative.
            volume -= Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }

        Assert.True(volume > 0f, $"{kind} encloses {volume}");
    }

    [Fact]
    public void A_height_field_shares_its_vertices_and_tilts_its_normals_down_the_slope()
    {
        var heights = new float[129, 129];
        for (var x = 0; x < 129; x++)
        {
            for (var z = 0; z < 129; z++)
            {
                // Height rises by 0.5 per step of x and is constant along z, so the normals must
                // lean towards negative x.
                heights[x, z] = x * 0.5f;
            }
        }

        var terrain = MeshGenerators.HeightField(heights, 1f, 1f);

        Assert.Equal(129 * 129, terrain.VertexCount);
        Assert.Equal(128 * 128 * 2, terrain.TriangleCount);
        Assert.All(terrain.Normals, n => Assert.True(n.X < 0f && n.Y > 0f));
        // 129 samples span 128 cells, so a field centred on the origin starts at -64.
        Assert.Equal(new Vector3(-64f, 0f, -64f), terrain.Positions[0]);
    }

    [Fact]
    public void A_mesh_with_an_index_past_its_vertices_is_refused()
    {
        // With one vertex, 0 is the sole valid index, and 3 lies past it.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new Mesh([Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 3]));
        Assert.Contains("outside", ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An unknown name falls through to the torus, so a new row in Solids needs its own arm here.
    /// </summary>
    private static Mesh Make(string kind) => kind switch
    {
        "box" => MeshGenerators.Box(new Vector3(3f)),
        "sphere" => MeshGenerators.Sphere(2f),
        "cylinder" => MeshGenerators.Cylinder(2f, 3f),
        "cone" => MeshGenerators.Cone(2f, 3f),
        "capsule" => MeshGenerators.Capsule(1f, 6f),
        _ => MeshGenerators.Torus(2f, 0.5f),
    };
}

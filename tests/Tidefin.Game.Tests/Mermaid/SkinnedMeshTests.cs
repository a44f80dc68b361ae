/*
 * Checks how SkinnedMesh bends a single triangle. The constructor takes the rest mesh, one weight
 * per vertex and one bind matrix per bone; Deform takes the bones' current matrices and writes the
 * result to Drawn. Vertex 0 carries the case under test while the other two stay on bone 0, and
 * mismatched weights or matrices must throw.
 */
using System.Numerics;
using Tidefin.Content.Mermaid;

namespace Tidefin.Game.Tests.Mermaid;

public sealed class SkinnedMeshTests
{
    /// <summary>Bone 0 stays where it was bound; bone 1, bound a metre up, turns about y and moves as each case says.</summary>
    public static TheoryData<string, float, float, Vector3, Vector3> Cases => new()
    {
        { "rigid on the still bone", 0f, 0f, new Vector3(2f, 0f, 0f), new Vector3(1f, 1f, 0f) },
        { "rigid on the moved bone", 1f, 0f, new Vector3(2f, 0f, 0f), new Vector3(3f, 1f, 0f) },
        { "shared half and half", 0.5f, 0f, new Vector3(2f, 0f, 0f), new Vector3(2f, 1f, 0f) },
        { "a quarter turn about the moved bone", 1f, 90f, new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, -1f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_vertex_follows_its_bones_by_their_shares(string name, float share, float turnDegrees, Vector3 moveSecond, Vector3 expected)
    {
        var rest = new Mesh([new Vector3(1f, 1f, 0f), Vector3.Zero, Vector3.UnitZ], [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX], new Vector2[3], [0, 1, 2]);
        var bound = Matrix4x4.CreateTranslation(0f, 1f, 0f);
        var skin = new SkinnedMesh(rest, [BoneWeights.Between(0, 1, share), BoneWeights.Rigid(0), BoneWeights.Rigid(0)], [Matrix4x4.Identity, bound]);
        var turn = Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180f);

        // The leftmost matrix acts first: turn about the bone's own origin, lift to its bound
        // height, then move. In the quarter turn, (1, 1, 0) is (1, 0, 0) from the bone, turns to
        // (0, 0, -1) and ends at (0, 1, -1). Shared half and half, (1, 1, 0) and (3, 1, 0) average
        // to (2, 1, 0).
        skin.Deform([Matrix4x4.Identity, turn * bound * Matrix4x4.CreateTranslation(moveSecond)]);

        Assert.True(Vector3.Distance(expected, skin.Drawn.Positions[0]) < 1e-5f, $"{name}: at {skin.Drawn.Positions[0]}, expected {expected}");
        Assert.InRange(skin.Drawn.Normals[0].Length(), 0.9999f, 1.0001f);
        Assert.Equal(rest.Positions[1], skin.Drawn.Positions[1]);
    }

    [Fact]
    public void Weights_naming_a_bone_it_does_not_have_are_refused()
    {
        var rest = new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], new Vector3[3], new Vector2[3], [0, 1, 2]);

        // With two bind matrices the highest valid bone is 1, so 2 is refused. The next case gives
        // one weight for three vertices.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SkinnedMesh(rest, [BoneWeights.Rigid(0), BoneWeights.Rigid(2), BoneWeights.Rigid(0)], [Matrix4x4.Identity, Matrix4x4.Identity]));
        Assert.Throws<ArgumentException>(() => new SkinnedMesh(rest, [BoneWeights.Rigid(0)], [Matrix4x4.Identity]));
        var skin = new SkinnedMesh(rest, [BoneWeights.Rigid(0), BoneWeights.Rigid(0), BoneWeights.Rigid(0)], [Matrix4x4.Identity]);
        // The skin was bound to one bone, so two matrices do not fit it.
        Assert.Throws<ArgumentException>(() => skin.Deform([Matrix4x4.Identity, Matrix4x4.Identity]));
    }
}

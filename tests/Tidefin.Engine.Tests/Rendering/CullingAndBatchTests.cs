/*
 * Checks which meshes the renderer hands to its backend, how static ones are merged, and how a
 * projector maps points into clip space. The two drawing tests install a RecordingBackend, build a
 * camera and visuals, step the fixture and read the one scene the backend holds for the latest
 * frame. The projector test needs no step, because it reads the matrix directly.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Rendering;

public sealed class CullingAndBatchTests
{
    /// <summary>
    /// The camera keeps its default pose, which sees z = 10 but not z = -10. With the fog density
    /// of 0.025, a distance of 200 gives a product of 5 and must still be drawn, while 300 gives
    /// 7.5 and must not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(60f, 0f, 10f, false)]
    [InlineData(0f, 0f, 300f, false)]
    [InlineData(0f, 0f, 200f, true)]
    public void Visuals_outside_the_view_or_fogged_out_are_not_drawn(float x, float y, float z, bool drawn)
    {
        using var fixture = new EngineFixture();
        var backend = new RecordingBackend();
        fixture.Engine.Rendering.Backend = backend;
        fixture.Engine.Rendering.FogDensity = 0.025f;
        new GameObject("Camera").AddComponent<Camera>();
        var thing = new GameObject("Thing");
        thing.Transform.Position = new Vector3(x, y, z);
        thing.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = MeshGenerators.Sphere(1f);
            v.Material = new Material(Shader.Lit);
        });

        fixture.Step();

        Assert.Equal(drawn ? 1 : 0, backend.Scenes.Single().Items.Count);
    }

    [Fact]
    public void Static_visuals_of_one_material_merge_and_merge_again_only_when_one_moves()
    {
        using var fixture = new EngineFixture();
        var backend = new RecordingBackend();
        fixture.Engine.Rendering.Backend = backend;
        new GameObject("Camera").AddComponent<Camera>();
        var material = new Material(Shader.Lit);
        var box = MeshGenerators.Box(Vector3.One);
        var rocks = Enumerable.Range(0, 5).Select(i =>
        {
            var rock = new GameObject($"Rock {i}");
            rock.Transform.Position = new Vector3(i, 0f, 10f);
            rock.AddComponent<MeshVisual>(v => (v.Mesh, v.Material, v.IsStatic) = (box, material, true));
            return rock;
        }).ToList();

        fixture.Step(3);
        var merged = backend.Scenes.Single().Items.Single();
        Assert.Equal(5 * box.VertexCount, merged.Mesh.VertexCount);
        // The rocks stand at x = 0 to 4 and the box reaches 0.5 from its centre, so 4.5 shows that
        // the merged positions are in world space.
        Assert.Equal(4.5f, merged.Mesh.Positions.Max(p => p.X));
        // Read after three frames, so that the later check counts just the rebuild caused by the
        // move.
        var rebuilds = fixture.Engine.Rendering.StaticRebuilds;

        rocks[4].Transform.Position = new Vector3(9f, 0f, 10f);
        fixture.Step();

        Assert.Equal(rebuilds + 1, fixture.Engine.Rendering.StaticRebuilds);
        Assert.Equal(9.5f, backend.Scenes.Single().Items.Single().Mesh.Positions.Max(p => p.X));
    }

    [Fact]
    public void A_projector_maps_what_lies_ahead_of_it_into_its_view()
    {
        using var fixture = new EngineFixture();
        var projector = new GameObject("Projector");
        projector.Transform.Position = new Vector3(0f, 20f, 0f);
        projector.Transform.Rotation = Rotations.FromEuler(new Vector3(90f, 0f, 0f));
        // A pitch of 90 degrees turns forward to straight down. The size is half the view's
        // extent: x = 5 lands at 0.5 and x = 15 at 1.5, outside the clip range of -1 to 1.
        var caster = projector.AddComponent<Projector>(p => (p.Orthographic, p.OrthographicSize) = (true, 10f));

        var below = Vector4.Transform(new Vector4(5f, 0f, 0f, 1f), caster.WorldToClip);
        var outside = Vector4.Transform(new Vector4(15f, 0f, 0f, 1f), caster.WorldToClip);

        Assert.Equal(0.5f, MathF.Abs(below.X), 3);
        Assert.InRange(below.Z, 0f, 1f);
        Assert.True(MathF.Abs(outside.X) > 1f);
    }
}

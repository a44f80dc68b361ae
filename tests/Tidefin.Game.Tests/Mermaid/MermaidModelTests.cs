/*
 * Checks the mermaid's figure as geometry: that her skin is closed, faces outwards and keeps its
 * proportions, that her clips bend it without damage, and that it is bent again only when needed.
 * A test builds a figure inside its own engine fixture, moves the joints by sampling a clip or
 * setting rotations, and has the skinning write the result into the drawn mesh. MeshChecks then
 * measures that mesh. The mesh is live and later poses change it, so a shape needed for comparison
 * must be cloned first.
 */
using System.Numerics;
using Tidefin.Content.Mermaid;

namespace Tidefin.Game.Tests.Mermaid;

public sealed class MermaidModelTests
{
    [Fact]
    public void Setting_the_texture_of_the_models_own_renderer_reskins_every_part_of_her()
    {
        using var fixture = new GameFixture();
        var preview = Figure();
        // Figure paints the first skin, so a different one is needed here for the change of
        // texture to be seen.
        var other = MermaidSkin.All[2].Paint();
        fixture.Step();

        preview.Model.GetComponent<MeshVisual>()!.Material!.MainTexture = other;
        // Only visuals with the lit shader are expected to follow the skin; those drawn with
        // another shader are left out.
        var skinned = Visuals(preview.Model.Transform).Where(v => v.Material!.Shader == Shader.Lit).ToList();

        Assert.Same(preview.Skin, preview.Model.GetComponent<MeshVisual>()!.Material);
        Assert.NotEmpty(skinned);
        Assert.All(skinned, visual => Assert.Same(other, visual.Material!.MainTexture));
        Assert.Null(preview.Model.GetComponentInParent<PhysicsBody>());
        Assert.Null(GameEngine.Current.Scenes.FindFirst<MerMaidController>());
    }

    [Fact]
    public void Her_skin_is_closed_and_faces_outwards_at_rest()
    {
        using var fixture = new GameFixture();
        var preview = Figure();
        var rest = RestShape(preview);
        // The sign that means outwards is taken from a generated sphere, so the test does not
        // depend on the engine's winding convention.
        var outwards = MathF.Sign(MeshChecks.PartVolumes(MeshGenerators.Sphere(1f)).Single());
        // Volumes come one per connected part, so a part turned inside out shows as a wrong sign
        // and cannot hide in a total. The fixed nine below are 1 + 2 + 2 + 1 + 1 + 2, in the order
        // listed.
        var parts = MeshChecks.PartVolumes(rest);

        // Body, two arms, two fin lobes, head, hair cap, two eyes and the locks of hair.
        Assert.Equal(9 + MermaidRig.HairLocks, parts.Count);
        Assert.All(parts, volume => Assert.Equal(outwards, MathF.Sign(volume)));
        Assert.Equal(0, MeshChecks.OpenEdges(rest));
        Assert.Equal(0, MeshChecks.TurnedAgainstNormals(rest));
        Assert.All(rest.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }

    [Theory]
    [InlineData("skin of the head")]
    [InlineData("cap of hair")]
    public void Her_head_is_broad_and_round_at_the_crown_and_narrows_to_the_chin(string part)
    {
        using var fixture = new GameFixture();
        var preview = Figure();
        var rest = RestShape(preview);
        var weights = preview.Model.GetComponent<MeshSkinning>()!.Skin!.Weights;
        // Vertices that follow the head alone; those blended with another joint are left out of
        // the measurement.
        var onHead = BoneWeights.Rigid(preview.Rig.IndexOf(preview.Rig.Head));
        var region = part == "cap of hair" ? SkinRegion.Hair : SkinRegion.Head;
        // The inverse of the head's pose takes model space into head space, which removes the
        // head's tilt and lets Y run from chin to crown.
        Matrix4x4.Invert(BonePoses.InModel(preview.Rig.Head, preview.Rig.Root), out var toHead);
        var points = Enumerable.Range(0, rest.VertexCount)
            .Where(i => weights[i] == onHead && region.Contains(rest.Uvs[i].X, rest.Uvs[i].Y))
            .Select(i => Vector3.Transform(rest.Positions[i], toHead))
            .ToList();
        var (chin, crown) = (points.Min(p => p.Y), points.Max(p => p.Y));
        // Greatest distance from the middle plane within a band of height, given as fractions from
        // chin (0) to crown (1). With the chin at -0.1 and the crown at 0.1, the band 0.7 to 0.85
        // covers Y from 0.04 to 0.07. Max throws on an empty band, so a band without vertices
        // fails the test.
        float HalfWidth(float from, float to) => points
            .Where(p => p.Y >= chin + (from * (crown - chin)) && p.Y <= chin + (to * (crown - chin)))
            .Max(p => MathF.Abs(p.X));

        Assert.True(HalfWidth(0.7f, 0.85f) > HalfWidth(0.15f, 0.3f), $"{part}: narrower above the eyes than at the jaw");
        Assert.True(HalfWidth(0.97f, 1f) > 0.1f * HalfWidth(0f, 1f), $"{part}: the crown comes to a point");
    }

    [Theory]
    [InlineData(MermaidClips.Glide, 3f, true)]
    [InlineData(MermaidClips.Idle, 2f, true)]
    [InlineData(MermaidClips.Attack, 1f, false)]
    [InlineData(MermaidClips.CastSpell, 1.5f, false)]
    [InlineData(MermaidClips.Hit, 0.8f, false)]
    public void Every_clip_bends_her_smoothly_without_tearing_turning_faces_or_leaving_her_space(string name, float length, bool loops)
    {
        using var fixture = new GameFixture();
        var preview = Figure();
        var clip = preview.Clips.Clips.Single(c => c.Name == name);
        var skin = preview.Model.GetComponent<MeshSkinning>()!;
        var mesh = skin.Skin!.Drawn;
        // RestShape hands back the same mesh that the loop below bends, so without the clone the
        // rest shape would change along with it and no stretch would be seen. The call also stops
        // the clips from playing by themselves.
        var rest = (Vector3[])RestShape(preview).Positions.Clone();

        var worstStretch = 0f;
        var turned = 0;
        // Starting from the opposite extremes lets the first vertex replace both corners.
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        // Takes 25 samples including both ends; for the three-second glide that is one every 0.125
        // s.
        for (var step = 0; step <= 24; step++)
        {
            clip.Sampler(preview.Model.Transform, length * step / 24f);
            skin.Pose();
            worstStretch = MathF.Max(worstStretch, MeshChecks.MostStretched(rest, mesh));
            turned += MeshChecks.TurnedAgainstNormals(mesh);
            foreach (var p in mesh.Positions)
            {
                low = Vector3.Min(low, p);
                high = Vector3.Max(high, p);
            }
        }

        Assert.Equal((length, loops), (clip.Length, clip.Loops));
        // An edge 0.1 long at rest may reach at most 0.16 in any sample.
        Assert.InRange(worstStretch, 1f, 1.6f);
        Assert.Equal(0, turned);
        // The box spans the samples together, and its sides are bounded both ways: she may not
        // leave her space, nor shrink or collapse within it.
        Assert.InRange(low.X, -0.9f, -0.2f);
        Assert.InRange(high.X, 0.2f, 0.9f);
        Assert.InRange(low.Y, -0.9f, 0f);
        Assert.InRange(high.Y, 0.1f, 0.9f);
        Assert.InRange(low.Z, -2.2f, -1.2f);
        Assert.InRange(high.Z, 1f, 1.8f);
    }

    [Theory]
    [InlineData(MermaidClips.Glide)]
    [InlineData(MermaidClips.Idle)]
    public void A_looping_clip_ends_in_the_pose_it_starts_from(string name)
    {
        using var fixture = new GameFixture();
        var preview = Figure();
        var clip = preview.Clips.Clips.Single(c => c.Name == name);
        var skin = preview.Model.GetComponent<MeshSkinning>()!;

        clip.Sampler(preview.Model.Transform, 0f);
        skin.Pose();
        var start = (Vector3[])skin.Skin!.Drawn.Positions.Clone();
        clip.Sampler(preview.Model.Transform, clip.Length * 0.5f);
        skin.Pose();
        var middle = (Vector3[])skin.Skin.Drawn.Positions.Clone();
        clip.Sampler(preview.Model.Transform, clip.Length);
        skin.Pose();
        var end = skin.Skin.Drawn.Positions;

        Assert.InRange(Farthest(start, end), 0f, 1e-3f);
        // Without a middle pose that clearly differs, a clip that never moved her would also end
        // where it starts.
        Assert.InRange(Farthest(start, middle), 0.05f, 1f);
    }

    [Fact]
    public void The_spell_glow_shows_only_while_she_casts()
    {
        using var fixture = new GameFixture();
        var preview = Figure();
        // Poses the shared rig at one moment of a clip and reads the glow's size from its scale.
        float GlowAt(string name, float t)
        {
            preview.Clips.Clips.Single(c => c.Name == name).Sampler(preview.Model.Transform, t);
            return preview.Rig.Glow.LocalScale.X;
        }

        // Evaluated from left to right on the same rig. The last sample is the end of the 1.5 s
        // spell, so it must bring the glow from about full size back to 0.
        var glows = new[] { GlowAt(MermaidClips.Glide, 1f), GlowAt(MermaidClips.Idle, 1f), GlowAt(MermaidClips.Attack, 0.4f), GlowAt(MermaidClips.Hit, 0.3f), GlowAt(MermaidClips.CastSpell, 0.8f), GlowAt(MermaidClips.CastSpell, 1.5f) };

        Assert.Equal([0f, 0f, 0f, 0f], glows[..4]);
        Assert.InRange(glows[4], 0.75f, 1.25f);
        Assert.Equal(0f, glows[5]);
    }

    [Fact]
    public void Her_skin_is_bent_again_only_in_frames_where_a_joint_moved_and_something_draws()
    {
        using var fixture = new GameFixture();
        var preview = Figure();
        var mesh = preview.Model.GetComponent<MeshSkinning>()!.Skin!.Drawn;
        // Version rises when the mesh is bent again, so comparing its values shows whether a
        // stretch of frames did that work.
        var bound = mesh.Version;
        fixture.Step(3);
        var undrawn = mesh.Version;
        // Until now nothing was drawing and the version had to stay put; with a backend present,
        // the playing clip must raise it.
        fixture.Engine.Rendering.Backend = new RecordingBackend();
        fixture.Step(3);
        var playing = mesh.Version;
        fixture.Step();
        var afterPlayingFrame = mesh.Version;

        preview.Clips.Enabled = false;
        // One frame lets the last played pose reach the mesh, so that the three after it have no
        // moved joint left to follow.
        fixture.Step();
        var stopped = mesh.Version;
        fixture.Step(3);
        var stillStopped = mesh.Version;
        var before = (Vector3[])mesh.Positions.Clone();
        // The vertex farthest along Z, at the other end from the tail, must stay still when only
        // the tail turns.
        var crown = Array.IndexOf(before, before.MaxBy(p => p.Z));
        // A point one unit from the axis moves 2 · sin 15° ≈ 0.52 when turned by 30°, which is
        // within the range expected of the farthest vertex.
        preview.Rig.Tail[0].LocalRotation = Rotations.FromEuler(0f, 30f, 0f);
        fixture.Step();

        Assert.Equal(bound, undrawn);
        Assert.True(afterPlayingFrame > playing);
        Assert.Equal(stopped, stillStopped);
        Assert.True(mesh.Version > stillStopped);
        Assert.InRange(Farthest(before, mesh.Positions), 0.4f, 1.5f);
        Assert.InRange(Vector3.Distance(before[crown], mesh.Positions[crown]), 0f, 1e-4f);
    }

    /// <summary>Her mesh with every joint back at rest (bar the head's own tilt).</summary>
    private static MermaidFigure Figure() => MermaidFigure.Build(new GameObject("Pedestal").Transform, MermaidSkin.All[0].Paint());

    /// <summary>
    /// Leaves the figure changed: its clips stay disabled, since a playing clip would overwrite the
    /// rotations set here. The result is the live drawn mesh, not a copy.
    /// </summary>
    private static Mesh RestShape(MermaidFigure preview)
    {
        preview.Clips.Enabled = false;
        foreach (var bone in preview.Rig.Bones)
        {
            bone.LocalRotation = ReferenceEquals(bone, preview.Rig.Head) ? Rotations.FromEuler(MermaidLayout.HeadPitch, 0f, 0f) : Quaternion.Identity;
        }

        var skin = preview.Model.GetComponent<MeshSkinning>()!;
        skin.Pose();
        return skin.Skin!.Drawn;
    }

    /// <summary>
    /// Walks the tree depth first, parent before children, and lazily: nothing is visited until the
    /// caller enumerates.
    /// </summary>
    private static IEnumerable<MeshVisual> Visuals(Transform under)
    {
        if (under.GameObject.GetComponent<MeshVisual>() is { } visual)
        {
            yield return visual;
        }

        foreach (var child in under.Children)
        {
            foreach (var found in Visuals(child))
            {
                yield return found;
            }
        }
    }

    /// <summary>
    /// Compares vertices by index, so both arrays must come from the same mesh in the same order.
    /// </summary>
    private static float Farthest(Vector3[] a, Vector3[] b) => a.Zip(b, Vector3.Distance).Max();
}

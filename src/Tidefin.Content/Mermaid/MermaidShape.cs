/*
 * Builds the one mesh that the model's renderer draws and its skinning bends. Build gathers all
 * the parts in a single SkinnedMeshBuilder; the body, arms and fin lobes each work out a path with
 * a size and bone weights per ring, then hand the rings to Loft.Tube. Sizes come from
 * MermaidLayout and bone numbers from the rig, so both must describe the same rest pose. The skin
 * painter also uses Bell and Apart.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// Her whole skin as one mesh in the model's space at rest: the body from the neck to the fin's root as one
/// tube, the arms, the two lobes of the fin, and the head with its face, hair and eyes.
/// </summary>
public static class MermaidShape
{
    private const int BodySides = 18;

    /// <summary>
    /// Call this before a clip poses the rig: bind poses are read from where the joints stand now,
    /// while the vertices are laid out for rest.
    /// </summary>
    public static SkinnedMesh Build(MermaidRig rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var mesh = new SkinnedMeshBuilder();
        Body(mesh, rig);
        Arm(mesh, rig, rig.LeftShoulder, rig.LeftElbow, -1f);
        Arm(mesh, rig, rig.RightShoulder, rig.RightElbow, 1f);
        FinLobe(mesh, rig, -1f);
        FinLobe(mesh, rig, 1f);
        MermaidHeadShape.Add(mesh, rig);
        // Bind pose i belongs to bone i, and the weights hold indices into the same list, so its
        // order must stay as it is.
        var bindPoses = rig.Bones.Select(bone => BonePoses.InModel(bone, rig.Root)).ToArray();
        return mesh.Build("Mermaid", bindPoses);
    }

    /// <summary>A bell from 0 (away from the middle) to 1 (at it).</summary>
    public static float Bell(float x) => MathF.Exp(-x * x);

    /// <summary>The angle between two directions round a ring, 0 to pi.</summary>
    public static float Apart(float angle, float other)
    {
        // The remainder drops whole turns, and anything past half a turn is measured the other way
        // round: 3 and -3 are 6 apart, which becomes about 0.28.
        var d = MathF.Abs(angle - other) % (2f * MathF.PI);
        return d > MathF.PI ? (2f * MathF.PI) - d : d;
    }

    private static void Body(SkinnedMeshBuilder mesh, MermaidRig rig)
    {
        var depths = new List<float>();
        // Rings lie closer together over the chest and neck than below. Stopping 0.02 short keeps
        // the last stepped ring from crowding the one added at BodyBottom.
        for (var z = MermaidLayout.BodyTop; z > MermaidLayout.BodyBottom + 0.02f; z -= z > 0.56f ? 0.04f : 0.085f)
        {
            depths.Add(z);
        }

        depths.Add(MermaidLayout.BodyBottom);
        var chain = SpineChain(rig);
        var rings = new LoftRing[depths.Count];
        for (var i = 0; i < rings.Length; i++)
        {
            var z = depths[i];
            rings[i] = new LoftRing(
                new Vector3(0f, MermaidLayout.Lift[z], z),
                -Vector3.UnitX,
                Vector3.UnitY,
                MermaidLayout.HalfWidth[z],
                MermaidLayout.HalfHeight[z],
                MermaidLayout.BodyV(z),
                Along(chain, z));
        }

        const float bottom = -0.5f * MathF.PI;
        Loft.Tube(mesh, rings, BodySides, SkinRegion.Body, 0.03f, 0.04f, (i, angle) =>
        {
            var z = depths[i];
            // Two swellings 0.62 radians either side of the belly line, reaching a factor of about
            // 1.3 at TopLine. The painter puts the cups of her top at the same angles and height,
            // so change both together.
            var bust = 0.3f * Bell((z - MermaidLayout.TopLine) / 0.055f) * (Bell(Apart(angle, bottom - 0.62f) / 0.45f) + Bell(Apart(angle, bottom + 0.62f) / 0.45f));
            var spine = 0.05f * Bell(Apart(angle, -bottom) / 0.3f) * Bell((z - 0.5f) / 0.22f);
            return 1f + bust - spine;
        });
    }

    /// <summary>The joints along the body from the head to the fin, each with the middle of the stretch it moves.</summary>
    private static (int Bone, float Middle)[] SpineChain(MermaidRig rig)
    {
        // The middles must fall strictly from head to fin, since Along searches them in that order
        // and divides by their gaps. From the waist up a joint moves the stretch ahead of it, and
        // a tail joint the stretch behind, so the hips take what lies between.
        var chain = new List<(int, float)>
        {
            (rig.IndexOf(rig.Head), MermaidLayout.Head.Z + 0.16f),
            (rig.IndexOf(rig.Neck), (MermaidLayout.Neck.Z + MermaidLayout.Head.Z) / 2f),
            (rig.IndexOf(rig.Chest), (MermaidLayout.Chest.Z + MermaidLayout.Neck.Z) / 2f),
            (rig.IndexOf(rig.Waist), (MermaidLayout.Waist.Z + MermaidLayout.Chest.Z) / 2f),
            (rig.IndexOf(rig.Hips), (MermaidLayout.TailJoints[0] + MermaidLayout.Waist.Z) / 2f),
        };
        for (var i = 0; i < rig.Tail.Length; i++)
        {
            var end = i + 1 < rig.Tail.Length ? MermaidLayout.TailJoints[i + 1] : MermaidLayout.FinJoint;
            chain.Add((rig.IndexOf(rig.Tail[i]), (MermaidLayout.TailJoints[i] + end) / 2f));
        }

        chain.Add((rig.IndexOf(rig.Fin), MermaidLayout.FinJoint - 0.04f));
        return [.. chain];
    }

    /// <summary>Shares a point along a chain between the two joints whose stretches' middles it lies between.</summary>
    private static BoneWeights Along((int Bone, float Middle)[] chain, float z)
    {
        if (z >= chain[0].Middle)
        {
            return BoneWeights.Rigid(chain[0].Bone);
        }

        for (var k = 0; k < chain.Length - 1; k++)
        {
            if (z >= chain[k + 1].Middle)
            {
                // The share runs from 0 at one middle to 1 at the next: z = 0.5 lies between chest
                // (0.655) and waist (0.41), giving 0.155 / 0.245, about 0.63.
                return BoneWeights.Between(chain[k].Bone, chain[k + 1].Bone, (chain[k].Middle - z) / (chain[k].Middle - chain[k + 1].Middle));
            }
        }

        return BoneWeights.Rigid(chain[^1].Bone);
    }

    private static void Arm(SkinnedMeshBuilder mesh, MermaidRig rig, Transform shoulder, Transform elbow, float side)
    {
        Vector3 Side(Vector3 v) => v with { X = v.X * side };
        Vector3[] joints =
        [
            Side(MermaidLayout.Shoulder + new Vector3(-0.045f, -0.005f, 0.01f)),
            Side(MermaidLayout.Elbow),
            Side(MermaidLayout.Wrist),
            Side(MermaidLayout.Fingertips),
        ];
        var lengths = new float[joints.Length];
        for (var i = 1; i < joints.Length; i++)
        {
            lengths[i] = lengths[i - 1] + Vector3.Distance(joints[i - 1], joints[i]);
        }

        var elbowAt = lengths[1] / lengths[^1];
        var wristAt = lengths[2] / lengths[^1];
        // Fractions of the arm's length, which must rise. The elbow now falls near 0.42 and the
        // wrist near 0.79; moving a joint so far that its rings pass a fixed neighbour, such as
        // 0.56, would fold the tube back on itself.
        float[] shares = [0f, 0.06f, 0.16f, 0.28f, elbowAt - 0.04f, elbowAt + 0.04f, 0.56f, 0.68f, wristAt - 0.02f, wristAt + 0.04f, 0.9f, 0.96f, 1f];
        var radius = new Curve([0f, 0.1f, 0.3f, elbowAt, 0.6f, wristAt, wristAt + 0.06f, 0.94f, 1f], [0.04f, 0.045f, 0.038f, 0.031f, 0.033f, 0.022f, 0.028f, 0.026f, 0.016f]);
        var path = new Vector3[shares.Length];
        for (var i = 0; i < shares.Length; i++)
        {
            path[i] = PointAlong(joints, lengths, shares[i] * lengths[^1]);
        }

        var shoulderBone = rig.IndexOf(shoulder);
        var elbowBone = rig.IndexOf(elbow);
        var rings = new LoftRing[shares.Length];
        for (var i = 0; i < rings.Length; i++)
        {
            var (across, up) = Loft.Frame(path, i, Vector3.UnitY);
            var r = radius[shares[i]];

            // Past the wrist the hand flattens, its palm to her side.
            var hand = Math.Clamp((shares[i] - wristAt) / 0.05f, 0f, 1f);
            // The change from shoulder to elbow spans a tenth of the arm, centred on the elbow, so
            // the rings 0.04 either side of it get 0.1 and 0.9.
            var bones = BoneWeights.Between(shoulderBone, elbowBone, (shares[i] - (elbowAt - 0.05f)) / 0.1f);
            rings[i] = new LoftRing(path[i], across, up, r * (1f - (0.5f * hand)), r * (1f + (0.3f * hand)), shares[i], bones);
        }

        Loft.Tube(mesh, rings, 8, SkinRegion.Arm, 0.03f, 0.015f);
    }

    private static Vector3 PointAlong(Vector3[] joints, float[] lengths, float distance)
    {
        for (var i = 1; i < joints.Length; i++)
        {
            // The last stretch is taken whatever the distance, so rounding cannot overshoot it.
            // Neighbouring joints must not coincide, as the stretch's length is the divisor.
            if (distance <= lengths[i] || i == joints.Length - 1)
            {
                var t = Math.Clamp((distance - lengths[i - 1]) / (lengths[i] - lengths[i - 1]), 0f, 1f);
                return Vector3.Lerp(joints[i - 1], joints[i], t);
            }
        }

        return joints[^1];
    }

    /// <summary>One lobe of the fin: a thin leaf swept out, back and a little up from the root of the tail.</summary>
    private static void FinLobe(SkinnedMeshBuilder mesh, MermaidRig rig, float side)
    {
        const int count = 10;
        const float rise = 15f * MathF.PI / 180f;
        var root = new Vector3(0f, 0f, MermaidLayout.FinJoint + 0.02f);
        var outward = new Vector3(side * MathF.Cos(rise), MathF.Sin(rise), 0f);
        var normal = new Vector3(-side * MathF.Sin(rise), MathF.Cos(rise), 0f);
        var path = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // Out along a curve in the lobe's own plane: first back, then sweeping out to the tip.
            var t = i / (count - 1f);
            // Quadratic Bézier weights: spread has control values 0.02, 0.1 and 0.42, and back has
            // 0, 0.24 and 0.42. At t = 0.5 that gives 0.16 out and 0.225 back.
            var spread = (0.02f * (1f - t) * (1f - t)) + (2f * (1f - t) * t * 0.1f) + (t * t * 0.42f);
            var back = (2f * (1f - t) * t * 0.24f) + (t * t * 0.42f);
            path[i] = root + (outward * spread) - (Vector3.UnitZ * back);
        }

        var fin = BoneWeights.Rigid(rig.IndexOf(rig.Fin));
        var rings = new LoftRing[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (count - 1f);
            var (across, up) = Loft.Frame(path, i, normal);
            // The power of 0.8 moves the widest point towards the root, to about t = 0.42, where
            // this reaches 0.15; both ends keep 0.025.
            var width = 0.025f + (0.125f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)));
            var thickness = (0.016f * (1f - t)) + 0.004f;
            rings[i] = new LoftRing(path[i], across, up, width, thickness, t, fin);
        }

        Loft.Tube(mesh, rings, 10, SkinRegion.Fin, 0.01f, 0.03f);
    }
}

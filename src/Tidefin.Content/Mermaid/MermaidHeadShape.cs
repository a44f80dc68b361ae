using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The head in its own space (crown up, face forward, from the top of the neck): a rounded head with a small
/// chin and nose, a cap of hair that leaves the face open, two large eyes, and locks of hair down her back.
/// </summary>
public static class MermaidHeadShape
{
    private const int HeadRings = 16;
    private const int HairRings = 19;

    public static readonly Vector3 Centre = new(0f, 0.145f, 0.035f);
    public const float HalfWidth = 0.118f;
    public const float HalfDepth = 0.13f;
    public const float HalfHeight = 0.15f;

    /// <summary>The right eye's middle; the left one mirrors it.</summary>
    public static readonly Vector3 Eye = new(0.046f, 0.14f, 0.147f);

    public static void Add(SkinnedMeshBuilder mesh, MermaidRig rig)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(rig);
        var pose = BonePoses.InModel(rig.Head, rig.Root);
        var head = BoneWeights.Rigid(rig.IndexOf(rig.Head));
        Loft.Tube(mesh, Rings(pose, head, HeadRings, 1f, Vector3.Zero), 24, SkinRegion.Head, Cap(Height(0, HeadRings), 1f), Cap(1f - Height(HeadRings - 1, HeadRings), 1f), (i, angle) =>
            1f + (0.1f * MermaidShape.Bell((Height(i, HeadRings) - 0.44f) / 0.06f) * MermaidShape.Bell(MermaidShape.Apart(angle, 0.5f * MathF.PI) / 0.2f)));
        Loft.Tube(mesh, Rings(pose, head, HairRings, 1.08f, new Vector3(0f, 0.012f, -0.012f)), 28, SkinRegion.Hair, Cap(Height(0, HairRings), 1.08f), Cap(1f - Height(HairRings - 1, HairRings), 1.08f), (i, angle) =>
            1f - (0.17f * FaceOpening(Height(i, HairRings), MermaidShape.Apart(angle, 0.5f * MathF.PI))));
        AddEye(mesh, pose, head, 1f);
        AddEye(mesh, pose, head, -1f);
        for (var lockIndex = 0; lockIndex < MermaidRig.HairLocks; lockIndex++)
        {
            AddLock(mesh, rig, lockIndex);
        }
    }

    /// <summary>How open the hair is at a height of the head (0 chin, 1 crown) and an angle from the face: 1 over the face, 0 where hair grows.</summary>
    public static float FaceOpening(float height, float fromFace)
    {
        var hairline = 0.7f - (0.24f * (fromFace / 1.1f) * (fromFace / 1.1f));
        var face = Step(1.18f, 0.98f, fromFace) * Step(hairline + 0.05f, hairline - 0.05f, height);
        var jaw = Step(1.8f, 1.6f, fromFace) * Step(0.36f, 0.28f, height);
        return MathF.Max(face, jaw);
    }

    private static float Height(int ring, int count) => 0.08f + (0.85f * ring / (count - 1f));

    /// <summary>How far the round of the head reaches beyond its last ring, a share of its height from the pole: any more and it peaks.</summary>
    private static float Cap(float fromPole, float scale) => HalfHeight * scale * (1f - MathF.Cos(MathF.PI * fromPole));

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth between (either way round).</summary>
    private static float Step(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static LoftRing[] Rings(Matrix4x4 pose, BoneWeights bones, int count, float scale, Vector3 offset)
    {
        var rings = new LoftRing[count];
        for (var i = 0; i < count; i++)
        {
            var height = Height(i, count);
            var polar = MathF.PI * height;
            var round = MathF.Sin(polar);
            var low = MathF.Max(0f, MathF.Cos(polar));
            var centre = new Vector3(0f, Centre.Y - (HalfHeight * MathF.Cos(polar)), Centre.Z + (0.03f * low));
            centre = Centre + ((centre - Centre) * scale) + offset;
            var width = HalfWidth * scale * round * (1f - (0.3f * MathF.Pow(low, 1.5f)));
            var depth = HalfDepth * scale * round * (1f - (0.1f * low));
            rings[i] = new LoftRing(
                Vector3.Transform(centre, pose),
                Vector3.TransformNormal(-Vector3.UnitX, pose),
                Vector3.TransformNormal(Vector3.UnitZ, pose),
                width,
                depth,
                1f - height,
                bones);
        }

        return rings;
    }

    private static void AddEye(SkinnedMeshBuilder mesh, Matrix4x4 headPose, BoneWeights bones, float side)
    {
        const int count = 6;
        var turn = Matrix4x4.CreateRotationY(side * 10f * MathF.PI / 180f);
        var middle = Eye with { X = Eye.X * side };
        var rings = new LoftRing[count];
        for (var i = 0; i < count; i++)
        {
            var polar = MathF.PI * (0.12f + (0.76f * i / (count - 1f)));
            var along = Vector3.TransformNormal(new Vector3(0f, 0f, -0.018f * MathF.Cos(polar)), turn);
            var round = MathF.Sin(polar);
            rings[i] = new LoftRing(
                Vector3.Transform(middle + along, headPose),
                Vector3.TransformNormal(Vector3.TransformNormal(Vector3.UnitX, turn), headPose),
                Vector3.TransformNormal(Vector3.UnitY, headPose),
                0.027f * round,
                0.032f * round,
                polar / MathF.PI,
                bones);
        }

        Loft.Tube(mesh, rings, 12, SkinRegion.Eye, 0.002f, 0.002f);
    }

    private static void AddLock(SkinnedMeshBuilder mesh, MermaidRig rig, int lockIndex)
    {
        const int count = 9;
        var path = MermaidRig.HairPath(lockIndex);
        var joints = rig.Hair[lockIndex];
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = path.At(i / (count - 1f));
        }

        var rings = new LoftRing[count];
        for (var i = 0; i < count; i++)
        {
            var share = i / (count - 1f);
            var (across, up) = Loft.Frame(points, i, Vector3.UnitY);
            var width = 0.064f + (0.024f * MathF.Sin(MathF.PI * share)) - (0.04f * share * share);
            var thickness = (0.012f * (1f - share)) + 0.007f;
            rings[i] = new LoftRing(points[i], across, up, width, thickness, share, AlongLock(rig, joints, share));
        }

        Loft.Tube(mesh, rings, 6, SkinRegion.Hair, 0.01f, 0.04f);
    }

    /// <summary>Shares a point of a lock between its joints, each moving the third of the lock that starts at it.</summary>
    private static BoneWeights AlongLock(MermaidRig rig, Transform[] joints, float share)
    {
        var position = (share * joints.Length) - 0.5f;
        var first = Math.Clamp((int)MathF.Floor(position), 0, joints.Length - 1);
        var second = Math.Min(first + 1, joints.Length - 1);
        return BoneWeights.Between(rig.IndexOf(joints[first]), rig.IndexOf(joints[second]), position - first);
    }
}

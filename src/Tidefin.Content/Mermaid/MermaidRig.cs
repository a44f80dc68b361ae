using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The joints of one mermaid model that her clips pose. Each joint is a pivot at rest with no turn of its own
/// (bar the head's tilt); the body's skin follows them, so posing a joint bends her smoothly.
/// </summary>
public sealed class MermaidRig
{
    public const int HairLocks = 7;
    public const int HairJoints = 3;

    private readonly List<Transform> _bones = [];

    private MermaidRig(Transform root)
    {
        Root = root;
        Hips = Bone("Hips", root, MermaidLayout.Hips);
        Waist = Bone("Waist", Hips, MermaidLayout.Waist);
        Chest = Bone("Chest", Waist, MermaidLayout.Chest);
        Neck = Bone("Neck", Chest, MermaidLayout.Neck);
        Head = Bone("Head", Neck, MermaidLayout.Head);
        Head.LocalRotation = Rotations.FromEuler(MermaidLayout.HeadPitch, 0f, 0f);
        LeftShoulder = Bone("Left shoulder", Chest, Mirror(MermaidLayout.Shoulder));
        LeftElbow = Bone("Left elbow", LeftShoulder, Mirror(MermaidLayout.Elbow));
        RightShoulder = Bone("Right shoulder", Chest, MermaidLayout.Shoulder);
        RightElbow = Bone("Right elbow", RightShoulder, MermaidLayout.Elbow);

        Tail = new Transform[MermaidLayout.TailJoints.Length];
        var at = Hips;
        for (var i = 0; i < Tail.Length; i++)
        {
            Tail[i] = Bone($"Tail {i + 1}", at, new Vector3(0f, 0f, MermaidLayout.TailJoints[i]));
            at = Tail[i];
        }

        Fin = Bone("Fin", at, new Vector3(0f, 0f, MermaidLayout.FinJoint));

        Hair = new Transform[HairLocks][];
        for (var lockIndex = 0; lockIndex < HairLocks; lockIndex++)
        {
            var path = HairPath(lockIndex);
            Hair[lockIndex] = new Transform[HairJoints];
            var parent = Head;
            for (var j = 0; j < HairJoints; j++)
            {
                parent = Hair[lockIndex][j] = Bone($"Hair {lockIndex + 1}.{j + 1}", parent, path.At(j / (float)HairJoints));
            }
        }

        Glow = new GameObject("Spell glow").Transform;
        Glow.SetParent(Chest, keepWorldPose: false);
        Glow.LocalPosition = new Vector3(0f, 0.36f, 0.8f);
        Glow.LocalScale = Vector3.Zero;
    }

    public Transform Root { get; }

    public Transform Hips { get; }

    public Transform Waist { get; }

    public Transform Chest { get; }

    public Transform Neck { get; }

    public Transform Head { get; }

    public Transform LeftShoulder { get; }

    public Transform LeftElbow { get; }

    public Transform RightShoulder { get; }

    public Transform RightElbow { get; }

    /// <summary>Tail joints from the hips back; the fin hangs from the last.</summary>
    public Transform[] Tail { get; }

    public Transform Fin { get; }

    /// <summary>Each lock of hair as a chain of joints from its root on the head.</summary>
    public Transform[][] Hair { get; }

    /// <summary>The light between her hands while she casts a spell; scaled to nothing otherwise.</summary>
    public Transform Glow { get; }

    /// <summary>Every joint, each after its parent: the skin's bones by index.</summary>
    public IReadOnlyList<Transform> Bones => _bones;

    /// <summary>Builds the joints at rest under <paramref name="root"/>, the model's own space.</summary>
    public static MermaidRig Build(Transform root) => new(root);

    /// <summary>Where a lock of hair runs at rest, in the model's space: from the back of her head down over her back.</summary>
    public static HairPath HairPath(int lockIndex)
    {
        var spread = ((lockIndex / (HairLocks - 1f)) - 0.5f) * 2f;
        var angle = spread * 1.25f;
        var rootOnHead = new Vector3(0.1f * MathF.Sin(angle), 0.2f - (0.05f * MathF.Abs(spread)), 0.02f - (0.105f * MathF.Cos(angle)));
        var headPose = Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(MermaidLayout.HeadPitch, 0f, 0f)) * Matrix4x4.CreateTranslation(MermaidLayout.Head);
        var start = Vector3.Transform(rootOnHead, headPose);
        var length = 0.72f - (0.16f * spread * spread);
        return new HairPath(start, spread, length);
    }

    public int IndexOf(Transform bone) => _bones.IndexOf(bone);

    private static Vector3 Mirror(Vector3 right) => right with { X = -right.X };

    /// <summary>A joint at a rest position given in the model's space.</summary>
    private Transform Bone(string name, Transform parent, Vector3 modelPosition)
    {
        var bone = new GameObject(name).Transform;
        bone.SetParent(parent, keepWorldPose: false);
        var parentPose = ReferenceEquals(parent, Root) ? Matrix4x4.Identity : BonePoses.InModel(parent, Root);
        Matrix4x4.Invert(parentPose, out var toParent);
        bone.LocalPosition = Vector3.Transform(modelPosition, toParent);
        _bones.Add(bone);
        return bone;
    }
}

using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>Poses of joints in their model's space, from their own positions and turns (joints are never scaled).</summary>
public static class BonePoses
{
    public static Matrix4x4 Local(Transform bone) =>
        Matrix4x4.CreateFromQuaternion(bone.LocalRotation) * Matrix4x4.CreateTranslation(bone.LocalPosition);

    /// <summary>The pose of a joint below <paramref name="root"/> in the root's space.</summary>
    public static Matrix4x4 InModel(Transform bone, Transform root)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var pose = Matrix4x4.Identity;
        for (var at = bone; at is not null && !ReferenceEquals(at, root); at = at.Parent)
        {
            pose *= Local(at);
        }

        return pose;
    }

    /// <summary>The index of each bone's parent among <paramref name="bones"/>, or -1 where the parent is not a bone.</summary>
    public static int[] Parents(IReadOnlyList<Transform> bones)
    {
        ArgumentNullException.ThrowIfNull(bones);
        var parents = new int[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            parents[i] = -1;
            for (var p = 0; p < i; p++)
            {
                if (ReferenceEquals(bones[p], bones[i].Parent))
                {
                    parents[i] = p;
                }
            }
        }

        return parents;
    }

    /// <summary>Fills each bone's pose in the model's space; every parent must come before its children.</summary>
    public static void Compute(IReadOnlyList<Transform> bones, ReadOnlySpan<int> parents, Span<Matrix4x4> poses)
    {
        ArgumentNullException.ThrowIfNull(bones);
        for (var i = 0; i < poses.Length; i++)
        {
            var local = Local(bones[i]);
            poses[i] = parents[i] < 0 ? local : local * poses[parents[i]];
        }
    }
}

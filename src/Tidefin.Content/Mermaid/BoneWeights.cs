namespace Tidefin.Content.Mermaid;

/// <summary>Which two bones move a vertex of a skinned mesh, and the share of the second (the first takes the rest).</summary>
public readonly record struct BoneWeights(int First, int Second, float SecondShare)
{
    public static BoneWeights Rigid(int bone) => new(bone, bone, 0f);

    /// <summary>Blends from <paramref name="first"/> to <paramref name="second"/> as <paramref name="share"/> goes from 0 to 1.</summary>
    public static BoneWeights Between(int first, int second, float share) => new(first, second, Math.Clamp(share, 0f, 1f));
}

using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// Bends a skinned mesh to its joints once a frame, after the clips have posed them and before drawing; it
/// does nothing in a frame where no joint moved (a pause) or nothing draws (headless), and allocates nothing.
/// </summary>
public sealed class MeshSkinning : Behaviour
{
    private IReadOnlyList<Transform> _bones = [];
    private int[] _parents = [];
    private Matrix4x4[] _poses = [];
    private int[] _posedVersions = [];

    public SkinnedMesh? Skin { get; private set; }

    public void Bind(SkinnedMesh skin, IReadOnlyList<Transform> bones)
    {
        ArgumentNullException.ThrowIfNull(skin);
        ArgumentNullException.ThrowIfNull(bones);
        if (bones.Count != skin.BoneCount)
        {
            throw new ArgumentException($"The skin has {skin.BoneCount} bones, {bones.Count} joints were given.", nameof(bones));
        }

        Skin = skin;
        _bones = bones;
        _parents = BonePoses.Parents(bones);
        _poses = new Matrix4x4[bones.Count];
        _posedVersions = new int[bones.Count];
        BonePoses.Compute(_bones, _parents, _poses);
        Skin.Deform(_poses);
        Remember();
    }

    /// <summary>Bends the mesh to where the joints are now.</summary>
    public void Pose()
    {
        if (Skin is null)
        {
            return;
        }

        var moved = false;
        for (var i = 0; i < _bones.Count && !moved; i++)
        {
            moved = _bones[i].Version != _posedVersions[i];
        }

        if (!moved)
        {
            return;
        }

        BonePoses.Compute(_bones, _parents, _poses);
        Skin.Deform(_poses);
        Remember();
    }

    private void Remember()
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            _posedVersions[i] = _bones[i].Version;
        }
    }

    protected override void OnAfterFrame()
    {
        // Bending her whole skin is most of a headless level frame, and only a drawn picture shows it.
        if (GameEngine.Current.Rendering.Backend is not null)
        {
            Pose();
        }
    }
}

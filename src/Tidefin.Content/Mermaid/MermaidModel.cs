using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// Builds the mermaid's model lying along +z (head forward, back up): her joints, and her whole skin as one
/// mesh bent to them every frame, drawn with one material, so a skin is one texture and one draw.
/// </summary>
public static class MermaidModel
{
    public const float Scale = 1.2f;

    /// <summary>The colour of the light she casts spells with.</summary>
    public static readonly Color GlowColour = new(0.7f, 0.95f, 1f);

    /// <summary>Builds the model under <paramref name="parent"/>; the returned rig's root carries the visual and the skinning.</summary>
    public static MermaidRig Build(Transform parent, Material skin, Material glow)
    {
        ArgumentNullException.ThrowIfNull(skin);
        var root = new GameObject("Model").Transform;
        root.SetParent(parent, keepWorldPose: false);
        root.LocalPosition = new Vector3(0f, 0f, -0.36f);
        root.LocalScale = new Vector3(Scale);

        // Nose a little up at rest, so the controller's forward tilt leaves her level and her back shows from behind.
        root.LocalRotation = Rotations.FromEuler(-8f, 0f, 0f);

        var rig = MermaidRig.Build(root);
        var shape = MermaidShape.Build(rig);
        root.GameObject.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = shape.Drawn;
            v.Material = skin;
        });
        root.GameObject.AddComponent<MeshSkinning>().Bind(shape, rig.Bones);

        var light = new GameObject("Glow");
        light.Transform.SetParent(rig.Glow, keepWorldPose: false);
        light.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = MeshGenerators.Sphere(0.15f, 10, 6);
            v.Material = glow;
        });
        return rig;
    }
}

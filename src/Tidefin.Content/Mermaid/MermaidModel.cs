using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// Builds the mermaid from low-poly parts lying along +z (head forward, back up): chest, head, hair, arms and a
/// tail of four segments ending in a fin. Every part shares one material, so a skin is one texture.
/// </summary>
public static class MermaidModel
{
    public const float Scale = 1.2f;

    public static MermaidRig Build(Transform parent, Material skin, Material glow)
    {
        var root = Node("Model", parent, new Vector3(0f, 0f, -0.25f));
        root.LocalScale = new Vector3(Scale);

        // Nose a little up at rest, so the controller's forward tilt leaves her level and her back shows from behind.
        root.LocalRotation = Rotations.FromEuler(-8f, 0f, 0f);

        var chest = Node("Chest", root, new Vector3(0f, 0f, 0.1f));
        Part("Torso", chest, skin, SkinRegion.Skin, new Vector3(0f, 0.02f, 0.32f), new Vector3(0.3f, 0.24f, 0.44f));
        Part("Top left", chest, skin, SkinRegion.Top, new Vector3(-0.11f, -0.15f, 0.48f), new Vector3(0.13f, 0.1f, 0.13f));
        Part("Top right", chest, skin, SkinRegion.Top, new Vector3(0.11f, -0.15f, 0.48f), new Vector3(0.13f, 0.1f, 0.13f));

        var head = Node("Head", chest, new Vector3(0f, 0.06f, 0.8f));
        Part("Face", head, skin, SkinRegion.Skin, new Vector3(0f, 0.08f, 0.12f), new Vector3(0.2f, 0.22f, 0.21f));
        Part("Crown", head, skin, SkinRegion.Hair, new Vector3(0f, 0.16f, 0.08f), new Vector3(0.22f, 0.19f, 0.22f));
        var hair = new Transform[3];
        for (var i = 0; i < hair.Length; i++)
        {
            var side = (i - 1) * 0.1f;
            hair[i] = Node($"Hair {i + 1}", head, new Vector3(side, 0.18f, -0.02f));
            Part("Lock", hair[i], skin, SkinRegion.Hair, new Vector3(side * 0.5f, 0f, -0.32f), new Vector3(0.08f, 0.05f, 0.36f));
        }

        var leftArm = Arm("Left arm", chest, skin, -1f);
        var rightArm = Arm("Right arm", chest, skin, 1f);

        var tail = new Transform[4];
        var at = root;
        float[] radii = [0.26f, 0.2f, 0.15f, 0.1f];
        float[] lengths = [0.55f, 0.5f, 0.45f, 0.38f];
        for (var i = 0; i < tail.Length; i++)
        {
            tail[i] = Node($"Tail {i + 1}", at, i == 0 ? new Vector3(0f, 0f, 0.05f) : new Vector3(0f, 0f, -lengths[i - 1]));
            Part("Segment", tail[i], skin, SkinRegion.Tail, new Vector3(0f, 0f, -lengths[i] * 0.5f), new Vector3(radii[i], radii[i] * 0.82f, lengths[i] * 0.62f));
            at = tail[i];
        }

        var fin = Node("Fin", tail[^1], new Vector3(0f, 0f, -lengths[^1]));
        Part("Fluke left", fin, skin, SkinRegion.Fin, new Vector3(-0.15f, 0f, -0.16f), new Vector3(0.22f, 0.035f, 0.12f), yaw: -30f);
        Part("Fluke right", fin, skin, SkinRegion.Fin, new Vector3(0.15f, 0f, -0.16f), new Vector3(0.22f, 0.035f, 0.12f), yaw: 30f);

        var glowNode = Node("Spell glow", chest, new Vector3(0f, -0.1f, 1.2f));
        glowNode.LocalScale = Vector3.Zero;
        var light = new GameObject("Glow");
        light.Transform.SetParent(glowNode, keepWorldPose: false);
        light.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = MeshGenerators.Sphere(0.18f, 10, 6);
            v.Material = glow;
        });

        return new MermaidRig
        {
            Root = root,
            Chest = chest,
            Head = head,
            Hair = hair,
            LeftArm = leftArm,
            RightArm = rightArm,
            Tail = tail,
            Fin = fin,
            Glow = glowNode,
        };
    }

    private static Transform Arm(string name, Transform chest, Material skin, float side)
    {
        var shoulder = Node(name, chest, new Vector3(0.27f * side, 0.02f, 0.62f));
        Part("Upper arm", shoulder, skin, SkinRegion.Skin, new Vector3(0.04f * side, -0.02f, -0.2f), new Vector3(0.065f, 0.065f, 0.22f));
        Part("Forearm", shoulder, skin, SkinRegion.Skin, new Vector3(0.07f * side, -0.05f, -0.52f), new Vector3(0.055f, 0.055f, 0.2f));
        Part("Hand", shoulder, skin, SkinRegion.Skin, new Vector3(0.08f * side, -0.06f, -0.74f), new Vector3(0.06f, 0.04f, 0.07f));
        return shoulder;
    }

    private static Transform Node(string name, Transform parent, Vector3 position)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent, keepWorldPose: false);
        node.LocalPosition = position;
        return node;
    }

    /// <summary>A unit sphere squashed to its half sizes, with its texture coordinates moved into its region of the skin.</summary>
    private static void Part(string name, Transform parent, Material skin, SkinRegion region, Vector3 position, Vector3 halfSize, float yaw = 0f)
    {
        var part = Node(name, parent, position);
        part.LocalScale = halfSize;
        part.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);
        part.GameObject.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = PartMeshes.For(region);
            v.Material = skin;
        });
    }
}

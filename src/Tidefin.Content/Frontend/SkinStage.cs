using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The skin selection's stage in the menus' water: a pedestal of pale stone ringed in gold, and over it the
/// mermaid, swimming idle and turning slowly, seen from a little above.
/// </summary>
internal static class SkinStage
{
    private static readonly Vector3 Eye = new(0f, 2.1f, -6.2f);

    /// <summary>
    /// Builds the stage with her in the first of <paramref name="skins"/>; returns the object whose renderer carries her
    /// material and one texture per skin. Every part of her draws with that one material, which nothing else uses,
    /// so setting its texture re-skins her whole and nothing else.
    /// </summary>
    public static (GameObject Model, Texture[] Textures) Build(IReadOnlyList<MermaidSkin> skins)
    {
        var (world, floor) = MenuBackdrop.Water();
        var stand = floor.On(0f, 0f);
        Pedestal(world.Transform, stand);

        var turning = new GameObject("Turntable");
        turning.Transform.SetParent(world.Transform, keepWorldPose: false);
        turning.Transform.LocalPosition = stand + new Vector3(0f, 1.55f, 0f);
        turning.Transform.LocalRotation = Rotations.FromEuler(0f, -70f, 0f);
        turning.AddComponent<Turntable>();
        var textures = skins.Select(skin => skin.Paint()).ToArray();
        var material = new Material(Shader.Lit, "Mermaid preview") { MainTexture = textures[0] };
        var glow = new Material(Shader.Unlit, "Spell glow") { Color = new Color(0.7f, 0.95f, 1f) };
        var rig = MermaidModel.Build(turning.Transform, material, glow);
        var clips = rig.Root.GameObject.AddComponent<ClipPlayer>();
        MermaidClips.AddTo(clips, rig);

        MenuBackdrop.Camera("Skin camera", stand + Eye, stand + new Vector3(0f, 0.95f, 0f));
        return (rig.Chest.Find("Torso")!.GameObject, textures);
    }

    /// <summary>A low drum of pale stone with a wider cap, and a gold ring round the cap's rim.</summary>
    private static void Pedestal(Transform parent, Vector3 onFloor)
    {
        var stone = new Material(Shader.Lit, "Pedestal") { Color = new Color(0.86f, 0.8f, 0.72f) };
        var cap = new Material(Shader.Lit, "Pedestal cap") { Color = Palette.Sand };
        var ring = new Material(Shader.Lit, "Pedestal ring") { Color = Palette.Gold };
        Props.Visual(parent, "Pedestal", MeshGenerators.Cylinder(1.25f, 0.7f, 40), stone, onFloor + new Vector3(0f, 0.35f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
        Props.Visual(parent, "Pedestal cap", MeshGenerators.Cylinder(1.5f, 0.18f, 40), cap, onFloor + new Vector3(0f, 0.79f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
        Props.Visual(parent, "Pedestal ring", MeshGenerators.Torus(1.5f, 0.06f, 48, 10), ring, onFloor + new Vector3(0f, 0.88f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
    }
}

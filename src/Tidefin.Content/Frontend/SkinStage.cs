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
    private const float Hover = 1.15f;

    // Her model hangs back from its origin; this brings the middle of her length over the turntable's axis.
    private const float MiddleAhead = 0.6f;

    private static readonly Vector3 Eye = new(0f, 2.3f, -4.4f);

    /// <summary>
    /// Builds the stage with her wearing <paramref name="shown"/>; returns the object whose renderer carries her
    /// material. Her whole body is one mesh drawn with that one material, which nothing else uses, so setting its
    /// texture re-skins her whole and nothing else.
    /// </summary>
    public static GameObject Build(Texture shown)
    {
        var (world, floor) = MenuBackdrop.Water();
        var stand = floor.On(0f, 0f);
        Pedestal(world.Transform, stand);

        var turning = new GameObject("Turntable");
        turning.Transform.SetParent(world.Transform, keepWorldPose: false);
        turning.Transform.LocalPosition = stand + new Vector3(0f, Hover, 0f);
        turning.Transform.LocalRotation = Rotations.FromEuler(0f, -70f, 0f);
        turning.AddComponent<Turntable>();
        var middle = new GameObject("Her middle");
        middle.Transform.SetParent(turning.Transform, keepWorldPose: false);
        middle.Transform.LocalPosition = new Vector3(0f, 0f, MiddleAhead);
        var figure = MermaidFigure.Build(middle.Transform, shown);

        MenuBackdrop.Camera("Skin camera", stand + Eye, stand + new Vector3(0f, Hover - 0.3f, 0f));
        return figure.Model;
    }

    /// <summary>A low drum of pale stone with a wider cap, and a gold ring round the cap's rim.</summary>
    private static void Pedestal(Transform parent, Vector3 onFloor)
    {
        var stone = new Material(Shader.Lit, "Pedestal") { Color = new Color(0.86f, 0.8f, 0.72f) };
        var cap = new Material(Shader.Lit, "Pedestal cap") { Color = Palette.Sand };
        var ring = new Material(Shader.Lit, "Pedestal ring") { Color = Palette.Gold };
        Props.Visual(parent, "Pedestal", MeshGenerators.Cylinder(0.8f, 0.5f, 40), stone, onFloor + new Vector3(0f, 0.25f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
        Props.Visual(parent, "Pedestal cap", MeshGenerators.Cylinder(1f, 0.14f, 40), cap, onFloor + new Vector3(0f, 0.57f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
        Props.Visual(parent, "Pedestal ring", MeshGenerators.Torus(1f, 0.05f, 48, 10), ring, onFloor + new Vector3(0f, 0.64f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
    }
}

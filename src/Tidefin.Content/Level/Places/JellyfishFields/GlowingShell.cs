using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.JellyfishFields;

/// <summary>
/// A large scallop shell glowing on the sand, standing on its hinge with its ribbed face to the way she comes, breathing under a soft
/// halo of light. Returns what to hide once she has collected it.
/// </summary>
public static class GlowingShell
{
    private static GlowingShellAssets Assets => RunAssets.Of<GlowingShellAssets>();

    private const float Size = 2.6f;

    public static GameObject Build(Transform parent, Vector3 onFloor)
    {
        var shell = new GameObject("Glowing shell");
        shell.Transform.SetParent(parent, keepWorldPose: false);
        shell.Transform.LocalPosition = onFloor + new Vector3(0f, 0.1f, 0f);
        shell.Transform.LocalRotation = Rotations.FromEuler(0f, 20f, 0f);
        var body = Props.Visual(shell.Transform, "Scallop", Assets.Scallop, Assets.Shine, Vector3.Zero, new Vector3(Size), Rotations.FromEuler(-55f, 0f, 0f), isStatic: false);
        body.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.05f;
            p.Speed = 2.4f;
        });
        var halo = Props.Visual(shell.Transform, "Halo", Assets.Ball, Assets.Halo, new Vector3(0f, 1.2f, 0.6f), new Vector3(2.2f, 2f, 2.2f), Quaternion.Identity, isStatic: false);
        halo.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.14f;
            p.Speed = 2.4f;
        });
        return shell;
    }
}

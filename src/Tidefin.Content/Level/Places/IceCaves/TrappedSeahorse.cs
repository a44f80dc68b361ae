/*
 * Builds a frozen seahorse as two siblings under one parent: the ice block, and a root object
 * carrying the body pieces. The ice stays outside that root because SeahorseSwim.Free hides the
 * one and then moves the other. The level's stage action keeps the returned SeahorseSwim and calls
 * Free on it.
 */
using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.IceCaves;

/// <summary>A small seahorse, curled tail, snout and fin, shut in a clear block of ice standing on the cave floor.</summary>
public static class TrappedSeahorse
{
    private static TrappedSeahorseAssets Assets => RunAssets.Of<TrappedSeahorseAssets>();

    /// <summary>The seahorse's body as (height, forward offset, radius) from its head down its curling tail.</summary>
    private static readonly (float Up, float Forward, float Radius)[] Spine =
    [
        (2.05f, 0f, 0.3f), (1.72f, -0.12f, 0.34f), (1.38f, -0.06f, 0.36f), (1.05f, 0.06f, 0.31f),
        (0.78f, 0.1f, 0.24f), (0.56f, 0.02f, 0.18f), (0.44f, -0.14f, 0.14f), (0.5f, -0.3f, 0.11f), (0.66f, -0.34f, 0.09f),
    ];

    public static SeahorseSwim Build(Transform parent, Vector3 onFloor)
    {
        // Lifting the centre by 1.4, half the 2.8 height, stands the block's base on the floor.
        var ice = Props.Visual(parent, "Frozen block", Assets.Block, Assets.Frost, onFloor + new Vector3(0f, 1.4f, 0f), new Vector3(2.2f, 2.8f, 2.2f), Rotations.FromEuler(0f, 20f, 0f), isStatic: false);
        var seahorse = new GameObject("Seahorse");
        seahorse.Transform.SetParent(parent, keepWorldPose: false);
        // Free takes this position as the home its rise and circles start from.
        seahorse.Transform.LocalPosition = onFloor + new Vector3(0f, 0.1f, 0f);
        foreach (var (up, forward, radius) in Spine)
        {
            // Forward becomes z, so the last entries, climbing from 0.44 to 0.66 at negative z,
            // curl the tail up behind.
            Props.Visual(seahorse.Transform, "Body", Assets.Ball, Assets.Body, new Vector3(0f, up, forward), new Vector3(radius), Quaternion.Identity, isStatic: false);
        }

        // Tipping 80 degrees about x lays the 0.4 length almost along z, pointing out of the face.
        Props.Visual(seahorse.Transform, "Snout", Assets.Snout, Assets.Body, new Vector3(0f, 2.02f, 0.36f), new Vector3(0.09f, 0.4f, 0.09f), Rotations.FromEuler(80f, 0f, 0f), isStatic: false);
        Props.Visual(seahorse.Transform, "Crest", Assets.Fin, Assets.Body, new Vector3(0f, 2.32f, -0.1f), new Vector3(0.14f, 0.3f, 0.14f), Rotations.FromEuler(-20f, 0f, 0f), isStatic: false);
        Props.Visual(seahorse.Transform, "Back fin", Assets.Fin, Assets.Body, new Vector3(0f, 1.3f, -0.42f), new Vector3(0.06f, 0.34f, 0.24f), Rotations.FromEuler(-100f, 0f, 0f), isStatic: false);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Visual(seahorse.Transform, "Eye", Assets.Ball, Assets.Eye, new Vector3(side * 0.24f, 2.1f, 0.1f), new Vector3(0.07f), Quaternion.Identity, isStatic: false);
        }

        // Free uses Ice without a null check, so it has to be set here.
        return seahorse.AddComponent<SeahorseSwim>(s => s.Ice = ice);
    }
}

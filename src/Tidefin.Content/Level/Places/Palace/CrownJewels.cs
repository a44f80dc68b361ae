/*
 * Builds one jewel display per call: a solid marble stand with a gilt rim, and above it a separate
 * jewel object holding the stone and its pulsing glow. The stands already under the parent serve
 * as the counter that picks the colour, so Build keeps no count of its own. The caller gets the
 * jewel alone, and hiding it leaves the stand in place.
 */
using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>The crown jewels on their pedestals: each a cut stone of its own colour, turning over a gilded stand.</summary>
public static class CrownJewels
{
    private static CrownJewelsAssets Assets => RunAssets.Of<CrownJewelsAssets>();

    private static readonly Color[] Colours =
    [
        new(0.92f, 0.16f, 0.26f),
        new(0.2f, 0.46f, 0.98f),
        new(0.16f, 0.86f, 0.46f),
        new(0.7f, 0.36f, 0.96f),
        new(1f, 0.66f, 0.16f),
    ];

    /// <summary>A jewel on its stand; each one built under the same parent takes the next colour. Returns what to hide once it is taken.</summary>
    public static GameObject Build(Transform parent, Vector3 onFloor)
    {
        // Counted before the new stand is added, by the same name it is given below; if the two
        // names differ, the count stays 0 and the jewels all turn red. With five stands present,
        // index 5 wraps back to the first colour.
        var index = parent.Children.Count(c => c.GameObject.Name == "Crown jewel stand");
        var stand = Props.Visual(parent, "Crown jewel stand", Assets.Stand, PalaceMaterials.Run.Marble, onFloor + new Vector3(0f, 0.75f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
        stand.AddComponent<CollisionCapsule>(c =>
        {
            c.Radius = 0.7f;
            c.Height = 1.5f;
        });
        // Local to the stand, whose origin is at mid-height, so 0.75 up is the top of its 1.5
        // height.
        Props.Visual(stand.Transform, "Gilt rim", Assets.Ball, PalaceMaterials.Run.Gilt, new Vector3(0f, 0.75f, 0f), new Vector3(0.85f, 0.12f, 0.85f), Quaternion.Identity, isStatic: true);

        var jewel = new GameObject("Crown jewel");
        jewel.Transform.SetParent(parent, keepWorldPose: false);
        jewel.Transform.LocalPosition = onFloor + new Vector3(0f, LevelPlans.StageMarkLift + 0.3f, 0f);
        var colour = Colours[index % Colours.Length];
        var cut = new Material(Shader.Unlit, "Crown jewel") { Color = colour };
        Props.Visual(jewel.Transform, "Stone", Assets.Stone, cut, Vector3.Zero, new Vector3(0.75f, 1.05f, 0.75f), Quaternion.Identity, isStatic: false);
        var glow = new Material(Shader.Unlit, "Crown jewel glow") { Color = colour with { A = 0.2f } };
        var halo = Props.Visual(jewel.Transform, "Glow", Assets.Ball, glow, Vector3.Zero, new Vector3(1.5f), Quaternion.Identity, isStatic: false);
        halo.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.1f;
            p.Speed = 2.4f;
        });
        // Sits on the jewel's parent object, so the stone and glow turn together.
        jewel.AddComponent<Rotate>();
        return jewel;
    }
}

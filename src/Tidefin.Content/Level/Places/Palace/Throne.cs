using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>
/// The throne at the palace's heart on its round dais, and the golden crown floating high over its back: the
/// finishing marker, which wins the level the first time she touches it.
/// </summary>
public static class Throne
{
    private static ThroneAssets Assets => RunAssets.Of<ThroneAssets>();

    /// <summary>Height of the crown's centre over the paving: above the throne's back, within reach of her thrust.</summary>
    public const float CrownHeight = 9f;

    /// <summary>The dais's radius and top, and the top and half width of the seat with its back, for keeping her off them.</summary>
    public const float DaisRadius = 3.6f;

    public const float DaisTop = 1.25f;

    public const float BackTop = 6.7f;

    public const float HalfWidth = 1.8f;

    /// <summary>How close to the crown's centre her centre must come for her body to touch it.</summary>
    public const float CrownReach = 1.6f + Props.MermaidReach;

    /// <summary>The side of the square that stands for a round part of radius 1 in its collider: between the inner and the outer square.</summary>
    private const float RoundInBox = 1.7f;

    /// <summary>Builds the throne facing the way in (south, towards -z); returns the crown, which carries the marker.</summary>
    public static GameObject Build(Transform parent, Vector3 onFloor)
    {
        var throne = new GameObject("Throne");
        throne.Transform.SetParent(parent, keepWorldPose: false);
        throne.Transform.LocalPosition = onFloor;
        Solid(throne.Transform, "Dais", Assets.Dais, PalaceMaterials.Run.WornStone, new Vector3(0f, 0.4f, 0f), new Vector3(DaisRadius, 0.8f, DaisRadius), RoundInBox);
        Solid(throne.Transform, "Step", Assets.Dais, PalaceMaterials.Run.Marble, new Vector3(0f, 1f, 0.5f), new Vector3(2.2f, 0.5f, 2.2f), RoundInBox);
        Solid(throne.Transform, "Seat", Assets.Block, PalaceMaterials.Run.Velvet, new Vector3(0f, 1.9f, 0.4f), new Vector3(2.4f, 1.3f, 2f));
        Solid(throne.Transform, "Back", Assets.Block, PalaceMaterials.Run.Velvet, new Vector3(0f, 3.9f, 1.3f), new Vector3(2.4f, 4.6f, 0.5f));
        Solid(throne.Transform, "Back frame", Assets.Block, PalaceMaterials.Run.Gilt, new Vector3(0f, 4.1f, 1.6f), new Vector3(3f, 5.2f, 0.3f));
        foreach (var side in (float[])[-1f, 1f])
        {
            Solid(throne.Transform, "Arm", Assets.Block, PalaceMaterials.Run.Gilt, new Vector3(side * 1.35f, 2.7f, 0.3f), new Vector3(0.35f, 0.45f, 2.1f));
        }

        return Crown(throne.Transform);
    }

    private static GameObject Crown(Transform throne)
    {
        var crown = new GameObject("Crown");
        crown.Transform.SetParent(throne, keepWorldPose: false);
        crown.Transform.LocalPosition = new Vector3(0f, CrownHeight, 1f);
        Props.Visual(crown.Transform, "Band", Assets.Band, PalaceMaterials.Run.Glow, Vector3.Zero, new Vector3(1.1f), Quaternion.Identity, isStatic: false);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = new Vector3(1.1f * MathF.Cos(angle), 0.45f, 1.1f * MathF.Sin(angle));
            Props.Visual(crown.Transform, "Point", Assets.Point, PalaceMaterials.Run.Glow, at, Vector3.One, Quaternion.Identity, isStatic: false);
        }

        Props.Visual(crown.Transform, "Cap", Assets.Ball, PalaceMaterials.Run.Velvet, new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.55f, 0.9f), Quaternion.Identity, isStatic: false);
        var halo = Props.Visual(crown.Transform, "Halo", Assets.Ball, PalaceMaterials.Run.Halo, Vector3.Zero, new Vector3(2.6f), Quaternion.Identity, isStatic: false);
        halo.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.08f;
            p.Speed = 1.8f;
        });
        crown.AddComponent<Rotate>();
        crown.AddComponent<CollisionSphere>(c =>
        {
            c.Radius = CrownReach - Props.MermaidReach;
            c.IsTrigger = true;
        });
        crown.AddComponent<MarkerTriggerScript>();
        return crown;
    }

    private static void Solid(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size, float across = 1f)
    {
        var part = Props.Visual(parent, name, mesh, material, position, size, Quaternion.Identity, isStatic: true);
        part.AddComponent<CollisionBox>(c => c.Size = new Vector3(across, 1f, across));
    }
}

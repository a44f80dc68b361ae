using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.CoralReef;

/// <summary>
/// The reef's two goals: great rings of gold light standing where the stage zones float, turning slowly so they
/// read from any side, each going quiet once she has swum through it.
/// </summary>
public static class LightRings
{
    private static LightRingsAssets Assets => RunAssets.Of<LightRingsAssets>();

    /// <summary>The drawn ring's radius: just inside how far from its centre counts as swimming through.</summary>
    public const float Radius = LevelTreeBuilder.StageReach - 0.2f;

    public static void Build(LevelSite site, ReefMaterials materials)
    {
        var zones = site.Root.Children
            .Where(c => c.GameObject.Name == $"Stage zone {CoralReefLevel.LightRing.Name}")
            .Select(c => c.GameObject.GetComponent<DoActionOnTrigger>()!)
            .ToList();
        foreach (var zone in zones)
        {
            var ring = Props.Visual(site.Root, "Ring of light", Assets.Hoop, materials.Light, zone.Transform.LocalPosition, Vector3.One, Quaternion.Identity, isStatic: false);
            var glow = Props.Visual(ring.Transform, "Glow", Assets.Halo, materials.Glow, Vector3.Zero, Vector3.One, Quaternion.Identity, isStatic: false);
            ring.AddComponent<Turn>();
            glow.AddComponent<Pulse>(p => p.Amount = 0.06f);
            var hoop = ring.GetComponent<MeshVisual>()!;
            zone.ToDo.Add(site.Manager, () =>
            {
                hoop.Material = materials.Passed;
                glow.SetActive(false);
            });
        }
    }
}

using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Trench;

/// <summary>What belongs to the trench alone: its air, dark rock down the walls and crystals glowing down the cut.</summary>
public static class TrenchDressing
{
    /// <summary>Seconds of air she has once play starts.</summary>
    public const float AirSeconds = 105f;

    public static void Build(LevelSite site)
    {
        var root = site.Root;
        root.GameObject.AddComponent<AirSupply>(a => a.Timer = AirHud.Build(root, AirSeconds));

        // Rock down the walls, kept low on them, so a swim over the ridges clears it.
        var random = new Random(site.Plan.Floor.Seed);
        var variant = 0;
        for (var z = TrenchShape.Head + 6f; z < TrenchShape.End; z += 6f)
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                var along = z + (2f * random.NextSingle());
                var wall = Side(site, along, side * (9.5f + (1.5f * random.NextSingle())));
                site.Props.Rock(root, wall, 2f + (1.4f * random.NextSingle()), 3 * variant++, random.NextSingle() * 360f);
            }
        }

        var glow = 0;
        for (var z = TrenchShape.Head + 10f; z < TrenchShape.End - 12f; z += 11f)
        {
            var side = glow % 2 == 0 ? -1f : 1f;
            Crystals.Cluster(root, Side(site, z, side * (8.2f + random.NextSingle())), 0.45f + (0.3f * random.NextSingle()), ++glow, haloed: false);
        }
    }

    /// <summary>A point on the floor a distance across the cut from its middle.</summary>
    private static Vector3 Side(LevelSite site, float z, float across) => site.Floor.On(TrenchShape.CentreX(z) + across, z);
}

using System.Numerics;
using Tidefin.Content.Creatures;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.Palace;

/// <summary>
/// What belongs to the palace alone: the paved court and avenue, the colonnades and arches, the lamps, the throne
/// with the crown, the jellyfish that guard it beside the sharks and the stream across the avenue.
/// </summary>
public static class PalaceDressing
{
    private static PalaceDressingAssets Assets => RunAssets.Of<PalaceDressingAssets>();

    /// <summary>Height of the columns round the court and along the avenue; the inner ring's are lower.</summary>
    public const float ColumnHeight = 12f;

    public const float InnerColumnHeight = 10f;

    /// <summary>Where the ring of columns round the throne stands, and the outer ring at the court's edge, from the heart.</summary>
    public const float InnerRing = 12f;

    public const float OuterRing = PalaceShape.CourtRadius;

    /// <summary>How far a column keeps from the way the guidance leads: room for her, the rings and a push.</summary>
    public const float ColumnClearance = 6.5f;

    /// <summary>The avenue's columns stand at these z, either side of it.</summary>
    public static readonly float[] AvenueColumns = [-60f, -48f, -36f, -24f];

    public const float AvenueColumnX = 11f;

    /// <summary>Half the side of a column's square plinth, the widest part she could touch.</summary>
    private const float PlinthHalf = 1.3f;

    public static void Build(LevelSite site)
    {
        var palace = new GameObject("Palace");
        palace.Transform.SetParent(site.Root, keepWorldPose: false);
        var parent = palace.Transform;
        var corridor = site.Plan.Corridor().ToList();
        var heart = PalaceShape.Heart;
        var floor = site.Floor;

        Paving(parent);
        var posts = new List<SoftWall>();
        var outer = Ring(heart, OuterRing, 20, 9f).Where(p => LevelTreeBuilder.DistanceToPath(p, corridor) > ColumnClearance).ToList();
        Colonnade(parent, floor, posts, outer, Assets.TallColumn, ColumnHeight, closed: true, lampEvery: 2);
        var inner = Ring(heart, InnerRing, 8, 0f).ToList();
        Colonnade(parent, floor, posts, inner, Assets.InnerColumn, InnerColumnHeight, closed: true, lampEvery: 0);
        foreach (var side in (float[])[-1f, 1f])
        {
            var row = AvenueColumns.Select(z => new Vector2(side * AvenueColumnX, z)).ToList();
            Colonnade(parent, floor, posts, row, Assets.TallColumn, ColumnHeight, closed: false, lampEvery: 1);
        }

        foreach (var z in (float[])[AvenueColumns[0], AvenueColumns[2]])
        {
            Arch(parent, floor, new Vector2(-AvenueColumnX, z), new Vector2(AvenueColumnX, z), ColumnHeight);
        }

        Ruins(parent, floor, posts);
        var throne = floor.On(heart.X, heart.Y);
        Throne.Build(parent, throne);
        posts.Add(new SoftWall(heart, heart, throne.Y + Throne.DaisTop, Throne.DaisRadius));
        posts.Add(new SoftWall(heart, heart, throne.Y + Throne.BackTop, Throne.HalfWidth));
        palace.AddComponent<SoftWalls>(w =>
        {
            w.Body = site.Mermaid.GameObject.GetComponent<PhysicsBody>();
            w.Walls = posts;
        });
        Jellyfish(site);
        Stream(site, parent, floor);
    }

    /// <summary>The round court's paving with its gold inlaid circles, and the avenue's paving leading to it.</summary>
    private static void Paving(Transform parent)
    {
        var heart = PalaceShape.Heart;
        var top = PalaceShape.Paving + 0.04f;
        Props.Visual(parent, "Court paving", Assets.Disc, PalaceMaterials.Run.Paving, new Vector3(heart.X, top - 0.1f, heart.Y), new Vector3(PalaceShape.CourtRadius + 1f, 0.2f, PalaceShape.CourtRadius + 1f), Quaternion.Identity, isStatic: true);
        foreach (var radius in (float[])[6f, 18f, 27f])
        {
            Props.Visual(parent, "Gold inlay", MeshGenerators.Torus(radius, 0.09f, 96, 4), PalaceMaterials.Run.Gilt, new Vector3(heart.X, top, heart.Y), new Vector3(1f, 0.5f, 1f), Quaternion.Identity, isStatic: true);
        }

        // Spokes of gold between the circles, so the court reads as laid stone from above.
        for (var i = 0; i < 16; i++)
        {
            var angle = (i + 0.5f) * MathF.PI / 8f;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var middle = heart + (along * 16.5f);
            var yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
            Props.Visual(parent, "Gold spoke", Assets.Slab, PalaceMaterials.Run.Gilt, new Vector3(middle.X, top, middle.Y), new Vector3(0.16f, 0.08f, 21f), Rotations.FromEuler(0f, yaw, 0f), isStatic: true);
        }

        var from = PalaceShape.AvenueFrom + 6f;
        var to = heart.Y - PalaceShape.CourtRadius + 2f;
        Props.Visual(parent, "Avenue paving", Assets.Slab, PalaceMaterials.Run.Paving, new Vector3(heart.X, top - 0.1f, (from + to) / 2f), new Vector3(2f * PalaceShape.AvenueHalfWidth, 0.2f, to - from), Quaternion.Identity, isStatic: true);
    }

    /// <summary>Points on a circle round a centre, starting at the bearing <paramref name="offsetDegrees"/> from the way in (south).</summary>
    private static IEnumerable<Vector2> Ring(Vector2 centre, float radius, int count, float offsetDegrees)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (-90f + offsetDegrees + (360f * i / count)) * MathF.PI / 180f;
            yield return centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
    }

    /// <summary>
    /// Columns at the points, each solid, with an arch from each to the next where they stand close enough to span;
    /// a lamp glows on every <paramref name="lampEvery"/>th one (none at 0).
    /// </summary>
    private static void Colonnade(Transform parent, SeaFloor floor, List<SoftWall> posts, IReadOnlyList<Vector2> points, Mesh mesh, float height, bool closed, int lampEvery)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var ground = Ground(floor, points[i]);
            posts.Add(new SoftWall(points[i], points[i], ground.Y + height, PlinthHalf));
            var column = Props.Visual(parent, "Column", mesh, PalaceMaterials.Run.Marble, ground, Vector3.One, Rotations.FromEuler(0f, i * 23f, 0f), isStatic: true);
            column.AddComponent<CollisionCapsule>(c =>
            {
                c.Radius = 1.2f;
                c.Height = height;
                c.Center = new Vector3(0f, height / 2f, 0f);
            });
            if (lampEvery > 0 && i % lampEvery == 0)
            {
                LampOn(parent, ground + new Vector3(0f, height + 0.9f, 0f));
            }

            var next = i + 1 < points.Count ? points[i + 1] : closed ? points[0] : (Vector2?)null;
            if (next is { } to && Vector2.Distance(points[i], to) < 14f)
            {
                Arch(parent, floor, points[i], to, height);
            }
        }
    }

    /// <summary>An arch of wedge stones springing from the tops of two columns.</summary>
    private static void Arch(Transform parent, SeaFloor floor, Vector2 from, Vector2 to, float height)
    {
        var middle = (from + to) / 2f;
        var span = to - from;
        var radius = span.Length() / 2f;
        var yaw = (MathF.Atan2(span.X, span.Y) * 180f / MathF.PI) - 90f;
        var springs = MathF.Min(floor.HeightAt(from.X, from.Y), floor.HeightAt(to.X, to.Y)) + height;
        var arch = Props.Visual(parent, "Arch", PalaceMeshes.Arch(radius), PalaceMaterials.Run.Marble, new Vector3(middle.X, springs, middle.Y), Vector3.One, Rotations.FromEuler(0f, yaw, 0f), isStatic: true);
        foreach (var (centre, roll, size) in PalaceMeshes.ArchStonesFor(radius))
        {
            var stone = new GameObject("Arch stone");
            stone.Transform.SetParent(arch.Transform, keepWorldPose: false);
            stone.Transform.LocalPosition = centre;
            stone.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, roll);
            stone.AddComponent<CollisionBox>(c => c.Size = size);
        }
    }

    /// <summary>A glowing gold lamp with a soft halo of light round it.</summary>
    private static void LampOn(Transform parent, Vector3 at)
    {
        Props.Visual(parent, "Lamp", Assets.Lamp, PalaceMaterials.Run.Glow, at, new Vector3(0.6f), Quaternion.Identity, isStatic: true);
        var halo = Props.Visual(parent, "Lamp light", Assets.Lamp, PalaceMaterials.Run.Halo, at, new Vector3(2.2f), Quaternion.Identity, isStatic: false);
        halo.AddComponent<Look.Pulse>(p =>
        {
            p.Amount = 0.1f;
            p.Speed = 1.6f + (0.013f * at.X);
        });
    }

    /// <summary>Broken columns outside the court: stumps still standing and drums fallen on the sand, dusted with coral.</summary>
    private static void Ruins(Transform parent, SeaFloor floor, List<SoftWall> posts)
    {
        (Vector2 At, float Yaw)[] fallen = [(new(-40f, 36f), 30f), (new(38f, -6f), -60f), (new(-36f, -30f), 80f), (new(30f, 52f), 10f), (new(-18f, 62f), 120f)];
        foreach (var (at, yaw) in fallen)
        {
            var ground = Ground(floor, at);
            Props.Visual(parent, "Column stump", PalaceMeshes.Column(3.5f), PalaceMaterials.Run.WornStone, ground, Vector3.One, Rotations.FromEuler(0f, yaw, 0f), isStatic: true)
                .AddComponent<CollisionCapsule>(c =>
                {
                    c.Radius = 1.2f;
                    c.Height = 3.5f;
                    c.Center = new Vector3(0f, 1.75f, 0f);
                });
            posts.Add(new SoftWall(at, at, ground.Y + 3.5f, PlinthHalf));
            // Turned about y by the yaw, the drum lies along (cos, -sin) on the sand.
            var along = new Vector2(MathF.Cos(yaw * MathF.PI / 180f), -MathF.Sin(yaw * MathF.PI / 180f));
            var lying = ground + new Vector3(4.5f * along.X, PalaceMeshes.ColumnRadius, 4.5f * along.Y);
            var centre = new Vector2(lying.X, lying.Z);
            posts.Add(new SoftWall(centre - (along * 2.5f), centre + (along * 2.5f), lying.Y + PalaceMeshes.ColumnRadius, PalaceMeshes.ColumnRadius));
            Props.Visual(parent, "Fallen drum", Assets.Drum, PalaceMaterials.Run.Marble, lying, new Vector3(1f, 5f, 1f), Rotations.FromEuler(0f, yaw, 90f), isStatic: true)
                .AddComponent<CollisionCapsule>(c =>
                {
                    c.Radius = PalaceMeshes.ColumnRadius;
                    c.Height = 1f;
                });
        }
    }

    /// <summary>Jellyfish drifting over the avenue and the court.</summary>
    private static void Jellyfish(LevelSite site)
    {
        (Vector3 At, Vector3 Drift)[] jellyfish =
        [
            (new(-6f, 5f, -54f), new(10f, 0f, 0f)),
            (new(5f, 6f, -30f), new(-9f, 0f, 0f)),
            (new(-10f, 6f, 40f), new(0f, 0f, -8f)),
            (new(16f, 6f, 4f), new(0f, 0f, 14f)),
        ];
        for (var i = 0; i < jellyfish.Length; i++)
        {
            var (at, drift) = jellyfish[i];
            CreatureBuilder.Jellyfish(site.Root, site.Floor.On(at.X, at.Z, at.Y), drift, 1.1f, i);
        }
    }

    /// <summary>The stream across the avenue, between its columns, with the streaks that show it flowing.</summary>
    private static void Stream(LevelSite site, Transform parent, SeaFloor floor)
    {
        var centre = new Vector2(0f, -28f);
        var half = new Vector2(AvenueColumnX - 3f, 4f);
        var streaks = new List<Transform>();
        var random = new Random(site.Plan.Floor.Seed);
        var material = new Material(Shader.Unlit, "Current streak") { Color = new Color(0.9f, 0.96f, 1f, 0.28f) };
        for (var i = 0; i < 28; i++)
        {
            var x = centre.X - half.X + (2f * half.X * random.NextSingle());
            var z = centre.Y + ((2f * random.NextSingle()) - 1f) * (half.Y - 1f);
            var at = floor.On(x, z, 0.8f + (7f * random.NextSingle()));
            var streak = Props.Visual(parent, "Current streak", Assets.Lamp, material, at, new Vector3(0.9f, 0.05f, 0.05f), Quaternion.Identity, isStatic: false);
            streaks.Add(streak.Transform);
        }

        parent.GameObject.AddComponent<PalaceCurrent>(c =>
        {
            c.Centre = centre;
            c.HalfSize = half;
            c.Body = site.Mermaid.GameObject.GetComponent<PhysicsBody>();
            c.Streaks = streaks;
        });
    }

    private static Vector3 Ground(SeaFloor floor, Vector2 at) => floor.On(at.X, at.Y);
}

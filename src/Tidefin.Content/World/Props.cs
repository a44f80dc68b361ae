using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.World;

/// <summary>Places the level props: rocks that block, plants that sway, the clam, the pearls, the beacons and the gold rings.</summary>
public sealed class Props
{
    private static PropsAssets Assets => RunAssets.Of<PropsAssets>();

    private readonly PropMaterials _materials = new();

    /// <summary>Radius of a waypoint or checkpoint ring's hoop, and the thickness of its tube.</summary>
    public const float RingRadius = 2.5f;

    public const float RingTube = 0.22f;

    /// <summary>How far from a ring's centre she touches its hoop: what counts as swimming through it.</summary>
    public const float RingReach = RingRadius + RingTube + MermaidReach;

    /// <summary>Radius of her body, which reaches that far beyond her centre.</summary>
    public const float MermaidReach = 0.45f;

    /// <summary>Height of a ring's centre above the sand: low enough that its hoop sweeps the water she swims in.</summary>
    public const float RingLift = 3.2f;

    /// <summary>The name of the goal beam's thread down to the floor.</summary>
    public const string FloorThreadName = "Line to the floor";

    public PropMaterials Materials => _materials;

    public static Mesh ArrowMesh => Assets.Arrow;

    public static Mesh ArrowOutlineMesh => Assets.ArrowOutline;

    public static GameObject Visual(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion rotation, bool isStatic)
    {
        var item = new GameObject(name);
        item.Transform.SetParent(parent, keepWorldPose: false);
        item.Transform.LocalPosition = position;
        item.Transform.LocalScale = scale;
        item.Transform.LocalRotation = rotation;
        item.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = mesh;
            v.Material = material;
            v.IsStatic = isStatic;
        });
        return item;
    }

    /// <summary>A rock resting on the floor, solid to her as a sphere a little inside its faces.</summary>
    public void Rock(Transform parent, Vector3 onFloor, float size, int variant, float yaw)
    {
        var material = variant % 3 == 0 ? _materials.DarkRock : _materials.Rock;
        var scale = new Vector3(size, size * 0.8f, size * 0.9f);
        var rock = Visual(parent, "Rock", Assets.RockMeshes[variant % Assets.RockMeshes.Length], material, onFloor + new Vector3(0f, size * 0.25f, 0f), scale, Rotations.FromEuler(0f, yaw, 0f), isStatic: true);
        rock.AddComponent<CollisionSphere>(c => c.Radius = 0.62f);
    }

    public void Grass(Transform parent, Vector3 onFloor, int variant, float size)
    {
        var clump = Visual(parent, "Sea grass", Assets.GrassMeshes[variant % Assets.GrassMeshes.Length], _materials.Grass, onFloor, new Vector3(size), Quaternion.Identity, isStatic: false);
        clump.AddComponent<Sway>(s => s.Phase = onFloor.X * 0.3f);
    }

    public void Coral(Transform parent, Vector3 onFloor, int variant, float size)
    {
        var material = variant % 2 == 0 ? _materials.Coral : _materials.PinkCoral;
        Visual(parent, "Coral", Assets.CoralMeshes[variant % Assets.CoralMeshes.Length], material, onFloor, new Vector3(size), Rotations.FromEuler(0f, variant * 47f, 0f), isStatic: true);
    }

    public void Kelp(Transform parent, Vector3 onFloor, int seed, float height)
    {
        var strand = Visual(parent, "Kelp", PropMeshes.KelpStrand(seed % 6, height), _materials.Kelp, onFloor, Vector3.One, Rotations.FromEuler(0f, seed * 37f, 0f), isStatic: false);
        strand.AddComponent<Sway>(s =>
        {
            s.Degrees = 5f;
            s.Speed = 0.6f;
            s.Phase = seed;
        });
    }

    /// <summary>
    /// A gold ring standing upright across the way, to swim through: a waypoint or a checkpoint. It starts dim;
    /// the guidance lights the current one and shows its film.
    /// </summary>
    public GameObject Ring(Transform parent, string name, Vector3 position, float yaw)
    {
        var ring = Visual(parent, name, Assets.StandingRing, _materials.GoldDim, position, Vector3.One, Rotations.FromEuler(0f, yaw, 0f), isStatic: false);
        var film = Visual(ring.Transform, "Film", Assets.RingFilm, _materials.GoldFilm, Vector3.Zero, Vector3.One, Quaternion.Identity, isStatic: false);
        film.SetActive(false);
        ring.AddComponent<Pulse>(p => p.Amount = 0.04f);
        return ring;
    }

    /// <summary>A thin gold circle lying on the sand round a goal, showing how close counts.</summary>
    public void ZoneCircle(Transform parent, Vector3 onFloor, float radius) =>
        Visual(parent, "Goal circle", Assets.ZoneRing, _materials.Gold, onFloor + new Vector3(0f, 0.12f, 0f), new Vector3(radius, 1f, radius), Quaternion.Identity, isStatic: true);

    /// <summary>
    /// A column of faint gold light that stands over the current goal, seen from far off, and a fine gold thread
    /// from the goal down to the floor (its length set by the guide), so the goal's height reads against the sand.
    /// </summary>
    public GameObject Beam(Transform parent)
    {
        const float height = 60f;
        var holder = new GameObject("Goal beam");
        holder.Transform.SetParent(parent, keepWorldPose: false);
        Visual(holder.Transform, "Light", Assets.BeamMesh, _materials.GoldBeam, new Vector3(0f, RingRadius + 0.6f + (height / 2f), 0f), new Vector3(1f, height, 1f), Quaternion.Identity, isStatic: false);
        Visual(holder.Transform, FloorThreadName, Assets.Thread, _materials.GoldThread, Vector3.Zero, Vector3.One, Quaternion.Identity, isStatic: false);
        return holder;
    }

    /// <summary>A soft dark disc for the sand under her: a fainter wide one round a darker middle.</summary>
    public static GameObject Shadow()
    {
        var shadow = new GameObject("Her shadow");
        var shade = new Material(Shader.Unlit, "Shadow") { Color = Palette.DeepNavy.WithAlpha(0.16f) };
        Visual(shadow.Transform, "Rim", Assets.Disc, shade, Vector3.Zero, new Vector3(1f, 1f, 1f), Quaternion.Identity, isStatic: false);
        Visual(shadow.Transform, "Middle", Assets.Disc, shade, new Vector3(0f, 0.01f, 0f), new Vector3(0.6f, 1f, 0.6f), Quaternion.Identity, isStatic: false);
        return shadow;
    }

    /// <summary>The giant clam, open, with a pearl inside and a gold halo spinning above it.</summary>
    public void GiantClam(Transform parent, Vector3 onFloor)
    {
        var clam = new GameObject("Giant clam");
        clam.Transform.SetParent(parent, keepWorldPose: false);
        clam.Transform.LocalPosition = onFloor;
        Visual(clam.Transform, "Lower shell", Assets.Ball, _materials.Shell, new Vector3(0f, 0.35f, 0f), new Vector3(2.6f, 0.75f, 2.2f), Quaternion.Identity, isStatic: true);
        Visual(clam.Transform, "Inside", Assets.Ball, _materials.ShellInside, new Vector3(0f, 0.75f, 0.1f), new Vector3(2.2f, 0.3f, 1.8f), Quaternion.Identity, isStatic: true);
        var hinge = new GameObject("Hinge");
        hinge.Transform.SetParent(clam.Transform, keepWorldPose: false);
        hinge.Transform.LocalPosition = new Vector3(0f, 0.8f, -2f);
        hinge.Transform.LocalRotation = Rotations.FromEuler(-38f, 0f, 0f);
        Visual(hinge.Transform, "Upper shell", Assets.Ball, _materials.Shell, new Vector3(0f, 0.1f, 2f), new Vector3(2.6f, 0.7f, 2.2f), Quaternion.Identity, isStatic: true);
        Visual(clam.Transform, "Clam pearl", Assets.Ball, _materials.Pearl, new Vector3(0f, 1.25f, 0.3f), new Vector3(0.6f), Quaternion.Identity, isStatic: true);
        Halo(clam.Transform, new Vector3(0f, 5f, 0f), 1.6f);
        clam.AddComponent<CollisionSphere>(c =>
        {
            c.Radius = 1.8f;
            c.Center = new Vector3(0f, 0.2f, 0f);
        });
    }

    /// <summary>A lost pearl on a small rock, with a tilted gold ring round it; the whole spins. Returns what to hide once found.</summary>
    public GameObject Pearl(Transform parent, Vector3 onFloor)
    {
        Rock(parent, onFloor, 1.6f, 1, 20f);
        var pearl = new GameObject("Lost pearl");
        pearl.Transform.SetParent(parent, keepWorldPose: false);
        pearl.Transform.LocalPosition = onFloor + new Vector3(0f, 2.2f, 0f);
        pearl.Transform.LocalRotation = Rotations.FromEuler(24f, 0f, 0f);
        Visual(pearl.Transform, "Pearl", Assets.Ball, _materials.Pearl, Vector3.Zero, new Vector3(0.55f), Quaternion.Identity, isStatic: false);
        Visual(pearl.Transform, "Pearl ring", Assets.FlatRing, _materials.Gold, Vector3.Zero, Vector3.One, Quaternion.Identity, isStatic: false);
        pearl.AddComponent<Rotate>();
        pearl.AddComponent<Pulse>(p => p.Amount = 0.08f);
        return pearl;
    }

    /// <summary>A gold pillar with a spinning halo: the goal of the levels still to be built.</summary>
    public void Beacon(Transform parent, Vector3 onFloor)
    {
        Visual(parent, "Beacon", Assets.Pillar, _materials.Gold, onFloor + new Vector3(0f, 3f, 0f), new Vector3(1f, 6f, 1f), Quaternion.Identity, isStatic: true);
        Halo(parent, onFloor + new Vector3(0f, 7f, 0f), 1.4f);
    }

    /// <summary>A flat ring mesh (round the y axis) turned to stand upright, facing along z.</summary>
    public static Mesh Stood(Mesh flat)
    {
        var builder = new MeshBuilder();
        builder.Append(flat, Matrix4x4.CreateRotationX(MathF.PI / 2f));
        return builder.Build("Standing ring");
    }

    private void Halo(Transform parent, Vector3 position, float size)
    {
        var halo = Visual(parent, "Halo", Assets.FlatRing, _materials.Gold, position, new Vector3(size), Rotations.FromEuler(20f, 0f, 0f), isStatic: false);
        halo.AddComponent<Rotate>();
        halo.AddComponent<Pulse>();
    }
}

/*
 * Builds a small closed world in which creature tests can place sharks and jellyfish around the
 * real mermaid without loading a level. The constructor makes the physics scene first, then floor,
 * walls, navigation area, gun and mermaid, and Shark and Jellyfish add creatures under the same
 * root. Tests move time on with Step or through Fixture and read the outcome from the properties,
 * which look up her components afresh at each call. Disposing ends the scene, so each test holds
 * its arena in a using.
 */
using System.Numerics;
using NewHelicopter;
using Tidefin.Content.Creatures;
using Tidefin.Content.Mermaid;
using Tidefin.Game.Tests.Gameplay;

namespace Tidefin.Game.Tests.Play;

/// <summary>
/// A walled square of floor with a navigation area, the scene's gun and the real mermaid resting at the middle,
/// facing +z, under water's gravity; one physics step per frame.
/// </summary>
internal sealed class CreatureArena : IDisposable
{
    public const float HalfSize = 25f;

    private readonly PhysicsScene _scene;
    private readonly GameObject _root;

    public CreatureArena()
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        _scene = new PhysicsScene();
        Physics.Gravity = MermaidBuilder.WaterGravity;
        _root = new GameObject("Arena");
        // The floor is one unit thick and centred at -0.5, which puts its top at y = 0. The walls
        // are centred on the edge, so their inner faces stand at 24.5, not 25.
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfSize, 1f, 2f * HalfSize));
        foreach (var side in (float[])[-1f, 1f])
        {
            Box("Wall", new Vector3(side * HalfSize, 5f, 0f), new Vector3(1f, 10f, 2f * HalfSize));
            Box("Wall", new Vector3(0f, 5f, side * HalfSize), new Vector3(2f * HalfSize, 10f, 1f));
        }

        Area = _root.AddComponent<NavigationArea>(a =>
        {
            a.Min = new Vector3(-HalfSize, 0.5f, -HalfSize);
            a.Max = new Vector3(HalfSize, 3f, HalfSize);
        });
        Gun = CreatureBuilder.Gun(_root.Transform);
        Mermaid = MermaidBuilder.Build(MermaidSkin.All[0]);
        // The small gap above the collider's radius starts her just clear of the floor instead of
        // overlapping it.
        Mermaid.Transform.Position = new Vector3(0f, MermaidBuilder.ColliderRadius + 0.02f, 0f);
    }

    public NavigationArea Area { get; }

    public GunShooting Gun { get; }

    public GameObject Mermaid { get; }

    public MerMaidController Animation => Mermaid.GetComponent<MerMaidController>()!;

    public HelicopterController Controller => Mermaid.GetComponent<HelicopterController>()!;

    public PhysicsBody Body => Mermaid.GetComponent<PhysicsBody>()!;

    public string? Clip => Animation.animPlayer.CurrentClip?.Name;

    public GameFixture Fixture => _scene.Fixture;

    /// <summary>
    /// Counts from the start of the scene, so a test interested in one stretch subtracts an earlier
    /// reading.
    /// </summary>
    public int HitLines => _scene.Lines(LogLevel.Info).Count(line => line == "Lage Lage");

    public GameObject Shark(Vector3 position, float yaw, IReadOnlyList<Vector3>? patrol = null) => CreatureBuilder.Shark(_root.Transform, position, yaw, Area, patrol);

    public GameObject Jellyfish(Vector3 position, Vector3 drift) => CreatureBuilder.Jellyfish(_root.Transform, position, drift);

    public void Step(int frames = 1) => _scene.Step(frames);

    /// <summary>
    /// Turns seconds into a number of physics steps, not a time. With a fixed step of 0.02, 3
    /// seconds would be 150. The result is a float, so callers cast it where a whole count is
    /// needed.
    /// </summary>
    public float Seconds(float seconds) => seconds / Time.FixedDeltaTime;

    /// <summary>Flat distance from her to an object, in units.</summary>
    public float DistanceTo(GameObject item) => Vector2.Distance(Flat(item.Transform.Position), Flat(Mermaid.Transform.Position));

    public void Dispose()
    {
        // The on-screen axes are static and outlive the arena, so thrust left on by a failed test
        // would carry into the next one.
        Input.OnScreen.SetAxis(InputAxes.Vertical, 0f);
        _scene.Dispose();
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private void Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name);
        box.Transform.SetParent(_root.Transform);
        box.Transform.Position = position;
        box.AddComponent<CollisionBox>(b => b.Size = size);
    }
}

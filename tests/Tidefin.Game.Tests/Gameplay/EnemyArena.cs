using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

/// <summary>
/// A flat navigation area with one enemy at the origin facing -z and a mermaid stand-in (tag "Player", a free
/// sphere body without gravity) kept far away until a test places her.
/// </summary>
internal sealed class EnemyArena
{
    public EnemyArena(float enemySpeed)
    {
        new GameObject("Navigation").AddComponent<NavigationArea>(area =>
        {
            area.Min = new Vector3(-30f, 0f, -30f);
            area.Max = new Vector3(30f, 2f, 30f);
        });

        Enemy = new GameObject("Enemy");
        Enemy.Transform.Position = new Vector3(0f, 1f, 0f);
        Enemy.Transform.Rotation = Rotations.FromEuler(0f, 180f, 0f);
        Agent = Enemy.AddComponent<NavigationAgent>(a => a.Speed = enemySpeed);
        Controller = Enemy.AddComponent<EnemyController>();
        Mermaid = PhysicsScene.Visitor("Mermaid", "Player", PhysicsScene.FarAway);
    }

    public GameObject Enemy { get; }

    public NavigationAgent Agent { get; }

    public EnemyController Controller { get; }

    public GameObject Mermaid { get; }

    public PhysicsBody MermaidBody => Mermaid.GetComponent<PhysicsBody>()!;

    /// <summary>Puts her at an offset from where the enemy is now.</summary>
    public void PlaceMermaid(Vector3 offset) => Mermaid.Transform.Position = Enemy.Transform.Position + offset;

    /// <summary>A gun whose firepoint sits at a point and looks along a direction.</summary>
    public static GunShooting Gun(Vector3 firepoint, Vector3 direction)
    {
        var gun = new GameObject("Gun");
        var point = new GameObject("Firepoint");
        point.Transform.SetParent(gun.Transform);
        point.Transform.Position = firepoint;
        point.Transform.Rotation = Rotations.LookRotation(direction, Vector3.UnitY);
        return gun.AddComponent<GunShooting>(g => g.firepoint = point.Transform);
    }

    /// <summary>Degrees between the enemy's heading and the flat direction to her.</summary>
    public float AngleToMermaid()
    {
        var toHer = Mermaid.Transform.Position - Enemy.Transform.Position;
        var flat = Vector3.Normalize(toHer with { Y = 0f });
        var forward = Enemy.Transform.Forward;
        return MathF.Acos(Math.Clamp(Vector3.Dot(flat, forward), -1f, 1f)) * 180f / MathF.PI;
    }
}

using System.Numerics;
using Tidefin.Content.Sound;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// What a level builder places to bring a level to life: the scene's one enemy gun, sharks that chase and shoot
/// on the level's navigation area, and drifting jellyfish that push. Positions are local to the parent.
/// </summary>
public static class CreatureBuilder
{
    /// <summary>How far ahead of its centre a shark's shots start: just past its snout.</summary>
    public static readonly Vector3 MuzzleOffset = new(0f, -0.08f, SharkShape.Nose + 0.2f);

    /// <summary>The gun every enemy fires; each shark's <see cref="GunCarrier"/> lays it at its own muzzle before it fires.</summary>
    public static GunShooting Gun(Transform parent)
    {
        var gun = new GameObject("Enemy gun");
        gun.Transform.SetParent(parent, keepWorldPose: false);
        var firepoint = new GameObject("Firepoint");
        firepoint.Transform.SetParent(gun.Transform, keepWorldPose: false);
        return gun.AddComponent<GunShooting>(g =>
        {
            g.firepoint = firepoint.Transform;
            g.MuzzleFlash = ShotStreak.Template(CreatureLooks.ShotGlow);
            g.fireAudio = GameClips.Shared.Shot;
        });
    }

    /// <summary>
    /// A shark swimming at its own height on the navigation area: it chases her within ten units, turns to her and
    /// fires every three seconds; the spell throws it back. Without patrol points it waits where it is.
    /// </summary>
    public static GameObject Shark(Transform parent, Vector3 position, float yaw, NavigationArea area, IReadOnlyList<Vector3>? patrol = null)
    {
        var shark = new GameObject("Shark");
        shark.Transform.SetParent(parent, keepWorldPose: false);
        shark.Transform.LocalPosition = position;
        shark.Transform.LocalRotation = Rotations.FromEuler(0f, yaw, 0f);

        // The order is the order of their every-frame moments: the agent walks, the carrier lays the gun at
        // this shark's muzzle, then the controller chases and fires.
        var agent = shark.AddComponent<NavigationAgent>(a =>
        {
            a.Speed = 4.2f;
            a.Acceleration = 6f;
            a.TurnRate = 150f;
            a.StoppingDistance = 3.5f;
        });
        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.SetParent(shark.Transform, keepWorldPose: false);
        muzzle.Transform.LocalPosition = MuzzleOffset;
        var carrier = shark.AddComponent<GunCarrier>(c => c.Muzzle = muzzle.Transform);
        var enemy = shark.AddComponent<EnemyController>();
        carrier.Enemy = enemy;

        var model = new GameObject("Shark model");
        model.Transform.SetParent(shark.Transform, keepWorldPose: false);
        var visual = model.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = SharkMesh.Copy(CreatureLooks.SharkAtRest);
            v.Material = CreatureLooks.Shark;
        });
        shark.AddComponent<SharkSwim>(s => s.Visual = visual);
        shark.AddComponent<CollisionSphere>(c =>
        {
            c.Radius = 1f;
            c.IsTrigger = true;
        });
        shark.AddComponent<TouchPush>(p => p.Sound = GameClips.Shared.Bump);
        shark.AddComponent<Knockback>(k =>
        {
            k.Area = area;
            k.Agent = agent;
            k.Enemy = enemy;
            k.Model = model.Transform;
        });
        if (patrol is { Count: > 0 })
        {
            shark.AddComponent<SharkPatrol>(p =>
            {
                p.Agent = agent;
                p.Enemy = enemy;
                p.Points = patrol;
            });
        }

        return shark;
    }

    /// <summary>
    /// A jellyfish that drifts from its position to position + <paramref name="drift"/> and back, pulsing, and
    /// pushes her away when she touches it. <paramref name="size"/> 1 is a bell 1.5 units across.
    /// </summary>
    public static GameObject Jellyfish(Transform parent, Vector3 position, Vector3 drift, float size = 1f, int variant = 0)
    {
        var jellyfish = new GameObject("Jellyfish");
        jellyfish.Transform.SetParent(parent, keepWorldPose: false);
        jellyfish.Transform.LocalPosition = position;
        jellyfish.Transform.LocalRotation = Rotations.FromEuler(0f, variant * 47f, 0f);
        jellyfish.Transform.LocalScale = new Vector3(size);

        var meshes = JellyfishMeshes.Shared;
        var bell = Part(jellyfish.Transform, "Bell", meshes.Bell);
        var tentacles = Part(jellyfish.Transform, "Tentacles", meshes.Tentacles[Math.Abs(variant) % JellyfishMeshes.Variants]);
        jellyfish.AddComponent<CollisionSphere>(c =>
        {
            c.Radius = 0.8f;
            c.Center = new Vector3(0f, 0.1f, 0f);
            c.IsTrigger = true;
        });
        var push = jellyfish.AddComponent<TouchPush>(p => p.Sound = GameClips.Shared.Bump);
        jellyfish.AddComponent<Jellyfish>(j =>
        {
            j.Bell = bell;
            j.Tentacles = tentacles;
            j.Push = push;
            j.Drift = drift;
            j.Phase = variant * 0.37f;
        });
        return jellyfish;
    }

    private static Transform Part(Transform parent, string name, Mesh mesh)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, keepWorldPose: false);
        part.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = mesh;
            v.Material = CreatureLooks.Jellyfish;
        });
        return part.Transform;
    }
}

/*
 * Builds the template of the spell's burst, ten small spheres under one object together with a
 * push zone, and drives their flight. The first frame gives every direct child of the burst a
 * velocity, so a child added before then flies off as well. Later frames only move and shrink what
 * that first pass collected, by the burst's age.
 */
using System.Numerics;
using Tidefin.Content.Creatures;
using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>The spell's sparks: they fly out from where she casts, slow down and shrink away.</summary>
public sealed class SpellBurst : Behaviour
{
    private readonly List<(Transform Spark, Vector3 Velocity)> _sparks = [];
    private float _age;

    public static ObjectTemplate Template(Material glow) => new("Spell sparks", burst =>
    {
        var mesh = MeshGenerators.Sphere(0.12f, 8, 5);
        for (var i = 0; i < 10; i++)
        {
            var spark = new GameObject($"Spark {i + 1}");
            spark.Transform.SetParent(burst.Transform, keepWorldPose: false);
            spark.AddComponent<MeshVisual>(v =>
            {
                v.Mesh = mesh;
                v.Material = glow;
            });
        }

        burst.AddComponent<SpellBurst>();
        SpellPushZone.AddTo(burst, glow);
    });

    protected override void OnFirstFrame()
    {
        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * i / count;
            // Doubling the angle for the height makes the ring wave up and down twice: child 1 of
            // 10 sits at 36 degrees and heads for about (0.81, 0.57, 0.59).
            var direction = new Vector3(MathF.Cos(angle), 0.6f * MathF.Sin(angle * 2f), MathF.Sin(angle));
            _sparks.Add((Transform.GetChild(i), Vector3.Transform(direction * 3f, Transform.Rotation)));
        }
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        var slow = MathF.Exp(-2.5f * _age);
        // Reaches zero at 1.6 seconds and is held there, since a negative scale would turn the
        // sphere inside out.
        var size = MathF.Max(0f, 1f - (_age / 1.6f));
        foreach (var (spark, velocity) in _sparks)
        {
            spark.LocalPosition += velocity * slow * Time.DeltaTime;
            spark.LocalScale = new Vector3(size);
        }
    }
}

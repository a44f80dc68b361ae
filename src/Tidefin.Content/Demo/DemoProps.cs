/*
 * Places the requested number of props by cycling through a table of six shapes and drawing
 * position, yaw and size from a seeded generator. Heights come from DemoScene.FloorHeight, which
 * also shapes the terrain, so props follow the dunes. Only the rings get DemoSpin; the other props
 * are marked static.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>Rocks, coral, kelp and glowing rings scattered over the sea floor; most are static and merge.</summary>
internal static class DemoProps
{
    public static void Scatter(int count)
    {
        var rock = new Material(Shader.Lit, "Rock") { Color = new Color(0.42f, 0.45f, 0.5f) };
        var coral = new Material(Shader.Lit, "Coral") { Color = new Color(0.98f, 0.45f, 0.38f) };
        var kelp = new Material(Shader.Lit, "Kelp") { Color = new Color(0.25f, 0.62f, 0.35f) };
        var shell = new Material(Shader.Lit, "Shell") { Color = new Color(0.98f, 0.78f, 0.62f) };
        var gold = new Material(Shader.Unlit, "Gold") { Color = new Color(1f, 0.82f, 0.3f) };
        var shapes = new (Mesh Mesh, Material Material, float Lift, bool Spins)[]
        {
            (MeshGenerators.Sphere(1.4f, 16, 10), rock, 0.4f, false),
            (MeshGenerators.Cone(0.9f, 2.6f, 14), coral, 1.2f, false),
            (MeshGenerators.Capsule(0.3f, 4.5f, 10, 4), kelp, 2.2f, false),
            (MeshGenerators.Cylinder(0.5f, 1.6f, 14), coral, 0.7f, false),
            (MeshGenerators.Box(new Vector3(1.6f, 1.2f, 1.4f)), shell, 0.4f, false),
            (MeshGenerators.Torus(1.3f, 0.25f, 24, 10), gold, 3.2f, true),
        };

        // The fixed seed repeats the layout. Each prop draws x, z, yaw and scale in that order, so
        // an added or reordered draw shifts the props.
        var random = new Random(7);
        for (var i = 0; i < count; i++)
        {
            // Indices 5, 11, 17 and so on pick the ring, so 60 props include ten.
            var (mesh, material, lift, spins) = shapes[i % shapes.Length];
            var x = (float)((random.NextDouble() * 90.0) - 45.0);
            var z = (float)((random.NextDouble() * 120.0) - 30.0);
            var prop = new GameObject($"{mesh.Name} {i}");
            prop.Transform.Position = new Vector3(x, DemoScene.FloorHeight(x, z) + lift, z);
            prop.Transform.Rotation = Rotations.FromEuler(new Vector3(spins ? 90f : 0f, random.Next(360), 0f));
            var scale = 0.7f + (float)random.NextDouble();
            prop.Transform.LocalScale = new Vector3(scale);
            prop.AddComponent<MeshVisual>(v =>
            {
                v.Mesh = mesh;
                v.Material = material;
                // DemoSpin moves the rings each frame, so they must stay out of the static meshes.
                v.IsStatic = !spins;
            });
            if (spins)
            {
                prop.AddComponent<DemoSpin>();
            }
        }
    }
}

/*
 * Builds the whole demo in code when the scene definition's callback runs: fog and ambient light,
 * camera, sun, caustics projector, terrain, props and canvas. FloorHeight ties terrain and props
 * together, since both sample it instead of asking each other for a height. Motion after the build
 * comes from behaviours attached here or in DemoProps, such as DemoCaustics and DemoSpin.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>
/// A small underwater scene that exercises the renderer: lit meshes on a terrain in fog, caustic light from a
/// projector, a two-pass image step on the camera, and a canvas with a panel, a text and a button.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const string ClickedLine = "Demo button clicked";

    public static readonly Color Water = new(0.04f, 0.22f, 0.30f);

    public static SceneDefinition Definition(int meshCount = 60, int terrainCells = 128) =>
        new(Name, _ => Build(meshCount, terrainCells));

    /// <summary>Height of the sea floor at a point: long dunes with a few ripples.</summary>
    public static float FloorHeight(float x, float z) =>
        (2.2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f)) + (0.6f * MathF.Sin((x + z) * 0.17f));

    private static void Build(int meshCount, int terrainCells)
    {
        var rendering = GameEngine.Current.Rendering;
        // Fog shares its colour with the camera's clear colour, so distant meshes fade into the
        // background without a visible edge.
        rendering.FogColor = Water;
        rendering.FogDensity = 0.022f;
        rendering.AmbientColor = new Color(0.30f, 0.40f, 0.52f);

        var camera = new GameObject("Demo camera");
        camera.Transform.Position = new Vector3(0f, 9f, -34f);
        camera.Transform.LookAt(new Vector3(0f, 2f, 10f));
        camera.AddComponent<Camera>(c =>
        {
            c.ClearColor = Water;
            c.FarClip = 400f;
        });
        camera.AddComponent<DemoWaterFilter>();

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.FromEuler(new Vector3(55f, 25f, 0f));
        sun.AddComponent<DirectionalLight>(light => light.Color = new Color(1f, 0.95f, 0.85f));

        var caustics = new GameObject("Caustics");
        caustics.Transform.Position = new Vector3(0f, 60f, 0f);
        caustics.Transform.Rotation = Rotations.FromEuler(new Vector3(90f, 0f, 0f));
        caustics.AddComponent<Projector>(p =>
        {
            p.Orthographic = true;
            p.OrthographicSize = 22f;
            // Looking down from a height of 60, this reaches far below the floor, whose heights
            // stay within 2.8 of zero (2.2 + 0.6).
            p.FarClip = 120f;
            p.Material.Color = new Color(0.55f, 0.75f, 0.8f, 0.6f);
        });
        // The frames are handed over while building, so they are in place before DemoCaustics runs
        // its first frame.
        caustics.AddComponent<DemoCaustics>(c => c.Frames = DemoTextures.Caustics());

        AddTerrain(terrainCells);
        DemoProps.Scatter(meshCount);
        DemoCanvas.Build();
    }

    private static void AddTerrain(int cells)
    {
        const float span = 240f;
        // A row of n cells has n + 1 corners, hence the extra sample and the inclusive loops. The
        // count must be at least 1, because the span is divided by it.
        var heights = new float[cells + 1, cells + 1];
        var cell = span / cells;
        for (var x = 0; x <= cells; x++)
        {
            for (var z = 0; z <= cells; z++)
            {
                // Shifts the samples to centre on the origin: with 128 cells of 1.875, x = 0
                // samples -120, 64 samples 0 and 128 samples 120.
                heights[x, z] = FloorHeight((x * cell) - (span / 2f), (z * cell) - (span / 2f));
            }
        }

        var terrain = new GameObject("Sea floor");
        var sand = new Material(Shader.Lit, "Sand") { MainTexture = DemoTextures.Sand() };
        terrain.AddComponent<MeshVisual>(v =>
        {
            v.Mesh = MeshGenerators.HeightField(heights, cell, cell);
            v.Material = sand;
        });
    }
}

using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Pictures of the skin preview model in a real window at 1280x720: every skin close up from the front, her
/// back as the play camera sees it, and each clip at its strongest moment, one PNG each in the given folder.
/// </summary>
internal static class MermaidPreviewShots
{
    private static readonly Vector3 Front = new(2.3f, 1.4f, 1.7f);
    private static readonly Vector3 Face = new(0.55f, 0.35f, 1.95f);
    private static readonly Vector3 Side = new(3.2f, 0.5f, -0.5f);
    private static readonly Vector3 Behind = new(0.4f, 2.3f, -5.6f);

    public static int Run(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : "preview-shots";
        Directory.CreateDirectory(folder);
        for (var i = 0; i < MermaidSkin.All.Count; i++)
        {
            var name = $"skin-{i + 1}-{MermaidSkin.All[i].Name.ToLowerInvariant()}";
            Shoot(Path.Combine(folder, $"{name}.png"), i, MermaidClips.Glide, 0.7f, Front, new Vector3(0f, 0.05f, -0.45f));
            Shoot(Path.Combine(folder, $"{name}-face.png"), i, MermaidClips.Glide, 0.7f, Face, new Vector3(0f, 0.25f, 0.9f));
        }

        Shoot(Path.Combine(folder, "back.png"), 0, MermaidClips.Idle, 0.4f, Behind, new Vector3(0f, 0.05f, -0.45f));
        (string Clip, float At)[] poses = [(MermaidClips.Glide, 0f), (MermaidClips.Idle, 0.5f), (MermaidClips.Attack, 0.4f), (MermaidClips.CastSpell, 0.8f), (MermaidClips.Hit, 0.25f)];
        foreach (var (clip, at) in poses)
        {
            Shoot(Path.Combine(folder, $"clip-{clip.ToLowerInvariant().Replace(' ', '-')}.png"), 0, clip, at, Side, new Vector3(0f, 0.05f, -0.45f));
        }

        return 0;
    }

    private static void Shoot(string path, int skin, string clip, float at, Vector3 eye, Vector3 target)
    {
        MermaidPreview? preview = null;
        using var bench = new BenchHost(new SceneDefinition("Preview", _ => preview = Stage(eye, target)));
        using var window = new DesktopHost(bench.Host.Engine, new DesktopOptions(1280, 720, Mute: true, ScreenshotPath: path));
        window.Step();
        preview!.Clips.Enabled = false;
        preview.Material.MainTexture = preview.Textures[skin];
        preview.Clips.Clips.Single(c => c.Name == clip).Sampler(preview.Model.Transform, at);
        window.Step();
        bench.Host.Engine.RequestQuit();
        window.Step();
    }

    private static MermaidPreview Stage(Vector3 eye, Vector3 target)
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = LevelPalette.Fog;
        rendering.FogDensity = 0.02f;
        rendering.AmbientColor = LevelPalette.Ambient;
        var sun = new GameObject("Sunlight");
        // Sunlight from in front of her and above, as a display would light her.
        sun.Transform.Rotation = Rotations.FromEuler(55f, 200f, 0f);
        sun.AddComponent<DirectionalLight>(light =>
        {
            light.Color = LevelPalette.Sunlight;
            light.Intensity = 0.72f;
        });

        var camera = new GameObject("Camera");
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        camera.AddComponent<Camera>(c => c.ClearColor = LevelPalette.Fog);
        return MermaidPreview.Build(new GameObject("Pedestal").Transform);
    }
}

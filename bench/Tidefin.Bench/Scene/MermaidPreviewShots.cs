using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Desktop;
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>
/// Pictures of the skin preview model in a real window at 1280x720, one PNG each in the given folder: every skin
/// from the front as the skin selection shows her, her face close up, her back, and from where the play camera
/// follows her in the level's light; then each clip at its strongest moment from the side.
/// </summary>
internal static class MermaidPreviewShots
{
    private static readonly Vector3 Front = new(1.9f, 1.1f, 1.3f);
    private static readonly Vector3 Face = new(0.55f, 0.35f, 1.95f);
    private static readonly Vector3 Back = new(1.5f, 2f, -3.5f);
    private static readonly Vector3 Side = new(3f, 1.4f, -0.5f);

    // The play camera's place and aim relative to her body.
    private static readonly Vector3 PlayCamera = new(0f, PlayerCameraFollow.Height, -PlayerCameraFollow.Distance);
    private static readonly Vector3 PlayFocus = new(0f, 0.8f, 0f);

    // Lit from in front and above, as a display would light her, or as the level's sun does.
    private static readonly Quaternion DisplayLight = Rotations.FromEuler(55f, 200f, 0f);
    private static readonly Quaternion LevelLight = Rotations.FromEuler(62f, 30f, 0f);

    public static int Run(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : "preview-shots";
        Directory.CreateDirectory(folder);
        for (var i = 0; i < MermaidSkin.All.Count; i++)
        {
            var name = Path.Combine(folder, $"skin-{i + 1}-{MermaidSkin.All[i].Name.ToLowerInvariant()}");
            Shoot($"{name}.png", i, MermaidClips.Glide, 0.7f, (Front, new Vector3(0f, 0f, -0.55f)), DisplayLight);
            Shoot($"{name}-face.png", i, MermaidClips.Glide, 0.7f, (Face, new Vector3(0f, 0.25f, 0.9f)), DisplayLight);
            Shoot($"{name}-back.png", i, MermaidClips.Glide, 0.7f, (Back, new Vector3(0f, 0.05f, -0.45f)), DisplayLight);
            Shoot($"{name}-play.png", i, MermaidClips.Idle, 0.4f, (PlayCamera, PlayFocus), LevelLight);
        }

        (string Clip, float At)[] poses = [(MermaidClips.Glide, 0f), (MermaidClips.Idle, 0.5f), (MermaidClips.Attack, 0.4f), (MermaidClips.CastSpell, 0.8f), (MermaidClips.Hit, 0.25f)];
        foreach (var (clip, at) in poses)
        {
            Shoot(Path.Combine(folder, $"clip-{clip.ToLowerInvariant().Replace(' ', '-')}.png"), 0, clip, at, (Side, new Vector3(0f, 0.05f, -0.45f)), DisplayLight);
        }

        return 0;
    }

    private static void Shoot(string path, int skin, string clip, float at, (Vector3 Eye, Vector3 Target) view, Quaternion sunlight)
    {
        MermaidFigure? preview = null;
        using var bench = new BenchHost(new SceneDefinition("Preview", _ => preview = Stage(view, sunlight, MermaidSkin.All[skin])));
        using var window = new DesktopHost(bench.Host.Engine, new DesktopOptions(1280, 720, Mute: true, ScreenshotPath: path));
        window.Step();
        preview!.Clips.Enabled = false;
        preview.Clips.Clips.Single(c => c.Name == clip).Sampler(preview.Model.Transform, at);
        window.Step();
        bench.Host.Engine.RequestQuit();
        window.Step();
    }

    private static MermaidFigure Stage((Vector3 Eye, Vector3 Target) view, Quaternion sunlight, MermaidSkin skin)
    {
        var rendering = GameEngine.Current.Rendering;
        rendering.FogColor = Palette.Fog;
        rendering.FogDensity = 0.02f;
        rendering.AmbientColor = Palette.Ambient;
        var sun = new GameObject("Sunlight");
        sun.Transform.Rotation = sunlight;
        sun.AddComponent<DirectionalLight>(light =>
        {
            light.Color = Palette.Sunlight;
            light.Intensity = 0.72f;
        });

        var camera = new GameObject("Camera");
        camera.Transform.Position = view.Eye;
        camera.Transform.LookAt(view.Target);
        camera.AddComponent<Camera>(c => c.ClearColor = Palette.Fog);
        return MermaidFigure.Build(new GameObject("Pedestal").Transform, skin.Paint());
    }
}

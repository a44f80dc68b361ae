using System.Numerics;
using Raylib_cs;
using Tidefin.Engine;
using EngineMaterial = Tidefin.Engine.Material;

namespace Tidefin.Desktop;

/// <summary>
/// Draws the engine's rendering phase into the raylib window: the scene, image steps through pooled render
/// textures, then the UI. Keeps a PNG of the last frame when asked.
/// </summary>
public sealed class RaylibBackend : IRenderBackend, IDisposable
{
    private readonly ShaderLibrary _shaders = new();
    private readonly GpuResources _resources = new();
    private readonly Dictionary<RenderImage, RenderTexture2D> _targets = [];
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly PipelineWarmUp _warmUp;
    private bool _warnedScreenSource;
    private int _copies;

    public RaylibBackend()
    {
        _scene = new SceneRenderer(_shaders, _resources);
        Font = new FontAtlas();
        _ui = new UiRenderer(_shaders.Ui, _resources, Font);
        _warmUp = new PipelineWarmUp(_shaders, _resources, _scene.Programs);
    }

    public int ScreenWidth => Raylib.GetRenderWidth();

    public int ScreenHeight => Raylib.GetRenderHeight();

    /// <summary>The UI's font; it also measures text for layout.</summary>
    public FontAtlas Font { get; }

    /// <summary>Where to write a PNG of the frame drawn when the engine is about to quit; none when null.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Draw calls of the frame so far: scene items, image copies and UI batches.</summary>
    public int DrawCalls => _scene.DrawCalls + _copies + _ui.DrawCalls;

    /// <summary>Meshes and textures uploaded and not yet freed.</summary>
    public int UploadedResources => _resources.Count;

    /// <summary>Warm-up pieces still to run, one a frame.</summary>
    public int WarmUpPending => _warmUp.Pending;

    /// <summary>Render textures made for render images and not yet freed.</summary>
    public int RenderTargets => _targets.Count;

    public void BeginFrame()
    {
        _ui.BeginFrame(fontReloaded: Font.LoadPending());
        _scene.BeginFrame();
        _copies = 0;
        Raylib.BeginDrawing();
        _warmUp.RunNext();
    }

    public void DrawScene(RenderView view, RenderImage target)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(target);
        BeginTarget(target);
        _scene.Draw(view);
        EndTarget(target);
    }

    public void Clear(RenderImage target, Tidefin.Engine.Color color)
    {
        ArgumentNullException.ThrowIfNull(target);
        BeginTarget(target);
        Raylib.ClearBackground(ColorConvert.ToRaylib(color));
        EndTarget(target);
    }

    public void Copy(RenderImage source, RenderImage destination, EngineMaterial? material, int pass)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (source.IsScreen)
        {
            if (!_warnedScreenSource)
            {
                _warnedScreenSource = true;
                Log.Warning("The screen cannot be the source of an image copy; the copy is skipped.");
            }

            return;
        }

        var texture = Target(source).Texture;
        // Same-size copies read texel centres, where nearest is exact and cheaper; a scaled copy, and a pass
        // that reads between texels, needs the blend.
        var sameSize = source.Width == destination.Width && source.Height == destination.Height;
        var between = material?.Shader.ReadsBetweenTexels ?? false;
        Raylib.SetTextureFilter(texture, sameSize && !between ? TextureFilter.Point : TextureFilter.Bilinear);
        var program = _shaders.ForImagePass(material?.Shader, pass);
        BeginTarget(destination);
        Raylib.BeginShaderMode(program.Program);
        if (material is null)
        {
            program.Set(EngineMaterial.ColorProperty, Tidefin.Engine.Color.White);
        }
        else
        {
            program.SetProperties(material);
            foreach (var (name, value) in material.Textures)
            {
                var location = program.Location(name);
                if (location >= 0 && name != EngineMaterial.MainTextureProperty)
                {
                    Raylib.SetShaderValueTexture(program.Program, location, _resources.Texture(value));
                }
            }
        }

        // Overwrite, do not blend: the image steps hand whole pictures on, and software GL skips reading the target.
        Rlgl.DisableColorBlend();
        _copies++;
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, destination.Width, destination.Height),
            Vector2.Zero,
            0f,
            Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        EndTarget(destination);
    }

    public void DrawUi(UiDrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _ui.Draw(list);
    }

    public void EndFrame()
    {
        if (ScreenshotPath is { } path && GameEngine.IsRunning && GameEngine.Current.IsQuitRequested)
        {
            Screenshot.Save(path);
        }

        Raylib.EndDrawing();
        _resources.EndFrame();
    }

    public void Prepare(Tidefin.Engine.Mesh mesh, EngineMaterial material)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        _resources.Mesh(mesh);
        _resources.Texture(material.MainTexture);
    }

    public void WarmUp(IReadOnlyList<Tidefin.Engine.Shader> imageShaders)
    {
        ArgumentNullException.ThrowIfNull(imageShaders);
        _warmUp.Ask(imageShaders);
    }

    public void ReleaseImage(RenderImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (_targets.Remove(image, out var target))
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
        {
            Raylib.UnloadRenderTexture(target);
        }

        _targets.Clear();
        _warmUp.Dispose();
        _scene.Dispose();
        _ui.Dispose();
        Font.Dispose();
        _resources.Dispose();
        _shaders.Dispose();
    }

    private RenderTexture2D Target(RenderImage image)
    {
        if (!_targets.TryGetValue(image, out var target))
        {
            target = Raylib.LoadRenderTexture(image.Width, image.Height);
            // Image steps read images of their own size at texel centres, where nearest is exact and, in
            // software GL, four times cheaper than bilinear.
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            _targets.Add(image, target);
        }

        return target;
    }

    private void BeginTarget(RenderImage image)
    {
        if (!image.IsScreen)
        {
            Raylib.BeginTextureMode(Target(image));
        }
    }

    private static void EndTarget(RenderImage image)
    {
        if (!image.IsScreen)
        {
            Raylib.EndTextureMode();
        }
    }
}

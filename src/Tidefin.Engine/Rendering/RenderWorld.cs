using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// What the rendering phase draws: cameras, visuals, lights and projectors of the loaded scenes, ambient
/// and fog, the temporary image pool and the backend. Each frame it culls the drawn camera's view, runs
/// the camera's image steps, and draws the UI on top.
/// </summary>
public sealed class RenderWorld
{
    /// <summary>Fog leaves less than 1/255 of an object's own colour beyond ln(255) / density.</summary>
    private static readonly float FogOpaqueDepth = MathF.Log(255f);

    private readonly List<Camera> _cameras = [];
    private readonly List<MeshVisual> _visuals = [];
    private readonly List<DirectionalLight> _lights = [];
    private readonly List<Projector> _projectors = [];
    private readonly List<Behaviour> _imageSteps = [];
    private readonly StaticBatches _statics = new();
    private readonly RenderView _view = new();
    private readonly FrameProfiler _profiler;
    private RenderImage? _screen;
    private float _renderScale = 1f;

    internal RenderWorld(FrameProfiler profiler)
    {
        _profiler = profiler;
        TemporaryImages.Dropped = image => Backend?.ReleaseImage(image);
    }

    /// <summary>The backend that draws; with none, the rendering phase does nothing.</summary>
    public IRenderBackend? Backend { get; set; }

    public RenderImagePool TemporaryImages { get; } = new();

    public Color AmbientColor { get; set; } = new(0.25f, 0.32f, 0.45f);

    public Color FogColor { get; set; } = new(0.05f, 0.25f, 0.32f);

    /// <summary>0 for no fog. Keep the drawn camera's clear colour at the fog colour: culling treats fogged-out objects as gone.</summary>
    public float FogDensity { get; set; }

    /// <summary>
    /// Share of the window's width and height the camera's picture and its image steps are drawn at, from
    /// <see cref="RenderScale.Minimum"/> to 1; below 1 a last copy scales the picture up to the window, and the
    /// UI is always drawn at the window's own size.
    /// </summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, Engine.RenderScale.Minimum, 1f) : 1f;
    }

    /// <summary>
    /// When set, the scale follows the frame time (each frame's time, from the profiler, goes in before drawing)
    /// instead of staying where <see cref="RenderScale"/> put it.
    /// </summary>
    public AutomaticRenderScale? AutomaticScale { get; set; }

    /// <summary>The view drawn last frame, for tests and the bench.</summary>
    public RenderView LastView => _view;

    /// <summary>How often static visuals were merged again; it should rise only when they change.</summary>
    public int StaticRebuilds => _statics.Rebuilds;

    /// <summary>The enabled camera of highest depth (the earliest made on a tie), or null.</summary>
    public Camera? DrawnCamera
    {
        get
        {
            Camera? drawn = null;
            foreach (var camera in _cameras)
            {
                if (camera.IsActiveAndEnabled && (drawn is null || camera.Depth > drawn.Depth))
                {
                    drawn = camera;
                }
            }

            return drawn;
        }
    }

    /// <summary>The window's picture; its size follows the backend's screen.</summary>
    public RenderImage Screen
    {
        get
        {
            var width = Math.Max(1, Backend?.ScreenWidth ?? 1);
            var height = Math.Max(1, Backend?.ScreenHeight ?? 1);
            if (_screen is null || _screen.Width != width || _screen.Height != height)
            {
                _screen = new RenderImage(width, height, isScreen: true);
            }

            return _screen;
        }
    }

    /// <summary>
    /// Has the backend get ready to draw a scene with the built-in shaders and these image-step shaders, a
    /// little each frame: a loading screen calls it so the next scene's first frame is an ordinary one.
    /// </summary>
    public void WarmUp(params Shader[] imageShaders)
    {
        ArgumentNullException.ThrowIfNull(imageShaders);
        Backend?.WarmUp(imageShaders);
    }

    /// <summary>
    /// Merges the static visuals and has the backend upload what every active visual draws with: a scene
    /// just loaded then draws its first frame like any other.
    /// </summary>
    internal void Prepare()
    {
        if (Backend is not { } backend)
        {
            return;
        }

        _statics.Refresh(_visuals);
        foreach (var item in _statics.Items)
        {
            backend.Prepare(item.Mesh, item.Material);
        }

        foreach (var visual in _visuals)
        {
            if (!visual.IsStatic && visual.IsActiveAndEnabled && visual.Mesh is { } mesh && visual.Material is { } material)
            {
                backend.Prepare(mesh, material);
            }
        }
    }

    internal void Copy(RenderImage source, RenderImage destination, Material? material, int pass)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        Backend?.Copy(source, destination, material, pass);
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshVisual visual) => _visuals.Add(visual);

    internal void Remove(MeshVisual visual) => _visuals.Remove(visual);

    internal void Add(DirectionalLight light) => _lights.Add(light);

    internal void Remove(DirectionalLight light) => _lights.Remove(light);

    internal void Add(Projector projector) => _projectors.Add(projector);

    internal void Remove(Projector projector) => _projectors.Remove(projector);

    /// <summary>The rendering phase of a frame: scene, image steps, then the UI on top.</summary>
    internal void Render(UiDrawList ui)
    {
        if (Backend is not { } backend)
        {
            return;
        }

        _profiler.Lap(FramePhase.EngineStep);
        if (AutomaticScale is { } automatic)
        {
            RenderScale = automatic.Add(_profiler.Last.Milliseconds / 1000.0);
        }

        var screen = Screen;
        backend.BeginFrame();
        var camera = DrawnCamera;
        var items = 0;
        if (camera is null)
        {
            backend.Clear(screen, Color.Black);
            _profiler.Lap(FramePhase.Scene);
        }
        else
        {
            FillView(camera, screen);
            items = _view.Items.Count;
            DrawWithImageSteps(backend, camera, screen);
        }

        _profiler.Lap(FramePhase.ImagePasses);
        backend.DrawUi(ui);
        _profiler.Lap(FramePhase.Ui);
        _profiler.CountDrawn(backend.DrawCalls, items, ui.Commands.Count, _renderScale);
        backend.EndFrame();
        _profiler.Lap(FramePhase.Present);
        TemporaryImages.EndFrame();
    }

    private void DrawWithImageSteps(IRenderBackend backend, Camera camera, RenderImage screen)
    {
        _imageSteps.Clear();
        var components = camera.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } step && (step.Moments & Moments.RenderedImage) != 0)
            {
                _imageSteps.Add(step);
            }
        }

        var scaled = _renderScale < 1f;
        if (_imageSteps.Count == 0 && !scaled)
        {
            backend.DrawScene(_view, screen);
            _profiler.Lap(FramePhase.Scene);
            return;
        }

        // Below full scale the scene and every step but the last write smaller images; the last step writes the
        // window itself, scaling up as it reads, so no copy of its own is needed. With no steps one plain copy does it.
        var width = scaled ? ScaledSide(screen.Width) : screen.Width;
        var height = scaled ? ScaledSide(screen.Height) : screen.Height;
        var source = TemporaryImages.Take(width, height);
        backend.DrawScene(_view, source);
        _profiler.Lap(FramePhase.Scene);
        for (var i = 0; i < _imageSteps.Count; i++)
        {
            var last = i == _imageSteps.Count - 1;
            var destination = last ? screen : TemporaryImages.Take(width, height);
            Guard.Run(_imageSteps[i], (source, destination), static (step, images) => step.RunRenderedImage(images.source, images.destination), "rendered image");

            TemporaryImages.GiveBack(source);
            source = destination;
        }

        if (_imageSteps.Count == 0)
        {
            backend.Copy(source, screen, null, 0);
            TemporaryImages.GiveBack(source);
        }
    }

    private int ScaledSide(int side) => Math.Max(1, (int)MathF.Round(side * _renderScale));

    private void FillView(Camera camera, RenderImage screen)
    {
        var view = _view;
        var transform = camera.Transform;
        view.CameraPosition = transform.Position;
        view.CameraRotation = transform.Rotation;
        view.FieldOfView = camera.FieldOfView;
        view.NearClip = camera.NearClip;
        view.FarClip = camera.FarClip;
        view.AspectRatio = screen.Width / (float)screen.Height;
        view.ClearColor = camera.ClearColor;
        view.AmbientColor = AmbientColor;
        view.FogColor = FogColor;
        view.FogDensity = FogDensity;
        var light = _lights.Find(static l => l.IsActiveAndEnabled);
        view.LightDirection = light is null ? -Vector3.UnitY : Vector3.Normalize(light.Transform.Forward);
        view.LightColor = light is null ? Color.Black : new Color(light.Color.R * light.Intensity, light.Color.G * light.Intensity, light.Color.B * light.Intensity);
        view.Projector = _projectors.Find(static p => p.IsActiveAndEnabled);

        var culler = new ViewCuller(view, FogDensity > 0f ? FogOpaqueDepth / FogDensity : float.PositiveInfinity);
        view.ItemList.Clear();
        view.CulledCount = 0;
        _statics.Refresh(_visuals);
        var statics = _statics.Items;
        for (var i = 0; i < statics.Count; i++)
        {
            var item = statics[i];
            Consider(view, culler, item, item.Mesh.BoundsCenter, item.Mesh.BoundsRadius);
        }

        foreach (var visual in _visuals)
        {
            if (visual.IsStatic || !visual.IsActiveAndEnabled || visual.Mesh is not { } mesh || visual.Material is not { } material)
            {
                continue;
            }

            var world = visual.Transform.LocalToWorld;
            var scale = visual.Transform.LossyScale;
            var radius = mesh.BoundsRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            Consider(view, culler, new DrawItem(mesh, material, world), Vector3.Transform(mesh.BoundsCenter, world), radius);
        }
    }

    private static void Consider(RenderView view, in ViewCuller culler, in DrawItem item, Vector3 centre, float radius)
    {
        if (culler.IsVisible(centre, radius))
        {
            view.ItemList.Add(item);
        }
        else
        {
            view.CulledCount++;
        }
    }
}

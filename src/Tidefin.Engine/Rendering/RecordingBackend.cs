using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// A backend for headless tests: it draws nothing and keeps what it was asked to draw, copy and release
/// during the last frame, and how many temporary images were in use at the end of every frame.
/// </summary>
public sealed class RecordingBackend : IRenderBackend
{
    private readonly List<SceneDrawRecord> _scenes = [];
    private readonly List<ImageCopyRecord> _copies = [];
    private readonly List<int> _inUseAtFrameEnd = [];
    private readonly List<RenderImage> _released = [];
    private readonly List<Shader> _warmedUp = [];
    private readonly List<Mesh> _prepared = [];
    private readonly RenderImagePool _pool;

    public RecordingBackend(int screenWidth = 1280, int screenHeight = 720)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        _pool = GameEngine.Current.Rendering.TemporaryImages;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public int Frames { get; private set; }

    public IReadOnlyList<SceneDrawRecord> Scenes => _scenes;

    public IReadOnlyList<ImageCopyRecord> Copies => _copies;

    /// <summary>Temporary images still taken when each frame's drawing ended, one entry per frame.</summary>
    public IReadOnlyList<int> InUseAtFrameEnd => _inUseAtFrameEnd;

    /// <summary>Every image the pool dropped, over all frames.</summary>
    public IReadOnlyList<RenderImage> Released => _released;

    /// <summary>Every mesh handed to <see cref="Prepare"/>, over all frames.</summary>
    public IReadOnlyList<Mesh> Prepared => _prepared;

    public Color? LastClear { get; private set; }

    /// <summary>One per scene item, one per copy and one for a UI list with anything in it.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame()
    {
        _scenes.Clear();
        _copies.Clear();
        LastClear = null;
        DrawCalls = 0;
    }

    public void Prepare(Mesh mesh, Material material)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        _prepared.Add(mesh);
    }

    public void DrawScene(RenderView view, RenderImage target)
    {
        ArgumentNullException.ThrowIfNull(view);
        _scenes.Add(new SceneDrawRecord(target, [.. view.Items], view.CulledCount));
        DrawCalls += view.Items.Count;
    }

    public void Clear(RenderImage target, Color color) => LastClear = color;

    public void Copy(RenderImage source, RenderImage destination, Material? material, int pass)
    {
        DrawCalls++;
        _copies.Add(new ImageCopyRecord(
            source,
            destination,
            material?.Shader.Name,
            pass,
            material is null ? new Dictionary<string, Color>() : new Dictionary<string, Color>(material.Colors),
            material is null ? new Dictionary<string, float>() : new Dictionary<string, float>(material.Floats),
            material is null ? new Dictionary<string, Vector4>() : new Dictionary<string, Vector4>(material.Vectors)));
    }

    public void DrawUi(UiDrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        DrawCalls += list.Commands.Count > 0 ? 1 : 0;
    }

    public void EndFrame()
    {
        Frames++;
        _inUseAtFrameEnd.Add(_pool.InUse);
    }

    /// <summary>The image-step shaders of every warm-up asked for, in order.</summary>
    public IReadOnlyList<Shader> WarmedUp => _warmedUp;

    public void WarmUp(IReadOnlyList<Shader> imageShaders) => _warmedUp.AddRange(imageShaders);

    public void ReleaseImage(RenderImage image) => _released.Add(image);
}

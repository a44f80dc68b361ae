namespace Tidefin.Engine;

/// <summary>What draws the engine's rendering phase: the desktop window, or a recorder in tests.</summary>
public interface IRenderBackend
{
    /// <summary>Size in pixels of the picture drawn this frame.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Draw calls issued since the frame began: scene items, image copies and UI batches.</summary>
    int DrawCalls { get; }

    void BeginFrame();

    /// <summary>Clears the target to the camera's colour and draws the view's items into it.</summary>
    void DrawScene(RenderView view, RenderImage target);

    /// <summary>Fills the target with one colour: the picture when no camera is drawn.</summary>
    void Clear(RenderImage target, Color color);

    void Copy(RenderImage source, RenderImage destination, Material? material, int pass);

    /// <summary>Draws the UI over the screen, in the list's order.</summary>
    void DrawUi(UiDrawList list);

    void EndFrame();

    /// <summary>
    /// Gets ready, over the coming frames, to draw a scene with the built-in shaders and these image-step
    /// shaders, so the scene's first frame does not pay for it.
    /// </summary>
    void WarmUp(IReadOnlyList<Shader> imageShaders);

    /// <summary>Makes ready now what drawing the mesh with the material will need, so its first draw uploads nothing.</summary>
    void Prepare(Mesh mesh, Material material)
    {
    }

    /// <summary>The pool dropped the image: free whatever was made for it.</summary>
    void ReleaseImage(RenderImage image);
}

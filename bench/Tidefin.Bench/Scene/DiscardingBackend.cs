/*
 * Implements the engine's render backend with empty methods and fixed answers, so a frame can run
 * its whole rendering phase without a window or GPU; RenderPhaseBenchmark installs it before its
 * warm-up steps.
 */
using Tidefin.Engine;

namespace Tidefin.Bench.Scene;

/// <summary>Takes the rendering phase's calls and draws nothing, so only the engine's side is timed.</summary>
internal sealed class DiscardingBackend : IRenderBackend
{
    public int ScreenWidth => 1280;

    public int ScreenHeight => 720;

    /// <summary>
    /// Stays 0 whatever a frame submits, so it says nothing about the work done.
    /// </summary>
    public int DrawCalls => 0;

    public void BeginFrame()
    {
    }

    public void DrawScene(RenderView view, RenderImage target)
    {
    }

    public void Clear(RenderImage target, Color color)
    {
    }

    public void Copy(RenderImage source, RenderImage destination, Material? material, int pass)
    {
    }

    public void DrawUi(UiDrawList list)
    {
    }

    public void EndFrame()
    {
    }

    public void WarmUp(IReadOnlyList<Shader> imageShaders)
    {
    }

    public void ReleaseImage(RenderImage image)
    {
    }
}

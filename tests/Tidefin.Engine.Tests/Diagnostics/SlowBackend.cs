/*
 * Makes one chosen phase of a frame slow, so that the profiler's split of the time can be checked.
 * The drawing, copying, UI and end-of-frame calls each hand their phase to WaitIf, which sleeps
 * when it matches. BeginFrame restarts the draw count.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Diagnostics;

/// <summary>A backend that draws nothing but takes its time in one of its calls.</summary>
internal sealed class SlowBackend(FramePhase slowIn, TimeSpan delay) : IRenderBackend
{
    public int ScreenWidth => 640;

    public int ScreenHeight => 360;

    public int DrawCalls { get; private set; }

    public void BeginFrame() => DrawCalls = 0;

    public void DrawScene(RenderView view, RenderImage target)
    {
        // Adds one per item, while a copy or a UI list adds one per call.
        DrawCalls += view.Items.Count;
        WaitIf(FramePhase.Scene);
    }

    public void Clear(RenderImage target, Color color)
    {
    }

    public void Copy(RenderImage source, RenderImage destination, Material? material, int pass)
    {
        DrawCalls++;
        WaitIf(FramePhase.ImagePasses);
    }

    public void DrawUi(UiDrawList list)
    {
        DrawCalls++;
        WaitIf(FramePhase.Ui);
    }

    public void EndFrame() => WaitIf(FramePhase.Present);

    public void WarmUp(IReadOnlyList<Shader> imageShaders)
    {
    }

    public void ReleaseImage(RenderImage image)
    {
    }

    /// <summary>
    /// The wait is per call, so two copies in a frame with a 30 ms delay take 60 ms. For EngineStep
    /// it never sleeps, as no call passes that phase.
    /// </summary>
    private void WaitIf(FramePhase phase)
    {
        if (phase == slowIn)
        {
            Thread.Sleep(delay);
        }
    }
}

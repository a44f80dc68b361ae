using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// Keeps its camera's view across at least as wide as on a 16:9 window, opening the view up and down instead on
/// narrower windows, so the mermaid beside the menu stays whole on a 4:3 screen too.
/// </summary>
public sealed class WideView : Behaviour
{
    public const float DesignAspect = 16f / 9f;

    private Camera _camera = null!;

    /// <summary>The vertical field of view in degrees on a 16:9 window and any wider one.</summary>
    public float DesignFieldOfView { get; set; } = 50f;

    /// <summary>The vertical field of view that shows as much across at this width over height as the design does at 16:9.</summary>
    public static float FieldOfViewFor(float designFieldOfView, float aspect)
    {
        if (!(aspect > 0f) || aspect >= DesignAspect)
        {
            return designFieldOfView;
        }

        var halfTangent = MathF.Tan(designFieldOfView * MathF.PI / 360f) * DesignAspect / aspect;
        return MathF.Atan(halfTangent) * 360f / MathF.PI;
    }

    protected override void OnCreated()
    {
        _camera = GetComponent<Camera>()!;
        Frame();
    }

    protected override void OnFrame() => Frame();

    private void Frame()
    {
        var ui = GameEngine.Current.Ui;
        _camera.FieldOfView = FieldOfViewFor(DesignFieldOfView, ui.ScreenHeight > 0 ? (float)ui.ScreenWidth / ui.ScreenHeight : DesignAspect);
    }
}

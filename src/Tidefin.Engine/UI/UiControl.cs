using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// A UI object that takes the pointer: hover, press with capture (drags keep coming while the pointer is
/// held, wherever it goes) and release. Its state tints its target image, fading over unscaled time so that
/// menus answer while the game is frozen.
/// </summary>
public abstract class UiControl : UiBehaviour
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;

    /// <summary>A control that is not interactable takes no pointer and shows the disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }

    /// <summary>True while the pointer that went down on this control is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The image the state tints go on; the object's own image when not set.</summary>
    public UiImage? TargetImage { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.92f, 0.96f, 1f);

    public Color PressedTint { get; set; } = new(0.75f, 0.8f, 0.85f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    public float TintFadeSeconds { get; set; } = 0.1f;

    internal override bool IsPointerTarget => true;

    internal bool TakesPointer => EngineObject.Exists(this) && IsActiveAndEnabled && Interactable;

    /// <summary>The tint the control's state asks for now.</summary>
    public Color StateTint => !Interactable ? DisabledTint
        : IsPressed && IsHovered ? PressedTint
        : IsHovered ? HoverTint
        : NormalTint;

    protected internal virtual void OnPointerDown(Vector2 windowPixels)
    {
    }

    protected internal virtual void OnPointerDrag(Vector2 windowPixels)
    {
    }

    /// <param name="windowPixels">Where the pointer was let go.</param>
    /// <param name="inside">Whether it was let go over this control (and nothing above it).</param>
    protected internal virtual void OnPointerUp(Vector2 windowPixels, bool inside)
    {
    }

    protected override void OnEnabled()
    {
        _tintFrom = _tintTo = StateTint;
        _tintElapsed = TintFadeSeconds;
        ApplyTint(_tintTo);
    }

    protected override void OnFrame()
    {
        var wanted = StateTint;
        if (wanted != _tintTo)
        {
            _tintFrom = CurrentTint();
            _tintTo = wanted;
            _tintElapsed = 0f;
        }

        _tintElapsed += Time.UnscaledDeltaTime;
        ApplyTint(CurrentTint());
    }

    private Color CurrentTint() =>
        TintFadeSeconds > 0f ? Color.Lerp(_tintFrom, _tintTo, _tintElapsed / TintFadeSeconds) : _tintTo;

    private void ApplyTint(Color tint)
    {
        var image = TargetImage ?? GetComponent<UiImage>();
        if (EngineObject.Exists(image))
        {
            image!.StateTint = tint;
        }
    }
}

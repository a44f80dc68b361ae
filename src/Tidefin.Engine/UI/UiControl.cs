using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// A UI object that takes the pointer: hover, press with capture (drags keep coming while the pointer is
/// held, wherever it goes) and release. It can also take the focus (<see cref="UiFocus"/>): the arrows or the
/// d-pad move it there, Enter or the gamepad's A press it. Its state tints its target image, fading over
/// unscaled time so that menus answer while the game is frozen.
/// </summary>
public abstract class UiControl : UiBehaviour
{
    private const float SubmitFlashSeconds = 0.12f;

    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _flashUntil = float.NegativeInfinity;

    /// <summary>A control that is not interactable takes no pointer and shows the disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }

    /// <summary>Whether keys and the gamepad can move the focus here; the HUD's thumb controls say no.</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>The control the focus goes to first when it comes to this one's screen or dialog.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>True while this control has the focus.</summary>
    public bool IsFocused => GameEngine.IsRunning && GameEngine.Current.Ui.Focus.Focused == this;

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
        : (IsPressed && IsHovered) || Time.UnscaledTime < _flashUntil ? PressedTint
        : IsHovered || (IsFocused && GameEngine.Current.Ui.Focus.RingShown) ? HoverTint
        : NormalTint;

    protected internal virtual void OnPointerDown(Vector2 windowPixels)
    {
    }

    /// <summary>Enter or the gamepad's A while focused.</summary>
    protected internal virtual void OnSubmit()
    {
    }

    /// <summary>An arrow or the d-pad while focused; true when the control used it (a slider moving), so the focus stays.</summary>
    protected internal virtual bool OnMove(FocusMove move) => false;

    /// <summary>
    /// Each frame while focused and within reach, before the focus acts on keys: a control takes what keys it uses
    /// (<see cref="InputSystem.Take(Key)"/>). True when it holds every key this frame, as a key waiting to be bound does.
    /// </summary>
    protected internal virtual bool OnFocusedKeys(InputSystem input) => false;

    /// <summary>Shows the pressed tint for a moment, as a press by key or button has no pointer to show it.</summary>
    protected void FlashPressed() => _flashUntil = Time.UnscaledTime + SubmitFlashSeconds;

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

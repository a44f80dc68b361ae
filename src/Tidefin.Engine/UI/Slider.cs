using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// A value between <see cref="Minimum"/> and <see cref="Maximum"/> that the pointer drags along the control's width
/// (a press jumps to where it went down) and Left and Right move by <see cref="Step"/> while focused, always clamped
/// and rounded to whole steps. It shows the value by sizing <see cref="Fill"/> and placing <see cref="Knob"/> along
/// its width, and raises <see cref="Changed"/> whenever the value changes.
/// </summary>
public sealed class Slider : UiControl
{
    private float _minimum;
    private float _maximum = 1f;
    private float _step = 0.1f;
    private float _value;

    public float Minimum
    {
        get => _minimum;
        set => SetRange(value, Math.Max(value, _maximum));
    }

    public float Maximum
    {
        get => _maximum;
        set => SetRange(Math.Min(_minimum, value), value);
    }

    /// <summary>What one key press moves the value by; values are kept to whole steps from the minimum.</summary>
    public float Step
    {
        get => _step;
        set
        {
            _step = float.IsFinite(value) && value > 0f ? value : _step;
            Show();
        }
    }

    /// <summary>The value; setting it clamps and rounds it and shows it, without raising <see cref="Changed"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Fit(value);
            Show();
        }
    }

    /// <summary>Where the value lies between the ends, 0 to 1.</summary>
    public float Fraction => _maximum > _minimum ? (_value - _minimum) / (_maximum - _minimum) : 0f;

    /// <summary>Stretched from the left edge to the knob's centre.</summary>
    public UiLayout? Fill { get; set; }

    /// <summary>Moved along the width to the value; its anchors are set here.</summary>
    public UiLayout? Knob { get; set; }

    /// <summary>Reference pixels kept clear at each end, so the knob stays inside the track.</summary>
    public float Inset { get; set; }

    public EventList Changed { get; } = new();

    protected internal override void OnPointerDown(Vector2 windowPixels) => Drag(windowPixels);

    protected internal override void OnPointerDrag(Vector2 windowPixels) => Drag(windowPixels);

    protected internal override bool OnMove(FocusMove move)
    {
        if (move is not (FocusMove.Left or FocusMove.Right))
        {
            return false;
        }

        Change(_value + (move == FocusMove.Right ? _step : -_step));
        return true;
    }

    protected override void OnCreated() => Show();

    private void Drag(Vector2 windowPixels)
    {
        var inset = Inset * Unit.X;
        var span = Rect.Width - (2f * inset);
        var share = span > 0f ? Math.Clamp((windowPixels.X - Rect.X - inset) / span, 0f, 1f) : 0f;
        Change(_minimum + (share * (_maximum - _minimum)));
    }

    private void Change(float wanted)
    {
        var next = Fit(wanted);
        if (next == _value)
        {
            return;
        }

        _value = next;
        Show();
        Changed.Raise();
    }

    private float Fit(float value)
    {
        if (!float.IsFinite(value))
        {
            return _minimum;
        }

        var steps = MathF.Round((Math.Clamp(value, _minimum, _maximum) - _minimum) / _step);
        return Math.Min(_maximum, _minimum + (steps * _step));
    }

    private void SetRange(float minimum, float maximum)
    {
        if (!float.IsFinite(minimum) || !float.IsFinite(maximum))
        {
            return;
        }

        (_minimum, _maximum) = (minimum, maximum);
        _value = Fit(_value);
        Show();
    }

    private void Show()
    {
        var share = Fraction;
        if (Fill is not null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(share, 1f);
            Fill.Pivot = new Vector2(0f, 0.5f);
            Fill.Offset = Vector2.Zero;
            Fill.Size = new Vector2(Inset * (1f - (2f * share)), 0f);
        }

        if (Knob is not null)
        {
            Knob.AnchorMin = Knob.AnchorMax = new Vector2(share, 0.5f);
            Knob.Pivot = new Vector2(0.5f, 0.5f);
            Knob.Offset = new Vector2(Inset * (1f - (2f * share)), 0f);
        }
    }
}

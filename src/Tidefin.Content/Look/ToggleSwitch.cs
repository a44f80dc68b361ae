using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>
/// An on/off switch: a click flips it, slides its knob across and colours its track, on real time so it works
/// over a frozen game, then raises <see cref="Changed"/>.
/// </summary>
public sealed class ToggleSwitch : Behaviour
{
    public const float SlideSeconds = 0.2f;

    private bool _isOn;

    public Button Button = null!;
    public UiImage Track = null!;
    public UiLayout Knob = null!;
    public float Travel;
    public Color OnColor;
    public Color OffColor;

    /// <summary>Raised after a click has flipped it.</summary>
    public EventList Changed { get; } = new();

    /// <summary>Whether it is on; setting it puts it there at once, without <see cref="Changed"/>, as when a screen shows a stored choice.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            Tween.StopAllOn(Knob.GameObject);
            Tween.StopAllOn(GameObject);
            Knob.Offset = KnobAt(value);
            Track.Color = value ? OnColor : OffColor;
        }
    }

    protected override void OnCreated()
    {
        Button.Clicked.Add(this, Flip);
        IsOn = _isOn;
    }

    private void Flip()
    {
        _isOn = !_isOn;
        Tween.StopAllOn(Knob.GameObject);
        Tween.StopAllOn(GameObject);
        Tween.Offset(Knob, KnobAt(_isOn), SlideSeconds).Eased(EaseCurve.OutBack).Unscaled();
        Tween.Tint(Track, _isOn ? OnColor : OffColor, SlideSeconds).Unscaled();
        Changed.Raise();
    }

    private Vector2 KnobAt(bool on) => new(on ? Travel : -Travel, 0f);
}

using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// An on-screen stick: dragging from its centre gives the two steering axes, each -1 to 1 and 0 at rest,
/// with up positive, written into the input's on-screen source under the two axis names. The knob, a
/// child layout, follows the pointer within the stick's radius.
/// </summary>
public sealed class OnScreenStick : UiControl
{
    /// <summary>A thumb control is for the pointer alone: the keys and the gamepad have their own way to steer.</summary>
    public OnScreenStick() => TakesFocus = false;

    public string HorizontalAxisName { get; set; } = InputAxes.Horizontal;

    public string VerticalAxisName { get; set; } = InputAxes.Vertical;

    /// <summary>How far the knob travels, in reference pixels; half the stick's smaller side when 0.</summary>
    public float Radius { get; set; }

    public UiLayout? Knob { get; set; }

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    protected internal override void OnPointerDown(Vector2 windowPixels) => Steer(windowPixels);

    protected internal override void OnPointerDrag(Vector2 windowPixels) => Steer(windowPixels);

    protected internal override void OnPointerUp(Vector2 windowPixels, bool inside) => MoveKnob(Vector2.Zero);

    protected override void OnDisabled()
    {
        if (IsPressed)
        {
            MoveKnob(Vector2.Zero);
        }

        base.OnDisabled();
    }

    private void Steer(Vector2 windowPixels)
    {
        var radius = Radius > 0f ? Radius * MathF.Min(Unit.X, Unit.Y) : MathF.Min(Rect.Width, Rect.Height) / 2f;
        if (radius <= 0f)
        {
            return;
        }

        var travel = (windowPixels - new Vector2(Rect.CenterX, Rect.CenterY)) / radius;
        if (travel.LengthSquared() > 1f)
        {
            travel = Vector2.Normalize(travel);
        }

        MoveKnob(travel);
    }

    private void MoveKnob(Vector2 travel)
    {
        Horizontal = travel.X;
        Vertical = -travel.Y;
        var onScreen = GameEngine.Current.Input.OnScreen;
        onScreen.SetAxis(HorizontalAxisName, Horizontal);
        onScreen.SetAxis(VerticalAxisName, Vertical);
        if (EngineObject.Exists(Knob))
        {
            var radius = Radius > 0f ? Radius : MathF.Min(Rect.Width / Unit.X, Rect.Height / Unit.Y) / 2f;
            Knob!.Offset = float.IsFinite(radius) ? travel * radius : Vector2.Zero;
        }
    }
}

using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>
/// A full-screen scrim that takes the pointer only while its panel is open or opening: once the panel shrinks away,
/// a click meant for the screen behind goes through instead of being lost to the closing scrim. An opening's
/// overshoot and a closing's bounces near full size do not count; a panel that grows back to full size from small
/// has been opened again.
/// </summary>
public sealed class ScrimWhileOpen : Behaviour
{
    private const float Shrunk = 0.9f;
    private const float Small = 0.5f;
    private const float Full = 0.99f;

    public Transform Panel = null!;

    private UiImage _scrim = null!;
    private float _lastScale = float.NaN;
    private float _smallest = float.PositiveInfinity;
    private bool _closing;

    /// <summary>The panel is closing from now, whatever its scale does first.</summary>
    public void LetGo()
    {
        _closing = true;
        _smallest = Panel.LocalScale.X;
        _scrim.BlocksPointer = false;
    }

    /// <summary>The panel is opening again: the scrim takes the pointer at once.</summary>
    public void Hold()
    {
        _lastScale = float.NaN;
        _closing = false;
        _scrim.BlocksPointer = true;
    }

    protected override void OnCreated() => _scrim = GameObject.GetComponent<UiImage>()!;

    protected override void OnEnabled() => Hold();

    protected override void OnAfterFrame()
    {
        var scale = Panel.LocalScale.X;
        if (!_closing && scale < _lastScale && scale < Shrunk)
        {
            _closing = true;
            _smallest = scale;
        }
        else if (_closing)
        {
            _smallest = MathF.Min(_smallest, scale);
            _closing = !(_smallest < Small && scale >= Full);
        }

        _scrim.BlocksPointer = !_closing;
        _lastScale = scale;
    }
}

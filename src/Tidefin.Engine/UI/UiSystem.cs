using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// The UI of the running engine: the window size and the scale from the 1280x720 reference layout, the
/// pointer the backend reports, the canvases, the focus of keys and gamepad, and the draw list built for the
/// backend each frame. On-screen controls write their axes into the input's on-screen source.
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _ordered = [];
    private readonly UiTree _tree = new();
    private readonly PointerRouter _pointer = new();
    private readonly List<Button> _pressesByCode = [];
    private ITextMeasurer _textMeasurer = new FixedWidthTextMeasurer();
    private long _nextSequence;
    private float? _chosenScale;

    internal UiSystem() => _pointer.Pressed = Focus.PointerPressed;

    public int ScreenWidth { get; private set; } = (int)ReferenceWidth;

    public int ScreenHeight { get; private set; } = (int)ReferenceHeight;

    /// <summary>
    /// Window pixels per reference pixel: the reference layout fitted inside the window, or the chosen scale where
    /// one is chosen and the layout still fits at it.
    /// </summary>
    public float Scale => _chosenScale is { } chosen ? Math.Min(chosen, FittedScale) : FittedScale;

    /// <summary>The scale at which the reference layout just fits the window.</summary>
    public float FittedScale => Math.Min(ScreenWidth / ReferenceWidth, ScreenHeight / ReferenceHeight);

    /// <summary>A fixed scale instead of the fitted one (null for automatic); never larger than the fitted one, so nothing leaves the window.</summary>
    public float? ChosenScale
    {
        get => _chosenScale;
        set => _chosenScale = value is { } scale && float.IsFinite(scale) && scale > 0f ? scale : null;
    }

    /// <summary>Which control the keys and the gamepad act on, and the ring that shows it.</summary>
    public UiFocus Focus { get; } = new();

    /// <summary>Measures text in the backend's font; headless, a fixed-width estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set => _textMeasurer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>What to draw this frame, back to front; rebuilt in the rendering phase.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>The control under the pointer that would take a press.</summary>
    public UiControl? HoveredControl => _pointer.Hovered;

    /// <summary>The control that holds the pointer from its press until release.</summary>
    public UiControl? CapturedControl => _pointer.Captured;

    /// <summary>The text field that gets the input's typed characters and editing keys: the focused control, when it is one.</summary>
    public TextInputField? FocusedField
    {
        get => Focus.Focused as TextInputField;
        set => Focus.Set(value);
    }

    /// <summary>The window's size in pixels; a minimised window's zero size is kept as it is.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(0, width);
        ScreenHeight = Math.Max(0, height);
    }

    /// <summary>Whether the pointer could press the control as laid out now: it is on screen and nothing lies over its centre.</summary>
    public bool CanReach(UiControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        return control.TakesPointer && _tree.CanReach(control);
    }

    /// <summary>Where the pointer is in window pixels and whether its primary button is down, before each frame.</summary>
    public void SetPointer(Vector2 windowPixels, bool primaryDown) => _pointer.Set(windowPixels, primaryDown);

    /// <summary>Presses the button by code early in the next frame, as a click there would; a recording keeps the press.</summary>
    public void Press(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _pressesByCode.Add(button);
    }

    /// <summary>The pointer and the window as the UI has them before routing, for a recording.</summary>
    internal InputFrame PointerAndScreen() => new()
    {
        PointerX = _pointer.Position.X,
        PointerY = _pointer.Position.Y,
        PointerDown = _pointer.IsDown,
        PointerTapped = _pointer.PressedSinceRoute,
        ScreenWidth = (ushort)Math.Min(ScreenWidth, ushort.MaxValue),
        ScreenHeight = (ushort)Math.Min(ScreenHeight, ushort.MaxValue),
    };

    /// <summary>Puts back a recorded frame's pointer and window size in place of what the backend wrote.</summary>
    internal void Restore(in InputFrame frame)
    {
        SetScreenSize(frame.ScreenWidth, frame.ScreenHeight);
        _pointer.Restore(new Vector2(frame.PointerX, frame.PointerY), frame.PointerDown, frame.PointerTapped);
    }

    /// <summary>
    /// After the pointer: the presses made by code since the last frame, noted on a recording; in a replay, the
    /// recorded presses of this frame instead.
    /// </summary>
    internal void RaisePresses(InputTape tape)
    {
        if (tape.IsPlaying)
        {
            _pressesByCode.Clear();
            while (tape.TryTakePlayedPress(out var path))
            {
                if (ButtonAt(path) is { } recorded)
                {
                    recorded.Clicked.Raise();
                }
                else
                {
                    Log.Warning($"The replay's press of \"{path}\" found no such control on screen.");
                }
            }

            return;
        }

        for (var i = 0; i < _pressesByCode.Count; i++)
        {
            var button = _pressesByCode[i];
            if (!EngineObject.Exists(button))
            {
                continue;
            }

            if (tape.IsRecording)
            {
                tape.NotePress(PathOf(button.GameObject));
            }

            button.Clicked.Raise();
        }

        _pressesByCode.Clear();
    }

    private Button? ButtonAt(string path)
    {
        var nodes = _tree.Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Behaviour is Button button && PathOf(button.GameObject) == path)
            {
                return button;
            }
        }

        return null;
    }

    private static string PathOf(GameObject gameObject)
    {
        var path = gameObject.Name;
        for (var parent = gameObject.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            path = parent.GameObject.Name + "/" + path;
        }

        return path;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.Sequence = _nextSequence++;
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Early in the frame, after input: lays out, hands the pointer to the control under it and the keys to the focus.</summary>
    internal void HandleInput(InputSystem input, double realTime)
    {
        Layout();
        _pointer.Route(_tree);
        Focus.Handle(input, _tree, _tree.Nodes, _pointer.Position, realTime);
    }

    /// <summary>In the rendering phase: lays out again, after this frame's changes, and fills the draw list.</summary>
    internal void BuildDrawList()
    {
        Layout();
        DrawList.Clear();
        var nodes = _tree.Nodes;
        var ringed = Focus.RingImage(_tree);
        for (var i = 0; i < nodes.Count; i++)
        {
            var behaviour = nodes[i].Behaviour;
            if (behaviour == ringed)
            {
                ringed.Draw(DrawList, Focus.Ring);
            }
            else
            {
                behaviour.Draw(DrawList, _textMeasurer);
            }
        }
    }

    private void Layout()
    {
        _ordered.Clear();
        foreach (var canvas in _canvases)
        {
            var at = _ordered.Count;
            while (at > 0 && Before(canvas, _ordered[at - 1]))
            {
                at--;
            }

            _ordered.Insert(at, canvas);
        }

        _tree.Build(_ordered, new UiRect(0f, 0f, ScreenWidth, ScreenHeight), Scale);
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Sequence < b.Sequence);
}

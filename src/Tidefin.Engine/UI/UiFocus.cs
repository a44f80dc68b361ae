using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// The keyboard's and the gamepad's way round the UI. One control at a time has the focus; the controls it can go
/// to are those the pointer could press now, so a dialog's dimmed holder keeps it inside the dialog. The arrows and
/// the d-pad move it to the nearest control that way (a focused slider or text field uses left and right itself),
/// Tab and the shoulder buttons go through the controls in reading order, Enter or A presses. The focused control
/// first takes the keys it uses; then the topmost <see cref="FocusScope"/> takes the back key. The ring shows from
/// the first of those keys until the pointer moves or presses, and while it shows the focus follows the screen: a
/// dialog that covers the focused control draws it in, and when it closes the control focused before comes back.
/// </summary>
public sealed class UiFocus
{
    private const int HistoryLength = 16;

    private static readonly (Key Key, GamepadButton Button, FocusMove Move)[] Moves =
    [
        (Key.Up, GamepadButton.DpadUp, FocusMove.Up),
        (Key.Down, GamepadButton.DpadDown, FocusMove.Down),
        (Key.Left, GamepadButton.DpadLeft, FocusMove.Left),
        (Key.Right, GamepadButton.DpadRight, FocusMove.Right),
    ];

    private readonly List<UiControl> _history = [];
    private readonly List<UiControl> _candidates = [];
    private readonly List<UiRect> _rects = [];
    private readonly KeyRepeat[] _moveRepeats = [new(), new(), new(), new()];
    private readonly KeyRepeat _tabRepeat = new();
    private UiControl? _focused;
    private Vector2 _pointer = new(float.NaN);

    private enum Command
    {
        None,
        Move,
        Next,
        Previous,
        Submit,
    }

    /// <summary>The control with the focus, if it is still there to take it.</summary>
    public UiControl? Focused => IsUsable(_focused) ? _focused : null;

    /// <summary>Whether the ring shows: a key or button moved or pressed since the pointer last moved or pressed.</summary>
    public bool RingShown { get; private set; }

    /// <summary>How the ring looks; the game sets its own colours.</summary>
    public FocusRing Ring { get; set; } = new(Color.White, Color.Black);

    /// <summary>Gives the control the focus (none for null, or a control that takes no focus); the ring stays as it was.</summary>
    public void Set(UiControl? control)
    {
        var next = control is { TakesFocus: true } ? control : null;
        if (next == _focused)
        {
            return;
        }

        Remember(_focused);
        _focused = next;
    }

    internal void PointerPressed(UiControl? control)
    {
        RingShown = false;
        Set(control);
    }

    /// <summary>Early in the frame, after the pointer: the focused control's keys, the back key, then moving and pressing.</summary>
    internal void Handle(InputSystem input, UiTree tree, IReadOnlyList<UiNode> nodes, Vector2 pointer, double now)
    {
        if (pointer != _pointer)
        {
            RingShown &= float.IsNaN(_pointer.X);
            _pointer = pointer;
        }

        var focused = Focused;
        if (RingShown && (focused is null || !tree.CanReach(focused)))
        {
            Set(Pick(tree, nodes));
            focused = Focused;
        }

        var reachable = focused is not null && tree.CanReach(focused);
        if (reachable && TakesEverything(focused!, input))
        {
            return;
        }

        if (input.GetKeyDown(InputAxes.BackKey) && TopScope(tree, nodes) is { } scope)
        {
            input.Take(InputAxes.BackKey);
            scope.BackPressed.Raise();
        }

        var (command, move, key, button) = Read(input, now);
        if (command == Command.None)
        {
            return;
        }

        // A key held from before, as a steering key is, repeats on its way but never finds a control that came up meanwhile.
        if (!reachable && !WentDown(input, key, button))
        {
            return;
        }

        if (!reachable)
        {
            var picked = Pick(tree, nodes);
            if (picked is not null)
            {
                Set(picked);
                TakeAndShow(input, key, button);

                // With nothing else to choose, the press need not first find the control.
                if (command == Command.Submit && _candidates.Count == 1)
                {
                    Guard.Run(picked, static control => control.OnSubmit(), "focus submit");
                }
            }

            return;
        }

        TakeAndShow(input, key, button);
        switch (command)
        {
            case Command.Move when !Asks(focused!, move):
                Step(tree, nodes, focused!, move);
                break;
            case Command.Next or Command.Previous:
                Tab(tree, nodes, focused!, command == Command.Next ? 1 : -1);
                break;
            case Command.Submit:
                Guard.Run(focused!, static control => control.OnSubmit(), "focus submit");
                break;
        }
    }

    /// <summary>The image the ring is drawn round this frame: the focused control's own face, or its target image.</summary>
    internal UiImage? RingImage(UiTree tree)
    {
        if (!RingShown || Focused is not { } focused || !tree.CanReach(focused))
        {
            return null;
        }

        var face = focused.GetComponent<UiImage>() ?? focused.TargetImage;
        return face is { IsActiveAndEnabled: true } && EngineObject.Exists(face) ? face : null;
    }

    private static bool IsUsable(UiControl? control) =>
        control is not null && EngineObject.Exists(control) && control.IsActiveAndEnabled && control.Interactable && control.TakesFocus;

    private static bool TakesEverything(UiControl control, InputSystem input)
    {
        try
        {
            return control.OnFocusedKeys(input);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{control} (focused keys)");
            return false;
        }
    }

    private static bool Asks(UiControl control, FocusMove move)
    {
        try
        {
            return control.OnMove(move);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{control} (focus move)");
            return true;
        }
    }

    private static FocusScope? TopScope(UiTree tree, IReadOnlyList<UiNode> nodes)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            if (nodes[i].Behaviour is FocusScope scope)
            {
                return tree.IsUncovered(scope) ? scope : null;
            }
        }

        return null;
    }

    private static bool WentDown(InputSystem input, Key key, GamepadButton? button) =>
        input.GetKeyDown(key) || (button is { } pressed && input.GetButtonDown(pressed));

    private void TakeAndShow(InputSystem input, Key key, GamepadButton? button)
    {
        RingShown = true;
        input.Take(key);
        if (button is { } pressed)
        {
            input.Take(pressed);
        }
    }

    private (Command Command, FocusMove Move, Key Key, GamepadButton? Button) Read(InputSystem input, double now)
    {
        for (var i = 0; i < Moves.Length; i++)
        {
            var (key, button, move) = Moves[i];
            var down = input.GetKeyDown(key) || input.GetButtonDown(button);
            var held = input.GetKey(key) || input.GetButton(button);
            if (_moveRepeats[i].Fires(down, held, now))
            {
                return (Command.Move, move, key, button);
            }
        }

        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (_tabRepeat.Fires(input.GetKeyDown(Key.Tab), input.GetKey(Key.Tab), now))
        {
            return (shift ? Command.Previous : Command.Next, default, Key.Tab, null);
        }

        if (input.GetButtonDown(GamepadButton.RightShoulder))
        {
            return (Command.Next, default, Key.None, GamepadButton.RightShoulder);
        }

        if (input.GetButtonDown(GamepadButton.LeftShoulder))
        {
            return (Command.Previous, default, Key.None, GamepadButton.LeftShoulder);
        }

        if (input.GetKeyDown(Key.Enter))
        {
            return (Command.Submit, default, Key.Enter, null);
        }

        return input.GetButtonDown(GamepadButton.A) ? (Command.Submit, default, Key.None, GamepadButton.A) : (Command.None, default, Key.None, null);
    }

    private void Step(UiTree tree, IReadOnlyList<UiNode> nodes, UiControl from, FocusMove move)
    {
        Gather(tree, nodes);
        var to = FocusOrder.Toward(from.Rect, _rects, move);
        if (to >= 0)
        {
            Set(_candidates[to]);
        }
    }

    private void Tab(UiTree tree, IReadOnlyList<UiNode> nodes, UiControl from, int step)
    {
        Gather(tree, nodes);
        var order = FocusOrder.Reading(_rects);
        var at = order.FindIndex(i => _candidates[i] == from);
        if (order.Count > 0)
        {
            Set(_candidates[order[(((at < 0 ? 0 : at + step) % order.Count) + order.Count) % order.Count]]);
        }
    }

    /// <summary>Where the focus goes when it has nowhere: the last control focused that is in reach, else the one marked first, else the first in reading order.</summary>
    private UiControl? Pick(UiTree tree, IReadOnlyList<UiNode> nodes)
    {
        Gather(tree, nodes);
        if (_candidates.Count == 0)
        {
            return null;
        }

        for (var i = _history.Count - 1; i >= 0; i--)
        {
            if (_candidates.Contains(_history[i]))
            {
                return _history[i];
            }
        }

        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            if (_candidates[i].FocusFirst)
            {
                return _candidates[i];
            }
        }

        return _candidates[FocusOrder.Reading(_rects)[0]];
    }

    private void Gather(UiTree tree, IReadOnlyList<UiNode> nodes)
    {
        _candidates.Clear();
        _rects.Clear();
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Behaviour is UiControl control && control.TakesPointer && control.TakesFocus && !_candidates.Contains(control) && tree.CanReach(control))
            {
                _candidates.Add(control);
                _rects.Add(control.Rect);
            }
        }
    }

    private void Remember(UiControl? control)
    {
        _history.RemoveAll(old => old == control || !EngineObject.Exists(old));
        if (control is null)
        {
            return;
        }

        _history.Add(control);
        if (_history.Count > HistoryLength)
        {
            _history.RemoveAt(0);
        }
    }
}

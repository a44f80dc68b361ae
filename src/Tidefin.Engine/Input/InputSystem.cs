using System.Text;

namespace Tidefin.Engine;

/// <summary>
/// Keys, the gamepad, typed text and the directly written axis sources. The backend writes the raw
/// state between frames; <see cref="BeginFrame"/> turns it into this frame's held keys and edges.
/// Every axis is the value of largest magnitude over all sources; its keys are those of its actions in
/// <see cref="Bindings"/>. The gamepad's B is reported as the back key, Escape.
/// </summary>
public sealed class InputSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    // A held letter key repeats its character many times a second while she swims, once a frame or a few times in
    // a slow one; the texts of a Latin-1 character typed up to four times are made once, at start.
    private const int RepeatedUpTo = 4;
    private static readonly string[,] RepeatedTexts = RepeatedCharacterTexts();

    private readonly bool[] _raw = new bool[KeyCount];
    private readonly bool[] _pressedSinceFrame = new bool[KeyCount];
    private readonly bool[] _releasedSinceFrame = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _rawButtons = new bool[ButtonCount];
    private readonly bool[] _buttonPressedSinceFrame = new bool[ButtonCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _buttonsDown = new bool[ButtonCount];
    private readonly StringBuilder _typing = new();
    private readonly HashSet<string> _unknownAxesLogged = new(StringComparer.Ordinal);
    private GamepadState _gamepad;
    private short _horizontal;
    private short _vertical;
    private short _jump;

    public InputSystem()
    {
        OnScreen = new AxisSource(this);
        Autopilot = new AxisSource(this);
        Bindings.Define(InputActions.SteerLeft, Key.Left, Key.A);
        Bindings.Define(InputActions.SteerRight, Key.Right, Key.D);
        Bindings.Define(InputActions.SteerForward, Key.Up, Key.W);
        Bindings.Define(InputActions.SteerBack, Key.Down, Key.S);
        Bindings.Define(InputActions.Rise, Key.Space);
        Bindings.Define(InputActions.Dive, Key.LeftShift, Key.C);
    }

    /// <summary>The keys of the axes' actions and of any the game defines.</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>The on-screen stick and thrust buttons drawn by the UI.</summary>
    public AxisSource OnScreen { get; }

    public AxisSource Autopilot { get; }

    /// <summary>Whether the window has the focus, as this frame read it (a replay's as recorded).</summary>
    public bool WindowFocused { get; private set; } = true;

    /// <summary>Characters typed since the last frame began, for text fields.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Backend: a key went down or up. A tap between two frames still shows its down and up edges.</summary>
    public void SetKey(Key key, bool down)
    {
        if (!IsKnown(key) || _raw[(int)key] == down)
        {
            return;
        }

        _raw[(int)key] = down;
        if (down)
        {
            _pressedSinceFrame[(int)key] = true;
        }
        else
        {
            _releasedSinceFrame[(int)key] = true;
        }
    }

    /// <summary>Backend: the first gamepad's left stick (y up is positive) and triggers (0..1); the dead zone is applied here.</summary>
    public void SetGamepad(float leftStickX, float leftStickY, float leftTrigger, float rightTrigger, bool connected) =>
        _gamepad = GamepadState.From(leftStickX, leftStickY, leftTrigger, rightTrigger, connected);

    /// <summary>Backend: a button of the first gamepad went down or up; like keys, a tap between two frames still shows its press.</summary>
    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if ((uint)button >= (uint)ButtonCount || _rawButtons[(int)button] == down)
        {
            return;
        }

        _rawButtons[(int)button] = down;
        _buttonPressedSinceFrame[(int)button] |= down;
    }

    /// <summary>Backend: a character was typed. Control characters are left to the keys (Backspace, Enter...).</summary>
    public void AddTypedCharacter(char c)
    {
        if (!char.IsControl(c))
        {
            _typing.Append(c);
        }
    }

    /// <summary>Held keys, this frame's edges and typed text from what the backend wrote since the last frame.</summary>
    internal void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            _held[i] = _raw[i];
            _down[i] = _pressedSinceFrame[i];
            _up[i] = _releasedSinceFrame[i];
            _pressedSinceFrame[i] = false;
            _releasedSinceFrame[i] = false;
        }

        for (var i = 0; i < ButtonCount; i++)
        {
            _buttons[i] = _rawButtons[i];
            _buttonsDown[i] = _buttonPressedSinceFrame[i];
            _buttonPressedSinceFrame[i] = false;
        }

        // The gamepad's back button is the back key to everything that reads keys.
        var back = (int)InputAxes.BackKey;
        _held[back] |= _buttons[(int)GamepadButton.B];
        _down[back] |= _buttonsDown[(int)GamepadButton.B];

        TypedText = _typing.Length == 0 ? string.Empty : RepeatedCharacter() ?? _typing.ToString();
        _typing.Clear();
    }

    /// <summary>This frame's typing when it is one Latin-1 character typed up to <see cref="RepeatedUpTo"/> times, as a text made at start; else null.</summary>
    private string? RepeatedCharacter()
    {
        var c = _typing[0];
        var count = _typing.Length;
        if (c >= RepeatedTexts.GetLength(0) || count > RepeatedUpTo)
        {
            return null;
        }

        for (var i = 1; i < count; i++)
        {
            if (_typing[i] != c)
            {
                return null;
            }
        }

        return RepeatedTexts[c, count - 1];
    }

    private static string[,] RepeatedCharacterTexts()
    {
        var texts = new string[256, RepeatedUpTo];
        for (var c = 0; c < texts.GetLength(0); c++)
        {
            for (var count = 1; count <= RepeatedUpTo; count++)
            {
                texts[c, count - 1] = new string((char)c, count);
            }
        }

        return texts;
    }

    /// <summary>
    /// Fixes this frame's three steering axes, after the on-screen controls have had the pointer, in whole steps of
    /// <see cref="InputFrame.AxisSteps"/>; writes later in the frame are read from the next frame on.
    /// </summary>
    internal void LatchAxes()
    {
        _horizontal = InputFrame.AxisToSteps(Merged(InputAxes.Horizontal));
        _vertical = InputFrame.AxisToSteps(Merged(InputAxes.Vertical));
        _jump = InputFrame.AxisToSteps(Merged(InputAxes.Jump));
        WindowFocused = GameApp.Window.IsFocused;
    }

    /// <summary>Puts a recorded frame's keys, buttons, focus and axes in place of what the backend wrote.</summary>
    internal void Restore(in InputFrame frame)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            _held[i] = Bit(frame.HeldKeys, i);
            _down[i] = Bit(frame.DownKeys, i);
            _up[i] = Bit(frame.UpKeys, i);
        }

        for (var i = 0; i < ButtonCount; i++)
        {
            _buttons[i] = ((frame.HeldButtons >> i) & 1) != 0;
            _buttonsDown[i] = ((frame.DownButtons >> i) & 1) != 0;
        }

        TypedText = string.Empty;
        _horizontal = frame.Horizontal;
        _vertical = frame.Vertical;
        _jump = frame.Jump;
        WindowFocused = frame.WindowFocused;
    }

    /// <summary>This frame's input as a recording keeps it.</summary>
    internal InputFrame Snapshot(float stepSeconds, in InputFrame pointerAndScreen)
    {
        UInt128 held = 0, down = 0, up = 0;
        for (var i = 0; i < KeyCount; i++)
        {
            held |= _held[i] ? UInt128.One << i : 0;
            down |= _down[i] ? UInt128.One << i : 0;
            up |= _up[i] ? UInt128.One << i : 0;
        }

        ushort buttons = 0, buttonsDown = 0;
        for (var i = 0; i < ButtonCount; i++)
        {
            buttons |= (ushort)(_buttons[i] ? 1 << i : 0);
            buttonsDown |= (ushort)(_buttonsDown[i] ? 1 << i : 0);
        }

        return pointerAndScreen with
        {
            StepSeconds = stepSeconds,
            Horizontal = _horizontal,
            Vertical = _vertical,
            Jump = _jump,
            HeldKeys = held,
            DownKeys = down,
            UpKeys = up,
            HeldButtons = buttons,
            DownButtons = buttonsDown,
            WindowFocused = WindowFocused,
        };
    }

    private static bool Bit(UInt128 bits, int index) => ((bits >> index) & UInt128.One) != UInt128.Zero;

    /// <summary>Takes this frame's press of the key: whoever reads it later in the frame sees no press. Held stays held.</summary>
    public void Take(Key key)
    {
        if (IsKnown(key))
        {
            _down[(int)key] = false;
        }
    }

    /// <summary>Takes this frame's press of the button, as <see cref="Take(Key)"/> does for a key.</summary>
    public void Take(GamepadButton button)
    {
        if ((uint)button < (uint)ButtonCount)
        {
            _buttonsDown[(int)button] = false;
        }
    }

    /// <summary>The first key, in the order of <see cref="Key"/>, that went down this frame and was not taken; <see cref="Key.None"/> for none.</summary>
    public Key FirstKeyDown()
    {
        for (var i = 1; i < KeyCount; i++)
        {
            if (_down[i])
            {
                return (Key)i;
            }
        }

        return Key.None;
    }

    /// <summary>Typed characters are taken by a text field, so nothing else reads them this frame.</summary>
    internal void TakeTypedText() => TypedText = string.Empty;

    public bool GetButton(GamepadButton button) => (uint)button < (uint)ButtonCount && _buttons[(int)button];

    /// <summary>True in the frame the button went down.</summary>
    public bool GetButtonDown(GamepadButton button) => (uint)button < (uint)ButtonCount && _buttonsDown[(int)button];

    /// <summary>Whether a key bound to the action is held.</summary>
    public bool GetAction(string action) => Bindings.IsHeld(action, this);

    /// <summary>Whether a key bound to the action went down this frame.</summary>
    public bool GetActionDown(string action) => Bindings.WentDown(action, this);

    public bool GetKey(Key key) => IsKnown(key) && _held[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => IsKnown(key) && _down[(int)key];

    /// <summary>True in the frame the key came up.</summary>
    public bool GetKeyUp(Key key) => IsKnown(key) && _up[(int)key];

    /// <summary>
    /// The axis in -1..1, the value of largest magnitude over keyboard, gamepad, on-screen controls and autopilot; the
    /// three steering axes as latched for this frame.
    /// </summary>
    public float GetAxis(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name switch
        {
            InputAxes.Horizontal => InputFrame.StepsToAxis(_horizontal),
            InputAxes.Vertical => InputFrame.StepsToAxis(_vertical),
            InputAxes.Jump => InputFrame.StepsToAxis(_jump),
            _ => Merged(name),
        };
    }

    private float Merged(string name)
    {
        float keyboard, gamepad;
        switch (name)
        {
            case InputAxes.Horizontal:
                keyboard = Pair(InputActions.SteerRight, InputActions.SteerLeft);
                gamepad = _gamepad.StickX;
                break;
            case InputAxes.Vertical:
                keyboard = Pair(InputActions.SteerForward, InputActions.SteerBack);
                gamepad = _gamepad.StickY;
                break;
            case InputAxes.Jump:
                keyboard = Pair(InputActions.Rise, InputActions.Dive);
                gamepad = _gamepad.RightTrigger - _gamepad.LeftTrigger;
                break;
            default:
                keyboard = 0f;
                gamepad = 0f;
                WarnIfUnknown(name);
                break;
        }

        return Largest(Largest(keyboard, gamepad), Largest(OnScreen.GetOwnAxis(name), Autopilot.GetOwnAxis(name)));
    }

    private static bool IsKnown(Key key) => (uint)key < (uint)KeyCount && key != Key.None;

    private static float Largest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private float Pair(string positive, string negative) => (GetAction(positive) ? 1f : 0f) - (GetAction(negative) ? 1f : 0f);

    private void WarnIfUnknown(string name)
    {
        if (!OnScreen.Provides(name) && !Autopilot.Provides(name) && _unknownAxesLogged.Add(name))
        {
            Log.Warning($"Unknown input axis \"{name}\"; it reads 0.");
        }
    }
}

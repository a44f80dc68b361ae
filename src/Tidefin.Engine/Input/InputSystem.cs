using System.Text;

namespace Tidefin.Engine;

/// <summary>
/// Keys, the gamepad, typed text and the directly written axis sources. The backend writes the raw
/// state between frames; <see cref="BeginFrame"/> turns it into this frame's held keys and edges.
/// Every axis is the value of largest magnitude over all sources.
/// </summary>
public sealed class InputSystem
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _raw = new bool[KeyCount];
    private readonly bool[] _pressedSinceFrame = new bool[KeyCount];
    private readonly bool[] _releasedSinceFrame = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly StringBuilder _typing = new();
    private readonly HashSet<string> _unknownAxesLogged = new(StringComparer.Ordinal);
    private GamepadState _gamepad;

    public InputSystem()
    {
        OnScreen = new AxisSource(this);
        Autopilot = new AxisSource(this);
    }

    /// <summary>The on-screen stick and thrust buttons drawn by the UI.</summary>
    public AxisSource OnScreen { get; }

    public AxisSource Autopilot { get; }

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

        TypedText = _typing.Length == 0 ? string.Empty : _typing.ToString();
        _typing.Clear();
    }

    public bool GetKey(Key key) => IsKnown(key) && _held[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => IsKnown(key) && _down[(int)key];

    /// <summary>True in the frame the key came up.</summary>
    public bool GetKeyUp(Key key) => IsKnown(key) && _up[(int)key];

    /// <summary>The axis in -1..1, the value of largest magnitude over keyboard, gamepad, on-screen controls and autopilot.</summary>
    public float GetAxis(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        float keyboard, gamepad;
        switch (name)
        {
            case InputAxes.Horizontal:
                keyboard = KeyPair(Key.Right, Key.D) - KeyPair(Key.Left, Key.A);
                gamepad = _gamepad.StickX;
                break;
            case InputAxes.Vertical:
                keyboard = KeyPair(Key.Up, Key.W) - KeyPair(Key.Down, Key.S);
                gamepad = _gamepad.StickY;
                break;
            case InputAxes.Jump:
                keyboard = Held(Key.Space) - KeyPair(Key.LeftShift, Key.C);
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

    private float Held(Key key) => _held[(int)key] ? 1f : 0f;

    private float KeyPair(Key first, Key second) => Math.Max(Held(first), Held(second));

    private void WarnIfUnknown(string name)
    {
        if (!OnScreen.Provides(name) && !Autopilot.Provides(name) && _unknownAxesLogged.Add(name))
        {
            Log.Warning($"Unknown input axis \"{name}\"; it reads 0.");
        }
    }
}

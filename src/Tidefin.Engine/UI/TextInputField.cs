using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// A one-line text field: pressing it gives it the keyboard; typed characters go in up to the character
/// limit, backspace takes the last one off and Enter submits. Its display text shows a blinking caret.
/// </summary>
public sealed class TextInputField : UiControl
{
    public const float CaretBlinkSeconds = 0.53f;

    private string _text = string.Empty;
    private int _characterLimit;
    private float _caretShownAt;

    public string Text
    {
        get => _text;
        set
        {
            _text = Limit(value ?? string.Empty);
            Sync();
        }
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            _text = Limit(_text);
            Sync();
        }
    }

    /// <summary>The text widget that shows what was typed.</summary>
    public UiText? Display { get; set; }

    public EventList Changed { get; } = new();

    public EventList Submitted { get; } = new();

    public bool IsFocused => GameEngine.Current.Ui.FocusedField == this;

    /// <summary>Adds a typed character; control characters and characters past the limit are ignored.</summary>
    public void Type(char character)
    {
        var room = _characterLimit == 0 ? int.MaxValue : _characterLimit - _text.Length;
        var needs = char.IsHighSurrogate(character) ? 2 : 1;
        var orphan = char.IsLowSurrogate(character) && (_text.Length == 0 || !char.IsHighSurrogate(_text[^1]));
        if (!Interactable || char.IsControl(character) || orphan || (needs > room && !char.IsLowSurrogate(character)))
        {
            return;
        }

        _text += character;
        Edited();
    }

    public void Backspace()
    {
        if (!Interactable || _text.Length == 0)
        {
            return;
        }

        var cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        _text = _text[..^cut];
        Edited();
    }

    public void Submit()
    {
        if (Interactable)
        {
            Submitted.Raise();
        }
    }

    internal void TakeKeys(InputSystem input)
    {
        foreach (var character in input.TypedText)
        {
            Type(character);
        }

        if (input.GetKeyDown(Key.Backspace))
        {
            Backspace();
        }

        if (input.GetKeyDown(Key.Enter))
        {
            Submit();
        }
    }

    protected internal override void OnPointerDown(Vector2 windowPixels) => _caretShownAt = Time.UnscaledTime;

    protected override void OnFrame()
    {
        base.OnFrame();
        Sync();
        if (EngineObject.Exists(Display))
        {
            var sinceShown = Time.UnscaledTime - _caretShownAt;
            Display!.ShowCaret = IsFocused && Interactable && sinceShown % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        }
    }

    protected override void OnDisabled()
    {
        if (EngineObject.Exists(Display))
        {
            Display!.ShowCaret = false;
        }

        base.OnDisabled();
    }

    private void Edited()
    {
        _caretShownAt = Time.UnscaledTime;
        Sync();
        Changed.Raise();
    }

    private void Sync()
    {
        if (EngineObject.Exists(Display))
        {
            Display!.Text = _text;
        }
    }

    private string Limit(string text)
    {
        if (_characterLimit == 0 || text.Length <= _characterLimit)
        {
            return text;
        }

        var end = _characterLimit;
        if (char.IsHighSurrogate(text[end - 1]))
        {
            end--;
        }

        return text[..end];
    }
}

using System.Numerics;

namespace Tidefin.Engine;

/// <summary>
/// A one-line text field. Pressing it (or moving the focus to it) gives it the keyboard: typed characters go in at
/// the caret up to the character limit, Backspace and Delete take one off either side and repeat while held, Left,
/// Right, Home and End move the caret, Ctrl+V pastes the clipboard's text (as much as fits, control characters
/// left out) and Enter submits. Up, Down and Tab are left to the focus. Its display text shows a blinking caret,
/// and its placeholder shows while it is empty.
/// </summary>
public sealed class TextInputField : UiControl
{
    public const float CaretBlinkSeconds = 0.53f;

    private readonly KeyRepeat _backspace = new();
    private readonly KeyRepeat _delete = new();
    private readonly KeyRepeat _left = new();
    private readonly KeyRepeat _right = new();
    private string _text = string.Empty;
    private int _characterLimit;
    private int _caret;
    private float _caretShownAt;

    public string Text
    {
        get => _text;
        set
        {
            _text = Limit(value ?? string.Empty);
            _caret = _text.Length;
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
            _caret = Math.Min(_caret, _text.Length);
            Sync();
        }
    }

    /// <summary>Where typing goes in, from 0 (before the first character) to the text's length; never inside a surrogate pair.</summary>
    public int CaretIndex
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            if (_caret > 0 && _caret < _text.Length && char.IsSurrogatePair(_text[_caret - 1], _text[_caret]))
            {
                _caret--;
            }

            ShowCaretNow();
        }
    }

    /// <summary>The text widget that shows what was typed.</summary>
    public UiText? Display { get; set; }

    /// <summary>The text shown while the field is empty, such as what to type.</summary>
    public UiText? Placeholder { get; set; }

    public EventList Changed { get; } = new();

    public EventList Submitted { get; } = new();

    /// <summary>Adds a typed character at the caret; control characters and characters past the limit are ignored.</summary>
    public void Type(char character)
    {
        var room = _characterLimit == 0 ? int.MaxValue : _characterLimit - _text.Length;
        var needs = char.IsHighSurrogate(character) ? 2 : 1;
        var orphan = char.IsLowSurrogate(character) && (_caret == 0 || !char.IsHighSurrogate(_text[_caret - 1]));
        if (!Interactable || char.IsControl(character) || orphan || (needs > room && !char.IsLowSurrogate(character)))
        {
            return;
        }

        Insert(character.ToString());
    }

    /// <summary>Puts as much of the text in at the caret as the limit leaves room for, without control characters or half pairs.</summary>
    public void Paste(string? text)
    {
        if (!Interactable || string.IsNullOrEmpty(text))
        {
            return;
        }

        var room = _characterLimit == 0 ? int.MaxValue : _characterLimit - _text.Length;
        var kept = new System.Text.StringBuilder();
        for (var i = 0; i < text.Length && kept.Length < room; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) && kept.Length + 2 <= room)
                {
                    kept.Append(c).Append(text[++i]);
                }
            }
            else if (!char.IsLowSurrogate(c) && !char.IsControl(c))
            {
                kept.Append(c);
            }
        }

        if (kept.Length > 0)
        {
            Insert(kept.ToString());
        }
    }

    /// <summary>Takes off the character before the caret, a surrogate pair whole.</summary>
    public void Backspace()
    {
        if (!Interactable || _caret == 0)
        {
            return;
        }

        var cut = _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;
        _text = _text.Remove(_caret - cut, cut);
        _caret -= cut;
        Edited();
    }

    /// <summary>Takes off the character after the caret, a surrogate pair whole.</summary>
    public void Delete()
    {
        if (!Interactable || _caret == _text.Length)
        {
            return;
        }

        var cut = _caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1;
        _text = _text.Remove(_caret, cut);
        Edited();
    }

    public void Submit()
    {
        if (Interactable)
        {
            Submitted.Raise();
        }
    }

    protected internal override void OnSubmit() => Submit();

    protected internal override bool OnFocusedKeys(InputSystem input)
    {
        foreach (var character in input.TypedText)
        {
            Type(character);
        }

        input.TakeTypedText();
        var now = Time.RealTimeSinceStartup;
        if (Repeats(input, Key.Backspace, _backspace, now))
        {
            Backspace();
        }

        if (Repeats(input, Key.Delete, _delete, now))
        {
            Delete();
        }

        if (Repeats(input, Key.Left, _left, now))
        {
            CaretIndex = _caret - (_caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1);
        }

        if (Repeats(input, Key.Right, _right, now))
        {
            CaretIndex = _caret + (_caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1);
        }

        if (Takes(input, Key.Home))
        {
            CaretIndex = 0;
        }

        if (Takes(input, Key.End))
        {
            CaretIndex = _text.Length;
        }

        var control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (control && Takes(input, Key.V))
        {
            Paste(GameApp.Clipboard.Text);
        }

        if (Takes(input, Key.Enter))
        {
            Submit();
        }

        return false;
    }

    protected internal override void OnPointerDown(Vector2 windowPixels) => ShowCaretNow();

    protected override void OnFrame()
    {
        base.OnFrame();
        Sync();
        if (EngineObject.Exists(Display))
        {
            var sinceShown = Time.UnscaledTime - _caretShownAt;
            Display!.ShowCaret = IsFocused && Interactable && sinceShown % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
            Display.CaretIndex = _caret;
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

    private static bool Takes(InputSystem input, Key key)
    {
        var down = input.GetKeyDown(key);
        input.Take(key);
        return down;
    }

    private static bool Repeats(InputSystem input, Key key, KeyRepeat repeat, double now)
    {
        var fires = repeat.Fires(input.GetKeyDown(key), input.GetKey(key), now);
        input.Take(key);
        return fires;
    }

    private void Insert(string text)
    {
        _text = _text.Insert(_caret, text);
        _caret += text.Length;
        Edited();
    }

    private void Edited()
    {
        ShowCaretNow();
        Sync();
        Changed.Raise();
    }

    private void ShowCaretNow() => _caretShownAt = Time.UnscaledTime;

    private void Sync()
    {
        if (EngineObject.Exists(Display))
        {
            Display!.Text = _text;
        }

        if (EngineObject.Exists(Placeholder))
        {
            Placeholder!.GameObject.SetActive(_text.Length == 0);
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

using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// One key slot of an action on the controls page: pressed (by pointer, Enter or A) it waits for the next key and
/// binds it, and while it waits it holds every key, so the arrows and Enter bind like any other. Escape stops
/// waiting and keeps the old key; Delete or Backspace empties the slot. A key another action holds is refused and
/// the page says which action holds it.
/// </summary>
public sealed class KeySlot : UiControl
{
    public string Action = "";
    public int Slot;
    public UiText Shown = null!;
    public UiImage Face = null!;

    /// <summary>Tells the page what happened, for its note line.</summary>
    public Action<string, bool>? Said;

    public bool IsListening { get; private set; }

    public void Listen()
    {
        IsListening = true;
        Said?.Invoke($"Press the new key for {GameActions.LabelOf(Action)}. Esc keeps the old one, Del empties the slot.", false);
    }

    protected override void OnPointerUp(System.Numerics.Vector2 windowPixels, bool inside)
    {
        if (inside)
        {
            Listen();
        }
    }

    protected override void OnSubmit()
    {
        FlashPressed();
        Listen();
    }

    protected override bool OnFocusedKeys(InputSystem input)
    {
        if (!IsListening)
        {
            return false;
        }

        var key = input.FirstKeyDown();
        if (key == Key.None)
        {
            return true;
        }

        input.Take(key);
        IsListening = false;
        var bindings = input.Bindings;
        if (key == InputAxes.BackKey)
        {
            Said?.Invoke(string.Empty, false);
        }
        else if (key is Key.Delete or Key.Backspace)
        {
            bindings.Clear(Action, Slot);
            Said?.Invoke($"{GameActions.LabelOf(Action)}: slot emptied.", false);
        }
        else if (bindings.TryBind(Action, Slot, key, out var holder))
        {
            Said?.Invoke($"{GameActions.LabelOf(Action)} is now {KeyNames.Of(key)}.", false);
        }
        else
        {
            Said?.Invoke($"{KeyNames.Of(key)} is already used by {GameActions.LabelOf(holder!)}. Choose another key.", true);
        }

        UiSound.Click();
        return true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        IsListening &= IsFocused;
        Shown.Text = IsListening ? "Press a key" : KeyNames.Of(Input.Bindings.KeyAt(Action, Slot));
        Face.Color = IsListening ? Palette.Gold : Palette.Navy;
        Shown.Color = IsListening ? Palette.Ink : Palette.Text;
    }
}

/*
 * Lays out the key slots, the note line and the reset control, and leaves listening and binding to
 * each KeySlot. Slots report back through the Say callback, which is the one place that writes the
 * note after it is built. Slots read their key from the bindings every frame, so only the note
 * needs a refresher.
 */
using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// The controls page: every action with its two key slots in two columns, a note line that says what a slot is
/// waiting for and which action holds a refused key, and a control that puts every key back to its default.
/// </summary>
internal static class ControlsPage
{
    private const float RowHeight = 58f;
    private const int RowsPerColumn = 5;
    private const float ColumnWidth = 490f;
    private static readonly Vector2 SlotSize = new(136f, 50f);

    public static GameObject Build(Transform panel, List<Action> refreshers)
    {
        var page = SettingsRows.Page(panel, "Controls page");
        var note = UiKit.Label(page.Transform, "Note", string.Empty, Fonts.Small, Palette.TextSoft, UiAnchor.TopLeft, new Vector2(920f, 34f), new Vector2(40f, (RowsPerColumn * RowHeight) + 2f));
        // Empty text brings the hint back, which is how a slot reports that Escape cancelled the
        // wait.
        void Say(string text, bool refused)
        {
            note.Text = text.Length == 0 ? Hint : text;
            note.Color = refused ? Palette.Coral : Palette.TextSoft;
        }

        var actions = GameActions.All;
        for (var i = 0; i < actions.Count; i++)
        {
            var (action, label) = actions[i];
            // The integer division picks the column and the remainder below picks the row: action
            // 5 gives column 1 and row 0, so x is 520 and y is 0. An eleventh action would open a
            // third column.
            var x = 30f + (i / RowsPerColumn * ColumnWidth);
            var y = i % RowsPerColumn * RowHeight;
            UiKit.Label(page.Transform, label, label, Fonts.Small, Palette.Text, UiAnchor.TopLeft, new Vector2(180f, RowHeight), new Vector2(x, y), TextAlignment.Left);
            for (var slot = 0; slot < KeyBindings.Slots; slot++)
            {
                // Slots start 184 right of the label's left edge, past its 180 width, and step by
                // 148: the slot's 136 and a gap of 12.
                var key = Slot(page.Transform, action, slot, new Vector2(x + 184f + (slot * (SlotSize.X + 12f)), y + 6f), Say);
                key.FocusFirst = i == 0 && slot == 0;
            }
        }

        var reset = UiKit.Button(page.Transform, "Reset keys", "Reset to defaults", Palette.Coral, UiAnchor.Top, new Vector2(320f, 60f), new Vector2(0f, (RowsPerColumn * RowHeight) + 42f));
        reset.Clicked.Add(reset, () =>
        {
            UiSound.Click();
            // Nothing has to be redrawn here, because the slots show the restored keys on their
            // next frame.
            Input.Bindings.ResetToDefaults();
            Say("Every key is back to its default.", false);
        });
        refreshers.Add(() => Say(string.Empty, false));
        return page;
    }

    private static string Hint => "Choose a slot and press the new key. Esc keeps the old one.";

    /// <summary>
    /// The label starts empty since KeySlot fills in its text each frame, and the same fill serves
    /// as the face that it recolours while listening.
    /// </summary>
    private static KeySlot Slot(Transform page, string action, int slot, Vector2 at, Action<string, bool> say)
    {
        var box = UiKit.Box(page, $"{action} key {slot + 1}", UiAnchor.TopLeft, SlotSize, at);
        var face = UiKit.Fill(box, Palette.Navy, SlotSize.Y / 2f, shadow: true);
        var shown = UiKit.Label(UiKit.Box(box.Transform, "Key", UiAnchor.Stretch, new Vector2(-16f, 0f)), string.Empty, Fonts.Caption, Palette.Text);
        return box.AddComponent<KeySlot>(k =>
        {
            k.Action = action;
            k.Slot = slot;
            k.Shown = shown;
            k.Face = face;
            k.TargetImage = face;
            k.Said = say;
        });
    }
}

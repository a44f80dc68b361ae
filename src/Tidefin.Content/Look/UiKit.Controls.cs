using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The kit's input controls: a text field and an on/off switch.</summary>
public static partial class UiKit
{
    private const float FieldInset = 24f;
    private static readonly Vector2 SwitchSize = new(104f, 56f);

    /// <summary>A one-line text field on a rounded frame, with <paramref name="hint"/> shown while it is empty; pressing it gives it the keyboard.</summary>
    public static TextInputField TextField(Transform parent, string name, string hint, UiAnchor anchor, Vector2 size, Vector2 offset = default, int characterLimit = 0)
    {
        var box = Box(parent, name, anchor, size, offset);
        var frame = Fill(box, Palette.DeepNavy, size.Y / 3f, shadow: true);
        var inner = new Vector2(-2f * FieldInset, 0f);
        var shown = Label(Box(box.Transform, "Text", UiAnchor.Stretch, inner), string.Empty, Fonts.Body, Palette.Text, TextAlignment.Left);
        var hintText = Label(Box(box.Transform, "Hint", UiAnchor.Stretch, inner), hint, Fonts.Body, Palette.TextSoft.WithAlpha(0.7f), TextAlignment.Left);
        var field = box.AddComponent<TextInputField>(f =>
        {
            f.Display = shown;
            f.CharacterLimit = characterLimit;
            f.TargetImage = frame;
        });
        box.AddComponent<FieldHint>(h =>
        {
            h.Field = field;
            h.Hint = hintText;
            h.Frame = frame;
            h.RestColor = Palette.DeepNavy;
            h.FocusColor = Palette.Navy;
        });
        return field;
    }

    /// <summary>An on/off switch, 104 by 56, teal when on; set <see cref="ToggleSwitch.IsOn"/> to show a stored choice.</summary>
    public static ToggleSwitch Switch(Transform parent, string name, UiAnchor anchor, Vector2 offset = default)
    {
        var box = Box(parent, name, anchor, SwitchSize, offset);
        var track = Fill(box, Palette.Navy, SwitchSize.Y / 2f, shadow: true);
        var knobSize = SwitchSize.Y - 12f;
        var knob = Box(box.Transform, "Knob", UiAnchor.Center, new Vector2(knobSize));
        Fill(knob, Palette.Foam, knobSize / 2f, shadow: true, blocks: false);
        var button = box.AddComponent<Button>(b => b.TargetImage = track);
        return box.AddComponent<ToggleSwitch>(s =>
        {
            s.Button = button;
            s.Track = track;
            s.Knob = knob.GetComponent<UiLayout>()!;
            s.Travel = (SwitchSize.X - SwitchSize.Y) / 2f;
            s.OnColor = Palette.Lagoon;
            s.OffColor = Palette.Navy;
        });
    }
}

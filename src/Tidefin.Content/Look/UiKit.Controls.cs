using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The kit's input controls: a text field, an on/off switch and a slider.</summary>
public static partial class UiKit
{
    private const float FieldInset = 24f;
    private static readonly Vector2 SwitchSize = new(104f, 56f);

    /// <summary>A one-line text field on a rounded frame, with <paramref name="hint"/> shown while it is empty; pressing it or moving the focus to it gives it the keyboard.</summary>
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
            f.Placeholder = hintText;
            f.CharacterLimit = characterLimit;
            f.TargetImage = frame;
        });
        box.AddComponent<FieldFrame>(h =>
        {
            h.Field = field;
            h.Frame = frame;
            h.RestColor = Palette.DeepNavy;
            h.FocusColor = Palette.Navy;
        });
        return field;
    }

    /// <summary>
    /// A slider on a dark rounded groove: a teal fill up to a light knob. Drag it, or focus it and use left and right;
    /// its value runs from <paramref name="minimum"/> to <paramref name="maximum"/> in whole <paramref name="step"/>s.
    /// </summary>
    public static Slider Slider(Transform parent, string name, UiAnchor anchor, Vector2 size, Vector2 offset, float minimum, float maximum, float step)
    {
        var box = Box(parent, name, anchor, size, offset);
        var groove = Fill(box, Palette.DeepNavy, size.Y / 2f, shadow: true);
        var fill = Box(box.Transform, "Fill", UiAnchor.Left, Vector2.Zero);
        Fill(fill, Palette.Lagoon, size.Y / 2f, blocks: false);
        var knobSize = size.Y + 8f;
        var knob = Box(box.Transform, "Knob", UiAnchor.Center, new Vector2(knobSize));
        Fill(knob, Palette.Foam, knobSize / 2f, shadow: true, blocks: false);
        return box.AddComponent<Slider>(s =>
        {
            s.TargetImage = groove;
            s.Minimum = minimum;
            s.Maximum = maximum;
            s.Step = step;
            s.Inset = size.Y / 2f;
            s.Fill = fill.GetComponent<UiLayout>();
            s.Knob = knob.GetComponent<UiLayout>();
        });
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

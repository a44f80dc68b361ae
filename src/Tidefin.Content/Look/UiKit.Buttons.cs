using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The kit's buttons: labelled ones, round icon ones, and the HUD's thumb controls.</summary>
public static partial class UiKit
{
    private const float UnavailableAlpha = 0.45f;

    // A rough width of one character of the rounded face, as a share of its size, to keep labels inside their buttons.
    private const float CharacterWidth = 0.62f;
    private const float BadgeHeight = 34f;

    /// <summary>
    /// A pill-shaped button (round when square) with its label centred on it, as large as its height allows and
    /// small enough to fit. Bind what it does with <c>Clicked.Add(owner, action)</c>.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Color color, UiAnchor anchor, Vector2 size, Vector2 offset = default) =>
        LabelledFace(Box(parent, name, anchor, size, offset), label, color, size);

    /// <summary>
    /// A labelled button with a gold badge standing out of its top right corner (a reward on offer, a "Soon"). The
    /// badge is the button's first child, so a screen can show or hide it through the button.
    /// </summary>
    public static Button BadgedButton(Transform parent, string name, string label, string badge, Color color, UiAnchor anchor, Vector2 size, Vector2 offset = default)
    {
        var box = Box(parent, name, anchor, size, offset);
        var badgeSize = new Vector2(Math.Max(BadgeHeight * 1.6f, (badge.Length * BadgeHeight * 0.6f * CharacterWidth) + BadgeHeight), BadgeHeight);
        Badge(box.Transform, "Badge", badge, UiAnchor.TopRight, badgeSize, new Vector2(BadgeHeight * 0.5f, -BadgeHeight * 0.5f));
        return LabelledFace(box, label, color, size);
    }

    /// <summary>
    /// Makes a control that does nothing yet look it for good: it takes no press and no focus, its face wears the
    /// disabled tint and everything drawn on it fades to match.
    /// </summary>
    public static void ShowUnavailable(Button button)
    {
        button.Interactable = false;
        button.TakesFocus = false;
        Fade(button.Transform);
    }

    /// <summary>Dark ink on light faces such as gold and sand, light text on the rest.</summary>
    public static Color InkOn(Color face) => (0.2126f * face.R) + (0.7152f * face.G) + (0.0722f * face.B) > 0.65f ? Palette.Ink : Palette.Text;

    /// <summary>A round button with a drawn icon on it, in <paramref name="ink"/> (dark or light to suit the face unless given).</summary>
    public static Button IconButton(Transform parent, string name, Icon icon, Color color, UiAnchor anchor, float diameter, Vector2 offset = default, Color? ink = null)
    {
        var box = Box(parent, name, anchor, new Vector2(diameter), offset);
        var face = Fill(box, color, diameter / 2f, shadow: true);
        IconImage(box.Transform, "Icon", icon, ink ?? InkOn(color), UiAnchor.Center, diameter * 0.6f);
        return box.AddComponent<Button>(button => button.TargetImage = face);
    }

    /// <summary>
    /// A round icon button that leaves its own children free for what it holds, such as the items a settings button
    /// reveals: its face is on its object, and its icon lies over it as the next sibling, so the icon shows over the
    /// face while the children are the button's alone.
    /// </summary>
    public static Button IconButtonForItems(Transform parent, string name, Icon icon, Color color, UiAnchor anchor, float diameter, Vector2 offset = default)
    {
        var box = Box(parent, name, anchor, new Vector2(diameter), offset);
        var face = Fill(box, color, diameter / 2f, shadow: true);
        var button = box.AddComponent<Button>(b => b.TargetImage = face);
        var iconSize = diameter * 0.6f;
        var pivot = box.GetComponent<UiLayout>()!.Pivot;
        var iconOffset = offset + ((new Vector2(0.5f) - pivot) * (diameter - iconSize));
        IconImage(parent, name + " icon", icon, InkOn(color), anchor, iconSize, iconOffset);
        return button;
    }

    /// <summary>A drawn icon on its own, square, tinted; it lets the pointer through to what is under it.</summary>
    public static UiImage IconImage(Transform parent, string name, Icon icon, Color color, UiAnchor anchor, float size, Vector2 offset = default)
    {
        var box = Box(parent, name, anchor, new Vector2(size), offset);
        return box.AddComponent<UiImage>(image =>
        {
            image.Sprite = Icons.Sprite(icon);
            image.Color = color;
            image.BlocksPointer = false;
        });
    }

    /// <summary>The HUD's round glassy thumb control with a label: it writes <paramref name="value"/> to the thrust axis while held.</summary>
    public static HoldButton Hold(Transform parent, string name, string label, float value, UiAnchor anchor, float diameter, Vector2 offset)
    {
        var box = Box(parent, name, anchor, new Vector2(diameter), offset);
        var face = Fill(box, Palette.Glass, diameter / 2f, shadow: true);
        Label(box.Transform, "Label", label, Fonts.Small, Palette.Text, UiAnchor.Stretch, Vector2.Zero);
        return box.AddComponent<HoldButton>(h =>
        {
            h.AxisName = InputAxes.Jump;
            h.HeldValue = value;
            h.TargetImage = face;
        });
    }

    /// <summary>The HUD's on-screen stick: a glassy round base and a knob that follows the thumb up to <paramref name="reach"/>.</summary>
    public static OnScreenStick Stick(Transform parent, string name, UiAnchor anchor, float diameter, Vector2 offset, float reach)
    {
        var stickBase = Box(parent, name, anchor, new Vector2(diameter), offset);
        Fill(stickBase, Palette.Glass, diameter / 2f, shadow: true);
        var knobSize = diameter * 0.435f;
        var knob = Box(stickBase.Transform, "Knob", UiAnchor.Center, new Vector2(knobSize));
        Fill(knob, Palette.GlassKnob, knobSize / 2f, shadow: true, blocks: false);
        return stickBase.AddComponent<OnScreenStick>(s =>
        {
            s.Knob = knob.GetComponent<UiLayout>();
            s.Radius = reach;
        });
    }

    private static Button LabelledFace(GameObject box, string label, Color color, Vector2 size)
    {
        var face = Fill(box, color, Math.Min(size.X, size.Y) / 2f, shadow: true);
        var fontSize = Math.Min(Math.Min(Fonts.Button, size.Y * 0.42f), size.X * 0.8f / (Math.Max(1, label.Length) * CharacterWidth));
        Label(Box(box.Transform, "Label", UiAnchor.Stretch, Vector2.Zero), label, fontSize, InkOn(color));
        return box.AddComponent<Button>(button => button.TargetImage = face);
    }

    private static void Fade(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.GetComponent<UiText>() is { } text)
            {
                text.Color = text.Color.WithAlpha(text.Color.A * UnavailableAlpha);
            }

            if (child.GameObject.GetComponent<UiImage>() is { } image)
            {
                image.Color = image.Color.WithAlpha(image.Color.A * UnavailableAlpha);
            }

            Fade(child);
        }
    }
}

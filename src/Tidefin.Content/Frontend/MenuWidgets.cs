using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>The menu's widgets in the game's look: boxes that pop about their centre, buttons whose face and label sit on their own object, dialogs on a shade.</summary>
internal static class MenuWidgets
{
    public const float CardCorner = 30f;

    private static readonly Color Shade = LevelPalette.Backdrop;

    /// <summary>A box hung at the anchor whose centre sits at the offset from it, so scaling grows and shrinks it about its middle.</summary>
    public static GameObject Centred(Transform parent, string name, UiAnchor anchor, Vector2 size, Vector2 centre)
    {
        var box = UiKit.Box(parent, name, anchor, size, centre);
        box.GetComponent<UiLayout>()!.Pivot = new Vector2(0.5f, 0.5f);
        return box;
    }

    /// <summary>A rounded button with its face and label on its own object, which leaves its children free.</summary>
    public static Button Button(Transform parent, string name, string label, UiAnchor anchor, Vector2 size, Vector2 centre, Color face, Color text)
    {
        var box = Centred(parent, name, anchor, size, centre);
        var image = UiKit.Panel(box, face, cornerRadius: size.Y / 2f);
        UiKit.Label(box, label, Math.Min(size.Y * 0.42f, 34f), text);
        return box.AddComponent<Button>(button => button.TargetImage = image);
    }

    /// <summary>Runs each action in order on every click, owned by the menu's component.</summary>
    public static void OnClick(Button button, Component owner, params Action[] actions)
    {
        foreach (var action in actions)
        {
            button.Clicked.Add(owner, action);
        }
    }

    /// <summary>
    /// A dialog: a hidden full-screen shade that keeps the menu behind from the pointer, and on it the card with
    /// its title, scaled to nothing so that opening grows it.
    /// </summary>
    public static (GameObject Shade, GameObject Card) Dialog(Canvas canvas, string name, Vector2 size, string title)
    {
        var shade = UiKit.Box(canvas, name, UiAnchor.Stretch, Vector2.Zero);
        shade.AddComponent<UiImage>(image => image.Color = Shade);
        shade.SetActive(false);
        var card = Centred(shade.Transform, name + " card", UiAnchor.Center, size, Vector2.Zero);
        UiKit.Panel(card, LevelPalette.Panel.WithAlpha(0.97f), CardCorner);
        card.Transform.LocalScale = Vector3.Zero;
        var edge = UiKit.Box(card.Transform, "Edge", UiAnchor.Top, new Vector2(size.X - (2f * CardCorner), 6f), new Vector2(0f, 12f));
        edge.AddComponent<UiImage>(image =>
        {
            image.Color = LevelPalette.PanelEdge;
            image.CornerRadius = 3f;
            image.BlocksPointer = false;
        });
        UiKit.Label(UiKit.Box(card.Transform, "Title", UiAnchor.Top, new Vector2(size.X - 60f, 52f), new Vector2(0f, 34f)), title, 38f, Palette.Gold);
        return (shade, card);
    }

    /// <summary>A one-line text field: a light well that takes the keyboard when pressed, its text shown with a caret.</summary>
    public static TextInputField Field(Transform parent, string name, Vector2 size, Vector2 centre, int characterLimit)
    {
        var box = Centred(parent, name, UiAnchor.Center, size, centre);
        var well = box.AddComponent<UiImage>(image =>
        {
            image.Color = Palette.Foam;
            image.CornerRadius = 16f;
        });
        var display = UiKit.Label(UiKit.Box(box.Transform, "Text", UiAnchor.Stretch, new Vector2(-36f, 0f)), "", 34f, Palette.DeepNavy, TextAlignment.Left);
        return box.AddComponent<TextInputField>(field =>
        {
            field.Display = display;
            field.CharacterLimit = characterLimit;
            field.TargetImage = well;
        });
    }
}

/*
 * Places the painted pad on the left, letters over its four face buttons, and a two-column legend
 * on the right. Letter positions come from GamepadPicture.Place, so they follow the drawing if its
 * buttons move. The page is static and needs no refresher.
 */
using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>The gamepad page: the pad drawn with its face buttons lettered, and what each part does beside it.</summary>
internal static class GamepadPage
{
    /// <summary>
    /// Keeps the 1.6 to 1 shape of GamepadPicture.Aspect; another ratio would stretch the drawing.
    /// </summary>
    private static readonly Vector2 PictureSize = new(448f, 280f);

    private static readonly (string Part, string Does)[] Legend =
    [
        ("Left stick", "Steer"),
        ("Right trigger", "Rise"),
        ("Left trigger", "Dive"),
        ("A", "Attack, or press"),
        ("X", "Spell"),
        ("B", "Back"),
        ("Start", "Pause"),
        ("D-pad", "Move between controls"),
        ("Shoulders", "Previous and next control"),
    ];

    public static GameObject Build(Transform panel)
    {
        var page = SettingsRows.Page(panel, "Gamepad page");
        var picture = UiKit.Box(page.Transform, "Gamepad", UiAnchor.TopLeft, PictureSize, new Vector2(20f, 50f));
        picture.AddComponent<UiImage>(image =>
        {
            // Waits here if the painting has not finished, and starts it if Prepare was never
            // called.
            image.Sprite = GamepadPicture.Sprite;
            image.BlocksPointer = false;
        });
        foreach (var (button, letter) in new[] { (GamepadButton.A, "A"), (GamepadButton.B, "B"), (GamepadButton.X, "X"), (GamepadButton.Y, "Y") })
        {
            // Place returns shares of the picture: A is at (0.7, 0.53), which becomes (313.6,
            // 148.4). Half of the 30 wide label is then taken off to centre the letter there.
            var at = GamepadPicture.Place(button) * PictureSize;
            UiKit.Label(picture.Transform, letter, letter, Fonts.Caption, Palette.Ink, UiAnchor.TopLeft, new Vector2(30f), at - new Vector2(15f));
        }

        for (var i = 0; i < Legend.Length; i++)
        {
            var (part, does) = Legend[i];
            // Nine rows 41 apart put the last one at 332.
            var y = 4f + (i * 41f);
            UiKit.Label(page.Transform, part, part, Fonts.Small, Palette.Gold, UiAnchor.TopLeft, new Vector2(180f, 40f), new Vector2(500f, y), TextAlignment.Left);
            UiKit.Label(page.Transform, part + " does", does, Fonts.Small, Palette.Text, UiAnchor.TopLeft, new Vector2(330f, 40f), new Vector2(680f, y), TextAlignment.Left);
        }

        return page;
    }
}

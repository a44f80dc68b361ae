using System.Globalization;
using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The "VehicleSelection" scene, the skin selection: the mermaid turning on a pedestal in the water, the arrows
/// either side of her, the skin's name and a dot for each skin under her, back at the top left, and along the
/// bottom the watch-video control (which gives nothing yet, and says so) and next, which names the level it
/// goes on to. The skin she wears now is the one on show when the screen opens.
/// </summary>
public static class SkinSelectionScene
{
    private const float Arrow = 104f;
    private const float Dot = 16f;

    private static readonly Vector2 RowButton = new(300f, 80f);

    public static void Build()
    {
        var skins = ChosenSkin.StoredFirst();
        var model = SkinStage.Build(skins[0].Texture);
        var logic = new GameObject("Skin selection");
        var screen = logic.AddComponent<VehicleSelectionHandler>(handler =>
        {
            handler.Model = model;
            handler.textures = [.. skins.Select(skin => skin.Texture)];
        });
        var choice = logic.AddComponent<SkinChoice>(c =>
        {
            c.Handler = screen;
            c.Skins = skins;
        });

        var canvas = UiKit.Canvas("Skin selection screen");
        var back = ScreenEdges.Back(canvas);
        back.Clicked.Add(screen, screen.OnBackClick);
        var title = UiKit.Panel(canvas.Transform, "Title", UiAnchor.Top, new Vector2(480f, 88f), new Vector2(0f, ScreenEdges.Margin));
        UiKit.Label(title.Transform, "Text", "Choose her look", Fonts.Heading, Palette.Gold, UiAnchor.Stretch, new Vector2(-40f, -12f), new Vector2(0f, 4f));

        var left = UiKit.IconButton(canvas.Transform, "Left", Icon.Left, Palette.Lagoon, UiAnchor.Center, Arrow, new Vector2(-470f, -20f));
        left.Clicked.Add(screen, screen.OnLeftClick);
        var right = UiKit.IconButton(canvas.Transform, "Right", Icon.Right, Palette.Lagoon, UiAnchor.Center, Arrow, new Vector2(470f, -20f));
        right.Clicked.Add(screen, screen.OnLeftRight);
        NamePlate(canvas, choice, skins.Count);

        var watch = UiKit.BadgedButton(canvas.Transform, "Watch video", "Watch video", "Soon", Palette.Panel, UiAnchor.BottomLeft, RowButton, new Vector2(ScreenEdges.Margin + ScreenEdges.CornerButton + 24f, -ScreenEdges.AboveBanner));
        watch.Clicked.Add(screen, screen.OnWatchVideoClick);

        // Skins are not sold for videos yet: the control says so by its badge and looks it.
        UiKit.ShowUnavailable(watch);
        var level = SkinChoice.LevelToPlay.ToString(CultureInfo.InvariantCulture);
        var next = UiKit.Button(canvas.Transform, "Next", $"Play level {level}", Palette.Gold, UiAnchor.BottomRight, RowButton, new Vector2(-ScreenEdges.Margin, -ScreenEdges.AboveBanner));
        next.FocusFirst = true;
        next.Clicked.Add(screen, choice.KeepForPlay);
        next.Clicked.Add(screen, screen.OnNextClick);
    }

    /// <summary>The skin's name on a panel under her, with one dot for each skin, the one on show in gold.</summary>
    private static void NamePlate(Canvas canvas, SkinChoice choice, int skinCount)
    {
        var plate = UiKit.Panel(canvas.Transform, "Skin name", UiAnchor.Bottom, new Vector2(320f, 112f), new Vector2(0f, -ScreenEdges.AboveBanner));
        choice.SkinName = UiKit.Label(UiKit.Box(plate.Transform, "Name", UiAnchor.Top, new Vector2(280f, 50f), new Vector2(0f, 20f)), string.Empty, Fonts.Heading, Palette.Text);
        var dots = new UiImage[skinCount];
        for (var k = 0; k < skinCount; k++)
        {
            var dot = UiKit.Box(plate.Transform, $"Dot {k + 1}", UiAnchor.Bottom, new Vector2(Dot), new Vector2((k - ((skinCount - 1) / 2f)) * (Dot * 2f), -18f));
            dots[k] = UiKit.Fill(dot, Palette.Foam, Dot / 2f, blocks: false);
        }

        choice.Dots = dots;
    }
}

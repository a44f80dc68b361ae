using System.Globalization;
using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Content.Look;
using Tidefin.Content.Promo;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The "LevelSelection" scene: over the menus' living water, a tile for every level on a panel that pops in, locked ones dimmed under a lock, won
/// ones marked with a gold tick and the next to play in gold; the score and coin totals at the top; along the
/// bottom, above the advert banner, the watch-video control with its reward badge, the way to the skins and next.
/// The promotion banner stands in the bottom left corner.
/// </summary>
public static class LevelSelectionScene
{
    private const float Tile = 116f;
    private const float TileGap = 40f;
    private const int TilesPerRow = 5;

    // The panel's room round the tiles: its title above, its margins below and beside.
    private const float PanelFrame = 158f;
    private const float PanelSides = 140f;

    private static readonly int Rows = (LevelPlans.All.Count + TilesPerRow - 1) / TilesPerRow;
    private static readonly Vector2 PanelSize = new((TilesPerRow * Tile) + ((TilesPerRow - 1) * TileGap) + PanelSides, (Rows * Tile) + ((Rows - 1) * TileGap) + PanelFrame);
    private static readonly Vector2 TotalSize = new(236f, 84f);
    private static readonly Vector2 RowButton = new(280f, 80f);
    private static readonly Vector2 Banner = new(296f, 74f);

    public static void Build(GameData gameData)
    {
        var (_, floor) = MenuBackdrop.Water();
        var centre = floor.On(0f, 0f, 2.1f);
        MenuBackdrop.Camera("Level selection camera", centre + new Vector3(0f, 1.6f, -7.3f), centre + new Vector3(0f, 0.6f, 0f));
        var canvas = UiKit.Canvas("Level selection screen");
        var screen = new GameObject("Level selection").AddComponent<LevelSelectionHandler>();
        screen.Gdata = gameData;

        var popUp = UiKit.Panel(canvas.Transform, "PopUp", UiAnchor.Center, PanelSize, new Vector2(0f, -24f));
        popUp.Transform.LocalScale = Vector3.Zero;
        screen.PopUp = popUp;
        UiKit.Label(popUp.Transform, "Title", "Choose a level", Fonts.Heading, Palette.Gold, UiAnchor.Top, new Vector2(PanelSize.X - 60f, 60f), new Vector2(0f, 30f));
        Tiles(popUp.Transform, screen, gameData.LevelCompleted);

        var back = ScreenEdges.Back(canvas);
        back.Clicked.Add(screen, screen.Back);
        screen.ScoreText = Total(canvas, "Score", Icon.Leaderboard, Palette.Text, new Vector2(-ScreenEdges.Margin - TotalSize.X - 20f, ScreenEdges.Margin));
        screen.CoinsText = Total(canvas, "Coins", Icon.Coin, Palette.Gold, new Vector2(-ScreenEdges.Margin, ScreenEdges.Margin));

        var watch = UiKit.BadgedButton(canvas.Transform, "Watch video", "Watch video", "+200", Palette.Coral, UiAnchor.Bottom, RowButton, new Vector2(-(RowButton.X / 2f) - 12f, -ScreenEdges.AboveBanner));
        watch.GameObject.Transform.GetChild(0).GameObject.SetActive(false);
        watch.Clicked.Add(screen, UiSound.Click);
        watch.Clicked.Add(screen, screen.WatchVideoButton);
        screen.WatchVideoBtn = watch.GameObject;

        var skins = UiKit.Button(canvas.Transform, "Skins", "Skins", Palette.Lagoon, UiAnchor.Bottom, RowButton, new Vector2((RowButton.X / 2f) + 12f, -ScreenEdges.AboveBanner));
        skins.Clicked.Add(screen, UiSound.Click);
        skins.Clicked.Add(screen, static () => GameManager.Instance.ChangeScene(SceneNames.VehicleSelection));

        // The maker's other games in the corner kept for them, level with the bottom row, under this canvas.
        var bannerOffset = new Vector2(ScreenEdges.Margin, -ScreenEdges.AboveBanner - ((RowButton.Y - Banner.Y) / 2f));
        PromotionBanner.AddTo(canvas, UiAnchor.BottomLeft, Banner, bannerOffset, canvas.SortingOrder - 1);
    }

    /// <summary>
    /// The level tiles in rows of five, named by their numbers and starting at scale 0 to pop in; the first is open, the
    /// others carry a lock that the screen lifts. Won levels get a tick, the first unwon one the gold face.
    /// </summary>
    private static void Tiles(Transform panel, LevelSelectionHandler screen, int completed)
    {
        var levels = LevelPlans.All.Count;
        var buttons = new Button[levels];
        var numbers = new UiText[levels];
        var locks = new UiImage[levels - 1];
        for (var k = 0; k < levels; k++)
        {
            var level = LevelPlans.All[k].Number;
            var name = level.ToString(CultureInfo.InvariantCulture);
            var column = k % TilesPerRow;
            var row = k / TilesPerRow;
            var offset = new Vector2((column - ((TilesPerRow - 1) / 2f)) * (Tile + TileGap), 41f + ((row - ((Rows - 1) / 2f)) * (Tile + TileGap)));
            var face = level == completed + 1 ? Palette.Gold : Palette.Lagoon;
            var tile = UiKit.Button(panel, name, name, face, UiAnchor.Center, new Vector2(Tile), offset);
            tile.Interactable = k == 0;
            tile.FocusFirst = level == Math.Min(completed + 1, levels);
            tile.DisabledTint = new Color(0.55f, 0.6f, 0.7f, 0.55f);
            tile.Transform.LocalScale = Vector3.Zero;
            tile.Clicked.Add(screen, () => screen.OnLevelButtonClick(tile.GameObject));
            buttons[k] = tile;
            numbers[k] = tile.Transform.GetChild(0).GameObject.GetComponent<UiText>()!;
            if (k > 0)
            {
                locks[k - 1] = UiKit.IconImage(tile.Transform, "Lock", Icon.Lock, Palette.Foam, UiAnchor.Center, Tile * 0.5f);
            }

            if (level <= completed)
            {
                Tick(tile.Transform);
            }
        }

        screen.LevelButtons = buttons;
        screen.LockArray = locks;
        screen.GameObject.AddComponent<LevelTiles>(tiles =>
        {
            tiles.Buttons = buttons;
            tiles.Numbers = numbers;
        });
    }

    private static void Tick(Transform tile)
    {
        const float size = 44f;
        var mark = UiKit.Box(tile, "Won", UiAnchor.TopRight, new Vector2(size), new Vector2(size * 0.3f, -size * 0.3f));
        UiKit.Fill(mark, Palette.Gold, size / 2f, shadow: true, blocks: false);
        UiKit.IconImage(mark.Transform, "Tick", Icon.Check, Palette.Ink, UiAnchor.Center, size * 0.7f);
    }

    /// <summary>A total in a panel at the top right: its icon, a caption and the number, large.</summary>
    private static UiText Total(Canvas canvas, string caption, Icon icon, Color color, Vector2 offset)
    {
        var panel = UiKit.Panel(canvas.Transform, caption, UiAnchor.TopRight, TotalSize, offset);
        UiKit.IconImage(panel.Transform, "Icon", icon, color, UiAnchor.Left, 48f, new Vector2(22f, 4f));
        UiKit.Label(panel.Transform, "Caption", caption, Fonts.Caption, Palette.TextSoft, UiAnchor.TopLeft, new Vector2(150f, 24f), new Vector2(84f, 14f), TextAlignment.Left);
        return UiKit.Label(UiKit.Box(panel.Transform, "Value", UiAnchor.TopLeft, new Vector2(150f, 44f), new Vector2(84f, 34f)), "0", Fonts.Large, color, TextAlignment.Left);
    }
}

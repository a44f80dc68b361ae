using System.Numerics;
using CorvaneCrossPromotion;
using Tidefin.Content.Look;
using Tidefin.Content.Promo;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The menu's face: the logo, the player's name with its change control and the play button in a column left of
/// the mermaid; the icon advert and the promotion banner at the top; quit, the house advert's control, share, rate
/// and more games along the bottom, above the ad networks' banner.
/// The pulsing pieces are centre-anchored, so they breathe about their middles.
/// </summary>
internal static class MenuFront
{
    private const float ColumnX = -270f;
    private const float Margin = 28f;
    private const float AboveBanner = 50f + Margin;
    private const float RowGap = 20f;
    private const float AdvertSize = 92f;

    private static readonly Vector2 RowButton = new(210f, UiKit.ButtonHeight);
    private static readonly Vector2 MenuBanner = new(380f, 95f);

    public static UiText Column(Canvas canvas, MainMenuHandler menu)
    {
        var logo = UiKit.Box(canvas, "Logo", UiAnchor.Center, new Vector2(620f, 190f), new Vector2(ColumnX, -196f));
        UiKit.Label(logo.Transform, "Shadow", "Tidefin", Fonts.Hero, Palette.Abyss.WithAlpha(0.5f), UiAnchor.Top, new Vector2(620f, 150f), new Vector2(5f, 9f));
        UiKit.Label(logo.Transform, "Title", "Tidefin", Fonts.Hero, Palette.Text, UiAnchor.Top, new Vector2(620f, 150f));
        UiKit.Label(logo.Transform, "Tagline", AboutText.Tagline, Fonts.Body, Palette.Gold, UiAnchor.Bottom, new Vector2(620f, 40f));
        menu.Logo = logo;

        var chip = UiKit.Panel(canvas.Transform, "Player name", UiAnchor.Center, new Vector2(520f, 104f), new Vector2(ColumnX, -6f));
        UiKit.Label(chip.Transform, "Caption", "Player", Fonts.Caption, Palette.TextSoft, UiAnchor.TopLeft, new Vector2(340f, 26f), new Vector2(30f, 22f), TextAlignment.Left);
        var name = UiKit.Label(UiKit.Box(chip.Transform, "Name", UiAnchor.TopLeft, new Vector2(340f, 40f), new Vector2(30f, 48f)), string.Empty, Fonts.Body, Palette.Text, TextAlignment.Left);
        var change = UiKit.Button(chip.Transform, "Change name", "Change", Palette.Lagoon, UiAnchor.Right, new Vector2(136f, 64f), new Vector2(-20f, 6f));
        Bind(change, menu, menu.OnButtonclickSound, menu.ChangeNameButtonClick);
        menu.getname = name;

        var play = UiKit.Button(canvas.Transform, "Play", "Play", Palette.Gold, UiAnchor.Center, new Vector2(320f, 112f), new Vector2(ColumnX, 136f));
        play.Clicked.Add(menu, menu.OnPlayButtonClick);
        play.FocusFirst = true;
        menu.PlayButton = play.GameObject;
        return name;
    }

    public static void Corners(Canvas canvas, MainMenuHandler menu, Share share, IconAd iconAd)
    {
        var quit = UiKit.Button(canvas.Transform, "Quit", "Quit", Palette.Panel, UiAnchor.BottomLeft, RowButton, new Vector2(Margin, -AboveBanner));
        Bind(quit, menu, menu.OnButtonclickSound, menu.QuitPanelOpen);

        (string Label, Color Color, Action[] Actions)[] store =
        [
            ("More games", Palette.Panel, [menu.OnMoreAppClicks]),
            ("Rate us", Palette.Panel, [menu.OnRateUsClick]),
            ("Share", Palette.Lagoon, [menu.OnButtonclickSound, share.ShareSimpleText]),
        ];
        for (var i = 0; i < store.Length; i++)
        {
            var (label, color, actions) = store[i];
            var offset = new Vector2(-Margin - (i * (RowButton.X + RowGap)), -AboveBanner);
            Bind(UiKit.Button(canvas.Transform, label, label, color, UiAnchor.BottomRight, RowButton, offset), menu, actions);
        }

        IconAdvert(canvas, menu, iconAd);
        ProgressNotice.AddTo(canvas.Transform, UiAnchor.BottomRight, new Vector2(-Margin, -AboveBanner - UiKit.ButtonHeight - 14f), 680f);
        // Above where the progress notice goes, left of the settings column, so the two never meet.
        CrashNotice.AddTo(canvas, UiAnchor.BottomRight, new Vector2(-Margin - SettingsColumn.Diameter - RowGap, -AboveBanner - UiKit.ButtonHeight - 14f - MenuNotice.Height - 14f), 500f);
    }

    /// <summary>
    /// The maker's other games: the promotion banner between the logo and the icon advert, level with the advert, under
    /// the menu's canvas so its dialogs cover it; and the house advert's control in the bottom row beside Quit.
    /// </summary>
    public static void Promotion(Canvas canvas)
    {
        var advertPanel = new Vector2(AdvertSize + 28f, AdvertSize + 66f);
        var right = Margin + SettingsColumn.Diameter + RowGap + advertPanel.X + RowGap;
        var top = Margin + ((advertPanel.Y - MenuBanner.Y) / 2f);
        PromotionBanner.AddTo(canvas, UiAnchor.TopRight, MenuBanner, new Vector2(-right, top), canvas.SortingOrder - 1);

        var control = UiKit.Button(canvas.Transform, "Free game", "Free game", Palette.Coral, UiAnchor.BottomLeft, RowButton, new Vector2(Margin + RowButton.X + RowGap, -AboveBanner));
        control.Clicked.Add(control, UiSound.Click);
        control.Clicked.Add(control, static () => RemoteAdFetch.Instance.ShowHouseAd());
        control.GameObject.AddComponent<HouseAdvertControl>(shown => shown.Control = control.GameObject);
    }

    /// <summary>Runs each action in order on every click, owned by the menu's component.</summary>
    public static void Bind(Button button, Component owner, params Action[] actions)
    {
        foreach (var action in actions)
        {
            button.Clicked.Add(owner, action);
        }
    }

    /// <summary>The icon of the maker's other game on a panel, with its name and the advert badge, left of the settings.</summary>
    private static void IconAdvert(Canvas canvas, MainMenuHandler menu, IconAd iconAd)
    {
        var panel = UiKit.Panel(canvas.Transform, "Icon advert", UiAnchor.TopRight, new Vector2(AdvertSize + 28f, AdvertSize + 66f), new Vector2(-Margin - SettingsColumn.Diameter - RowGap, Margin));
        var tile = UiKit.Box(panel.Transform, "Icon", UiAnchor.Top, new Vector2(AdvertSize), new Vector2(0f, 24f));
        var image = tile.AddComponent<UiImage>(i =>
        {
            i.Sprite = AdvertIcon.Paint();
            i.CornerRadius = 20f;
            i.BlocksPointer = false;
        });
        UiKit.Badge(tile.Transform, "Ad badge", "Ad", UiAnchor.TopRight, new Vector2(40f, 24f), new Vector2(-4f, 4f));
        Bind(panel.AddComponent<Button>(b => b.TargetImage = image), menu, menu.OnButtonclickSound, iconAd.OnClickIconAd);
        UiKit.Label(panel.Transform, "Game name", MakerLinks.AdvertisedGame, Fonts.Caption, Palette.Text, UiAnchor.Bottom, new Vector2(AdvertSize + 24f, 28f), new Vector2(0f, -10f));
    }
}

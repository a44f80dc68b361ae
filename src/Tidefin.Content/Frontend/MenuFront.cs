using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The menu's face: the logo, the player's name with its change control and the play button in a column on the
/// left; the icon advert in the top corner; quit, share, rate and more games along the bottom, above the banner.
/// </summary>
internal static class MenuFront
{
    private const float ColumnX = 400f;
    private const float AboveBanner = 74f;

    private static readonly Vector2 CornerButton = new(200f, UiKit.ButtonHeight);

    public static UiText Column(Canvas canvas, MainMenuHandler menu)
    {
        var logo = MenuWidgets.Centred(canvas.Transform, "Logo", UiAnchor.TopLeft, new Vector2(620f, 176f), new Vector2(ColumnX, 124f));
        UiKit.Label(UiKit.Box(logo.Transform, "Shadow", UiAnchor.Top, new Vector2(620f, 140f), new Vector2(4f, 8f)), "Tidefin", 136f, Palette.DeepNavy.WithAlpha(0.45f));
        UiKit.Label(UiKit.Box(logo.Transform, "Title", UiAnchor.Top, new Vector2(620f, 140f)), "Tidefin", 136f, Palette.Foam);
        UiKit.Label(UiKit.Box(logo.Transform, "Tagline", UiAnchor.Bottom, new Vector2(620f, 40f)), "Ten levels under the sea", 30f, Palette.Gold);
        menu.Logo = logo;

        var chip = MenuWidgets.Centred(canvas.Transform, "Player name", UiAnchor.TopLeft, new Vector2(460f, 84f), new Vector2(ColumnX, 282f));
        UiKit.Panel(chip, LevelPalette.Panel, cornerRadius: 42f);
        var name = UiKit.Label(UiKit.Box(chip.Transform, "Name", UiAnchor.Left, new Vector2(260f, 50f), new Vector2(34f, 0f)), "", 34f, Palette.Foam, TextAlignment.Left);
        var change = MenuWidgets.Button(chip.Transform, "Change name", "Change", UiAnchor.Right, new Vector2(150f, 60f), new Vector2(-87f, 0f), Palette.Teal, Palette.Foam);
        MenuWidgets.OnClick(change, menu, menu.OnButtonclickSound, menu.ChangeNameButtonClick);
        menu.getname = name;

        var play = MenuWidgets.Button(canvas.Transform, "Play", "Play", UiAnchor.TopLeft, new Vector2(340f, 116f), new Vector2(ColumnX, 440f), Palette.Gold, Palette.DeepNavy);
        play.GetComponent<UiText>()!.FontSize = 52f;
        play.Clicked.Add(menu, menu.OnPlayButtonClick);
        menu.PlayButton = play.GameObject;
        return name;
    }

    public static void Corners(Canvas canvas, MainMenuHandler menu, Share share, IconAd iconAd)
    {
        var quit = MenuWidgets.Button(canvas.Transform, "Quit", "Quit", UiAnchor.BottomLeft, CornerButton, new Vector2(30f + (CornerButton.X / 2f), -AboveBanner - (CornerButton.Y / 2f)), LevelPalette.Panel, Palette.Foam);
        MenuWidgets.OnClick(quit, menu, menu.OnButtonclickSound, menu.QuitPanelOpen);

        (string Label, Action[] Actions)[] store =
        [
            ("More games", [menu.OnMoreAppClicks]),
            ("Rate us", [menu.OnRateUsClick]),
            ("Share", [menu.OnButtonclickSound, share.ShareSimpleText]),
        ];
        for (var i = 0; i < store.Length; i++)
        {
            var centre = new Vector2(-30f - (CornerButton.X / 2f) - (i * (CornerButton.X + 18f)), -AboveBanner - (CornerButton.Y / 2f));
            var button = MenuWidgets.Button(canvas.Transform, store[i].Label, store[i].Label, UiAnchor.BottomRight, CornerButton, centre, Palette.Teal, Palette.Foam);
            MenuWidgets.OnClick(button, menu, store[i].Actions);
        }

        IconAdvert(canvas, menu, iconAd);
    }

    /// <summary>The icon of the maker's other game, with its name and the advert badge.</summary>
    private static void IconAdvert(Canvas canvas, MainMenuHandler menu, IconAd iconAd)
    {
        var tile = MenuWidgets.Centred(canvas.Transform, "Icon advert", UiAnchor.TopLeft, new Vector2(96f, 96f), new Vector2(30f + 48f, 30f + 48f));
        var image = tile.AddComponent<UiImage>(i =>
        {
            i.Sprite = AdvertIcon.Paint();
            i.CornerRadius = 22f;
            i.HasShadow = true;
        });
        var button = tile.AddComponent<Button>(b => b.TargetImage = image);
        MenuWidgets.OnClick(button, menu, menu.OnButtonclickSound, iconAd.OnClickIconAd);
        var badge = UiKit.Box(tile.Transform, "Ad badge", UiAnchor.TopRight, new Vector2(44f, 26f), new Vector2(10f, -8f));
        badge.AddComponent<UiImage>(b =>
        {
            b.Color = Palette.Gold;
            b.CornerRadius = 13f;
            b.BlocksPointer = false;
        });
        UiKit.Label(badge, "Ad", 18f, Palette.DeepNavy);
        UiKit.Label(UiKit.Box(tile.Transform, "Game name", UiAnchor.Bottom, new Vector2(160f, 30f), new Vector2(0f, 32f)), MakerLinks.AdvertisedGame, 22f, Palette.Foam);
    }
}

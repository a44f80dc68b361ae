using Tidefin.Content.Look;
using Tidefin.Engine;
using Tidefin.Platform.Phone;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The "MainMenu" scene: the living water behind, and on the canvas the logo, the player's name, the play button,
/// the settings items, the dialogs, the store and social links, sharing, the icon advert and the maker's other
/// games (the promotion banner and the house advert's control), all wired to the menu's handler and link components.
/// </summary>
public static class MainMenuScene
{
    public static void Build(GameData gameData)
    {
        PhoneBridge.ShareHandler = ShareSheet.Show;
        MenuBackdrop.Build();

        var logic = new GameObject("Main menu");
        var menu = logic.AddComponent<MainMenuHandler>();
        var company = logic.AddComponent<CompanyInfo>(links =>
        {
            links.FacebookLink = MakerLinks.FacebookLink;
            links.FacebookPageNumber = MakerLinks.FacebookPageNumber;
            links.TwitterLink = MakerLinks.TwitterLink;
            links.TwitterPageId = MakerLinks.TwitterPageId;
            links.YoutubeLink = MakerLinks.YoutubeLink;
        });
        var share = logic.AddComponent<Share>(s =>
        {
            s.Message = MakerLinks.ShareMessage;
            s.GameAndroidLink = MakerLinks.StorePage;
            s.GameiOSLink = MakerLinks.IosStorePage;
        });
        var iconAd = logic.AddComponent<IconAd>(ad =>
        {
            ad.GooglePlayLink = MakerLinks.AdvertisedStorePage;
            ad.IOSLink = MakerLinks.AdvertisedIosPage;
        });
        menu.PackageName = MakerLinks.PackageName;
        menu.Andriod_MoreAppsLink = MakerLinks.MoreGames;
        menu.iOS_MoreAppsLink = MakerLinks.IosMoreGames;
        menu.Gdata = gameData;

        var canvas = UiKit.Canvas("Main menu screen");
        var shownName = MenuFront.Column(canvas, menu);
        MenuFront.Corners(canvas, menu, share, iconAd);
        MenuFront.Promotion(canvas);
        SettingsColumn.Build(canvas, menu);
        MenuDialogs.Name(canvas, menu, shownName);
        MenuDialogs.Info(canvas, menu, company);
        MenuDialogs.Quit(canvas, menu);
    }
}

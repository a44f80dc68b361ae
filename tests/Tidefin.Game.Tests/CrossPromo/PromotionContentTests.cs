/*
 * Checks the catalogues bundled with the game and the promotion as the real scenes run it, from
 * the splash to the menu and the other screens. The first test reads the bundled files directly;
 * the others start the full game content, some with a stored setting that points the catalogues at
 * a loopback server. That setting has to be stored before the game starts, so it goes in through
 * the fixture's callback. Open changes scene and waits a frame for layout, and Shown then reduces
 * the banner's state to one BannerShown value that the tests compare.
 */
using CorvaneCrossPromotion;
using Tidefin.Content.Promo;

namespace Tidefin.Game.Tests.CrossPromo;

/// <summary>The bundled catalogue, and the promotion as the game's own scenes carry it.</summary>
public sealed class PromotionContentTests
{
    [Fact]
    public void The_bundled_catalogues_name_the_same_games_with_pictures_that_load_and_store_pages_the_opener_takes()
    {
        using var fixture = new GameFixture();
        fixture.Step();

        var banner = Read(fixture, PromotionSettings.BannerDocument);
        var advert = Read(fixture, PromotionSettings.HouseAdvertDocument);

        Assert.True(advert.DisplayStatus);
        Assert.Equal(0, advert.GameNumber);
        Assert.Equal(0, banner.GameNumber);
        Assert.True(banner.AllGames!.Count >= 3);
        // Compares the store links in order, so the same GameNumber picks the same game in both
        // catalogues.
        Assert.Equal(banner.AllGames.Select(Store), advert.AllGames?.Select(Store));
        Assert.Equal(banner.AllGames.Count, banner.AllGames.Select(game => game.GameName).Distinct().Count());
        // The link is also the assertion's message, so a failure names the address that was
        // refused.
        Assert.All(banner.AllGames, game => Assert.True(AddressPolicy.IsAllowed(game.GameGooglePlayLink), game.GameGooglePlayLink));
        // Every banner picture must be 800 by 200, and every house advert picture 1024 by 576.
        Assert.All(banner.AllGames, game => Assert.Equal((800, 200), Picture(fixture, game.GameIconLink)));
        Assert.All(advert.AllGames!, game => Assert.Equal((1024, 576), Picture(fixture, game.GameIconLink)));
    }

    [Fact]
    public void The_splash_keeps_both_across_loads_and_only_screens_with_a_loader_show_the_banner_where_their_slot_stands()
    {
        using var fixture = GameFixture.WithGameContent();
        // BannerManager.Instance and RemoteAdFetch.Instance are read only once the menu is open,
        // because && stops at the first false part; by then the splash has made both.
        fixture.StepUntil(
            () => Scene(fixture) == SceneNames.MainMenu && BannerManager.Instance.BannerReadyToDisplay && RemoteAdFetch.Instance.AdReadyToBeDisplayed,
            "the menu is open and both pictures have arrived");

        // The icon may have arrived after the menu opened, and then shows from the menu's next opening.
        var onMenu = Open(fixture, SceneNames.MainMenu);
        var houseAdvertControl = FindAll<Button>().Single(button => button.GameObject.Name == "Free game");
        var onSelection = Open(fixture, SceneNames.LevelSelection);
        var onLoading = Open(fixture, SceneNames.Loading);

        // Being in the Kept scene is what lets both objects outlive the scene changes above.
        Assert.Equal(fixture.Engine.Scenes.Kept, BannerManager.Instance.GameObject.Scene);
        Assert.Equal(fixture.Engine.Scenes.Kept, RemoteAdFetch.Instance.GameObject.Scene);
        Assert.True(houseAdvertControl.GameObject.ActiveInHierarchy);
        Assert.Equal(BannerShown.OnTheSlot, onMenu);
        Assert.Equal(BannerShown.OnTheSlot, onSelection);
        // The loading screen has no banner loader, so the banner must be neither visible nor
        // clickable there.
        Assert.Equal(BannerShown.Not, onLoading);
        Assert.False(RemoteAdFetch.Instance.AdCanvas.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The folder may be stored with or without a closing slash; both forms must lead to the same
    /// routes on the server.
    /// </summary>
    [Theory]
    [InlineData("/promo")]
    [InlineData("/promo/")]
    public void The_setting_points_both_catalogues_at_a_folder_on_a_web_server(string folder)
    {
        using var server = new LoopbackServer();
        server.Route("/promo/banner.json", LoopbackServer.Text(200, "OK", CatalogueText.Document(true, 0, new PromotedGame("Reef", server.Base + "/promo/icon.png"))));
        server.Route("/promo/house-advert.json", LoopbackServer.Text(200, "OK", CatalogueText.Document(true, 0, new PromotedGame("Reef", server.Base + "/promo/picture.png"))));
        server.Route("/promo/icon.png", LoopbackServer.Response(200, "OK", PngFixture.Solid(6, 2, 1, 2, 3)));
        server.Route("/promo/picture.png", LoopbackServer.Response(200, "OK", PngFixture.Solid(10, 4, 1, 2, 3)));
        using var fixture = GameFixture.WithGameContent(stored => stored.SetString(PromotionSettings.CatalogueFolderKey, server.Base + folder));

        // The existence check comes first because the instance is not there until the splash has
        // built it.
        fixture.StepUntil(() => EngineObject.Exists(BannerManager.Instance) && BannerManager.Instance.BannerReadyToDisplay && RemoteAdFetch.Instance.AdReadyToBeDisplayed, "both pictures have arrived");

        // The two pictures differ in width, 6 and 10, so a mix-up between the catalogues would
        // show.
        Assert.Equal(6, BannerManager.Instance.BannerImage.Sprite?.Width);
        Assert.Equal(10, RemoteAdFetch.Instance.ImageUnit.Sprite?.Width);
        // One hit each shows that neither catalogue is fetched again as scenes change.
        Assert.Equal((1, 1), (server.Hits("/promo/banner.json"), server.Hits("/promo/house-advert.json")));
    }

    [Fact]
    public void A_menu_opened_before_the_icon_arrives_shows_no_banner_and_takes_no_click_there_until_it_opens_again()
    {
        using var server = new LoopbackServer();
        server.Route("/promo/banner.json", LoopbackServer.Text(200, "OK", CatalogueText.Document(true, 0, new PromotedGame("Reef", server.Base + "/promo/icon.png"))));
        // The icon's answer is held back until Gate.Release, so the test decides whether the menu
        // opens before or after it arrives.
        server.HeldRoute("/promo/icon.png", LoopbackServer.Response(200, "OK", PngFixture.Solid(6, 2, 1, 2, 3)));
        using var fixture = GameFixture.WithGameContent(stored => stored.SetString(PromotionSettings.CatalogueFolderKey, server.Base + "/promo"));
        // A hit on the icon's route proves the request is under way while its answer is still
        // held.
        fixture.StepUntil(() => Scene(fixture) == SceneNames.MainMenu && server.Hits("/promo/icon.png") == 1, "the menu is open and the icon asked for");

        var beforeTheIcon = Open(fixture, SceneNames.MainMenu);
        server.Gate.Release();
        fixture.StepUntil(() => BannerManager.Instance.BannerReadyToDisplay, "the icon has arrived");
        // Shown is called without opening a scene: the icon's arrival alone must not make the
        // banner appear on a menu that is already open.
        var stillHidden = Shown();
        var reopened = Open(fixture, SceneNames.MainMenu);

        Assert.Equal((BannerShown.Not, BannerShown.Not, BannerShown.OnTheSlot), (beforeTheIcon, stillHidden, reopened));
    }

    /// <summary>
    /// The first row makes the fetch fail; the second delivers a catalogue whose DisplayStatus
    /// forbids showing.
    /// </summary>
    [Theory]
    [InlineData(404, true)]
    [InlineData(200, false)]
    public void The_menus_house_advert_control_stays_hidden_while_the_advert_cannot_show(int status, bool displayStatus)
    {
        using var server = new LoopbackServer();
        server.Route("/promo/banner.json", LoopbackServer.Text(200, "OK", CatalogueText.Document(true, 0)));
        server.Route("/promo/house-advert.json", LoopbackServer.Text(status, "Answer", CatalogueText.Document(displayStatus, 0, new PromotedGame("Reef", server.Base + "/promo/picture.png"))));
        server.Route("/promo/picture.png", LoopbackServer.Response(200, "OK", PngFixture.Solid(10, 4, 1, 2, 3)));
        using var fixture = GameFixture.WithGameContent(stored => stored.SetString(PromotionSettings.CatalogueFolderKey, server.Base + "/promo"));
        // && binds tighter than ||, so the logged failure ends the wait in whatever scene is open,
        // while a completed advert also needs the menu. The menu is opened afresh below in either
        // case.
        fixture.StepUntil(() => Scene(fixture) == SceneNames.MainMenu && RemoteAdFetch.Instance.OnceOnly || fixture.Log.Contains("Got Errors + Fecthing Failed"), "the house advert has given up or completed");

        Open(fixture, SceneNames.MainMenu);

        Assert.DoesNotContain(FindAll<Button>(), button => button.GameObject.Name == "Free game");
    }

    private static string Scene(GameFixture fixture) => fixture.Engine.Scenes.Current.Name;

    private static IReadOnlyList<T> FindAll<T>() where T : Component => EngineObject.FindAll<T>();

    /// <summary>Opens the scene and says whether, and where, the banner manager's banner is shown there after a frame's layout.</summary>
    private static BannerShown Open(GameFixture fixture, string scene)
    {
        var loaded = false;
        // The handler is added before the change is asked for, so the load cannot be missed. With
        // |= the flag stays set once the wanted scene has loaded, and loads of other scenes leave
        // it alone.
        void Opened(Scene opened) => loaded |= opened.Name == scene;
        fixture.Engine.Scenes.Loaded += Opened;
        GameManager.Instance.ChangeScene(scene);
        fixture.StepUntil(() => loaded, $"{scene} has opened");
        fixture.Engine.Scenes.Loaded -= Opened;

        // Its first frame, and the layout after it.
        fixture.Step();
        return Shown();
    }

    /// <summary>Whether, and where, the banner manager's banner is shown now, and whether it takes clicks.</summary>
    private static BannerShown Shown()
    {
        var banner = BannerManager.Instance.BannerImage;
        var clickable = banner.GameObject.GetComponent<Button>()!.IsActiveAndEnabled;
        // A hidden image whose button is still active gets its own value, so an invisible banner
        // that takes clicks fails the comparison instead of passing as hidden.
        if (!banner.IsActiveAndEnabled)
        {
            return clickable ? BannerShown.HiddenButClickable : BannerShown.Not;
        }

        // Single demands exactly one loader on the open screen; a visible banner with no loader
        // throws here.
        var slot = FindAll<BannerLoader>().Single().GameObject.GetComponent<UiLayout>()!;
        // The banner must cover the slot's rectangle exactly. A visible banner that takes no
        // clicks also counts as Elsewhere.
        return clickable && banner.GameObject.GetComponent<UiLayout>()!.Rect == slot.Rect ? BannerShown.OnTheSlot : BannerShown.Elsewhere;
    }

    /// <summary>
    /// Reads through the game's own web request, stepping frames until it is done. The error is
    /// checked before parsing, so an unreadable file fails with its reason.
    /// </summary>
    private static AllGameData Read(GameFixture fixture, string document)
    {
        var fetch = WebRequest.Get(PromotionSettings.BundledFolder + document);
        fixture.StepUntil(() => fetch.IsDone, $"{document} has been read");
        Assert.Equal("", fetch.Error);
        return Json.Read<AllGameData>(fetch.Text)!;
    }

    /// <summary>
    /// Takes the size from a finished image fetch, so a missing or unreadable picture fails on the
    /// error before any size is compared.
    /// </summary>
    private static (int Width, int Height) Picture(GameFixture fixture, string address)
    {
        var fetch = WebRequest.GetImage(address);
        fixture.StepUntil(() => fetch.IsDone, $"{address} has been read");
        Assert.Equal("", fetch.Error);
        return (fetch.Width, fetch.Height);
    }

    private static string Store(CorvaneCrossPromotion.GameData game) => game.GameGooglePlayLink;

    private enum BannerShown
    {
        Not,
        HiddenButClickable,
        Elsewhere,
        OnTheSlot,
    }
}

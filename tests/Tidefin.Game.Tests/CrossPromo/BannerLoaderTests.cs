/*
 * Opens and closes a menu screen that carries a BannerLoader and checks which banner it shows and
 * what a click opens. The icon and catalogue come from a loopback server, and the manager, where a
 * test has one, is built before the screen. Opening takes over the manager's image if it is ready,
 * closing makes the manager choose again, and a click follows the current choice. Deactivating and
 * reactivating the screen object stands for closing and opening.
 */
using CorvaneCrossPromotion;

namespace Tidefin.Game.Tests.CrossPromo;

public sealed class BannerLoaderTests : IDisposable
{
    private readonly PromoRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_screen_opened_before_the_icon_arrives_shows_no_banner_until_it_is_opened_again()
    {
        _rig.Serve("/catalogue.json", CatalogueText.Document(true, 1, new PromotedGame("Reef"), new PromotedGame("Gull", _rig.Address("/gull.png"))));
        // The server keeps this answer back until the gate is released, which lets the screen open
        // while the icon is still missing.
        _rig.Server.HeldRoute("/gull.png", LoopbackServer.Response(200, "OK", PngFixture.Solid(2, 2, 1, 2, 3)));
        var manager = _rig.Banner(_rig.Address("/catalogue.json"));
        var (screen, loader, own) = Screen();
        // Waiting for the request first makes sure the icon is truly under way, and not yet to be
        // asked for, when the gate opens.
        _rig.RunUntil(() => _rig.Server.Hits("/gull.png") == 1, "the icon is asked for");
        _rig.Server.Gate.Release();
        _rig.RunUntil(() => manager.BannerReadyToDisplay, "the icon has arrived");
        // Five more frames give the open screen a chance to show the banner by mistake; both the
        // manager's image and the slot's own are then checked.
        _rig.Step(5);
        var shownMeanwhile = manager.BannerImage.Enabled || own.Enabled;

        screen.SetActive(false);
        screen.SetActive(true);

        Assert.False(shownMeanwhile);
        // On reopening, the loader swaps the image of its slot for the manager's, and the slot's
        // own stays hidden.
        Assert.Same(manager.BannerImage, loader.BannerImage);
        Assert.True(manager.BannerImage.Enabled);
        Assert.False(own.Enabled);
    }

    [Fact]
    public void Every_close_draws_again_and_a_click_opens_the_store_page_of_the_newest_choice()
    {
        var games = new[] { "Reef", "Gull", "Kelp" }.Select(name =>
            new PromotedGame(name, _rig.Address($"/{name}.png"), $"https://apps.seastore.example/store/apps/details?id=com.corvane.{name}")).ToArray();
        _rig.Serve("/catalogue.json", CatalogueText.Document(true, 0, games));
        foreach (var game in games)
        {
            _rig.ServePicture($"/{game.Name}.png", PngFixture.Solid(2, 2, 1, 2, 3));
        }

        var manager = _rig.Banner(_rig.Address("/catalogue.json"));
        _rig.RunUntil(() => manager.BannerReadyToDisplay, "the first icon has arrived");
        var (screen, loader, _) = Screen();
        var chosen = new HashSet<string>();

        // Sixty draws among three games make a missed one practically impossible: about 3 *
        // (2/3)^60, or one in ten billion.
        for (var close = 0; close < 60; close++)
        {
            screen.SetActive(false);
            // Read while the screen is closed, because the closing itself makes the new choice;
            // the click after reopening must lead to that same game.
            chosen.Add(manager.currentBanner!.GameName);
            screen.SetActive(true);
            loader.OnBannerImageClicked();
            Assert.Equal(manager.currentBanner.GameGooglePlayLink, _rig.Opener.Opened[^1]);
        }

        Assert.Equal(["Gull", "Kelp", "Reef"], chosen.Order());
        // One request for the first icon plus one for each of the 60 closes gives 61, even when
        // the same game is drawn twice in a row.
        _rig.RunUntil(() => games.Sum(game => _rig.Server.Hits($"/{game.Name}.png")) == 61, "every close has asked for an icon");
        Assert.True(manager.BannerImage.Enabled);
    }

    [Fact]
    public void Without_a_manager_the_banner_stays_hidden_and_closing_or_clicking_does_nothing()
    {
        var (screen, loader, own) = Screen();

        screen.SetActive(false);
        screen.SetActive(true);
        loader.OnBannerImageClicked();

        Assert.False(own.Enabled);
        Assert.Empty(_rig.Opener.Opened);
        Assert.Empty(_rig.Log.Lines);
    }

    [Fact]
    public void With_a_manager_that_has_chosen_nothing_a_click_does_nothing()
    {
        // Number 5 points past the single game, so the catalogue arrives but no game is chosen,
        // though the one listed has a store address.
        _rig.Serve("/catalogue.json", CatalogueText.Document(true, 5, new PromotedGame("Reef", Store: "https://apps.seastore.example/reef")));
        var manager = _rig.Banner(_rig.Address("/catalogue.json"));
        _rig.RunUntil(() => manager.Data.AllGames is not null, "the catalogue has arrived");
        var (_, loader, _) = Screen();

        loader.OnBannerImageClicked();

        Assert.Empty(_rig.Opener.Opened);
    }

    private (GameObject Screen, BannerLoader Loader, UiImage Own) Screen()
    {
        var screen = new GameObject("Menu screen");
        screen.AddComponent<Canvas>();
        var slot = new GameObject("Banner slot");
        slot.Transform.SetParent(screen.Transform);
        var own = slot.AddComponent<UiImage>();
        var loader = screen.AddComponent<BannerLoader>(loader => loader.BannerImage = own);
        return (screen, loader, own);
    }
}

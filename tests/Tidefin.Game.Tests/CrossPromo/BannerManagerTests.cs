/*
 * Follows the banner manager from its catalogue address to the icon in its image, against a
 * loopback server that counts requests. The manager fetches the catalogue, chooses a game,
 * downloads that game's icon and then reports itself ready, so tests wait for that flag or for a
 * log line. Other cases cover a failed fetch, a duplicate manager and a new choice made while an
 * icon is already up.
 */
using System.Numerics;
using CorvaneCrossPromotion;

namespace Tidefin.Game.Tests.CrossPromo;

public sealed class BannerManagerTests : IDisposable
{
    private readonly PromoRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_catalogue_is_fetched_once_and_the_chosen_icon_shown_whole_even_when_the_advert_may_not_show()
    {
        // Display status is false, yet the icon must still load: the flag does not hold back the
        // download. Number 1 selects Gull, the second game.
        var document = CatalogueText.Document(false, 1, new("Reef", _rig.Address("/reef.png")), new("Gull", _rig.Address("/gull.png")));
        _rig.Serve("/catalogue.json", document);
        _rig.ServePicture("/reef.png", PngFixture.Solid(4, 4, 200, 0, 0));
        _rig.ServePicture("/gull.png", PngFixture.Solid(6, 3, 10, 200, 30));
        var banner = _rig.Banner(_rig.Address("/catalogue.json"), "Promotion");

        _rig.RunUntil(() => banner.BannerReadyToDisplay, "the icon has arrived");

        var sprite = banner.BannerImage.Sprite!;
        // A 6 by 3 picture is not square, so a cropped sprite or swapped width and height would
        // show up here.
        Assert.Equal((0, 0, 6, 3, new Vector2(0.5f, 0.5f)), (sprite.X, sprite.Y, sprite.Width, sprite.Height, sprite.Pivot));
        Assert.Equal([10, 200, 30, 255], sprite.Texture.Pixels[..4]);
        Assert.Equal("Gull", banner.currentBanner?.GameName);
        Assert.Same(banner, BannerManager.Instance);
        Assert.Equal(["Awake Calls :Promotion", document, "loop Terminated"], _rig.Log.Lines);
        // Zero hits for the other icon show that the choice comes before the download, so pictures
        // of games not chosen cost no request.
        Assert.Equal((1, 0, 1), (_rig.Server.Hits("/catalogue.json"), _rig.Server.Hits("/reef.png"), _rig.Server.Hits("/gull.png")));
    }

    [Theory]
    [InlineData("/missing.json", "HTTP 404 Not Found from {0}/missing.json")]
    [InlineData("", "No address was given to fetch.")]
    public void A_failed_fetch_logs_two_lines_and_leaves_the_catalogue_empty_for_the_run(string path, string error)
    {
        var address = path.Length == 0 ? "" : _rig.Address(path);
        var banner = _rig.Banner(address);

        _rig.RunUntilLogged("Got Errors + Fecthing Failed");
        // Ten further frames would reveal a retry or extra log lines, as the comparison below
        // covers the whole log.
        _rig.Step(10);

        // The server's base address is known at run time alone, so it is filled into {0} here; the
        // message for an empty address has no placeholder and stays as it is.
        Assert.Equal(["Awake Calls :BannerManager", "Got Errors + Fecthing Failed", string.Format(error, _rig.Server.Base)], _rig.Log.Lines);
        Assert.Null(banner.Data.AllGames);
        Assert.Null(banner.currentBanner);
        Assert.False(banner.BannerReadyToDisplay);
    }

    [Fact]
    public void A_second_manager_destroys_itself_leaves_the_first_registered_and_fetches_nothing()
    {
        _rig.Serve("/catalogue.json", CatalogueText.Document(true, 0, new PromotedGame("Reef")));
        var first = _rig.Banner(_rig.Address("/catalogue.json"), "First");
        // The first manager must have finished its own fetch, so that its state is settled when
        // the second one appears.
        _rig.RunUntil(() => first.Data.AllGames is not null, "the first catalogue has arrived");

        var second = _rig.Banner(_rig.Address("/second.json"), "Second");
        _rig.RunAWhile();

        Assert.False(EngineObject.Exists(second.GameObject));
        Assert.Same(first, BannerManager.Instance);
        Assert.Equal(0, _rig.Server.Hits("/second.json"));
        Assert.Contains("Awake Calls :Second", _rig.Log.Lines);
    }

    [Fact]
    public void The_widget_keeps_its_icon_until_a_new_choice_has_downloaded_and_the_last_download_wins()
    {
        _rig.Serve("/catalogue.json", CatalogueText.Document(true, 1, new("Reef", _rig.Address("/reef.png")), new("Gull", _rig.Address("/gull.png"))));
        _rig.ServePicture("/gull.png", PngFixture.Solid(2, 2, 1, 1, 1));
        // Holding this icon back keeps the second download open for as long as the test needs to
        // look at the image.
        _rig.Server.HeldRoute("/reef.png", LoopbackServer.Response(200, "OK", PngFixture.Solid(5, 5, 9, 9, 9)));
        var banner = _rig.Banner(_rig.Address("/catalogue.json"));
        _rig.RunUntil(() => banner.BannerReadyToDisplay, "the first icon has arrived");
        var first = banner.BannerImage.Sprite;

        // With the second game removed, number 1 would point past the end and change nothing.
        // Number 0 draws at random, and with Reef alone in the list the draw has a certain result.
        banner.Data.GameNumber = 0;
        banner.Data.AllGames!.RemoveAt(1);
        banner.ProcessData();
        _rig.Step(20);
        var meanwhile = banner.BannerImage.Sprite;
        _rig.Server.Gate.Release();
        // The first "loop Terminated" came from Gull's icon, so the second one marks the end of
        // Reef's download.
        _rig.RunUntilLogged("loop Terminated", 2);

        Assert.Same(first, meanwhile);
        Assert.Equal("Reef", banner.currentBanner?.GameName);
        // Reef's picture is 5 pixels wide and Gull's is 2, so the width tells which icon is up.
        Assert.Equal(5, banner.BannerImage.Sprite?.Width);
    }
}

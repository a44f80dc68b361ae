/*
 * Follows the house advert from fetching its catalogue, through choosing a game and downloading
 * its picture, to showing, closing and opening the store page. The Advert helper builds the
 * component on a PromoRig and adds a listener that counts completions in _completions, so a test
 * can check that completion happens once. Tests step frames until a state or log line appears,
 * then call the advert's methods as the game would. Log texts are compared letter by letter, odd
 * spellings included, so changing a message in the component breaks these tests.
 */
using System.Globalization;
using System.Numerics;
using CorvaneCrossPromotion;

namespace Tidefin.Game.Tests.CrossPromo;

public sealed class HouseAdvertTests : IDisposable
{
    /// <summary>
    /// ShowHouseAd logs this when it cannot show: the first flag is AdReadyToBeDisplayed, the
    /// second the catalogue's DisplayStatus, which reads False while there is no catalogue.
    /// </summary>
    private const string NotReadyBoth = "Ad is not ready check logs + AdReady to Displayed + False  DisplayStatus: False";
    private const string ReadyNotAllowed = "Ad is not ready check logs + AdReady to Displayed + True  DisplayStatus: False";

    private readonly PromoRig _rig = new();
    /// <summary>
    /// Raised by the listener that Advert adds; a fresh test instance starts it at zero.
    /// </summary>
    private int _completions;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_fetched_catalogue_downloads_the_picture_and_a_completion_listener_can_show_it_at_once()
    {
        var document = CatalogueText.Document(true, 1, new("Reef", _rig.Address("/reef.png")), new("Gull", _rig.Address("/gull.png")));
        _rig.Serve("/advert.json", document);
        _rig.ServePicture("/gull.png", PngFixture.Solid(8, 4, 10, 200, 30));
        var advert = Advert("/advert.json");
        // Read before any frame is stepped, so it shows that creating the component already hides
        // the canvas.
        var hiddenAtCreation = !advert.AdCanvas.GameObject.ActiveSelf;
        // ShowHouseAd runs inside the completion itself. The canvas is active afterwards only if
        // the advert is marked ready before OnComplete is raised.
        advert.OnComplete.Add(advert, advert.ShowHouseAd);

        _rig.RunUntil(() => advert.AdReadyToBeDisplayed, "the picture has arrived");

        Assert.True(hiddenAtCreation);
        Assert.True(advert.AdCanvas.GameObject.ActiveSelf);
        Assert.Equal((1, "Gull"), (_completions, advert.AdToDisplay?.GameName));
        var sprite = advert.ImageUnit.Sprite!;
        Assert.Equal((8, 4, new Vector2(0.5f, 0.5f)), (sprite.Width, sprite.Height, sprite.Pivot));

        // Its first frame is the run's second, at a game time of two frames of 1/60 s.
        var started = "Startgin Time" + (2f / 60f).ToString(CultureInfo.InvariantCulture);
        // The whole log is compared, so a "not ready" line from the show inside the listener would
        // fail here too.
        Assert.Equal(["Awake Calls", started, document, "loop Terminated"], _rig.Log.Lines);
    }

    [Fact]
    public void A_failed_fetch_completes_once_and_every_later_show_says_nothing_is_ready()
    {
        var advert = Advert("/missing.json");

        _rig.RunUntilLogged("Got Errors + Fecthing Failed");
        _rig.Step(10);
        advert.ShowHouseAd();
        advert.ShowHouseAd();

        Assert.Equal(1, _completions);
        Assert.Null(advert.Data);
        Assert.False(advert.AdCanvas.GameObject.ActiveSelf);
        // Skip(2) drops the "Awake Calls" line and the start time, which come before any fetch
        // result. Each of the two shows must add its own line.
        Assert.Equal(
            ["Got Errors + Fecthing Failed", $"HTTP 404 Not Found from {_rig.Address("/missing.json")}", NotReadyBoth, NotReadyBoth],
            _rig.Log.Lines.Skip(2));
    }

    [Fact]
    public void Showing_before_the_catalogue_has_arrived_says_false_for_both()
    {
        // The held route keeps the request unanswered, so the advert is still without a catalogue
        // after five frames.
        _rig.Server.HeldRoute("/advert.json", null);
        var advert = Advert("/advert.json");
        _rig.Step(5);

        advert.ShowHouseAd();

        Assert.Equal(NotReadyBoth, _rig.Log.Lines[^1]);
        Assert.False(advert.AdCanvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_picture_address_completes_once_and_the_advert_never_becomes_ready()
    {
        // Gull is chosen but has no picture address, so the advert gives up before any download.
        _rig.Serve("/advert.json", CatalogueText.Document(true, 1, new PromotedGame("Reef"), new PromotedGame("Gull")));
        var advert = Advert("/advert.json");
        _rig.RunUntilLogged("loop Break Fetch Image  issue with url");

        // Processing the same data again repeats the log line, giving two, but must not raise
        // completion a second time.
        advert.ProcessData();

        Assert.Equal(2, _rig.Log.CountOf("loop Break Fetch Image  issue with url"));
        Assert.Equal(1, _completions);
        Assert.False(advert.AdReadyToBeDisplayed);
    }

    [Fact]
    public void Showing_a_ready_advert_that_the_catalogue_forbids_keeps_it_hidden_but_still_raises_its_layer()
    {
        // DisplayStatus is false here, yet the picture is still fetched and the advert becomes
        // ready; only showing is forbidden.
        _rig.Serve("/advert.json", CatalogueText.Document(false, 1, new PromotedGame("Reef"), new PromotedGame("Gull", _rig.Address("/gull.png"))));
        _rig.ServePicture("/gull.png", PngFixture.Solid(2, 2, 1, 2, 3));
        var advert = Advert("/advert.json");
        _rig.OtherCanvas(7);
        _rig.RunUntil(() => advert.AdReadyToBeDisplayed, "the picture has arrived");

        advert.ShowHouseAd();

        Assert.Equal(ReadyNotAllowed, _rig.Log.Lines[^1]);
        Assert.False(advert.AdCanvas.GameObject.ActiveSelf);
        // The other canvas has order 7, so the advert goes to 8 even though it stays hidden.
        Assert.Equal(8, advert.AdCanvas.SortingOrder);
    }

    /// <summary>
    /// One pass over the canvases, raising only when another is strictly higher. From 0 with 5, 3,
    /// 10: 5 gives 6, 3 changes nothing, 10 gives 11. With 5, 6: 5 gives 6, and the canvas at 6 is
    /// then equal, so the result stays 6 and the two share a layer.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 5, 3, 10 }, 11)]
    [InlineData(5, new[] { 5 }, 5)]
    [InlineData(20, new[] { 5, 10 }, 20)]
    [InlineData(0, new[] { 5, 6 }, 6)]
    public void The_layer_goes_one_above_each_higher_canvas_in_the_order_the_engine_lists_them(int start, int[] others, int expected)
    {
        // No frame is stepped in this test, so the catalogue plays no part: the layer is raised
        // even when the advert has nothing to show.
        var advert = Advert("/never.json");
        advert.AdCanvas.SortingOrder = start;
        foreach (var order in others)
        {
            _rig.OtherCanvas(order);
        }

        advert.ShowHouseAd();

        Assert.Equal(expected, advert.AdCanvas.SortingOrder);
    }

    [Fact]
    public void The_advert_grows_in_and_shrinks_away_over_a_second_each_while_the_game_is_frozen_then_chooses_again()
    {
        _rig.Serve("/advert.json", CatalogueText.Document(true, 1, new PromotedGame("Reef"), new PromotedGame("Gull", _rig.Address("/gull.png")), new PromotedGame("Kelp")));
        _rig.ServePicture("/gull.png", PngFixture.Solid(2, 2, 1, 2, 3));
        var advert = Advert("/advert.json");
        _rig.RunUntil(() => advert.AdReadyToBeDisplayed, "the picture has arrived");
        // At 0.125 s a frame, eight frames make one second. With the time scale at 0, the
        // animation moves only if it runs on unscaled time.
        _rig.Fixture.Host.FrameSeconds = 0.125f;
        Time.TimeScale = 0f;
        var picture = advert.ImageUnit.Transform;

        advert.ShowHouseAd();
        var shownAtOnce = advert.AdCanvas.GameObject.ActiveSelf;
        _rig.Step(4);
        var halfway = picture.LocalScale;
        _rig.Step(4);
        var grown = picture.LocalScale;
        // Changed while Gull is on show, so the new choice can be told apart: Kelp must appear
        // only after closing has finished.
        advert.Data!.GameNumber = 2;
        advert.AdCloseEvent();
        // Seven frames are 0.875 s, so the advert must still be open with its old game; the eighth
        // frame completes the second.
        _rig.Step(7);
        var beforeTheEnd = (advert.AdCanvas.GameObject.ActiveSelf, advert.AdToDisplay?.GameName);
        _rig.Step();

        Assert.True(shownAtOnce);
        // Four frames are half of the second, where linear growth would give 0.5. The expected
        // 0.75 fits a curve that slows towards its end, 1 - (1 - 0.5)² = 0.75.
        Assert.Equal(0.75f, halfway.X, 1e-4f);
        Assert.Equal(Vector3.One, grown);
        Assert.Equal((true, "Gull"), beforeTheEnd);
        Assert.Equal(Vector3.Zero, picture.LocalScale);
        Assert.False(advert.AdCanvas.GameObject.ActiveSelf);
        Assert.Equal("Kelp", advert.AdToDisplay?.GameName);
    }

    [Fact]
    public void Download_opens_the_chosen_games_store_page_and_the_advert_stays_open()
    {
        var store = "https://apps.seastore.example/store/apps/details?id=com.corvane.gull";
        _rig.Serve("/advert.json", CatalogueText.Document(true, 1, new PromotedGame("Reef"), new PromotedGame("Gull", _rig.Address("/gull.png"), store)));
        _rig.ServePicture("/gull.png", PngFixture.Solid(2, 2, 1, 2, 3));
        var advert = Advert("/advert.json");
        _rig.RunUntil(() => advert.AdReadyToBeDisplayed, "the picture has arrived");
        advert.ShowHouseAd();

        advert.Download();

        // Exactly one address is opened, unchanged, query included.
        Assert.Equal([store], _rig.Opener.Opened);
        Assert.True(advert.AdCanvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_house_advert_hides_its_canvas_destroys_itself_and_fetches_nothing()
    {
        _rig.Serve("/advert.json", CatalogueText.Document(true, 0, new PromotedGame("Reef")));
        var first = Advert("/advert.json");
        // The first advert must have its data before the second is built, so that it is clearly
        // the established instance.
        _rig.RunUntil(() => first.Data is not null, "the first catalogue has arrived");

        var second = _rig.HouseAdvert(_rig.Address("/second.json"), "Second");
        var secondCanvasHidden = !second.AdCanvas.GameObject.ActiveSelf;
        // Waits in real time, because a request sent by mistake needs time to reach the server
        // before a count of zero means anything.
        _rig.RunAWhile();

        Assert.True(secondCanvasHidden);
        Assert.False(EngineObject.Exists(second.GameObject));
        Assert.Same(first, RemoteAdFetch.Instance);
        Assert.Equal(0, _rig.Server.Hits("/second.json"));
    }

    /// <summary>
    /// Adds the counting listener before any frame is stepped, so no completion is missed.
    /// Listeners run in the order added, so the counter has already gone up when a listener added
    /// by the test runs.
    /// </summary>
    private RemoteAdFetch Advert(string path)
    {
        var advert = _rig.HouseAdvert(_rig.Address(path));
        advert.OnComplete.Add(advert, () => _completions++);
        return advert;
    }
}

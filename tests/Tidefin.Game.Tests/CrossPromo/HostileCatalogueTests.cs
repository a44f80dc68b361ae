/*
 * Serves broken documents, bad pictures and refused store addresses from a loopback server, and
 * checks how the banner manager and the house advert each cope. Every test points both components
 * at the same catalogue address, so each expected log line is counted twice, once per component.
 * PromoRig owns the server, the log and the recording opener; a test steps its frames until both
 * components have reacted, then checks their state and the log. Each test case gets a fresh rig,
 * disposed when the case ends.
 */
using CorvaneCrossPromotion;

namespace Tidefin.Game.Tests.CrossPromo;

/// <summary>A catalogue from a server is outside input: broken documents, pictures and store addresses never do harm.</summary>
public sealed class HostileCatalogueTests : IDisposable
{
    private readonly PromoRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each row breaks the document in its own way: no JSON at all, a root that is not an object, a
    /// value of the wrong type, text after a complete object, or arrays nested 200 deep.
    /// </summary>
    public static TheoryData<string> BrokenDocuments => new(
        "this is not JSON",
        "[1, 2, 3]",
        "null",
        "{\"GameNumber\":\"one\",\"AllGames\":[{}]}",
        "{\"DisplayStatus\":\"yes\"}",
        "{\"GameNumber\":1,\"AllGames\":[{},{}]} and more",
        "{\"AllGames\":[{\"GameName\":" + new string('[', 200) + new string(']', 200) + "}]}");

    // Made inside the test: a row's data is serialised at every discovery, and one of these is 8 MiB.
    private static readonly Dictionary<string, Func<byte[]>> Pictures = new()
    {
        ["larger than the fetch takes"] = () => [.. PngFixture.Solid(2, 2, 1, 2, 3), .. new byte[(8 * 1024 * 1024) + 1]],
        ["claiming more pixels than the fetch decodes"] = () => PngFixture.Claiming(5000, 5000),
        ["a web page"] = () => "<html><body>not found</body></html>"u8.ToArray(),
        ["cut short"] = PngFixture.Truncated,
        ["with broken pixel data"] = PngFixture.BadPixelData,
    };

    /// <summary>
    /// Only the names travel as row data; the test looks the name up in Pictures and calls the
    /// function to make the bytes.
    /// </summary>
    public static TheoryData<string> BrokenPictures => new([.. Pictures.Keys]);

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void A_document_the_reader_rejects_leaves_both_without_a_catalogue_and_says_so(string document)
    {
        _rig.Serve("/catalogue.json", document);
        var banner = _rig.Banner(_rig.Address("/catalogue.json"));
        var advert = _rig.HouseAdvert(_rig.Address("/catalogue.json"));
        var completions = 0;
        advert.OnComplete.Add(advert, () => completions++);

        // Two rejections are awaited because both components read the same document and each logs
        // its own.
        _rig.RunUntil(() => _rig.Log.Lines.Count(line => line.StartsWith("The promotion catalogue was rejected: ", StringComparison.Ordinal)) == 2, "both have read the document");
        // The extra frames leave time for a late completion or a repeated fetch, which the counts
        // below would catch.
        _rig.Step(10);
        advert.ShowHouseAd();

        // The banner keeps a data object with default values, while the advert's Data stays null.
        Assert.Equal((null, 0, false), (banner.Data.AllGames, banner.Data.GameNumber, banner.Data.DisplayStatus));
        Assert.False(banner.BannerReadyToDisplay);
        Assert.Null(advert.Data);
        Assert.Equal(0, completions);
        Assert.Equal("Ad is not ready check logs + AdReady to Displayed + False  DisplayStatus: False", _rig.Log.Lines[^1]);
        Assert.Equal(2, _rig.Server.Hits("/catalogue.json"));
    }

    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void A_picture_that_cannot_be_taken_shows_the_placeholder_and_says_why(string what)
    {
        // GameNumber counts from zero, so 1 chooses Gull, the game whose picture address is served
        // below.
        _rig.Serve("/catalogue.json", CatalogueText.Document(true, 1, new PromotedGame("Reef"), new PromotedGame("Gull", _rig.Address("/gull.png"))));
        _rig.ServePicture("/gull.png", Pictures[what]());
        var banner = _rig.Banner(_rig.Address("/catalogue.json"));
        var advert = _rig.HouseAdvert(_rig.Address("/catalogue.json"));

        _rig.RunUntil(() => banner.BannerReadyToDisplay && advert.AdReadyToBeDisplayed, $"both have taken a picture {what}");

        // The placeholder is 8 by 8. No fixture with a known size here shares it: the solid
        // picture is 2 by 2 and the false claim is 5000 by 5000.
        Assert.All(new[] { banner.BannerImage.Sprite!, advert.ImageUnit.Sprite! }, sprite => Assert.Equal((8, 8), (sprite.Width, sprite.Height)));
        var reasons = _rig.Lines(LogLevel.Warning).Where(line => line.StartsWith("The promotion picture shows a placeholder: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, reasons.Count);
        // The warning must carry the picture's address, so that a reader of the log can tell which
        // picture failed.
        Assert.All(reasons, reason => Assert.Contains(_rig.Address("/gull.png"), reason, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("--help")]
    [InlineData("https://apps.seastore.example/store apps")]
    [InlineData("")]
    public void A_store_address_the_safe_opener_refuses_is_never_opened(string store)
    {
        _rig.Serve("/catalogue.json", CatalogueText.Document(true, 1, new PromotedGame("Reef"), new PromotedGame("Gull", _rig.Address("/gull.png"), store)));
        // The picture is a good one, so both components become ready and the store address alone
        // decides the outcome.
        _rig.ServePicture("/gull.png", PngFixture.Solid(2, 2, 1, 2, 3));
        var banner = _rig.Banner(_rig.Address("/catalogue.json"));
        var advert = _rig.HouseAdvert(_rig.Address("/catalogue.json"));
        var screen = new GameObject("Screen");
        // The loader gets its image in the AddComponent callback, and the click below goes through
        // the loader as it would on a screen.
        var loader = screen.AddComponent<BannerLoader>(loader => loader.BannerImage = screen.AddComponent<UiImage>());
        _rig.RunUntil(() => banner.BannerReadyToDisplay && advert.AdReadyToBeDisplayed, "both pictures have arrived");

        loader.OnBannerImageClicked();
        advert.Download();

        Assert.Empty(_rig.Opener.Opened);
        // One refusal comes from the banner click and one from the advert's Download, each quoting
        // the address as the catalogue gave it.
        Assert.Equal(2, _rig.Log.CountOf($"Refused to open \"{store}\": only http, https, fb: and twitter: addresses are opened."));
    }
}

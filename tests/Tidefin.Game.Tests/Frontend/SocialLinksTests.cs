/*
 * Checks what the social buttons, the share button and the icon advert send out of the game.
 * Addresses go to a recording opener and shared text to a list, so nothing is really opened. The
 * social tests write the installed packages to a setting, build a CompanyInfo with Links and call
 * one of its methods through Press. The log is checked as well, because a refused address shows up
 * as a warning and not as an error.
 */
using Tidefin.Platform.Phone;

namespace Tidefin.Game.Tests.Frontend;

public sealed class SocialLinksTests : IDisposable
{
    private const string FacebookWeb = "https://social.example/corvane.games";
    private const string TwitterWeb = "https://chirp.example/corvanegames";

    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is already set up when
    /// the constructor replaces the shared opener.
    /// </summary>
    private readonly GameFixture _fixture = new();
    private readonly RecordingAddressOpener _opener = new();

    public SocialLinksTests() => GameApp.Opener = _opener;

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Packages are matched by whole name anywhere in the comma-separated list:
    /// "com.facebook.katana.lite" does not count as the app, and the other network's app does not
    /// help. A missing id still opens the app, with nothing after the last slash.
    /// </summary>
    [Theory]
    [InlineData("facebook", "com.facebook.katana", FacebookWeb, "4242", "fb://page/4242")]
    [InlineData("facebook", "com.example.notes,com.facebook.katana", FacebookWeb, "4242", "fb://page/4242")]
    [InlineData("facebook", "", FacebookWeb, "4242", FacebookWeb)]
    [InlineData("facebook", "com.facebook.katana.lite", FacebookWeb, "4242", FacebookWeb)]
    [InlineData("facebook", "com.facebook.katana", FacebookWeb, null, "fb://page/")]
    [InlineData("twitter", "com.twitter.android", TwitterWeb, "777", "twitter://user?user_id=777")]
    [InlineData("twitter", "com.facebook.katana", TwitterWeb, "777", TwitterWeb)]
    public void A_social_button_opens_the_app_page_when_that_app_is_installed_and_the_web_page_otherwise(
        string network, string installed, string? web, string? id, string opened)
    {
        Settings.SetString(PhoneBridge.InstalledPackagesKey, installed);

        Press(Links(network, web, id), network);

        Assert.Equal([opened], _opener.Opened);
        Assert.Empty(_fixture.Lines(LogLevel.Error));
    }

    /// <summary>
    /// A null web link stops the button even when the app is installed, with no warning. An empty
    /// one gets as far as the opener, which adds one warning and records no address.
    /// </summary>
    [Theory]
    [InlineData("facebook", "com.facebook.katana,com.twitter.android", null, null, 0)]
    [InlineData("twitter", "com.facebook.katana,com.twitter.android", null, null, 0)]
    [InlineData("youtube", "", null, null, 0)]
    // An empty text counts as set: the opener is asked and refuses it.
    [InlineData("facebook", "", "", null, 1)]
    [InlineData("youtube", "", "", null, 1)]
    public void A_social_button_with_nothing_set_does_nothing(string network, string installed, string? web, string? id, int refusals)
    {
        Settings.SetString(PhoneBridge.InstalledPackagesKey, installed);

        Press(Links(network, web, id), network);

        Assert.Empty(_opener.Opened);
        Assert.Equal(refusals, _fixture.Lines(LogLevel.Warning).Count);
        Assert.Empty(_fixture.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_youtube_button_opens_its_web_page_even_with_apps_installed()
    {
        // Lists a package for this network, to show that the button has no app page to prefer.
        Settings.SetString(PhoneBridge.InstalledPackagesKey, "com.google.android.youtube");

        Press(Links("youtube", "https://tube.example/@corvane", null), "youtube");

        Assert.Equal(["https://tube.example/@corvane"], _opener.Opened);
    }

    /// <summary>
    /// The three parts are joined by single spaces and null counts as empty, so the separators
    /// stay: a message without links ends in two spaces, and three empty parts give just two
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData("Dive in with Tidefin!", "https://a.example/t", "https://i.example/t", "Dive in with Tidefin! https://a.example/t https://i.example/t")]
    [InlineData("Dive in with Tidefin!", null, null, "Dive in with Tidefin!  ")]
    [InlineData(null, "https://a.example/t", null, " https://a.example/t ")]
    [InlineData("", "", "", "  ")]
    public void Sharing_hands_the_message_and_both_store_links_to_the_share_sheet(string? message, string? android, string? ios, string text)
    {
        var shared = new List<string>();
        // The handler is static and has to be in place before the call, which passes it the
        // finished text.
        PhoneBridge.ShareHandler = shared.Add;
        var share = new GameObject("share").AddComponent<Share>(s =>
        {
            s.Message = message;
            s.GameAndroidLink = android;
            s.GameiOSLink = ios;
        });

        share.ShareSimpleText();

        Assert.Equal([text], shared);
        Assert.Empty(_fixture.Lines(LogLevel.Error));
        Assert.Empty(_fixture.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// The iOS link is filled in for each row, so the null and empty rows also show that it is not
    /// used as a substitute.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("https://apps.seastore.example/store/apps/details?id=com.corvane.reefrace", true)]
    public void The_icon_advert_opens_its_store_page_only_when_it_has_one(string? link, bool opens)
    {
        var icon = new GameObject("icon").AddComponent<IconAd>(ad =>
        {
            ad.GooglePlayLink = link;
            ad.IOSLink = "https://ios.example/reefrace";
        });

        icon.OnClickIconAd();

        Assert.Equal(opens ? [link!] : [], _opener.Opened);
        // No warning even for the empty link, so the advert drops it before asking the opener,
        // unlike the social buttons.
        Assert.Empty(_fixture.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// Sets only the fields of the given network and leaves the others at their defaults. Any other
    /// name counts as YouTube, which has no id, so the id is ignored there.
    /// </summary>
    private static CompanyInfo Links(string network, string? web, string? id) =>
        new GameObject("company").AddComponent<CompanyInfo>(info =>
        {
            switch (network)
            {
                case "facebook":
                    (info.FacebookLink, info.FacebookPageNumber) = (web, id);
                    break;
                case "twitter":
                    (info.TwitterLink, info.TwitterPageId) = (web, id);
                    break;
                default:
                    info.YoutubeLink = web;
                    break;
            }
        });

    private static void Press(CompanyInfo info, string network)
    {
        // Uses the same names and the same fallback as Links, so both must be given the same
        // network.
        Action press = network switch
        {
            "facebook" => info.LikeUsFaceBook,
            "twitter" => info.LikeUsTwitter,
            _ => info.LikeUsYoutube,
        };
        press();
    }
}

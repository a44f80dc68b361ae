namespace Tidefin.Content.Frontend;

/// <summary>
/// The maker's addresses and identifiers that the menu's controls open, settings of the build. The maker,
/// Corvane, its pages and its other game are made up, on hosts reserved for examples.
/// </summary>
internal static class MakerLinks
{
    public const string PackageName = "com.corvane.tidefin";
    public const string IosStorePage = "https://ios-apps.example/app/tidefin";
    public const string IosMoreGames = "https://ios-apps.example/developer/corvane";

    public const string FacebookLink = "https://friends.example/corvane.games";
    public const string FacebookPageNumber = "104729003351";
    public const string TwitterLink = "https://chirp.example/corvanegames";
    public const string TwitterPageId = "2871553940";
    public const string YoutubeLink = "https://tube.example/@corvanegames";

    public const string ShareMessage = "I'm swimming through ten underwater levels in Tidefin. Dive in with me!";

    public const string AdvertisedGame = "Reef Rally";
    public const string AdvertisedPackage = "com.corvane.reefrally";
    public const string AdvertisedIosPage = "https://ios-apps.example/app/reef-rally";

    public static string MoreGames => $"https://{AppStore.WebHost}/store/apps/dev?id=Corvane";

    public static string StorePage => AppStore.DetailsPage(PackageName);

    public static string AdvertisedStorePage => AppStore.DetailsPage(AdvertisedPackage);
}

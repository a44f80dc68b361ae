using Tidefin.Engine;
using Tidefin.Platform.Phone;

/// <summary>
/// Opens the maker's pages on three social networks: in the network's own app, by its address scheme, when
/// that app is installed, otherwise on the web.
/// </summary>
public sealed class CompanyInfo : Behaviour
{
    private const string FacebookPackage = "com.facebook.katana";
    private const string TwitterPackage = "com.twitter.android";

    public string? FacebookLink;
    public string? TwitterLink;
    public string? YoutubeLink;
    public string? FacebookPageNumber;
    public string? TwitterPageId;

    public void LikeUsFaceBook() => OpenPage(FacebookLink, FacebookPageNumber, FacebookPackage, "fb://page/");

    public void LikeUsTwitter() => OpenPage(TwitterLink, TwitterPageId, TwitterPackage, "twitter://user?user_id=");

    public void LikeUsYoutube()
    {
        if (YoutubeLink is not null)
        {
            GameApp.OpenAddress(YoutubeLink);
        }
    }

    private static void OpenPage(string? webLink, string? appId, string appPackage, string appScheme)
    {
        if (webLink is null && appId is null)
        {
            return;
        }

        GameApp.OpenAddress(checkPackageAppIsPresent(appPackage) ? appScheme + appId : webLink);
    }

    /// <summary>Whether an installed app has exactly this package name; read afresh on every press.</summary>
    private static bool checkPackageAppIsPresent(string package)
    {
        var activity = new PhoneClass(PhoneBridge.PlayerClassName).GetStatic<PhoneObject>("currentActivity");
        var packages = activity?.Call<PhoneObject>("getPackageManager")?.Call<PhoneObject>("getInstalledPackages", 0);
        if (packages is null)
        {
            return false;
        }

        var size = packages.Call<int>("size");
        for (var i = 0; i < size; i++)
        {
            var name = packages.Call<PhoneObject>("get", i)?.Get<string>("packageName");
            if (name == package)
            {
                return true;
            }
        }

        return false;
    }
}

using Tidefin.Engine;

namespace Tidefin.Content.Promo;

/// <summary>
/// Where the two promotion catalogues come from: one stored setting names the folder that holds the banner's
/// "banner.json" and the house advert's "house-advert.json", any http or https address; left empty, the catalogue
/// bundled in the content folder beside the executable is read through its file address.
/// </summary>
public static class PromotionSettings
{
    public const string CatalogueFolderKey = "promo.catalogue_folder";
    public const string BundledFolder = "file:promo/";
    public const string BannerDocument = "banner.json";
    public const string HouseAdvertDocument = "house-advert.json";

    public static string BannerCatalogue => Folder + BannerDocument;

    public static string HouseAdvertCatalogue => Folder + HouseAdvertDocument;

    private static string Folder
    {
        get
        {
            var folder = Settings.GetString(CatalogueFolderKey).Trim();
            return folder.Length == 0 ? BundledFolder
                : folder.EndsWith('/') ? folder
                : folder + "/";
        }
    }
}

/// <summary>The app store's web pages, as the rate control and the store links open them.</summary>
public static class AppStore
{
    /// <summary>The store's web host; a setting of the build.</summary>
    public const string WebHost = "apps.seastore.example";

    /// <summary>The store's details page of a package: https on the store's host, path and the package as "id".</summary>
    public static string DetailsPage(string? packageName) =>
        $"https://{WebHost}/store/apps/details?id={Uri.EscapeDataString(packageName ?? string.Empty)}";
}

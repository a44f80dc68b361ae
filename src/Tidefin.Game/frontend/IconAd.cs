using Tidefin.Engine;

/// <summary>The icon advert: a tap opens the advertised game's store page.</summary>
public sealed class IconAd : Behaviour
{
    public string? IOSLink;
    public string? GooglePlayLink;

    public void OnClickIconAd()
    {
        if (!string.IsNullOrEmpty(GooglePlayLink))
        {
            GameApp.OpenAddress(GooglePlayLink);
        }
    }
}

namespace CorvaneCrossPromotion;

/// <summary>One of the maker's games in the promotion catalogue.</summary>
public sealed class GameData
{
    public string GameName = string.Empty;
    public string GameIconLink = string.Empty;
    public string GameGooglePlayLink = string.Empty;
    public string GameIOSlink = string.Empty;
    public string BundleId = string.Empty;
    public int Priority;
}

namespace Tidefin.Platform.Ads.Primary;

/// <summary>A request for an advert. The game asks with no targeting at all, so there is nothing to set.</summary>
public sealed class AdQuery
{
    private AdQuery()
    {
    }

    public static AdQuery Blank() => new();
}

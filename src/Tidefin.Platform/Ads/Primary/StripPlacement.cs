namespace Tidefin.Platform.Ads.Primary;

/// <summary>Where a banner strip sits on the screen.</summary>
public enum StripPlacement
{
    Bottom,
    BottomLeft,
    BottomRight,
    Center,
    Top,
    TopLeft,
    TopRight,
}

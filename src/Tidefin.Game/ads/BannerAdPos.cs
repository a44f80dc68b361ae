/// <summary>The designer's choice of where the ad manager's banners sit.</summary>
public enum BannerAdPos
{
    Bottom,
    BottomLeft,
    BottomRight,
    Center,
    Top,
    TopLeft,
    TopRight,
}

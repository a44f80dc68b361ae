namespace Tidefin.Platform.Ads.Primary;

/// <summary>The size of a banner strip: the window's full width, 50 pixels high at 720 lines, scaled with the height.</summary>
public sealed class StripSize
{
    public const int HeightAt720 = 50;

    private StripSize()
    {
    }

    public static StripSize FullWidth { get; } = new();

    public (int Width, int Height) On(int screenWidth, int screenHeight) =>
        (Math.Max(0, screenWidth), Math.Max(1, (int)MathF.Round(HeightAt720 * Math.Max(0, screenHeight) / 720f)));
}

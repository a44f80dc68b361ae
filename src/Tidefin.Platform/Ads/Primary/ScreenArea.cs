namespace Tidefin.Platform.Ads.Primary;

/// <summary>A rectangle in screen pixels, from the top-left corner.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);

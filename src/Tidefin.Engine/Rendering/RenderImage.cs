namespace Tidefin.Engine;

/// <summary>
/// An image the backend renders into: the window's picture (<see cref="IsScreen"/>) or a temporary
/// image from <see cref="RenderImagePool"/>. The backend keeps the GPU side; this is only the handle.
/// </summary>
public sealed class RenderImage
{
    internal RenderImage(int width, int height, bool isScreen)
    {
        Width = width;
        Height = height;
        IsScreen = isScreen;
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsScreen { get; }

    /// <summary>True while a temporary image is taken and not yet given back.</summary>
    public bool IsTaken { get; internal set; }

    internal int FrameGivenBack { get; set; }

    public override string ToString() => IsScreen ? $"screen {Width}x{Height}" : $"image {Width}x{Height}";
}

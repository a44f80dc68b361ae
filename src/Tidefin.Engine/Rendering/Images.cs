namespace Tidefin.Engine;

/// <summary>The running engine's temporary render images and image copies, for image steps.</summary>
public static class Images
{
    /// <summary>A temporary image of exactly this size; give it back within the frame.</summary>
    public static RenderImage TakeTemporary(int width, int height) => GameEngine.Current.Rendering.TemporaryImages.Take(width, height);

    public static void GiveBack(RenderImage image) => GameEngine.Current.Rendering.TemporaryImages.GiveBack(image);

    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/> through one pass of
    /// the material, whose "_MainTex" is the source; without a material the image is copied unchanged.
    /// </summary>
    public static void Copy(RenderImage source, RenderImage destination, Material? material = null, int pass = 0) =>
        GameEngine.Current.Rendering.Copy(source, destination, material, pass);
}

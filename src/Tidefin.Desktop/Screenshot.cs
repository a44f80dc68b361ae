/*
 * Reads the current framebuffer back into an image and exports it to the given path, creating the
 * folder if needed and logging the outcome.
 */
using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>Writes what has been drawn so far this frame as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        // Shapes still queued in raylib's batch are not in the framebuffer yet and would be absent
        // from the image.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (Raylib.ExportImage(image, path))
            {
                Log.Info($"Screenshot saved: {path} ({image.Width}x{image.Height})");
            }
            else
            {
                Log.Error($"Screenshot could not be written: {path}");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written: {path}: {error.Message}");
        }
        finally
        {
            // The pixels are unmanaged memory, so they are freed on failure too.
            Raylib.UnloadImage(image);
        }
    }
}

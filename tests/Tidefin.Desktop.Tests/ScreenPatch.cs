using System.Diagnostics;

namespace Tidefin.Desktop.Tests;

/// <summary>
/// A small square of the display's picture round a point, read with ImageMagick's import, so that a test presses a
/// control once it stands on screen instead of after a guessed wait. The water behind the menus moves every
/// frame, so a patch that holds still is covered by a control that has finished moving in.
/// </summary>
internal static class ScreenPatch
{
    private const int Size = 16;
    private const int ReadsStill = 3;

    public static bool CanRead => VirtualDisplay.OnPath("import");

    public static byte[] Read(string display, (int X, int Y) at)
    {
        var start = new ProcessStartInfo("import") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["-window", "root", "-crop", $"{Size}x{Size}+{at.X - (Size / 2)}+{at.Y - (Size / 2)}", "-depth", "8", "rgb:-"])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        using var pixels = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(pixels);
        process.WaitForExit();
        return pixels.ToArray();
    }

    /// <summary>
    /// Waits until the patch round the point holds still over three reads a tenth of a second apart and, when
    /// <paramref name="unlike"/> is given, differs from it (what stood there before the control came); false when
    /// the time runs out first.
    /// </summary>
    public static bool WaitUntilStill(string display, (int X, int Y) at, TimeSpan timeout, byte[]? unlike = null)
    {
        var deadline = DateTime.UtcNow + timeout;
        var last = Read(display, at);
        var still = 1;
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            var now = Read(display, at);
            still = now.AsSpan().SequenceEqual(last) ? still + 1 : 1;
            last = now;
            if (still >= ReadsStill && (unlike is null || !now.AsSpan().SequenceEqual(unlike)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Waits until the patch round the point has differed from <paramref name="shown"/> for <paramref name="lasting"/>
    /// without a break: what stood there has gone, and stayed gone for as long as it takes to close.
    /// </summary>
    public static bool WaitUntilGone(string display, (int X, int Y) at, byte[] shown, TimeSpan lasting, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        DateTime? goneSince = null;
        while (DateTime.UtcNow < deadline)
        {
            goneSince = Read(display, at).AsSpan().SequenceEqual(shown) ? null : goneSince ?? DateTime.UtcNow;
            if (DateTime.UtcNow - goneSince >= lasting)
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }
}

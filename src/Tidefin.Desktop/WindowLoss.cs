using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidefin.Desktop;

/// <summary>
/// Notices on X11 when the window has been destroyed from outside (as some window managers and xdotool's windowclose
/// do) instead of being asked to close: drawing into it then raises X errors, which the X library's own handler
/// answers by ending the process. An error handler of ours takes them instead and marks the window lost, so the host
/// can quit in order. Elsewhere, or without the X library, it changes nothing.
/// </summary>
internal static unsafe class WindowLoss
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    // The error code's place in XErrorEvent on 64-bit systems: an int, a display pointer, a resource id and a serial come first.
    private const int ErrorCodeOffset = 32;

    private static volatile bool s_lost;

    public static bool IsLost => s_lost;

    /// <summary>Installs the handler once the window is open; the windowing library keeps it as the one to go back to.</summary>
    public static void Watch()
    {
        s_lost = false;
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess
            || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var function))
        {
            return;
        }

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint>)function)(&OnError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        var code = *((byte*)error + ErrorCodeOffset);
        if (code is BadWindow or BadDrawable)
        {
            s_lost = true;
        }

        return 0;
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidefin.Desktop;

/// <summary>
/// Holds back the lines the Linux sound library prints to the console while the audio device is looked
/// for: on a machine without a sound card it writes dozens, and the game says in one line that it runs
/// silent. Elsewhere, or without the library, it changes nothing.
/// </summary>
internal static unsafe class AlsaErrorLines
{
    public static void HeldBackWhile(Action action)
    {
        var setHandler = SetHandlerFunction();
        if (setHandler is null)
        {
            action();
            return;
        }

        setHandler(&Ignore);
        try
        {
            action();
        }
        finally
        {
            setHandler(null);
        }
    }

    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> SetHandlerFunction()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            return null;
        }

        return NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var function)
            ? (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)function
            : null;
    }

    // The library's handler also takes the format's arguments; a handler that reads none may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}

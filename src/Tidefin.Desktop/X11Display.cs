using System.Net.Sockets;

namespace Tidefin.Desktop;

/// <summary>
/// Whether the local X display the window would open on answers. The windowing library crashes the process when
/// it cannot reach one, so the game knocks on the display's socket first and says so in words instead. No X
/// library is called here: one called before the windowing library's own start unsettles it.
/// </summary>
internal static class X11Display
{
    public static bool IsReachable()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } display)
        {
            // Without DISPLAY the windowing library may still find a display its own way, or fail in words.
            return !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        }

        // Only a local display (":N" or ":N.S") is knocked on; one on another host is left to the library.
        if (!display.StartsWith(':') || !int.TryParse(display[1..].Split('.')[0], out var number))
        {
            return true;
        }

        var path = $"/tmp/.X11-unix/X{number}";
        return Answers(path) || Answers("\0" + path);
    }

    private static bool Answers(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}

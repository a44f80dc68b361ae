using System.Diagnostics;

namespace Tidefin.Game.Tests.Run;

/// <summary>
/// Starts the built game as the unprivileged "nobody" user, whom file permissions bind as they bind a player
/// (they do not bind the superuser, who runs these tests on the build machines).
/// </summary>
internal static class OtherUser
{
    public const int Id = 65534;

    private static readonly Lazy<string?> Unavailable = new(Check);

    public static string[] Launcher => ["setpriv", $"--reuid={Id}", $"--regid={Id}", "--clear-groups"];

    /// <summary>Why the game cannot be started as another user here, or null when it can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    private static string? Check()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "starting the game as another user needs Linux's setpriv";
        }

        if (!Environment.IsPrivilegedProcess)
        {
            return "the tests do not run as the superuser, so they cannot start the game as another user";
        }

        try
        {
            var start = BuiltGame.StartInfo(["--help"], Launcher);
            start.Environment["HOME"] = Path.GetTempPath();
            var (exitCode, _, errors) = BuiltGame.Run(start, TimeSpan.FromSeconds(30));
            return exitCode == 0 ? null : $"the user {Id} cannot run the built game here (exit code {exitCode}: {errors.Trim()})";
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return $"setpriv could not be started: {error.Message}";
        }
    }
}

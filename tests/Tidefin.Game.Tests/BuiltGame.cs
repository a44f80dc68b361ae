using System.Diagnostics;

namespace Tidefin.Game.Tests;

/// <summary>The game as built beside the tests, started the way a player's machine starts it.</summary>
internal static class BuiltGame
{
    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "Tidefin.dll");

    /// <summary>"dotnet Tidefin.dll" with the arguments, output captured; a launcher (such as setpriv and its options) runs it when given.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments, params string[] launcher)
    {
        var start = new ProcessStartInfo(launcher.Length > 0 ? launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in launcher.Length > 0 ? [.. launcher[1..], "dotnet", Assembly, .. arguments] : (string[])[Assembly, .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    /// <summary>Runs the game until it quits by itself.</summary>
    public static (int ExitCode, string Output, string Errors) Run(ProcessStartInfo start, TimeSpan timeout)
    {
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(timeout), "The game did not quit.");
        return (game.ExitCode, output, errors.Result);
    }
}

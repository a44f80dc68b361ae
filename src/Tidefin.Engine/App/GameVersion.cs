using System.Reflection;

namespace Tidefin.Engine;

/// <summary>The version the game was built as and the commit it was built from, as the build properties give them.</summary>
public static class GameVersion
{
    private const int ShortCommitLength = 10;

    static GameVersion()
    {
        var informational = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? string.Empty;
        (Number, Commit) = Split(informational);
    }

    /// <summary>The version number, for example "1.0.0".</summary>
    public static string Number { get; }

    /// <summary>The commit's short id, or "unknown" for a build made outside the repository.</summary>
    public static string Commit { get; }

    /// <summary>The version with its commit, as the game shows and logs it.</summary>
    public static string Text => $"{Number} (commit {Commit})";

    /// <summary>Splits an informational version "NUMBER+COMMIT" into the number and the commit's short id.</summary>
    public static (string Number, string Commit) Split(string informational)
    {
        ArgumentNullException.ThrowIfNull(informational);
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        var number = plus < 0 ? informational : informational[..plus];
        var commit = plus < 0 ? string.Empty : informational[(plus + 1)..];
        return (
            number.Length == 0 ? "0.0.0" : number,
            commit.Length == 0 ? "unknown" : commit[..Math.Min(commit.Length, ShortCommitLength)]);
    }
}

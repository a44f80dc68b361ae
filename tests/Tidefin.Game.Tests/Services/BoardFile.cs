using System.Text.Json;
using Tidefin.Platform;
using Tidefin.Platform.Services;

namespace Tidefin.Game.Tests.Services;

/// <summary>The stand-in's leaderboard file in a test's data folder: seeded before a run, read after it.</summary>
internal static class BoardFile
{
    private const string FileName = "leaderboard.json";

    public static void SeedOwnScore(string dataFolder, long value)
    {
        var board = new Board(StandInSettings.DefaultLeaderboardId, [new Row("rival-1", "Coral", 900), new Row(LocalPlayer.LocalUserId, "Diver", value)]);
        File.WriteAllText(Path.Combine(dataFolder, FileName), JsonSerializer.Serialize(board));
    }

    public static long? OwnScore(string dataFolder)
    {
        var board = JsonSerializer.Deserialize<Board>(File.ReadAllText(Path.Combine(dataFolder, FileName)))!;
        // Gives null when the player has no row and throws when there are two. A missing file
        // throws as well, so callers check for it where that can happen.
        return board.Rows.SingleOrDefault(row => row.UserId == LocalPlayer.LocalUserId)?.Value;
    }

    /// <summary>
    /// System.Text.Json matches names by case by default, so these members must be spelt as in the
    /// file.
    /// </summary>
    private sealed record Board(string BoardId, List<Row> Rows);

    private sealed record Row(string UserId, string UserName, long Value);
}

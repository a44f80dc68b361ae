using System.Text.Json;

namespace Tidefin.Game.Tests.Gameplay;

/// <summary>
/// At every folder flush (the end of each file write), what a start after a crash there would find: the stored
/// score, the record's level and the board's score of the player.
/// </summary>
internal sealed class DiskStates : IFolderSync
{
    public List<(int Score, int Level, long? Board)> States { get; } = [];

    public void Flush(string folder) => States.Add((Score(folder), Level(folder), Board(folder)));

    private static int Score(string folder) =>
        Settings(folder) is { } root && root.GetProperty("int").TryGetProperty("Score", out var score) ? score.GetInt32() : 0;

    private static int Level(string folder) =>
        Settings(folder) is { } root && root.GetProperty("text").TryGetProperty("GameData", out var record)
            ? Json.Read<GameData>(record.GetString()!)!.LevelCompleted
            : 0;

    private static long? Board(string folder)
    {
        var file = Path.Combine(folder, "leaderboard.json");
        if (!File.Exists(file))
        {
            return null;
        }

        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        return document.RootElement.GetProperty("Rows").EnumerateArray()
            .Where(row => row.GetProperty("UserId").GetString() == "local-player")
            .Select(row => (long?)row.GetProperty("Value").GetInt64())
            .FirstOrDefault();
    }

    private static JsonElement? Settings(string folder)
    {
        var file = Path.Combine(folder, EngineOptions.SettingsFileName);
        return File.Exists(file) ? JsonDocument.Parse(File.ReadAllBytes(file)).RootElement.Clone() : null;
    }
}

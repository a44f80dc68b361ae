using System.Text;
using System.Text.Json;
using Tidefin.Engine;

namespace Tidefin.Platform.Services;

/// <summary>
/// The one leaderboard, in a file of its own in the data folder, seeded with made-up rivals. Written
/// atomically (temporary file, flush, rename); a file that cannot be read is set aside under a name of its
/// own and reseeded.
/// The game services use it on the main loop; the lock keeps a call from another thread safe too.
/// </summary>
internal sealed class LeaderboardStore
{
    public const string FileName = "leaderboard.json";

    private static readonly (string Name, long Value)[] Rivals =
    [
        ("Coralie Drift", 5200),
        ("Bram Saltwood", 3900),
        ("Isla Kestrel", 2750),
        ("Oren Tidewell", 1800),
        ("Mira Shoal", 1100),
        ("Pike Marrow", 450),
    ];

    private readonly Lock _gate = new();
    private readonly IFolderSync? _folderSync;
    private List<LeaderboardRow>? _rows;

    /// <summary>Set when an unreadable file could not be set aside: writing would replace it.</summary>
    private bool _mustNotWrite;

    /// <summary>A board that cannot be written says so once a run, not at every score.</summary>
    private bool _saidCannotSave;

    /// <param name="folderSync">Flushes the folder after each write's rename, as the engine's settings do.</param>
    public LeaderboardStore(string dataFolder, string boardId, IFolderSync? folderSync = null)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        BoardId = boardId;
        _folderSync = folderSync;
    }

    public string FilePath { get; }

    public string BoardId { get; }

    /// <summary>Runs between writing the temporary file and moving it into place; lets tests simulate a crash there.</summary>
    internal Action? AfterTemporaryWritten { get; set; }

    /// <summary>Keeps the player's best score; false when the file could not be written, and then nothing changes.</summary>
    public bool Report(string userId, string userName, long value)
    {
        lock (_gate)
        {
            var rows = Rows();
            var updated = rows.Where(row => row.UserId != userId).ToList();
            var best = rows.Where(row => row.UserId == userId).Select(row => (long?)row.Value).Max();
            updated.Add(new LeaderboardRow { UserId = userId, UserName = userName, Value = best is { } old ? Math.Max(old, value) : value });
            if (!Write(updated))
            {
                return false;
            }

            _rows = updated;
            return true;
        }
    }

    /// <summary>Every row, best first; ties keep the order of names.</summary>
    public IReadOnlyList<BoardEntry> Ranked()
    {
        lock (_gate)
        {
            return Rows()
                .OrderByDescending(row => row.Value)
                .ThenBy(row => row.UserName, StringComparer.Ordinal)
                .Select((row, index) => new BoardEntry(index + 1, row.UserId, row.UserName, row.Value))
                .ToArray();
        }
    }

    private List<LeaderboardRow> Rows() => _rows ??= ReadOrSeed();

    private List<LeaderboardRow> ReadOrSeed()
    {
        AtomicFile.RemoveLeftovers(FilePath);
        if (File.Exists(FilePath))
        {
            try
            {
                return Parse(File.ReadAllText(FilePath), BoardId);
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                _mustNotWrite = !KeepUnreadable(error.Message);
            }
        }

        var seeded = Rivals.Select((rival, index) => new LeaderboardRow { UserId = $"rival-{index + 1}", UserName = rival.Name, Value = rival.Value }).ToList();
        Write(seeded);
        return seeded;
    }

    /// <summary>The rows of a board file; <see cref="JsonException"/> or <see cref="InvalidDataException"/> when it holds none of this board.</summary>
    internal static List<LeaderboardRow> Parse(string json, string boardId)
    {
        var document = Json.Read<LeaderboardDocument>(json)
            ?? throw new InvalidDataException("The file holds no leaderboard.");
        if (document.BoardId != boardId)
        {
            throw new InvalidDataException($"The file holds the board '{document.BoardId}', not '{boardId}'.");
        }

        if (document.Rows is null || document.Rows.Any(row => row?.UserId is null || row.UserName is null))
        {
            throw new InvalidDataException("A row of the file is incomplete.");
        }

        return document.Rows;
    }

    private bool KeepUnreadable(string reason)
    {
        try
        {
            var aside = SetAside.Move(FilePath);
            Log.Warning($"Leaderboard file {FilePath} could not be read ({reason}); kept it as {aside} and started a new board.");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Leaderboard file {FilePath} could not be read ({reason}) nor set aside ({error.Message}); started a new board that is not written this run.");
            return false;
        }
    }

    private bool Write(List<LeaderboardRow> rows)
    {
        if (_mustNotWrite)
        {
            return false;
        }

        try
        {
            var json = Json.Write(new LeaderboardDocument { BoardId = BoardId, Rows = rows });
            AtomicFile.Write(FilePath, stream => stream.Write(Encoding.UTF8.GetBytes(json)), keepBackup: false, AfterTemporaryWritten, _folderSync);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_saidCannotSave)
            {
                _saidCannotSave = true;
                Log.Warning($"Leaderboard could not be saved to {FilePath}: {error.Message}");
            }

            return false;
        }
    }
}

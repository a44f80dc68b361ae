using Tidefin.Engine;

namespace Tidefin.Platform.Services;

/// <summary>
/// The game-services stand-in: sign-in, score reports, score loads and the leaderboard screen of the
/// one board named in the stand-in settings. Set up, then activated, before the player signs in.
/// Answers arrive after the services delay on a thread-pool thread; the board's file is read on the main loop
/// just before, and a reported score is written at the end of the frame of the report.
/// </summary>
public sealed class GameServices
{
    private readonly StandInPlatform _platform;
    private LeaderboardStore? _store;

    internal GameServices(StandInPlatform platform)
    {
        _platform = platform;
        Player = new LocalPlayer(platform, this);
    }

    /// <summary>The game services of the running engine.</summary>
    public static GameServices Current => StandInPlatform.Current.Services;

    public LocalPlayer Player { get; }

    public bool IsInitialized { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>Writes a log line for every operation.</summary>
    public bool DebugLogging { get; set; }

    public void Initialize(ServicesSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        IsInitialized = true;
    }

    public void Activate()
    {
        if (!IsInitialized)
        {
            Log.Warning("The game services were activated before they were set up; they stay inactive.");
            return;
        }

        IsActive = true;
    }

    /// <summary>Keeps the player's best score on the board; fails while signed out or for another board.</summary>
    public void ReportScore(long value, string boardId, Action<bool> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        var store = Store();
        var accepted = Player.IsAuthenticated && boardId == store.BoardId;
        var name = Player.UserName;
        Trace($"reporting {value} to {boardId}");

        // The board keeps the score at the end of this frame, after the game's own save, which carries the pending
        // report in case a crash comes between the two; only the answer waits for the services delay.
        var kept = false;
        if (accepted)
        {
            PendingReport.Keep(value);
        }

        _platform.AtFrameEnd(() =>
        {
            kept = accepted && store.Report(Player.UserId, name, value);
            if (kept)
            {
                PendingReport.Done();
            }
        });
        Answer(() => kept, answered);
    }

    /// <summary>Loads rows of the board; the stand-in keeps one public board for all time.</summary>
    public void LoadScores(string boardId, BoardStart start, int rowCount, BoardCollection collection, BoardPeriod period, Action<BoardScoreData> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        var store = Store();
        var valid = Player.IsAuthenticated && boardId == store.BoardId;
        Trace($"loading {rowCount} {start} rows of {boardId} ({collection}, {period})");
        Answer(() => valid ? Page(store.Ranked(), boardId, start, Math.Max(1, rowCount)) : new BoardScoreData(false, boardId ?? string.Empty, null, []), answered);
    }

    /// <summary>Opens the leaderboard screen; nothing opens while signed out or for another board.</summary>
    public void ShowBoard(string boardId)
    {
        var store = Store();
        if (!Player.IsAuthenticated || boardId != store.BoardId)
        {
            Log.Warning($"The leaderboard '{boardId}' cannot be shown {(Player.IsAuthenticated ? "because the stand-in keeps another board" : "while signed out")}.");
            return;
        }

        Trace($"showing {boardId}");
        var rows = store.Ranked();
        var player = rows.FirstOrDefault(row => row.UserId == Player.UserId);
        _platform.Overlay.Open(new BoardScreen(boardId, rows.Take(BoardScreen.TopRowCount).ToArray(), player, _platform.Overlay.Closed));
    }

    internal void Trace(string text)
    {
        if (DebugLogging)
        {
            Log.Info($"Game services: {text}");
        }
    }

    private static BoardScoreData Page(IReadOnlyList<BoardEntry> ranked, string boardId, BoardStart start, int rowCount)
    {
        var player = ranked.FirstOrDefault(row => row.UserId == LocalPlayer.LocalUserId);
        var first = start == BoardStart.PlayerCentred && player is not null
            ? Math.Clamp(player.Rank - 1 - ((rowCount - 1) / 2), 0, Math.Max(0, ranked.Count - rowCount))
            : 0;
        return new BoardScoreData(true, boardId, player, ranked.Skip(first).Take(rowCount).ToArray());
    }

    /// <summary>The board, made on first use, with a report a crash kept from its file taken in.</summary>
    private LeaderboardStore Store()
    {
        if (_store is null)
        {
            _store = new LeaderboardStore(_platform.DataFolder, StandInSettings.LeaderboardId, _platform.FolderSync);
            if (PendingReport.Read() is { } pending && _store.Report(LocalPlayer.LocalUserId, StandInSettings.AccountName, pending))
            {
                PendingReport.Done();
            }
        }

        return _store;
    }

    /// <summary>
    /// Works out the answer on the main loop once the services delay has passed, so the board's file and its
    /// log lines stay off the pool thread; only the game's callback runs there.
    /// </summary>
    private void Answer<T>(Func<T> work, Action<T> answered) =>
        _platform.Scheduler.After(StandInSettings.ServicesDelaySeconds, () =>
        {
            var answer = work();
            _platform.Callbacks.Deliver(() => answered(answer));
        });
}

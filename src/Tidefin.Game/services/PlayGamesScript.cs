/*
 * Connects the game to the platform's sign-in and leaderboard. The first frame sets up the
 * services, starts the sign-in and adds the listeners; a successful sign-in then stores the
 * player's name and requests the board's score, which ends in TakeScore. Answers pass through
 * OnMainLoop and, apart from the loaded score, go out as EventManager events. OnCreated must run
 * first, because it fetches the queue those answers need.
 */
using System.Globalization;
using Tidefin.Engine;
using Tidefin.Platform;
using Tidefin.Platform.Services;

/// <summary>
/// Signs the player in to the game services, posts the score to the leaderboard and takes the account
/// name and the board's score back into the game. The services answer on threads of their own; every
/// answer is posted to the main loop before it is logged or raised.
/// </summary>
public sealed class PlayGamesScript : Behaviour
{
    /// <summary>
    /// Posting, showing and reading back use this same id, so changing it moves all three to
    /// another board.
    /// </summary>
    public string LeaderBoardId = StandInSettings.LeaderboardId;
    private bool _isLogin;
    public static PlayGamesScript Instance = null!;

    private MainThreadQueue _mainThread = null!;

    /// <summary>
    /// Returns before the outcome is known; the flag and the event are set later, on the main loop.
    /// </summary>
    public void SignIn() => GameServices.Current.Player.Authenticate(success => OnMainLoop(() =>
    {
        _isLogin = success;
        if (success)
        {
            EventManager.Instance.OnGooglePlaySignIn.Raise();
        }
        else
        {
            EventManager.Instance.OnGooglePlaySignInFailed.Raise();
        }
    }));

    public void AddScoreToLeaderboard(int score) => GameServices.Current.ReportScore(score, LeaderBoardId, success => OnMainLoop(() =>
    {
        if (success)
        {
            EventManager.Instance.OnScorePostedToLeaderBoard.Raise();
        }
        else
        {
            EventManager.Instance.OnScorePostedToLeaderBoardFailed.Raise();
        }
    }));

    public void ShowLeaderBoard()
    {
        var services = GameServices.Current;
        // Without a signed-in player the board is not opened and listeners get the failure event
        // instead.
        if (!services.Player.IsAuthenticated)
        {
            EventManager.Instance.OnLeaderBoardShownFailed.Raise();
            return;
        }

        services.ShowBoard(LeaderBoardId);
        // Raised as soon as the board has been requested, without waiting for the player to close
        // it.
        EventManager.Instance.OnLeaderBoardShown.Raise();
    }

    /// <summary>
    /// Asks for a single row centred on the player, since TakeScore uses just the player's own
    /// entry.
    /// </summary>
    public void ShowUserScoreFromLeaderBoard() => GameServices.Current.LoadScores(
        LeaderBoardId,
        BoardStart.PlayerCentred,
        rowCount: 1,
        BoardCollection.Public,
        BoardPeriod.AllTime,
        data => OnMainLoop(() => TakeScore(data)));

    protected override void OnCreated()
    {
        // The first living instance keeps the static; a later one does not replace it.
        if (!Exists(Instance))
        {
            Instance = this;
        }

        KeepAcrossLoads(GameObject);
        // Fetched here so that the queue is ready when OnFirstFrame signs in.
        _mainThread = GameEngine.Current.MainThread;
    }

    protected override void OnFirstFrame()
    {
        var services = GameServices.Current;
        services.Initialize(ServicesSetup.Default());
        services.DebugLogging = true;
        services.Activate();
        // Sign-in starts before the listeners below exist. Its answer comes from another thread
        // through the main-loop queue, so it cannot be raised until this method has returned.
        SignIn();

        var hub = EventManager.Instance;
        hub.OnGooglePlaySignIn.Add(this, SignedIn);
        hub.OnGooglePlaySignInFailed.Add(this, static () => Log.Info("Login not Success"));
        hub.OnScorePostedToLeaderBoard.Add(this, static () => Log.Info("Score Posted Successfully"));
        hub.OnScorePostedToLeaderBoardFailed.Add(this, static () => Log.Info("Score not Posted Successfully"));
        hub.OnLeaderBoardShown.Add(this, static () => Log.Info("LeaderBoard Show Successfull"));
        hub.OnLeaderBoardShownFailed.Add(this, static () => Log.Info("LeaderBoard Not Show Successfull"));
    }

    private void SignedIn()
    {
        Log.Info("Login Success");
        GameManager.Instance.PlayerName = GameServices.Current.Player.UserName;
        Log.Info("Player Name is " + GameManager.Instance.PlayerName);
        // Requested after sign-in, so that the services know whose row to centre on.
        ShowUserScoreFromLeaderBoard();
    }

    private static void TakeScore(BoardScoreData data)
    {
        var entry = data.PlayerScore;
        Log.Info("Leader Board Score Data is");
        Log.Info("Data Valid is" + (data.IsValid ? "True" : "False"));
        Log.Info("Data Id is" + data.BoardId);
        Log.Info("Player Score is" + entry);
        Log.Info("Player Score user id is" + entry?.UserId);
        Log.Info("Player Score Formatted Value is" + entry?.FormattedValue);

        // A missing entry or unreadable text leaves the local score alone: "1,250" is refused
        // because of its separator, while " 42 " reads as 42.
        if (entry is null || !TryReadScore(entry.FormattedValue, out var score))
        {
            return;
        }

        // The board's value replaces the local total rather than adding to it, and is stored at
        // once: 300 locally and 250 on the board gives 250.
        ScoreManager.Instance.Score = score;
        ScoreManager.Instance.SaveScoreLocally();
    }

    /// <summary>A plain decimal integer: blanks around it and a leading sign are accepted, group separators are not.</summary>
    internal static bool TryReadScore(string? formattedValue, out int score) =>
        int.TryParse(formattedValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out score);

    /// <summary>
    /// Service callbacks arrive on other threads, so work that raises events or changes game state
    /// must pass through here.
    /// </summary>
    private void OnMainLoop(Action work) => _mainThread.Post(work);
}

using Tidefin.Platform.Services;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Services;

/// <summary>Set-up steps the game takes before it signs in, and waits for answers.</summary>
internal static class ServicesSteps
{
    public static GameServices Activated()
    {
        var services = GameServices.Current;
        services.Initialize(ServicesSetup.Default());
        services.Activate();
        return services;
    }

    /// <summary>Writes a board file of rivals named "Rival 1" onwards, best first, from 9999 down.</summary>
    public static void WriteRivals(StandInFixture fixture, int count)
    {
        // Rival 1 gets 10000 - 1 = 9999 and rival 12 gets 9988, so the rows are already in rank
        // order.
        var rows = Enumerable.Range(1, count).Select(i => $$"""{"UserId":"r{{i}}","UserName":"Rival {{i}}","Value":{{10000 - i}}}""");
        File.WriteAllText(
            Path.Combine(fixture.DataFolder, LeaderboardStore.FileName),
            $$"""{"BoardId":"{{StandInSettings.DefaultLeaderboardId}}","Rows":[{{string.Join(",", rows)}}]}""");
    }

    public static bool SignIn(StandInFixture fixture, GameServices services)
    {
        // Null means no callback came, which is kept apart from an answer of false.
        bool? answer = null;
        services.Player.Authenticate(success => answer = success);
        // The extra 0.1 seconds carries the frames past the delay; Run then waits for the
        // callbacks to be delivered.
        fixture.Run(StandInSettings.DefaultServicesDelaySeconds + 0.1);
        return answer ?? throw new InvalidOperationException("Sign-in did not answer.");
    }

    public static bool Report(StandInFixture fixture, GameServices services, long value)
    {
        bool? answer = null;
        services.ReportScore(value, StandInSettings.LeaderboardId, success => answer = success);
        fixture.Run(StandInSettings.DefaultServicesDelaySeconds + 0.1);
        return answer ?? throw new InvalidOperationException("The score report did not answer.");
    }

    /// <summary>Twelve rivals, the player signed in with a score below all of them, and the board shown.</summary>
    public static void ShowBoardWithPlayerBelowTopTen(StandInFixture fixture)
    {
        // The file is written before the services start, so the board holds these rivals. The
        // score of 5 is below the lowest, 9988, which puts the player thirteenth.
        WriteRivals(fixture, 12);
        var services = Activated();
        SignIn(fixture, services);
        Report(fixture, services, 5);
        services.ShowBoard(StandInSettings.LeaderboardId);
    }

    /// <summary>
    /// Asks for a single row centred on the player; a null board id means the configured board.
    /// </summary>
    public static BoardScoreData LoadOwn(StandInFixture fixture, GameServices services, string? boardId = null)
    {
        BoardScoreData? answer = null;
        services.LoadScores(boardId ?? StandInSettings.LeaderboardId, BoardStart.PlayerCentred, 1, BoardCollection.Public, BoardPeriod.AllTime, data => answer = data);
        fixture.Run(StandInSettings.DefaultServicesDelaySeconds + 0.1);
        return answer ?? throw new InvalidOperationException("The score load did not answer.");
    }
}

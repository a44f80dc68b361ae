using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Diagnostics;

public sealed class CrashReportTests
{
    private static readonly DateTime When = new(2027, 1, 4, 14, 27, 46, DateTimeKind.Utc);

    private static string Compose(IReadOnlyList<KeyValuePair<string, object>> settings, IReadOnlyList<string> lines, string[] privateTexts, Exception? error = null) =>
        CrashReport.Compose(error ?? new InvalidOperationException("broken"), "the frame loop", settings, lines, new HashSet<string> { "playerName" }, privateTexts, When);

    [Fact]
    public void The_report_names_the_version_the_system_where_the_exception_settings_and_lines()
    {
        var report = Compose([new("Score", 40), new("display.render_scale", 0.75f), new("sounds_settings_key", "True")], ["[info] first", "[error] last"], []);

        Assert.StartsWith("Tidefin crash report", report, StringComparison.Ordinal);
        Assert.Contains($"Version: Tidefin {GameVersion.Text}", report, StringComparison.Ordinal);
        Assert.Contains("Time: 2027-01-04 14:27:46 UTC", report, StringComparison.Ordinal);
        Assert.Contains("System: ", report, StringComparison.Ordinal);
        Assert.Contains("Where: the frame loop", report, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: broken", report, StringComparison.Ordinal);
        Assert.Contains("Settings (3):\nScore = 40\ndisplay.render_scale = 0.75\nsounds_settings_key = True\n", report.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains("The last 2 log lines:\n[info] first\n[error] last\n", report.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Equal("crash-20270104-142746.txt", CrashReport.FileName(When));
    }

    [Fact]
    public void The_players_name_secrets_and_typed_text_appear_only_as_their_length_wherever_they_stand()
    {
        var settings = new KeyValuePair<string, object>[]
        {
            new("playerName", "Zoë Marina"),
            new("GameData", """{"PlayerName":"Zoë Marina","Coins":3}"""),
            new("board.secret", "s3cr3t-k3y"),
            new("service.Token", "abc123"),
        };
        string[] lines = ["[info] Player Name is Zoë Marina", "[info] signed with s3cr3t-k3y", "[info] typed hello there", "[info] Marinade is no name"];
        var report = Compose(settings, lines, ["hello there", "Zoë Marina", ""], new InvalidOperationException("no seat for Zoë Marina"));

        Assert.DoesNotContain("Zoë", report, StringComparison.Ordinal);
        Assert.DoesNotContain("s3cr3t", report, StringComparison.Ordinal);
        Assert.DoesNotContain("abc123", report, StringComparison.Ordinal);
        Assert.DoesNotContain("hello", report, StringComparison.Ordinal);
        Assert.Contains("playerName = (10 characters)", report, StringComparison.Ordinal);
        Assert.Contains("""GameData = {"PlayerName":"(10 characters)","Coins":3}""", report, StringComparison.Ordinal);
        Assert.Contains("board.secret = (10 characters)", report, StringComparison.Ordinal);
        Assert.Contains("service.Token = (6 characters)", report, StringComparison.Ordinal);
        Assert.Contains("no seat for (10 characters)", report, StringComparison.Ordinal);
        Assert.Contains("[info] typed (11 characters)", report, StringComparison.Ordinal);
        Assert.Contains("[info] Marinade is no name", report, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Ann met Anna", "Ann", "(3 characters) met Anna")]
    [InlineData("x", "x", "(1 character)")]
    [InlineData("a.b+c (a.b+c)", "a.b+c", "(5 characters) ((5 characters))")]
    [InlineData("nothing here", "Marina", "nothing here")]
    public void A_private_text_is_hidden_only_where_it_stands_whole(string text, string secret, string expected) =>
        Assert.Equal(expected, CrashReport.MaskTexts(text, [secret]));

    [Fact]
    public void The_recent_lines_keep_the_last_ones_in_order_with_their_level()
    {
        var recent = new RecentLogLines(3);
        foreach (var (level, text) in new[] { (LogLevel.Info, "one"), (LogLevel.Warning, "two"), (LogLevel.Error, "three"), (LogLevel.Info, "four") })
        {
            recent.Write(new LogEntry(level, text));
        }

        Assert.Equal(["[warning] two", "[error] three", "[info] four"], recent.Lines);
        Assert.Empty(new RecentLogLines(2).Lines);
    }
}

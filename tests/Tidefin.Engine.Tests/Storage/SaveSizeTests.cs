/*
 * Checks the size and content of what StoredSettings.Save writes, using texts of several
 * megabytes. Each test saves large entries, then measures the file, reads it again or looks for a
 * "settings.json.left-out-*" file beside it. Together they separate entries that came from the
 * file and were never asked for, which may be left out, from those the run read or set, which may
 * not.
 */
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

/// <summary>The settings writer never writes a file the reader would refuse.</summary>
public sealed class SaveSizeTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    private string FilePath => Path.Combine(_folder, "settings.json");

    public void Dispose() => TestFolders.Remove(_folder);

    [Theory]
    [InlineData("é")]
    [InlineData("<>&\"ß")]
    [InlineData("ü")]
    public void Text_is_written_as_it_is_so_a_file_the_reader_took_reads_again_after_a_save(string piece)
    {
        // Repeats the piece up to 2 MiB of UTF-8: "é" takes 2 bytes, so it is repeated 1,048,576
        // times.
        var text = string.Concat(Enumerable.Repeat(piece, (int)(2 * 1024 * 1024 / Encoding.UTF8.GetByteCount(piece))));
        // Only quotes need escaping by hand, because the pieces contain no backslashes or control
        // characters. With three dollar signs, single and double braces stay plain JSON.
        File.WriteAllText(FilePath, $$$"""{"int":{"Score":3},"text":{"playerName":"{{{text.Replace("\"", "\\\"", StringComparison.Ordinal)}}}"}}""");
        var settings = StoredSettings.Load(FilePath);
        // The new score tells the saved file from the one written above.
        settings.SetInt("Score", 4);

        Assert.True(settings.Save());

        Assert.InRange(new FileInfo(FilePath).Length, 0, (long)(Encoding.UTF8.GetByteCount(text) * 1.2));
        using var log = new CapturedLog();
        var again = StoredSettings.Load(FilePath);
        Assert.Equal((4, text), (again.GetInt("Score"), again.GetString("playerName")));
        Assert.DoesNotContain(log.Sink.Entries, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_save_that_would_pass_the_readers_limit_keeps_entries_nothing_reads_beside_and_leaves_them_out()
    {
        // Characters beyond the first plane are written escaped, three times their size in the file read.
        var emoji = string.Concat(Enumerable.Repeat("\U0001F41F", 500_000));
        // Each fish takes 4 bytes here and 12 when escaped, so "junk" grows from 2,000,000 bytes
        // to 6,000,000. "more" holds 100 UTF-16 units, which is 50 fish.
        File.WriteAllText(FilePath, $$$"""{"int":{"Score":3},"text":{"GameData":"{}","junk":"{{{emoji}}}","more":"{{{emoji[..100]}}}"}}""");
        var settings = StoredSettings.Load(FilePath);
        // This read is part of the setup as well as a check: it makes GameData an entry the run
        // uses, unlike "junk" and "more".
        Assert.Equal("{}", settings.GetString("GameData"));
        settings.SetInt("Score", 4);

        using var log = new CapturedLog();
        Assert.True(settings.Save());

        var warning = Assert.Single(log.Sink.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.Contains("left out \"junk\",", warning.Text, StringComparison.Ordinal);
        Assert.InRange(new FileInfo(FilePath).Length, 0, StoredSettings.MaxFileBytes);
        var again = StoredSettings.Load(FilePath);
        // "more" stays although nothing read it, since leaving out "junk" already brings the file
        // under the limit.
        Assert.Equal((4, "{}", false, true), (again.GetInt("Score"), again.GetString("GameData"), again.HasKey("junk"), again.HasKey("more")));
        using var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder, "settings.json.left-out-*"))));
        Assert.Equal(emoji, kept.RootElement.GetProperty("text").GetProperty("junk").GetString());
    }

    [Fact]
    public void The_games_own_entries_are_written_even_when_they_alone_pass_the_limit()
    {
        var settings = StoredSettings.Load(FilePath);
        // Escaped, this comes to 4,800,000 bytes. The run set the entry itself, so it must be
        // neither dropped nor moved to a file beside.
        settings.SetString("playerName", string.Concat(Enumerable.Repeat("\U0001F41F", 400_000)));

        using var log = new CapturedLog();
        Assert.True(settings.Save());

        Assert.Contains("all of them are the game's own", Assert.Single(log.Sink.Entries).Text, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_folder, "settings.json.left-out-*"));
    }
}

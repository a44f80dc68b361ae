using System.Globalization;
using System.Text.Json;
using Tidefin.Engine;
using Xunit.Abstractions;

namespace Tidefin.Tests;

/// <summary>The built game killed at random moments of runs that save, again and again over one data folder.</summary>
public sealed class CrashLoopTests(ITestOutputHelper output)
{
    private const int ShortRuns = 24;
    private const int KilledBySignal = 137;
    private const string SavedLine = "GameData saved to stored settings: ";

    private readonly record struct Progress(int Level, int Score);

    [Fact]
    public void No_kill_leaves_a_start_without_a_readable_settings_file_or_backup_or_takes_progress_back()
    {
        var folder = TestFolders.Fresh();
        var random = new Random(1313);
        var starts = 0;
        var kills = 0;
        try
        {
            // The win is on disk once its record is logged, so a kill just after it keeps the win.
            kills += RunAndKill(["--headless", "--level", "1", "--autoplay", "--data-dir", folder], SavedLine + """{"LevelCompleted":1""", random.Next(30));
            starts++;
            var progress = Check(folder, new Progress(0, 0));
            Assert.True(progress.Level == 1 && progress.Score > 0, $"the win was not on disk: {progress}");

            // Runs up to a second or so long, so most of the timed kills land inside a run in a fast build too.
            for (var run = 0; run < ShortRuns; run++)
            {
                string[] arguments = ["--headless", "--frames", random.Next(5, 2000).ToString(CultureInfo.InvariantCulture), "--data-dir", folder];
                kills += random.Next(2) == 0
                    ? RunAndKill(arguments, SavedLine, random.Next(20))
                    : RunAndKill(arguments, line: null, random.Next(650));
                starts++;
                progress = Check(folder, progress);
            }

            using var last = new GameProcess(["--headless", "--frames", "5", "--data-dir", folder]);
            Assert.True(last.WaitForExit(TimeSpan.FromSeconds(60)), last.Output);
            starts++;
            output.WriteLine($"{kills} kills in {starts} starts; progress {progress}");

            Assert.True(last.ExitCode == 0, last.Output);
            Assert.Contains("GameData loaded from stored settings.", last.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("could not be read", last.Output, StringComparison.Ordinal);
            Assert.Equal(progress, Check(folder, progress));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
            Assert.True(kills >= ShortRuns / 2, $"only {kills} of {starts} starts were killed");
        }
        finally
        {
            TestFolders.Remove(folder);
        }
    }

    /// <summary>
    /// Starts the game and kills it the given milliseconds after it prints <paramref name="line"/>, or after it
    /// starts when no line is given; 1 when the kill ended it, 0 when it had quit by itself.
    /// </summary>
    private static int RunAndKill(string[] arguments, string? line, int milliseconds)
    {
        using var game = new GameProcess(arguments);
        if (line is not null)
        {
            Assert.True(game.WaitForOutput(line, TimeSpan.FromSeconds(60)), $"the game never printed \"{line}\":\n{game.Output}");
        }

        if (!game.WaitForExit(TimeSpan.FromMilliseconds(milliseconds)))
        {
            game.Kill();
        }

        return game.ExitCode == KilledBySignal ? 1 : 0;
    }

    /// <summary>What the next start finds: the settings file or its backup readable, no empty backup, no less progress than before.</summary>
    private static Progress Check(string folder, Progress before)
    {
        var main = Path.Combine(folder, EngineOptions.SettingsFileName);
        var backup = AtomicFile.BackupOf(main);
        if (File.Exists(backup))
        {
            Assert.NotEqual(0, new FileInfo(backup).Length);
        }

        Assert.True(IsJsonObject(main) || IsJsonObject(backup) || (!File.Exists(main) && before == default), "neither the settings file nor its backup can be read");

        // Read as the game reads them, in a copy, since reading may set a file aside.
        var copy = TestFolders.Fresh();
        try
        {
            foreach (var file in (string[])[main, backup])
            {
                if (File.Exists(file))
                {
                    File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
                }
            }

            var settings = StoredSettings.Load(Path.Combine(copy, EngineOptions.SettingsFileName));
            var record = Json.ReadMembers<GameData>(settings.GetString("GameData")).Record;
            var now = new Progress(record?.LevelCompleted ?? 0, settings.GetInt("Score"));
            Assert.True(now.Level >= before.Level && now.Score >= before.Score, $"progress went back from {before} to {now}");
            return now;
        }
        finally
        {
            TestFolders.Remove(copy);
        }
    }

    private static bool IsJsonObject(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            return false;
        }
    }
}

/*
 * Checks saving and loading of settings on real files, first with StoredSettings directly and then
 * through the static Settings of a running engine. Results are mostly read back by a separate
 * StoredSettings.Load, which sees what reached the disk and not what the first object still holds
 * in memory. The static calls act on the fixture's engine, so the fixture has to be built before
 * them.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    private string FilePath => Path.Combine(_folder, "settings.json");

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void All_three_kinds_of_value_survive_a_save_and_a_reload()
    {
        var settings = new StoredSettings(FilePath);
        settings.SetInt("Score", -42);
        settings.SetFloat("Volume", 0.25f);
        // The quotes, the line break and the letters outside ASCII must all survive being escaped
        // and encoded.
        settings.SetString("GameData", "{\"Coins\":3}\n\"quoted\" ünïcode");
        Assert.True(settings.Save());

        var reloaded = StoredSettings.Load(FilePath);

        Assert.Equal(-42, reloaded.GetInt("Score"));
        Assert.Equal(0.25f, reloaded.GetFloat("Volume"));
        Assert.Equal("{\"Coins\":3}\n\"quoted\" ünïcode", reloaded.GetString("GameData"));
    }

    /// <summary>
    /// "Score" exists, but as a text: the number getters give the caller's defaults while HasKey is
    /// still true. For "absent" the defaults are the same and HasKey is false.
    /// </summary>
    [Theory]
    [InlineData("absent")]
    [InlineData("Score")]
    public void An_absent_key_or_one_of_another_kind_gives_the_callers_default(string key)
    {
        var settings = new StoredSettings(FilePath);
        settings.SetString("Score", "not a number");

        Assert.Equal(7, settings.GetInt(key, 7));
        Assert.Equal(1.5f, settings.GetFloat(key, 1.5f));
        Assert.Equal(key == "Score", settings.HasKey(key));
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_previous_values_readable()
    {
        var settings = new StoredSettings(FilePath);
        settings.SetInt("LevelCompleted", 3);
        settings.Save();

        settings.SetInt("LevelCompleted", 9);
        // The hook runs once the temporary file is written but before it takes the place of the
        // settings file. Save catches the exception, logs it and returns false.
        settings.AfterTemporaryWritten = () => throw new IOException("power cut");
        using (var log = new CapturedLog())
        {
            Assert.False(settings.Save());
            Assert.Contains(log.Sink.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("power cut", StringComparison.Ordinal));
        }

        Assert.Equal(3, StoredSettings.Load(FilePath).GetInt("LevelCompleted"));
        // The failed save loses nothing in memory, so the same object can now write the 9.
        settings.AfterTemporaryWritten = null;
        Assert.True(settings.Save());
        Assert.Equal(9, StoredSettings.Load(FilePath).GetInt("LevelCompleted"));
        // The backup holds the value of the last successful save, so the interrupted attempt left
        // no trace in it.
        Assert.Equal(3, StoredSettings.Load(FilePath + ".bak").GetInt("LevelCompleted"));
    }

    /// <summary>
    /// The second row is valid JSON, but its root is an array and not an object, so it counts as
    /// unreadable too.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x00, 0xFF, 0x13, 0x37, 0xC3, 0x28, 0x7B })]
    [InlineData(new byte[] { (byte)'[', (byte)'1', (byte)']' })]
    public void An_unreadable_file_is_set_aside_logged_and_replaced_by_empty_settings(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        using var log = new CapturedLog();
        var settings = StoredSettings.Load(FilePath);

        Assert.False(settings.HasKey("a"));
        var warning = Assert.Single(log.Sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(FilePath, warning.Text, StringComparison.Ordinal);
        // The file is moved aside, not copied. With no backup to load, nothing takes its place
        // until a save.
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(_folder, "settings.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_save_flushes_the_data_folder_through_the_folder_sync_the_engine_was_given()
    {
        var folderSync = new RecordingFolderSync();
        using var fixture = EngineFixture.WithFolderSync(folderSync);
        Settings.SetInt("Coins", 5);

        Settings.Save();

        // One save makes exactly one flush, and starting the engine makes none of its own.
        var (folder, files) = Assert.Single(folderSync.Flushes);
        Assert.Equal(Path.GetFullPath(fixture.DataFolder), folder);
        Assert.Contains(EngineOptions.SettingsFileName, files);
    }

    [Fact]
    public void A_change_is_written_out_shortly_afterwards_and_on_quit()
    {
        using (var fixture = new EngineFixture())
        {
            Settings.SetInt("Coins", 5);
            // Runs the host just past the save delay, so the change is written without a call to
            // Save.
            fixture.Host.RunSeconds((float)StoredSettings.SaveDelaySeconds + 0.1f);
            Assert.Equal(5, StoredSettings.Load(fixture.Engine.Options.SettingsPath).GetInt("Coins"));

            // Changed right before quitting, with no wait for the delay, so that the shutdown has
            // to write it.
            Settings.SetInt("Coins", 6);
            fixture.Engine.RequestQuit();
            fixture.Step();
            Assert.True(fixture.Engine.HasShutDown);
            Assert.Equal(6, StoredSettings.Load(fixture.Engine.Options.SettingsPath).GetInt("Coins"));
        }
    }
}

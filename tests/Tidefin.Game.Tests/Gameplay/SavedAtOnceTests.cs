/*
 * Checks that scores, unlocks, names and reward coins reach the settings file at the moment the
 * game relies on them. Most checks reload the file through OnDisk right after the call under test,
 * with no frame stepped in between, while the write order is checked with DiskStates, which
 * records the folder's content at each flush.
 */
using Tidefin.Platform.Ads;

namespace Tidefin.Game.Tests.Gameplay;

/// <summary>Progress a crash must not take back is on disk when the call that makes it returns.</summary>
public sealed class SavedAtOnceTests
{
    /// <summary>
    /// A little over the length of a rewarded video, so settling for this long brings the showing
    /// to its end.
    /// </summary>
    private const double PastTheEnd = ShowingAd.RewardedSeconds + 0.2;

    /// <summary>
    /// Loads a separate copy from the file, so a value held only in the running engine's memory
    /// does not count.
    /// </summary>
    private static StoredSettings OnDisk(GameFixture fixture) => StoredSettings.Load(fixture.Engine.Options.SettingsPath);

    [Fact]
    public void A_win_puts_the_new_score_and_the_raised_level_on_disk_in_the_frame_of_the_win()
    {
        using var scene = new LevelScene(6, levelCompleted: 5);
        scene.Step();
        ScoreManager.Instance.Score = 100;
        // Index 5 is level 6. With 40 on its timer the win adds 20 to the score, 100 to 120.
        scene.Play.EachLevelTimer[5] = 40f;
        GameManager.Instance.CurrentLevel = 6;

        scene.Ui.LevelUp();

        var onDisk = OnDisk(scene.Fixture);
        Assert.Equal(120, onDisk.GetInt("Score"));
        Assert.Equal(6, Json.Read<GameData>(onDisk.GetString("GameData"))!.LevelCompleted);
    }

    /// <summary>
    /// Winning level 6 raises a record of 5 to 6, but must not lower a record of 7.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(7, 7)]
    public void A_win_keeps_its_score_and_unlock_in_one_write_before_the_board_takes_the_score(int completedBefore, int completedAfter)
    {
        var disk = new DiskStates();
        using var scene = new LevelScene(6, levelCompleted: completedBefore, folderSync: disk);
        Settings.SetInt("Score", 100);
        Settings.SetString("GameData", Json.Write(new GameData { LevelCompleted = completedBefore }));
        // The board has to hold the old score before the win, or its own seeding would add flushes
        // to those compared below.
        scene.Fixture.StepUntil(() => scene.Fixture.Lines(LogLevel.Info).Contains("Leader Board Score Data is"), "the player has signed in and the board is seeded");
        scene.Play.EachLevelTimer[5] = 40f;
        // Marks where the win's writes begin; flushes from the setup are skipped.
        var before = disk.States.Count;

        scene.Ui.LevelUp();
        scene.Step();

        // A crash after any of these writes finds the score with its unlock, and never the board ahead of the game.
        Assert.Equal([(120, completedAfter, 100L), (120, completedAfter, 120L)], disk.States.Skip(before).Select(state => (state.Score, state.Level, state.Board ?? 100L)));
    }

    [Fact]
    public void A_name_saved_with_the_record_is_on_disk_when_the_save_returns()
    {
        using var fixture = new GameFixture();
        var shared = new GameData();
        var manager = new GameObject("PersistentDataManager").AddComponent<PersistentDataManager>(m => m.gameData = shared);
        fixture.Step();

        // The manager holds this same object, so the changes need no hand-over before SaveData.
        shared.PlayerName = "Mia";
        shared.SetPlayerName = true;
        manager.SaveData();

        var stored = Json.Read<GameData>(OnDisk(fixture).GetString("GameData"))!;
        Assert.Equal(("Mia", true), (stored.PlayerName, stored.SetPlayerName));
    }

    [Fact]
    public void Reward_coins_are_on_disk_before_a_screen_hears_that_the_video_completed()
    {
        using var rig = new ServiceRig();
        Settings.SetInt("Coins", 50);
        rig.Start();
        var coinsOnDiskWhenHeard = new List<int>();
        var screen = new GameObject("LevelSelection").AddComponent<Listener>();
        // The file is read inside the listener, which catches its state at the very moment the
        // event is heard; 50 coins plus the reward make 250.
        EventManager.Instance.OnRewardedVideoCompleted.Add(screen, () => coinsOnDiskWhenHeard.Add(OnDisk(rig.Fixture).GetInt("Coins")));

        rig.Ads.ShowRewardeVideoAd();
        rig.Settle(PastTheEnd);
        rig.Settle();

        Assert.Equal([250], coinsOnDiskWhenHeard);
    }

    /// <summary>Owns a screen's listener, as the level selection's handler does.</summary>
    private sealed class Listener : Behaviour
    {
    }
}

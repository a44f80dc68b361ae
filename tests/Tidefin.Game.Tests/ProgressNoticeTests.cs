/*
 * Checks the notices that tell the player when progress cannot be kept or when the last run
 * crashed: their text, when they appear, and that they cover no button or dialog. Most tests start
 * the whole game content and run it until the main menu is the current scene, then inspect the
 * interface objects found there. The last test builds only a canvas and a data manager, and breaks
 * and mends the settings file between two saves. Failures are provoked by putting a file where a
 * folder belongs or the reverse, which fails whatever rights the user has.
 */
using Tidefin.Content.Frontend;

namespace Tidefin.Game.Tests;

public sealed class ProgressNoticeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_menu_says_when_progress_will_not_be_kept_and_where(bool folderUsable)
    {
        // The callback receives the fixture's fresh folder and returns the folders the game is to
        // use, so the broken data folder is in place before the engine starts.
        using var fixture = GameFixture.WithGameContent(folder =>
        {
            if (folderUsable)
            {
                return new AppFolders(folder, folder);
            }

            // A data folder inside a plain file cannot be created, whoever runs the test.
            var blocker = Path.Combine(folder, "not-a-folder");
            File.WriteAllText(blocker, string.Empty);
            return new AppFolders(Path.Combine(blocker, "tidefin"), folder);
        });

        // With a name the menu opens without its name dialog, so all of it can be seen beside the notice.
        Settings.SetString("playerName", "Marina");
        // The limit keeps a menu that never opens from hanging the test; RunUntil then returns
        // false and the assertion fails.
        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == "MainMenu", 600));
        fixture.Step();
        var texts = EngineObject.FindAll<UiText>().Select(text => text.Text).ToList();

        Assert.Equal(folderUsable ? 0 : 1, texts.Count(text => text == ProgressNotice.Heading));
        // Only the beginning and end of the sentence are compared, because the path between them
        // depends on where the temporary folder lies.
        Assert.Equal(folderUsable ? 0 : 1, texts.Count(text => text.StartsWith("The data folder ", StringComparison.Ordinal) && text.EndsWith(Path.Combine("not-a-folder", "tidefin") + " cannot be created.", StringComparison.Ordinal)));
        Assert.Equal(folderUsable, Settings.IsPersistent);
        Assert.Empty(fixture.Lines(LogLevel.Error));
        if (!folderUsable)
        {
            var notice = EngineObject.FindAll<UiLayout>().Single(layout => layout.GameObject.Name == "Progress notice").Rect;
            Assert.All(EngineObject.FindAll<Button>(), button => Assert.False(Overlap(notice, button.Rect), $"The notice covers {button.GameObject.Name}"));
        }
    }

    /// <summary>
    /// The null row is the control: with no report the heading and the text must both be absent.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("/home/marina-the-diver/.local/state/tidefin/crash-20270104-142746.txt")]
    public void The_main_menu_after_a_crash_says_where_its_report_is_and_covers_no_button(string? report)
    {
        using var fixture = report is null ? GameFixture.WithGameContent() : GameFixture.WithLastCrashReport(report);

        Settings.SetString("playerName", "Marina");
        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == "MainMenu", 600));
        fixture.Step();
        var texts = EngineObject.FindAll<UiText>().Where(text => text.GameObject.ActiveInHierarchy).Select(text => text.Text).ToList();

        Assert.Equal(report is null ? 0 : 1, texts.Count(text => text == CrashNotice.Heading));
        // The file name is shown apart from its folder, and a long folder loses its front, not its
        // end. Here the last 39 characters are kept after the ellipsis, so
        // "/home/marina-the-diver" begins as "e/marina-the-diver".
        Assert.Equal(report is null ? 0 : 1, texts.Count(text => text == "Its report stays on this computer: crash-20270104-142746.txt in \u2026e/marina-the-diver/.local/state/tidefin"));
        if (report is not null)
        {
            var notice = EngineObject.FindAll<UiLayout>().Single(layout => layout.GameObject.Name == "Crash notice").Rect;
            Assert.All(EngineObject.FindAll<Button>().Where(button => button.GameObject.ActiveInHierarchy), button => Assert.False(Overlap(notice, button.Rect), $"The notice covers {button.GameObject.Name}"));
        }
    }

    /// <summary>
    /// No player name is stored here, unlike in the tests above, so the menu opens with its name
    /// dialog showing.
    /// </summary>
    [Fact]
    public void On_a_first_start_the_notice_stands_above_the_name_dialog_and_clear_of_it()
    {
        using var fixture = GameFixture.WithGameContent(folder =>
        {
            var blocker = Path.Combine(folder, "not-a-folder");
            File.WriteAllText(blocker, string.Empty);
            return new AppFolders(Path.Combine(blocker, "tidefin"), folder);
        });
        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == "MainMenu", 600));
        fixture.Host.RunSeconds(0.5f);

        var holder = EngineObject.FindFirst<MainMenuHandler>()!.ChangeNamePannel.Transform;
        // The dialog's visible box is the holder's first child, so another child placed before it
        // would make this measure the wrong rectangle.
        var box = holder.GetChild(0).GameObject.GetComponent<UiLayout>()!.Rect;
        var notices = EngineObject.FindAll<UiLayout>().Where(layout => layout.GameObject.Name == "Progress notice").ToList();
        // The menu may hold more than one notice; exactly one has to be a direct child of the
        // dialog's holder. That one is compared with the box.
        var onTop = Assert.Single(notices, notice => notice.Transform.Parent == holder);

        Assert.True(holder.GameObject.ActiveSelf);
        Assert.False(Overlap(onTop.Rect, box), $"The notice {onTop.Rect} is under the dialog {box}.");
        // Being clear of the dialog is not enough, since a notice pushed off the screen would be
        // too. It has to lie within 0 and 720 from top to bottom.
        Assert.True(onTop.Rect.Bottom <= 720f && onTop.Rect.Y >= 0f);
    }

    [Fact]
    public void While_saves_fail_the_record_line_is_followed_by_a_warning_and_the_notice_shows_until_one_succeeds()
    {
        using var fixture = new GameFixture();
        // The record is handed over in the initializer so that the component has it before its
        // first frame.
        var manager = new GameObject("PersistentDataManager").AddComponent<PersistentDataManager>(m => m.gameData = new GameData { LevelCompleted = 4 });
        fixture.Step();
        var file = fixture.Engine.Options.SettingsPath;
        var canvas = new GameObject("Menu").AddComponent<Canvas>();

        // A folder where the file goes makes every write fail, whoever runs the test.
        File.Delete(file);
        Directory.CreateDirectory(file);
        manager.SaveData();
        // A copy is taken because the log goes on growing, and the second save must not affect
        // what is searched below.
        var failing = fixture.Log.Lines.ToList();
        // AddTo gives back the notice, or null when there is nothing to warn about. The same call
        // is made again after the good save and must then return null.
        var noticeWhileFailing = ProgressNotice.AddTo(canvas.Transform, UiAnchor.BottomRight, System.Numerics.Vector2.Zero, 680f);

        // With the folder gone the path is free again, so the next save can create the file.
        Directory.Delete(file);
        manager.SaveData();

        // The search runs from the end to find the save that failed, and the warning must be the
        // very next line. Another message logged between the two would break this check.
        var saved = failing.FindLastIndex(line => line.StartsWith("GameData saved to stored settings: {\"LevelCompleted\":4", StringComparison.Ordinal));
        Assert.Equal("GameData is not on disk yet: the settings file could not be written; the next save tries again.", failing[saved + 1]);
        Assert.NotNull(noticeWhileFailing);
        Assert.Null(ProgressNotice.AddTo(canvas.Transform, UiAnchor.BottomRight, System.Numerics.Vector2.Zero, 680f));
        // Counted over both saves: the failed one warns once and the good one adds nothing.
        Assert.Equal(1, fixture.Log.Lines.Count(line => line.StartsWith("GameData is not on disk yet", StringComparison.Ordinal)));
        Assert.Contains("\"LevelCompleted\":4", StoredSettings.Load(file).GetString("GameData"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap. With a
    /// from 0 to 10 and b from 10 to 20 on one axis, b.X &lt; a.Right is 10 &lt; 10, which is
    /// false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}

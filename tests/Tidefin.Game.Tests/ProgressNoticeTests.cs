using Tidefin.Content.Frontend;

namespace Tidefin.Game.Tests;

public sealed class ProgressNoticeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_menu_says_when_progress_will_not_be_kept_and_where(bool folderUsable)
    {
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

        Assert.True(fixture.Host.RunUntil(() => fixture.Engine.Scenes.Current.Name == "MainMenu", 600));
        fixture.Step();
        var texts = EngineObject.FindAll<UiText>().Select(text => text.Text).ToList();

        Assert.Equal(folderUsable ? 0 : 1, texts.Count(text => text == ProgressNotice.Heading));
        Assert.Equal(folderUsable ? 0 : 1, texts.Count(text => text.StartsWith("The data folder ", StringComparison.Ordinal) && text.EndsWith(Path.Combine("not-a-folder", "tidefin") + " cannot be created.", StringComparison.Ordinal)));
        Assert.Equal(folderUsable, Settings.IsPersistent);
        Assert.Empty(fixture.Lines(LogLevel.Error));
    }
}

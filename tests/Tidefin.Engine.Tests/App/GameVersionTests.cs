using System.Diagnostics;
using System.Xml.Linq;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.App;

public sealed class GameVersionTests
{
    [Theory]
    [InlineData("1.0.0+73e66e2ea03f9dfddcd458359043668edcc31cfd", "1.0.0", "73e66e2ea0")]
    [InlineData("2.3.4-beta+abc", "2.3.4-beta", "abc")]
    [InlineData("1.0.0", "1.0.0", "unknown")]
    [InlineData("1.0.0+", "1.0.0", "unknown")]
    [InlineData("", "0.0.0", "unknown")]
    public void The_informational_version_splits_into_the_number_and_the_commits_short_id(string informational, string number, string commit) =>
        Assert.Equal((number, commit), GameVersion.Split(informational));

    [Fact]
    public void The_build_carries_the_version_of_the_build_properties_and_the_commit_it_was_built_from()
    {
        var root = RepositoryFolder.Root;
        var property = XDocument.Load(Path.Combine(root, "Directory.Build.props")).Descendants("Version").Single().Value;

        Assert.Equal(property, GameVersion.Number);
        Assert.Equal($"{property} (commit {GameVersion.Commit})", GameVersion.Text);
        if (Head(root) is { } head)
        {
            Assert.StartsWith(GameVersion.Commit, head, StringComparison.Ordinal);
        }
    }

    /// <summary>The commit checked out, or null where git is not at hand.</summary>
    private static string? Head(string root)
    {
        try
        {
            using var git = Process.Start(new ProcessStartInfo("git", ["-C", root, "rev-parse", "HEAD"]) { RedirectStandardOutput = true, RedirectStandardError = true });
            var head = git!.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            return git.ExitCode == 0 ? head : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}

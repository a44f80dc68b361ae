using System.IO.Compression;

namespace Tidefin.Tests;

/// <summary>The release archives, built once for the tests that look into them, in a folder of their own.</summary>
public sealed class ReleaseArchives : IDisposable
{
    public static readonly string[] Platforms = ["linux-x64", "win-x64", "osx-arm64"];

    private readonly string _folder = TestFolders.Fresh();

    public ReleaseArchives()
    {
        Repository = RepositoryFolder.Root;
        Dist = Path.Combine(_folder, "dist");
        (ExitCode, BuildOutput) = ShellCommand.Run(
            "bash",
            [Path.Combine(Repository, "scripts", "release.sh")],
            TimeSpan.FromMinutes(15),
            new Dictionary<string, string?> { ["TIDEFIN_DIST"] = Dist });
    }

    public string Repository { get; }

    public string Dist { get; }

    public int ExitCode { get; }

    public string BuildOutput { get; }

    public string Archive(string platform)
    {
        Assert.True(ExitCode == 0, BuildOutput);
        return Assert.Single(Directory.GetFiles(Dist, $"tidefin-*-{platform}.*"));
    }

    /// <summary>Unpacks an archive as a player would (tar keeps the executable bits) into the folder; the archive's own top folder.</summary>
    public string Unpack(string platform, string into)
    {
        var archive = Archive(platform);
        Directory.CreateDirectory(into);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.ExtractToDirectory(archive, into);
        }
        else
        {
            var (code, output) = ShellCommand.Run("tar", ["-xzf", archive, "-C", into], TimeSpan.FromMinutes(2));
            Assert.True(code == 0, output);
        }

        return Assert.Single(Directory.GetDirectories(into));
    }

    public void Dispose() => TestFolders.Remove(_folder);
}

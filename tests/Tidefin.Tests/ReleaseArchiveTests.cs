/*
 * Checks the built release archives from the outside, through their names, their files and the
 * programs in them. The ReleaseArchives fixture runs the release script once for the class, and
 * each test unpacks its own copy below _folder, so a test may install, run or delete without
 * touching another's. The Linux build is really run and installed, while the Windows and macOS
 * files are only parsed, which works on a Linux machine. A failed build shows up in each test as a
 * failed assertion with the build's output, because Unpack asks the fixture for the archive first.
 */
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text.Json;
using System.Xml.Linq;
using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Tests;

/// <summary>
/// The archives a player downloads: each carries its own runtime, the game precompiled, its licence and notices;
/// the Linux one runs and installs as a player would, the Windows and macOS ones hold what those systems start.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class ReleaseArchiveTests : IClassFixture<ReleaseArchives>, IDisposable
{
    /// <summary>
    /// The space breaks a path left unquoted in a script, and the ü breaks one decoded in the wrong
    /// encoding.
    /// </summary>
    private const string Accented = "Spiele für Tidefin";

    private readonly ReleaseArchives _archives;
    private readonly string _folder = TestFolders.Fresh();

    public ReleaseArchiveTests(ReleaseArchives archives) => _archives = archives;

    public static TheoryData<string> Platforms => [.. ReleaseArchives.Platforms];

    public void Dispose() => TestFolders.Remove(_folder);

    [Theory]
    [MemberData(nameof(Platforms))]
    public void Each_archive_is_named_by_version_and_carries_its_own_runtime_the_precompiled_game_its_licence_and_notices(string platform)
    {
        var archive = Path.GetFileName(_archives.Archive(platform));
        var top = _archives.Unpack(platform, _folder);
        // On macOS the program files sit inside the app bundle, while the licence and notices
        // checked below stay beside it at the top.
        var game = platform == "osx-arm64" ? Path.Combine(top, "Tidefin.app", "Contents", "MacOS") : top;

        Assert.Equal($"tidefin-{GameVersion.Number}-{platform}{(platform == "win-x64" ? ".zip" : ".tar.gz")}", archive);
        Assert.Equal($"tidefin-{GameVersion.Number}-{platform}", Path.GetFileName(top));
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(game, "Tidefin.runtimeconfig.json")));
        var options = config.RootElement.GetProperty("runtimeOptions");
        // An app that relies on an installed .NET names it under framework or frameworks. One that
        // carries its runtime lists it under includedFrameworks instead, as the next check
        // expects.
        Assert.False(options.TryGetProperty("framework", out _) || options.TryGetProperty("frameworks", out _), "The game asks for a shared framework.");
        Assert.Equal("Microsoft.NETCore.App", options.GetProperty("includedFrameworks")[0].GetProperty("name").GetString());
        Assert.All(["Tidefin.dll", "Tidefin.Engine.dll", "Tidefin.Game.dll", "Tidefin.Content.dll"], assembly => Assert.True(IsPrecompiled(Path.Combine(game, assembly)), $"{assembly} is not precompiled."));
        // The length bound makes an empty or nearly empty notice fail as a missing one does.
        Assert.All(
            ["LICENSE.txt", "THIRD-PARTY-NOTICES.txt", "notices/dotnet-LICENSE.TXT", "notices/dotnet-THIRD-PARTY-NOTICES.TXT", "notices/jitter2-THIRD-PARTY-NOTICES.txt"],
            notice => Assert.True(new FileInfo(Path.Combine(top, notice)) is { Exists: true, Length: > 100 }, $"{notice} is missing."));
        Assert.True(File.Exists(Path.Combine(game, "Fonts", "OFL.txt")), "The font's licence is missing.");
        Assert.Contains("Ramon Santamaria", File.ReadAllText(Path.Combine(top, "THIRD-PARTY-NOTICES.txt")), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_linux_game_runs_read_only_from_a_folder_with_a_space_and_an_accent_with_the_systems_dotnet_hidden()
    {
        Skip.IfNot(Environment.UserName == "root", "A mount namespace needs root.");
        var top = _archives.Unpack("linux-x64", Path.Combine(_folder, Accented));
        var executable = Path.Combine(top, "Tidefin");
        var data = Path.Combine(_folder, "data");
        Assert.True(File.GetUnixFileMode(executable).HasFlag(UnixFileMode.UserExecute), "Tidefin lost its executable bit.");

        // Inside a mount namespace of its own: an empty folder over the system's .NET, the game's folder read-only.
        var system = SystemDotnetFolder();
        // The first "sh" after the script becomes $0, so $1 is the .NET root and $2 the game's
        // folder. The root is three folders above the running runtime: from
        // /usr/share/dotnet/shared/Microsoft.NETCore.App/VERSION it is /usr/share/dotnet. The
        // folder is bound onto itself first so that the read-only remount covers it alone. Codes
        // 90 to 92 tell a failed set-up from a failed game: mounting failed, .NET still visible,
        // folder still writable. After shift 2 only the game and its arguments are left, and exec
        // makes its exit code the result.
        const string Hide = """
            mount -t tmpfs none "$1" && mount --bind "$2" "$2" && mount -o remount,bind,ro "$2" || exit 90
            [ ! -e "$1/dotnet" ] || exit 91
            touch "$2/probe" 2>/dev/null && exit 92
            shift 2
            exec "$@"
            """;
        // DOTNET_ROOT is removed and PATH cut short so that neither leads the game to another
        // .NET. Starting in / means that the game must find its own files from where its
        // executable lies, not from the current folder.
        var (code, output) = ShellCommand.Run(
            "unshare",
            ["-m", "sh", "-c", Hide, "sh", system, top, executable, "--headless", "--level", "1", "--autoplay", "--frames", "600", "--data-dir", data, "--verbose"],
            TimeSpan.FromMinutes(3),
            new Dictionary<string, string?> { ["DOTNET_ROOT"] = null, ["PATH"] = "/usr/bin:/bin" },
            workingDirectory: "/");

        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.StartsWith($"[info] Tidefin {GameVersion.Text} on ", output, StringComparison.Ordinal);
        Assert.Contains("[info] Level is 0", output, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so an exception that was logged and survived
        // fails the test too.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(data, EngineOptions.SettingsFileName)), "Progress was not kept in the data folder.");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Mes jeux à moi/tidefin")]
    public void The_linux_archive_installs_and_updates_its_game_menu_entry_and_icons_and_uninstalls_all_but_saves_and_logs(string? named)
    {
        var top = _archives.Unpack("linux-x64", Path.Combine(_folder, "download"));
        var home = Path.Combine(_folder, "home é");
        var share = Path.Combine(home, ".local", "share");
        var state = Path.Combine(home, ".local", "state");
        // These three keep the scripts and the game off the real home of whoever runs the tests.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = share, ["XDG_STATE_HOME"] = state };
        // With no name given, install.sh gets no argument and must choose this folder under HOME
        // itself. Otherwise the path, with its spaces and accent, is passed as the only argument.
        var installed = named is null ? Path.Combine(home, ".local", "opt", "tidefin") : Path.Combine(_folder, named);

        // Installed twice, as an update over the first is.
        foreach (var time in (string[])["first", "again"])
        {
            var install = ShellCommand.Run(Path.Combine(top, "install.sh"), named is null ? [] : [installed], TimeSpan.FromMinutes(1), environment);
            Assert.True(install.ExitCode == 0, $"{time}: {install.Output}");
        }

        var entryPath = Path.Combine(share, "applications", "tidefin.desktop");
        var entry = DesktopEntry(entryPath);
        // The path must be in double quotes, since a desktop entry splits Exec at spaces:
        // unquoted, "Mes jeux à moi/tidefin/Tidefin" would be read as a program and three
        // arguments.
        Assert.Equal($"\"{Path.Combine(installed, "Tidefin")}\"", entry["Exec"]);
        Assert.Equal(("tidefin", "Tidefin", "false"), (entry["Icon"], entry["StartupWMClass"], entry["Terminal"]));
        var validate = ShellCommand.Run("desktop-file-validate", [entryPath], TimeSpan.FromMinutes(1));
        // The output must be empty as well, so a warning printed with exit code 0 fails.
        Assert.True(validate is { ExitCode: 0, Output: "" }, validate.Output);
        var icons = GameIcon.Sizes.Select(size => Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", "tidefin.png")).ToArray();
        Assert.All(icons, icon => Assert.True(File.Exists(icon), $"{icon} is missing."));

        // Runs the very path the menu entry names. Without --data-dir the game falls back on the
        // XDG folders set above, which puts the saves and the log where the uninstaller could
        // reach them.
        var play = ShellCommand.Run(entry["Exec"].Trim('"'), ["--headless", "--frames", "120"], TimeSpan.FromMinutes(2), environment);
        Assert.True(play.ExitCode == 0, play.Output);
        var saves = Path.Combine(share, "tidefin", EngineOptions.SettingsFileName);
        var log = Path.Combine(state, "tidefin", EngineOptions.LogFileName);
        // Both must exist before the uninstall, or their survival afterwards would prove nothing.
        Assert.True(File.Exists(saves) && File.Exists(log), play.Output);

        var uninstall = ShellCommand.Run(Path.Combine(installed, "uninstall.sh"), [], TimeSpan.FromMinutes(1), environment);
        Assert.True(uninstall.ExitCode == 0, uninstall.Output);
        Assert.False(Directory.Exists(installed), $"{installed} is still there.");
        Assert.False(File.Exists(entryPath), "The menu entry is still there.");
        Assert.All(icons, icon => Assert.False(File.Exists(icon), $"{icon} is still there."));
        Assert.True(File.Exists(saves) && File.Exists(log), "The saves or the log went with the game.");
        // The share folder began empty, so only the saves may remain: the applications and icons
        // folders that the install made must be gone too, not just emptied.
        Assert.Equal([Path.Combine(share, "tidefin")], Directory.GetFileSystemEntries(share));
        Assert.True(File.Exists(Path.Combine(top, "Tidefin")), "Uninstalling touched the unpacked download.");
    }

    [Fact]
    public void The_windows_archive_holds_an_x64_windows_executable_its_runtime_and_raylib()
    {
        var top = _archives.Unpack("win-x64", _folder);

        using (var exe = new PEReader(File.OpenRead(Path.Combine(top, "Tidefin.exe"))))
        {
            Assert.True(exe.PEHeaders.IsExe, "Tidefin.exe is no executable.");
            Assert.Equal(Machine.Amd64, exe.PEHeaders.CoffHeader.Machine);
        }

        // A library built for another processor would pass a check for the file's existence and
        // fail only when Windows loads it, so the machine type is read from its header.
        Assert.All(["raylib.dll", "coreclr.dll", "hostfxr.dll", "hostpolicy.dll"], library =>
        {
            using var dll = new PEReader(File.OpenRead(Path.Combine(top, library)));
            Assert.True(dll.PEHeaders.IsDll, $"{library} is no library.");
            Assert.Equal(Machine.Amd64, dll.PEHeaders.CoffHeader.Machine);
        });
    }

    [Fact]
    public void The_macos_archive_holds_the_app_with_its_icon_and_its_arm64_code_signed()
    {
        var app = Path.Combine(_archives.Unpack("osx-arm64", _folder), "Tidefin.app", "Contents");
        // A property list keeps its pairs as a flat run of elements, key then value, so Value
        // finds the key's position and takes the next element: a key at index 4 has its value at
        // 5. Single fails on a nested dict, which would break that simple order.
        var plist = XDocument.Load(Path.Combine(app, "Info.plist")).Descendants("dict").Single().Elements().ToList();
        string Value(string key) => plist[plist.FindIndex(element => element.Value == key) + 1].Value;
        var executable = Path.Combine(app, "MacOS", Value("CFBundleExecutable"));

        Assert.Equal(("Tidefin", "APPL", GameVersion.Number), (Value("CFBundleExecutable"), Value("CFBundlePackageType"), Value("CFBundleShortVersionString")));
        // The list names the icon without its extension, so it is added here. An icon file begins
        // with the four letters "icns".
        Assert.Equal("icns"u8.ToArray(), File.ReadAllBytes(Path.Combine(app, "Resources", Value("CFBundleIconFile") + ".icns"))[..4]);
        Assert.True(File.GetUnixFileMode(executable).HasFlag(UnixFileMode.UserExecute), "The app's executable lost its executable bit.");
        var main = new MachOFile(File.ReadAllBytes(executable));
        // In the Mach-O format, type 2 is an executable and 6, expected of raylib below, a dynamic
        // library.
        Assert.Equal(2u, main.FileType);
        // Apple silicon refuses to run arm64 code without a valid signature, so the executable and
        // every .dylib beside it are checked. Null means no problem was found. Only the executable
        // is held to an ad hoc signature.
        Assert.Null(main.SignatureProblem(mustBeAdHoc: true));
        var raylib = new MachOFile(File.ReadAllBytes(Path.Combine(app, "MacOS", "libraylib.dylib")));
        Assert.Equal(6u, raylib.FileType);
        Assert.All(Directory.GetFiles(Path.Combine(app, "MacOS"), "*.dylib"), library => Assert.Null(new MachOFile(File.ReadAllBytes(library)).SignatureProblem(mustBeAdHoc: false)));
    }

    /// <summary>Whether the assembly carries code compiled ahead of time beside its IL.</summary>
    private static bool IsPrecompiled(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly));
        // Precompiled code is announced by this directory in the CLR header, and an assembly with
        // IL alone leaves it at size 0. A file with no CLR header gives null, which fails the
        // pattern and returns false.
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }

    /// <summary>The folder of the .NET the tests run on, which the game must not need.</summary>
    private static string SystemDotnetFolder() =>
        Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));

    /// <summary>
    /// Lines without "=", such as the group header, are dropped. The split stops at the first "=",
    /// so a value may hold more of them: A=b=c gives A and b=c. A key that appears twice makes
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> DesktopEntry(string path) =>
        File.ReadAllLines(path).Where(line => line.Contains('=', StringComparison.Ordinal)).Select(line => line.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
}

/*
 * Runs the built game once per refused command line and checks what it prints, how it exits and
 * what it leaves behind. xUnit makes a new instance for each case, so each case gets a fresh
 * folder holding one plain file, and Dispose removes it. The test turns the case's text into an
 * argument list, with the real folder and the empty or blank values put in, and hands it to
 * GameProcess. The expected text gets the folder in the same way and is compared with the start of
 * the line printed.
 */
namespace Tidefin.Tests;

/// <summary>A bad value on the command line gets one clear line and code 2, never a stack trace, and the game does not start.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    /// <summary>
    /// Gives the --data-dir cases a path that exists but is a file, and a parent under which no
    /// folder can be made.
    /// </summary>
    public CommandLineTests() => File.WriteAllText(Path.Combine(_folder, "a-file"), "not a folder");

    public void Dispose() => TestFolders.Remove(_folder);

    [Theory]
    [InlineData("--level abc", "--level must be a level number from 1 to 10. 'abc' is not one.")]
    [InlineData("--level 11", "--level must be a level number from 1 to 10. '11' is not one.")]
    [InlineData("--level 2.5", "--level must be a level number from 1 to 10. '2.5' is not one.")]
    [InlineData("--frames x", "--frames must be a positive number. 'x' is not one.")]
    [InlineData("--frames 0", "--frames must be a positive number. '0' is not one.")]
    [InlineData("--frames 99999999999", "--frames must be a positive number. '99999999999' is not one.")]
    [InlineData("--render-scale 0.4", "--render-scale must be a share of the window's size from 0.5 to 1. '0.4' is not one.")]
    [InlineData("--render-scale 1.01", "--render-scale must be a share of the window's size from 0.5 to 1. '1.01' is not one.")]
    [InlineData("--render-scale much", "--render-scale must be a share of the window's size from 0.5 to 1. 'much' is not one.")]
    [InlineData("--render-scale NaN", "--render-scale must be a share of the window's size from 0.5 to 1. 'NaN' is not one.")]
    [InlineData("--window 10", "--window must be WxH")]
    [InlineData("--vsync maybe", "--vsync must be on or off. 'maybe' is not one.")]
    [InlineData("--frame-stats {folder}/missing/frames.csv", "--frame-stats {folder}/missing/frames.csv cannot be written")]
    [InlineData("--frame-stats {folder}", "--frame-stats {folder} cannot be written")]
    [InlineData("--screenshot shot.bmp", "--screenshot writes a PNG")]
    [InlineData("--data-dir {folder}/a-file", "--data-dir {folder}/a-file is a file, not a folder.")]
    [InlineData("--data-dir {folder}/a-file/below", "--data-dir {folder}/a-file/below cannot be created")]
    [InlineData("--data-dir {empty}", "--data-dir must name a folder; it is empty.")]
    [InlineData("--data-dir {blank}", "--data-dir must name a folder; it is empty.")]
    [InlineData("--level 1 --autoplay --autoplay-by-sight", "--autoplay, --autoplay-by-sight and --autoplay-as-newcomer are different autopilots: choose one.")]
    [InlineData("--level 1 --autoplay-by-sight --autoplay-as-newcomer", "--autoplay, --autoplay-by-sight and --autoplay-as-newcomer are different autopilots: choose one.")]
    [InlineData("--sideways", "Unrecognized command or argument '--sideways'.")]
    public void A_bad_value_gets_one_clear_line_and_exit_code_2(string arguments, string expected)
    {
        // Argument runs after the split, because a value of two blanks written straight into the
        // case would be split apart. "--level 11" becomes --level, 11, --headless.
        string[] given = [.. arguments.Replace("{folder}", _folder, StringComparison.Ordinal).Split(' ').Select(Argument), "--headless"];
        // A case about --data-dir keeps its own value; the others get the fresh folder, where the
        // last check looks for a settings file.
        using var game = new GameProcess(given.Contains("--data-dir") ? given : [.. given, "--data-dir", _folder]);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Output);
        // Fails on no line as well as on a second one, so a stack trace after the message would be
        // caught.
        var line = Assert.Single(game.Lines);
        Assert.StartsWith(expected.Replace("{folder}", _folder, StringComparison.Ordinal), line, StringComparison.Ordinal);
        Assert.Equal(2, game.ExitCode);
        Assert.False(File.Exists(Path.Combine(_folder, Tidefin.Engine.EngineOptions.SettingsFileName)), "The game started although its command line was refused.");
    }

    private static string Argument(string word) => word switch
    {
        "{empty}" => string.Empty,
        "{blank}" => "  ",
        _ => word,
    };
}

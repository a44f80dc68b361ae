/*
 * Turns the command line into a LaunchOptions and hands it to GameRunner.Run, whose result becomes
 * the process's exit code. Main fixes the culture, starts listening for quit signals, declares the
 * options with their parsers and validators, and only then parses. A parse error ends the run with
 * exit code BadCommandLine before any action is invoked. WholeNumber and Share parse the numeric
 * options and add an error to the result instead of throwing, so a bad number leaves by the same
 * path as a failed validator.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tidefin.Content.Level;
using Tidefin.Engine;

namespace Tidefin;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The defaults cover threads started later, the Current pair this one. It comes before the
        // options because their help texts format numbers as they are built: a bound of 0.5 would
        // otherwise read 0,5 under some system locales.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        // First of all, so that a stop asked for while the game starts still ends it in order.
        using var signals = new QuitSignals();

        var headless = new Option<bool>("--headless") { Description = "Run without a window, at fixed 1/60 s frames, as fast as possible." };
        // The lowest value is 1, so --frames 0 is an error; leaving the option out gives null,
        // which sets no limit here.
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit in order after this many frames.",
            CustomParser = result => WholeNumber(result, 1, int.MaxValue, "--frames must be a positive number"),
        };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep settings, saves and the log in this folder." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to this file." };
        var window = new Option<string?>("--window") { Description = "Window size as WxH, for example 1600x900; without it the window opens as it was at the last quit." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless full screen." };
        var mute = new Option<bool>("--mute") { Description = "Play no sound." };
        var demo = new Option<bool>("--demo") { Description = "Show the rendering demo scene." };
        // The same two bounds feed the help text, the check and the error message, so they stay in
        // step. LevelNumbers.Count doubles as the highest level number.
        var level = new Option<int?>("--level")
        {
            Description = $"Go straight into this level ({LevelNumbers.First} to {LevelNumbers.Count}) once the splash has shown.",
            CustomParser = result => WholeNumber(result, LevelNumbers.First, LevelNumbers.Count, $"--level must be a level number from {LevelNumbers.First} to {LevelNumbers.Count}"),
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the autopilot swim the level, then quit a few seconds after it ends." };
        var bySight = new Option<bool>("--autoplay-by-sight") { Description = "Let an autopilot swim the level by what a player sees (the arrow, the thrust gauge, the floor hint), then quit a few seconds after it ends." };
        var asNewcomer = new Option<bool>("--autoplay-as-newcomer") { Description = "Let an autopilot swim the level by sight with a new player's limits (reaction, key presses, a look at each new goal), then quit a few seconds after it ends." };
        var renderScale = new Option<float?>("--render-scale")
        {
            Description = $"Draw the 3D picture at this share of the window's size ({RenderScale.Minimum} to {RenderScale.Maximum}) for this run; the UI stays sharp.",
            CustomParser = result => Share(result, RenderScale.Minimum, RenderScale.Maximum, $"--render-scale must be a share of the window's size from {RenderScale.Minimum} to {RenderScale.Maximum}"),
        };
        var frameStats = new Option<string?>("--frame-stats") { Description = "Write one line per frame to this CSV file: its time, split into phases, what it drew and what it allocated." };
        var vsync = new Option<string?>("--vsync") { Description = "on waits for the display between frames, off draws as fast as it can, for this run; otherwise the settings' choice (on unless changed)." };
        var crashDrill = new Option<string?>("--crash-drill")
        {
            Description = "Crash on purpose, in the frame loop (frame) or on a background thread (thread), to check the crash report.",
            Hidden = true,
        };
        // Any other word becomes a parse error, so a drill that reaches LaunchOptions is one of
        // these two. Hidden only keeps the option out of the help; it still parses.
        crashDrill.AcceptOnlyFromAmong(CrashDrill.FrameLoop, CrashDrill.BackgroundThread);
        // The match is case-sensitive, so ON is refused. The switch in the action relies on this
        // check: its null case then means only that the option was not given.
        vsync.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } text && text is not ("on" or "off"))
            {
                result.AddError($"--vsync must be on or off. '{text}' is not one.");
            }
        });
        dataDir.Validators.Add(result =>
        {
            // Null means the option was not given and passes; an empty or blank argument, as from
            // an unset shell variable in quotes, is refused.
            if (result.GetValueOrDefault<string?>() is { } folder && string.IsNullOrWhiteSpace(folder))
            {
                result.AddError("--data-dir must name a folder; it is empty.");
            }
        });
        screenshot.Validators.Add(result =>
        {
            // Only the ending is checked, ignoring case, so shot.PNG passes; whether the file can
            // be written is not tested here.
            if (result.GetValueOrDefault<string?>() is { } path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                result.AddError($"--screenshot writes a PNG: the file name must end in .png; got '{path}'.");
            }
        });
        window.Validators.Add(result =>
        {
            // Parse runs here only as a check and its size is dropped; 1600x0 is refused because a
            // side is zero.
            if (result.GetValueOrDefault<string?>() is { } text && WindowSize.Parse(text) is null)
            {
                result.AddError($"--window must be WxH with each side at least 1, for example 1600x900; got '{text}'.");
            }
        });

        var verbose = new Option<bool>("--verbose") { Description = "Show every log line on the console, not only warnings and errors; the log file always has them all." };

        var root = new RootCommand($"Tidefin: steer a mermaid through {LevelPlans.CountInWords} timed underwater levels.")
        {
            headless,
            frames,
            dataDir,
            screenshot,
            window,
            fullscreen,
            mute,
            demo,
            level,
            autoplay,
            bySight,
            asNewcomer,
            renderScale,
            frameStats,
            vsync,
            crashDrill,
            verbose,
        };
        // RootCommand brings its own version option; only its action is replaced. Single throws at
        // startup if there is not exactly one such option.
        root.Options.OfType<VersionOption>().Single().Action = new VersionAction();
        // This sits on the root because it compares three options: none or one chosen passes, two
        // or three are refused.
        root.Validators.Add(result =>
        {
            if (new[] { result.GetValue(autoplay), result.GetValue(bySight), result.GetValue(asNewcomer) }.Count(chosen => chosen) > 1)
            {
                result.AddError("--autoplay, --autoplay-by-sight and --autoplay-as-newcomer are different autopilots: choose one.");
            }
        });
        root.SetAction(parsed =>
        {
            // Bad text was already refused by the validator, so a null size here means --window
            // was not given.
            var size = parsed.GetValue(window) is { } text ? WindowSize.Parse(text) : null;
            // The arguments go by position and many neighbours are bools, so they must follow the
            // order of LaunchOptions' parameters; two swapped bools would still compile.
            return GameRunner.Run(signals, new LaunchOptions(
                parsed.GetValue(headless),
                parsed.GetValue(frames),
                parsed.GetValue(dataDir),
                parsed.GetValue(screenshot),
                size,
                parsed.GetValue(fullscreen),
                parsed.GetValue(mute),
                parsed.GetValue(demo),
                parsed.GetValue(level),
                parsed.GetValue(autoplay),
                parsed.GetValue(bySight),
                parsed.GetValue(asNewcomer),
                parsed.GetValue(renderScale),
                parsed.GetValue(frameStats),
                parsed.GetValue(vsync) switch { "on" => true, "off" => false, _ => null },
                parsed.GetValue(crashDrill),
                parsed.GetValue(verbose)));
        });
        // Parsing runs the custom parsers and validators but no action, so nothing of the game has
        // started when the errors are looked at.
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // Only the first error is printed, even when several options are wrong.
            Console.Error.WriteLine($"{parsed.Errors[0].Message} Run with --help to see the options.");
            return ExitCodes.BadCommandLine;
        }

        return parsed.Invoke();
    }

    /// <summary>The option's whole number within the bounds, or null with the rule and the text given as its error.</summary>
    private static int? WholeNumber(ArgumentResult result, int lowest, int highest, string rule)
    {
        // With no token the join gives an empty text, which TryParse refuses, so that case also
        // ends in the error below.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Join(' ', result.Tokens.Select(token => token.Value));
        // NumberStyles.None takes digits only: +5, -5 and 1,000 fail, and so does 3000000000,
        // which overflows an int.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= lowest && value <= highest)
        {
            return value;
        }

        // The added error is what stops the run; null alone would look like an option that was not
        // given.
        result.AddError($"{rule}. '{text}' is not one.");
        return null;
    }

    /// <summary>The option's decimal number within the bounds, or null with the rule and the text given as its error.</summary>
    private static float? Share(ArgumentResult result, float lowest, float highest, string rule)
    {
        var text = string.Join(' ', result.Tokens.Select(token => token.Value));
        // A decimal point is allowed but no sign, exponent or spaces: 0.5 and .5 parse, -0.5 and
        // 5e-1 do not. NaN fails too, since both comparisons with it are false.
        if (float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && value >= lowest && value <= highest)
        {
            return value;
        }

        result.AddError($"{rule}. '{text}' is not one.");
        return null;
    }
}

using System.CommandLine;
using System.Globalization;
using Tidefin.Engine;

namespace Tidefin;

internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        var headless = new Option<bool>("--headless") { Description = "Run without a window, at fixed 1/60 s frames, as fast as possible." };
        var frames = new Option<int?>("--frames") { Description = "Quit in order after this many frames." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep settings, saves and the log in this folder." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to this file." };
        var window = new Option<string?>("--window") { Description = "Window size as WxH, for example 1600x900." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in borderless full screen." };
        var mute = new Option<bool>("--mute") { Description = "Play no sound." };
        var demo = new Option<bool>("--demo") { Description = "Show the rendering demo scene." };
        var level = new Option<int?>("--level") { Description = "Go straight into this level (1 to 10) once the splash has shown." };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the autopilot swim the level, then quit a few seconds after it ends." };
        var renderScale = new Option<float?>("--render-scale") { Description = $"Draw the 3D picture at this share of the window's size ({RenderScale.Minimum} to {RenderScale.Maximum}) for this run; the UI stays sharp." };
        screenshot.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                result.AddError($"--screenshot writes a PNG: the file name must end in .png; got '{path}'.");
            }
        });
        window.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } text && WindowSize.Parse(text) is null)
            {
                result.AddError($"--window must be WxH with each side at least 1, for example 1600x900; got '{text}'.");
            }
        });
        level.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1 or > 10)
            {
                result.AddError("--level must be a level number from 1 to 10.");
            }
        });
        renderScale.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<float?>() is { } scale && !RenderScale.IsValid(scale))
            {
                result.AddError($"--render-scale must be from {RenderScale.Minimum} to {RenderScale.Maximum}; got {scale}.");
            }
        });
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is <= 0)
            {
                result.AddError("--frames must be a positive number.");
            }
        });

        var root = new RootCommand("Tidefin: steer a mermaid through ten timed underwater levels.")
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
            renderScale,
        };
        root.SetAction(parsed =>
        {
            var size = WindowSize.Parse(parsed.GetValue(window) ?? "1280x720")!.Value;
            return GameRunner.Run(new LaunchOptions(
                parsed.GetValue(headless),
                parsed.GetValue(frames),
                parsed.GetValue(dataDir),
                parsed.GetValue(screenshot),
                size.Width,
                size.Height,
                parsed.GetValue(fullscreen),
                parsed.GetValue(mute),
                parsed.GetValue(demo),
                parsed.GetValue(level),
                parsed.GetValue(autoplay),
                parsed.GetValue(renderScale)));
        });
        return root.Parse(args).Invoke();
    }
}

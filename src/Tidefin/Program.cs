using System.CommandLine;
using System.Globalization;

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
        };
        root.SetAction(parsed => GameRunner.Run(new LaunchOptions(
            parsed.GetValue(headless),
            parsed.GetValue(frames),
            parsed.GetValue(dataDir))));
        return root.Parse(args).Invoke();
    }
}

using System.Globalization;
using Tidefin.Content;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>
/// The managed heap while the game, headless, goes back and forth between the main menu and the level selection
/// for many frames: what the screens leave behind on the objects that outlive them shows as a heap that grows.
/// </summary>
internal static class ScreenCycleBench
{
    private const int FramesPerVisit = 200;
    private const int Reports = 10;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var asked) && asked >= FramesPerVisit * Reports
            ? asked
            : 100_000;
        _ = Tidefin.Content.Sound.GameClips.Shared;
        using var bench = new BenchHost([.. GameContent.BuildList()]);
        var host = bench.Host;
        if (!host.RunUntil(() => host.Engine.Scenes.Current.Name == SceneNames.MainMenu, 10_000))
        {
            Console.Error.WriteLine("The main menu never opened.");
            return 1;
        }

        Console.WriteLine($"frames  heap (MB, after a full collection), going between {SceneNames.MainMenu} and {SceneNames.LevelSelection} every {FramesPerVisit} frames");
        Console.WriteLine(FormattableString.Invariant($"{0,7}  {Heap():0.0}"));
        for (var frame = 0; frame < frames;)
        {
            GameManager.Instance.ChangeScene(frame / FramesPerVisit % 2 == 0 ? SceneNames.LevelSelection : SceneNames.MainMenu);
            host.Step(FramesPerVisit);
            frame += FramesPerVisit;
            if (frame % (frames / Reports / FramesPerVisit * FramesPerVisit) == 0)
            {
                Console.WriteLine(FormattableString.Invariant($"{frame,7}  {Heap():0.0}"));
            }
        }

        return 0;
    }

    private static double Heap() => GC.GetTotalMemory(forceFullCollection: true) / (1024d * 1024d);
}

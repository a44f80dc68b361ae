using BenchmarkDotNet.Running;
using Tidefin.Bench;
using Tidefin.Bench.Scene;

// "scene", "level", "scales" and "swim" measure frames and "preview" takes pictures in a real window, and "screens"
// follows the heap over a long headless run, which BenchmarkDotNet's runs cannot host.
switch (args)
{
    case ["scene", .. var rest]:
        return SceneFrameBench.Run(rest);
    case ["level", .. var rest]:
        return LevelInPlayBench.Run(rest);
    case ["scales", .. var rest]:
        return RenderScaleBench.Run(rest);
    case ["swim", .. var frames]:
        return LevelWindowBench.Run(frames);
    case ["preview", .. var folder]:
        return MermaidPreviewShots.Run(folder);
    case ["screens", .. var frames]:
        return ScreenCycleBench.Run(frames);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

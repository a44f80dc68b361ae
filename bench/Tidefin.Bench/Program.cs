using BenchmarkDotNet.Running;
using Tidefin.Bench.Scene;

// "scene", "level" and "scales" measure frames in a real window, which BenchmarkDotNet's runs cannot host.
switch (args)
{
    case ["scene", .. var rest]:
        return SceneFrameBench.Run(rest);
    case ["level", .. var rest]:
        return LevelInPlayBench.Run(rest);
    case ["scales", .. var rest]:
        return RenderScaleBench.Run(rest);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

using BenchmarkDotNet.Running;
using Tidefin.Bench.Scene;

// "scene" and "level" measure frames and "preview" takes pictures in a real window, which BenchmarkDotNet's runs cannot host.
if (args is ["scene", .. var rest])
{
    return SceneFrameBench.Run(rest);
}

if (args is ["level", .. var frames])
{
    return LevelWindowBench.Run(frames);
}

if (args is ["preview", .. var folder])
{
    return MermaidPreviewShots.Run(folder);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

using BenchmarkDotNet.Running;
using Tidefin.Bench.Scene;

// "scene" measures frames in a real window, which BenchmarkDotNet's runs cannot host.
if (args is ["scene", .. var rest])
{
    return SceneFrameBench.Run(rest);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

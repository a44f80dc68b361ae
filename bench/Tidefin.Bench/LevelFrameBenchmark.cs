using BenchmarkDotNet.Attributes;
using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>One headless frame of level 1 in play: physics, the controller, cameras, guidance, swaying plants and the screens.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        _bench = new BenchHost([.. GameContent.BuildList(new LaunchPlan(1))]);
        _bench.Host.RunUntil(() => GameEngine.Current.Scenes.Current.Name == SceneNames.GamePlay, 3000);
        _bench.Host.RunUntil(() => UIManager.instance.Instructions.OkButton.ActiveInHierarchy, 3000);
        UIManager.instance.Instructions.OkButton.GetComponent<Button>()!.Clicked.Raise();

        // A budget that outlasts the run keeps every measured frame in play.
        GamePlayManager.Instance.EachLevelTimer[0] = 1e9f;
        Input.OnScreen.SetAxis(InputAxes.Jump, 1f);
        _bench.Host.Step(90);
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        Input.OnScreen.SetAxis(InputAxes.Vertical, 0.6f);
        Input.OnScreen.SetAxis(InputAxes.Horizontal, 0.3f);
        _bench.Host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark]
    public void Frame() => _bench.Host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
}

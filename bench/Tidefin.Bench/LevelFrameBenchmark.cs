using BenchmarkDotNet.Attributes;
using Tidefin.Content;
using Tidefin.Content.Autoplay;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>One headless frame of level 1 in play: physics, the controller, cameras, guidance, swaying plants and the screens.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private string _folder = "";
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _ = Tidefin.Content.Sound.GameClips.Shared;
        _host = new HeadlessHost(new EngineOptions(GameContent.BuildList(new LaunchPlan(1)), new AppFolders(_folder, _folder)));
        _host.RunUntil(() => GameEngine.Current.Scenes.Current.Name == "GamePlay", 3000);
        _host.RunUntil(() => UIManager.instance.Instructions.OkButton.ActiveInHierarchy, 3000);
        UIManager.instance.Instructions.OkButton.GetComponent<Button>()!.Clicked.Raise();

        // A budget that outlasts the run keeps every measured frame in play.
        GamePlayManager.Instance.EachLevelTimer[0] = 1e9f;
        Input.OnScreen.SetAxis(InputAxes.Jump, 1f);
        _host.Step(90);
        Input.OnScreen.SetAxis(InputAxes.Jump, 0f);
        Input.OnScreen.SetAxis(InputAxes.Vertical, 0.6f);
        Input.OnScreen.SetAxis(InputAxes.Horizontal, 0.3f);
        _host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame() => _host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
}

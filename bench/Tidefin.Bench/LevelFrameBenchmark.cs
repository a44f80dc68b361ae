using BenchmarkDotNet.Attributes;
using Jitter2;
using Tidefin.Content;
using Tidefin.Content.Launch;
using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>
/// One headless frame of level 1 in play: physics, the controller, cameras, guidance, swaying plants and the screens;
/// with the frame's input recorded on the tape or not, and with the physics solving contacts in Jitter's repeatable
/// order or its regular one.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(Frames)]
public class LevelFrameBenchmark
{
    private const int Frames = 2048;

    private BenchHost _bench = null!;

    [Params(false, true)]
    public bool Recording { get; set; }

    [Params(SolveMode.Regular, SolveMode.Deterministic)]
    public SolveMode Solver { get; set; }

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
        _bench.Host.Engine.Physics.Jitter.SolveMode = Solver;
        _bench.Host.Engine.Tape.Stop();
    }

    // Every measured frame is recorded into room made before the iteration, as a level's recording is made at its load.
    [IterationSetup]
    public void MakeRoom()
    {
        if (Recording)
        {
            _bench.Host.Engine.Tape.Record(Frames, int.MaxValue);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark]
    public void Frame() => _bench.Host.Engine.Frame(HeadlessHost.DefaultFrameSeconds);
}

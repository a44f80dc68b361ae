using NewHelicopter;
using Tidefin.Content.Level;
using Tidefin.Content.Mermaid;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// Records every attempt at a level from the level scene's first frame: the engine's tape keeps each frame's step
/// and input, and this keeps her body once a second of game time. At the run's end (won or lost) it logs the run's
/// line and keeps the run file. In a replay it records nothing and hands each keyframe to the replay to compare.
/// </summary>
public sealed class RunRecorder : Behaviour
{
    private const int ExpectedFramesPerSecond = 60;

    // The fly-over, a pause or two and the panel after the end, on top of the budget.
    private const int SpareSeconds = 120;

    private RunKeyframe[] _keyframes = [];
    private int _keyframeCount;
    private float[] _splits = [];
    private int _splitCount;
    private GuideStop? _goal;
    private ClockState _start;
    private double _sceneStartTime;
    private double _playStartTime = double.NaN;
    private int _nextKeyframeSecond;
    private int _lastKeyframeFrame = -1;
    private int _startScore;
    private bool _ended;
    private RunReplayer? _replay;

    public LevelAttempt Attempt { get; set; } = null!;

    public PhysicsBody Body { get; set; } = null!;

    public HelicopterController Controller { get; set; } = null!;

    public Button Ok { get; set; } = null!;

    /// <summary>The level's goals; each one left behind after play began is a split.</summary>
    public LevelGuide? Guide { get; set; }

    /// <summary>A run to race instead of the level's best (<c>--ghost FILE</c>), set before the first frame.</summary>
    public RunFile? GhostRun { get; set; }

    /// <summary>The level's best kept on this machine for the level as built now, read when the level began.</summary>
    public RunFile? Best { get; private set; }

    /// <summary>Who swims: "hand" unless an autopilot was put in the seat.</summary>
    public string Driver { get; set; } = "hand";

    /// <summary>The run's end, once it has ended: its result, and the run file kept, null in a replay.</summary>
    public RunResult? Result { get; private set; }

    /// <summary>Whether the run just ended beat the level's best kept before it.</summary>
    public bool IsNewBest { get; private set; }

    public string LevelHashNow { get; private set; } = string.Empty;

    /// <summary>Whether play has begun (OK pressed).</summary>
    public bool IsPlaying => !double.IsNaN(_playStartTime);

    /// <summary>Game seconds since play began; 0 before.</summary>
    public float PlaySeconds => IsPlaying ? (float)(GameEngine.Current.Clock.GameTime - _playStartTime) : 0f;

    /// <summary>Game seconds since the level scene began.</summary>
    public float SceneSeconds => (float)(GameEngine.Current.Clock.GameTime - _sceneStartTime);

    /// <summary>Splits taken so far this run, in game seconds since play began.</summary>
    public ReadOnlySpan<float> Splits => _splits.AsSpan(0, _splitCount);

    /// <summary>Raised with the goal's number (0 for the first) when a goal counts after play began.</summary>
    public event Action<int>? GoalCounted;

    protected override void OnCreated()
    {
        var engine = GameEngine.Current;
        _start = engine.Clock.Capture();
        _sceneStartTime = engine.Clock.GameTime;
        _startScore = ScoreManager.Instance?.Score ?? 0;
        LevelHashNow = LevelIdentity.Of(Attempt.Tree);
        Best = RunStore.OfRun().Best(Attempt.Number, LevelHashNow);
        var seconds = Attempt.BudgetSeconds + SpareSeconds;
        _keyframes = new RunKeyframe[seconds + 2];
        _splits = new float[RunFileLayout.MaxSplits];
        engine.Tape.Record(seconds * ExpectedFramesPerSecond, RunFileLayout.MaxFrames);
        Ok.Clicked.Add(this, () => _playStartTime = GameEngine.Current.Clock.GameTime);
        UIManager.instance.OnLevelUpEvent.Add(this, Won);
        UIManager.instance.OnGameOverEvent.Add(this, Lost);
    }

    /// <summary>Plays the run back instead of recording: the clock and score as they stood when it began, then its frames.</summary>
    public void Replay(RunReplayer replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var engine = GameEngine.Current;
        var run = replay.Run;
        _replay = replay;
        engine.Tape.Stop();
        engine.Clock.Restore(run.Header.StartClock);
        _start = run.Header.StartClock;
        _sceneStartTime = run.Header.StartClock.GameTime;
        _startScore = run.Header.StartScore;
        if (ScoreManager.Instance is { } score)
        {
            score.Score = run.Header.StartScore;
        }

        engine.Tape.Play(run.Frames, run.Presses);
    }

    protected override void OnFirstFrame()
    {
        var ghost = GhostRun ?? Best;
        if (ghost is null)
        {
            return;
        }

        if (ghost.Header.Level != Attempt.Number || ghost.Header.LevelHash != LevelHashNow)
        {
            Log.Warning($"The ghost's run was swum on level {ghost.Header.Level} as built with hash {ghost.Header.LevelHash}; this level is {Attempt.Number} with hash {LevelHashNow}, so no ghost swims.");
            return;
        }

        RunGhost.Build(ghost, this);
    }

    protected override void OnAfterFrame()
    {
        var tape = GameEngine.Current.Tape;
        if (_ended || (!tape.IsRecording && _replay is null))
        {
            return;
        }

        NoteSplit();
        var seconds = SceneSeconds;
        if (seconds < _nextKeyframeSecond)
        {
            return;
        }

        _nextKeyframeSecond++;
        TakeKeyframe(seconds);
    }

    private void TakeKeyframe(float seconds)
    {
        var frame = GameEngine.Current.Tape.CurrentFrame;
        if (frame <= _lastKeyframeFrame)
        {
            return;
        }

        _lastKeyframeFrame = frame;
        var key = new RunKeyframe(frame, seconds, Body.Transform.Position, Body.Transform.Rotation, Body.Velocity, Controller.EngineForce);
        if (_replay is { } replay)
        {
            replay.Compare(key);
        }
        else if (_keyframeCount < _keyframes.Length)
        {
            _keyframes[_keyframeCount++] = key;
        }
    }

    private void NoteSplit()
    {
        var goal = Guide?.Current;
        if (goal == _goal)
        {
            return;
        }

        if (_goal is not null && IsPlaying && _splitCount < _splits.Length)
        {
            _splits[_splitCount++] = PlaySeconds;
            GoalCounted?.Invoke(_splitCount - 1);
        }

        _goal = goal;
    }

    protected override void OnDestroyed()
    {
        if (!_ended && GameEngine.IsRunning)
        {
            GameEngine.Current.Tape.Stop();
        }
    }

    private void Won()
    {
        var elapsed = GameEngine.Current.Clock.GameTime - _playStartTime;
        var left = double.IsNaN(elapsed) ? 0d : Math.Max(0d, Attempt.BudgetSeconds - elapsed);
        End(new RunResult(RunOutcome.Won, (int)Math.Round(left * 100d), ScoreManager.Instance?.Score ?? 0));
    }

    private void Lost() => End(new RunResult(RunOutcome.Lost, 0, ScoreManager.Instance?.Score ?? 0));

    private void End(RunResult result)
    {
        if (_ended)
        {
            return;
        }

        NoteSplit();
        if (result.IsWon && _goal is not null && IsPlaying && _splitCount < _splits.Length)
        {
            // The goal that won the level, when the guide has not moved on from it yet.
            _splits[_splitCount++] = PlaySeconds;
            GoalCounted?.Invoke(_splitCount - 1);
            _goal = null;
        }

        // Her body at the end too, so a ghost swims all the way to where the run ended.
        TakeKeyframe(SceneSeconds);
        _ended = true;
        Result = result;
        Log.Info(result.Line(Attempt.Number, Attempt.BudgetSeconds));
        var tape = GameEngine.Current.Tape;
        if (_replay is { } replay)
        {
            replay.Ended(result);
            return;
        }

        if (tape.IsOverLimit)
        {
            Log.Warning($"The run was longer than {RunFileLayout.MaxFrames} frames, too long to keep.");
            return;
        }

        if (!tape.IsRecording)
        {
            return;
        }

        tape.Stop();

        var header = new RunHeader(GameVersion.Number, GameVersion.Commit, Attempt.Number, LevelHashNow, Driver, ChosenSkin.Stored().Name, DateTime.UtcNow, _start, _startScore);
        var playStart = IsPlaying ? (float)(_playStartTime - _sceneStartTime) : -1f;
        var run = new RunFile(header, result, tape.Frames.ToArray(), [.. tape.Presses], _keyframes.AsSpan(0, _keyframeCount).ToArray(), playStart, Splits.ToArray());
        IsNewBest = RunStore.OfRun().Keep(run);
    }
}

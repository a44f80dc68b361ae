using System.Collections;
using System.Globalization;
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// Plays a run file back in the level scene through the same engine, content and physics: the level's recorder
/// puts the clock and score back as they stood and the engine's tape feeds the frames. Each keyframe of hers is
/// compared with the file's (a drift of more than a millimetre is said once, with where); at the run's end the
/// outcome, time left and score are compared, and the game quits a few seconds later.
/// </summary>
public sealed class RunReplayer : Behaviour
{
    /// <summary>Her position may differ from the recorded one by this much, in metres.</summary>
    public const float Tolerance = 0.001f;

    private const float SecondsBeforeQuit = 3f;

    private int _nextKeyframe;
    private int _compared;
    private float _largestDrift;
    private bool _drifted;
    private bool _finished;

    public RunFile Run { get; set; } = null!;

    protected override void OnCreated()
    {
        if (GameEngine.Current.Scenes.FindFirst<RunRecorder>() is not { } recorder)
        {
            Log.Error("Replay: the level scene has no run recorder; nothing is replayed.");
            Finish();
            return;
        }

        if (Run.Header.Level != recorder.Attempt.Number || Run.Header.LevelHash != recorder.LevelHashNow)
        {
            Log.Warning($"Replay refused: the run was swum on level {Run.Header.Level} as built with hash {Run.Header.LevelHash}, and this is level {recorder.Attempt.Number} with hash {recorder.LevelHashNow}.");
            Finish();
            return;
        }

        Log.Info($"Replay: level {Run.Header.Level}, {Run.Frames.Count} frames swum by {Run.Header.Driver} on {Run.Header.RecordedAt.ToString("u", CultureInfo.InvariantCulture)} (build {Run.Header.BuildVersion}+{Run.Header.Commit})");
        recorder.Replay(this);
    }

    protected override void OnFrame()
    {
        if (!_finished && !GameEngine.Current.Tape.IsPlaying && GameEngine.Current.Tape.Played >= Run.Frames.Count)
        {
            Log.Warning($"Replay: the run file's {Run.Frames.Count} frames ran out before the run ended.");
            Finish();
        }
    }

    /// <summary>Her body at a frame of the replay, against the keyframe recorded for that frame.</summary>
    public void Compare(RunKeyframe key)
    {
        while (_nextKeyframe < Run.Keyframes.Count && Run.Keyframes[_nextKeyframe].Frame < key.Frame)
        {
            _nextKeyframe++;
        }

        if (_nextKeyframe >= Run.Keyframes.Count || Run.Keyframes[_nextKeyframe].Frame != key.Frame)
        {
            return;
        }

        var recorded = Run.Keyframes[_nextKeyframe++];
        var drift = Vector3.Distance(recorded.Position, key.Position);
        _compared++;
        _largestDrift = MathF.Max(_largestDrift, drift);
        if (drift > Tolerance && !_drifted)
        {
            _drifted = true;
            Log.Warning($"Replay: drifted at frame {key.Frame}, keyframe {_compared - 1}: {drift * 1000f:0.###} mm from the recorded position {recorded.Position} (now {key.Position}).");
        }
    }

    /// <summary>The replayed run's end, against the recorded one.</summary>
    public void Ended(RunResult result)
    {
        var same = result == Run.Result;
        var keyframes = $"{_compared} of {Run.Keyframes.Count} keyframes within {(_drifted ? "no" : "1 mm")}, largest drift {_largestDrift * 1000f:0.###} mm";
        if (same && !_drifted && _compared == Run.Keyframes.Count)
        {
            Log.Info($"Replay: the same run: {Outcome(result)}; {keyframes}");
        }
        else
        {
            Log.Warning($"Replay: not the same run: {Outcome(result)} against the file's {Outcome(Run.Result)}; {keyframes}");
        }

        Finish();
    }

    private static string Outcome(RunResult result) =>
        result.IsWon ? $"won with {result.HundredthsLeft / 100}.{result.HundredthsLeft % 100:00} s left, score {result.EndScore}" : $"lost, score {result.EndScore}";

    private void Finish()
    {
        if (_finished)
        {
            return;
        }

        _finished = true;
        StartRoutine(QuitSoon());
    }

    private static IEnumerator QuitSoon()
    {
        yield return Wait.RealSeconds(SecondsBeforeQuit);
        GameApp.Quit();
    }
}

using System.Collections;
using Tidefin.Content.Level;
using Tidefin.Engine;

namespace Tidefin.Content.Autoplay;

/// <summary>
/// What both autopilots share: they play through the same input axes as the on-screen controls and never move her
/// body themselves; they press OK once the objective is typed, log the seconds left when the level is won, and quit
/// a few seconds after a win or a loss.
/// </summary>
public abstract class Pilot : Behaviour
{
    private const float SecondsBeforeQuit = 3f;
    private const float ConfirmDelay = 0.6f;

    private float _okSeenFor;
    private bool _confirmed;
    private long _confirmedAt;
    private bool _finished;

    protected AxisSource Axes { get; private set; } = null!;

    /// <summary>The level scene's screens and attempt, found once on the first frame.</summary>
    protected LevelStage Stage { get; private set; } = null!;

    protected override void OnFirstFrame()
    {
        Axes = Input.Autopilot;
        Stage = GameEngine.Current.Scenes.FindFirst<LevelStage>()!;
        UIManager.instance.OnLevelUpEvent.Add(this, Won);
        UIManager.instance.OnGameOverEvent.Add(this, Lost);
        Prepare();
    }

    protected override void OnFrame()
    {
        if (!_finished && !_confirmed)
        {
            Confirm();
        }
    }

    // From the frame after the press, and after the every-frame moments, so a trail has already moved on
    // from a waypoint she reached this frame, whenever this pilot was added.
    protected override void OnAfterFrame()
    {
        if (_finished || !_confirmed || Time.FrameCount == _confirmedAt)
        {
            return;
        }

        Fly();
    }

    protected override void OnDisabled() => Release();

    /// <summary>Finds once what the pilot steers by, on its first frame.</summary>
    protected abstract void Prepare();

    /// <summary>Sets the axes for this frame of play.</summary>
    protected abstract void Fly();

    protected void Release()
    {
        if (Axes is null)
        {
            return;
        }

        Axes.SetAxis(InputAxes.Horizontal, 0f);
        Axes.SetAxis(InputAxes.Vertical, 0f);
        Axes.SetAxis(InputAxes.Jump, 0f);
    }

    private void Confirm()
    {
        var ok = UIManager.instance.Instructions.OkButton;
        if (!ok.ActiveInHierarchy)
        {
            return;
        }

        _okSeenFor += Time.DeltaTime;
        if (_okSeenFor >= ConfirmDelay)
        {
            _confirmed = true;
            _confirmedAt = Time.FrameCount;
            ok.GetComponent<Button>()!.Clicked.Raise();
        }
    }

    private void Won()
    {
        var attempt = Stage.Attempt;
        var left = GamePlayManager.Instance.EachLevelTimer[attempt.Index];
        Log.Info($"Autopilot: level {attempt.Number} won with {left:0} of {attempt.BudgetSeconds} seconds left");
        Finish();
    }

    private void Lost()
    {
        Log.Info($"Autopilot: level {Stage.Attempt.Number} lost");
        Finish();
    }

    private void Finish()
    {
        _finished = true;
        Release();
        StartRoutine(QuitSoon());
    }

    private static IEnumerator QuitSoon()
    {
        yield return Wait.RealSeconds(SecondsBeforeQuit);
        Log.Info($"Autopilot: quitting at frame {Time.FrameCount}");
        GameApp.Quit();
    }
}

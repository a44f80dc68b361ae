using System.Collections;
using System.Numerics;
using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Autoplay;

/// <summary>
/// Plays a level as a player would, through the same input axes as the on-screen controls: it confirms the
/// objective, then steers towards what the level shows (the trail's waypoint, the current checkpoint, else the
/// nearest stage zone still open), holding a height with the thrust. It never moves her body itself. It logs
/// the seconds left when the level is won, and quits a few seconds after a win or a loss.
/// </summary>
public sealed class Autopilot : Behaviour
{
    private const float SecondsBeforeQuit = 3f;
    private const float ConfirmDelay = 0.6f;
    private const float Clearance = 2.5f;

    private AxisSource _axes = null!;
    private Transform _mermaid = null!;
    private HelicopterController _controller = null!;
    private PhysicsBody _body = null!;
    private float _budget;
    private float _okSeenFor;
    private bool _confirmed;
    private long _confirmedAt;
    private bool _finished;

    protected override void OnFirstFrame()
    {
        _axes = Input.Autopilot;
        var mermaid = GameObject.FindWithTag("Player")!;
        _mermaid = mermaid.Transform;
        _controller = mermaid.GetComponent<HelicopterController>()!;
        _body = mermaid.GetComponent<PhysicsBody>()!;
        var manager = GamePlayManager.Instance;
        _budget = manager.EachLevelTimer[manager._level];
        UIManager.instance.OnLevelUpEvent.Add(this, Won);
        UIManager.instance.OnGameOverEvent.Add(this, Lost);
    }

    protected override void OnFrame()
    {
        if (!_finished && !_confirmed)
        {
            Confirm();
        }
    }

    // From the frame after the press, and after the every-frame moments, so a trail has already moved on
    // from a waypoint she reached this frame, whenever this autopilot was added.
    protected override void OnAfterFrame()
    {
        if (_finished || !_confirmed || Time.FrameCount == _confirmedAt)
        {
            return;
        }

        if (AutopilotTargets.Next(_mermaid.Position) is not { } target)
        {
            Release();
            return;
        }

        Steer(target);
    }

    protected override void OnDisabled() => Release();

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

    private void Steer(Vector3 target)
    {
        var position = _mermaid.Position;
        var forward = _mermaid.Forward;
        var toTarget = target - position;
        var flat = new Vector2(toTarget.X, toTarget.Z);
        var heading = new Vector2(forward.X, forward.Z);
        var error = MathF.Atan2((heading.Y * flat.X) - (heading.X * flat.Y), Vector2.Dot(heading, flat));
        var yawRate = _body.AngularVelocity.Y;
        var horizontal = Math.Clamp((2.2f * error) - (0.35f * yawRate), -1f, 1f);
        var vertical = Math.Clamp(1f - (MathF.Abs(error) / 0.9f), 0f, 1f) * Math.Clamp(flat.Length() / 6f, 0.35f, 1f);

        var wantedHeight = target.Y;
        if (Physics.Raycast(position, -Vector3.UnitY, out var below, 60f, _mermaid.GameObject))
        {
            wantedHeight = MathF.Max(wantedHeight, below.Point.Y + Clearance);
        }

        var thrust = _controller.IsOnGround ? 1f : ThrustTowards(wantedHeight, position.Y, vertical);
        _axes.SetAxis(InputAxes.Horizontal, horizontal);
        _axes.SetAxis(InputAxes.Vertical, vertical);
        _axes.SetAxis(InputAxes.Jump, thrust);
    }

    /// <summary>Raises or lowers the thrust towards what holds her at the wanted height, against gravity and the dip of her forward tilt.</summary>
    private float ThrustTowards(float wantedHeight, float height, float vertical)
    {
        var gravity = -Physics.Gravity.Y;
        var pitch = 20f * vertical * MathF.PI / 180f;
        var fade = MathF.Max(0.05f, 1f - (Math.Clamp(height, 0f, 99f) / _controller.EffectiveHeight));
        var hold = (gravity + (_controller.ForwardForce * vertical * MathF.Sin(pitch))) / (MathF.Cos(pitch) * fade);
        var wanted = hold + (0.9f * (wantedHeight - height)) - (1.4f * _body.Velocity.Y);
        var difference = wanted - _controller.EngineForce;
        return difference > 0.1f ? 1f : difference < -0.12f ? -1f : 0f;
    }

    private void Release()
    {
        _axes.SetAxis(InputAxes.Horizontal, 0f);
        _axes.SetAxis(InputAxes.Vertical, 0f);
        _axes.SetAxis(InputAxes.Jump, 0f);
    }

    private void Won()
    {
        var manager = GamePlayManager.Instance;
        var left = manager.EachLevelTimer[manager._level];
        Log.Info($"Autopilot: level {GameManager.Instance.CurrentLevel} won with {left:0} of {_budget:0} seconds left");
        Finish();
    }

    private void Lost()
    {
        Log.Info($"Autopilot: level {GameManager.Instance.CurrentLevel} lost");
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

using Tidefin.Content.Level;
using Tidefin.Engine;

namespace Tidefin.Content.Autoplay;

/// <summary>
/// The sight autopilot with a new player's limits: it acts on what the screen showed 0.3 s ago, presses keys
/// (full or nothing) for at least 0.15 s, looks for 0.5 s at each new goal before it steers again, and sets the
/// thrust only by the gauge it sees. It turns in taps as long as the arrow is off to the side, as a player soon
/// learns to, and waits for the picture to settle before the next.
/// </summary>
public sealed class NewcomerAutopilot : Pilot
{
    public const float ReactionSeconds = 0.3f;

    public const float LookSeconds = 0.5f;

    /// <summary>How far she turns in a second of the turn key held, in radians, as a player soon learns.</summary>
    private const float TurnRate = 3f;

    /// <summary>How far off ahead the arrow may point, in radians, before a tap of the turn key.</summary>
    private const float Aligned = 0.2f;

    /// <summary>How far off ahead the arrow may point while she still swims on.</summary>
    private const float AheadEnough = 0.6f;

    /// <summary>How long after a tap's reaction the picture is left to settle before the next.</summary>
    private const float Settle = 0.2f;

    /// <summary>How far the gauge's fill may stand from where it should before Rise or Dive is pressed.</summary>
    private const float FillSlack = 0.05f;

    private readonly SeenGuidance[] _seen = new SeenGuidance[256];
    private readonly HeldKey _turn = new();
    private readonly HeldKey _forward = new();
    private readonly HeldKey _thrust = new();
    private int _newest = -1;
    private int _count;
    private GuidanceView _view = null!;
    private LevelGuide? _guide;
    private GuideStop? _goal;
    private float _lookingUntil;
    private float _tapUntil;
    private float _tapSign;
    private float _nextTap;

    protected override void Prepare()
    {
        _view = GuidanceView.Of(Stage);
        _guide = Stage.Attempt.Tree.Root.GetComponent<LevelGuide>();
        _goal = _guide?.Current;
    }

    protected override void Fly()
    {
        var now = Time.GameTime;
        Remember(_view.Look());
        if (_guide?.Current != _goal)
        {
            _goal = _guide?.Current;
            _lookingUntil = now + ReactionSeconds + LookSeconds;
        }

        if (Seen(now - ReactionSeconds) is not { } seen)
        {
            return;
        }

        var (turn, forward, thrust) = Wanted(seen, now);
        Axes.SetAxis(InputAxes.Horizontal, _turn.Press(turn, now));
        Axes.SetAxis(InputAxes.Vertical, _forward.Press(forward, now));
        Axes.SetAxis(InputAxes.Jump, _thrust.Press(thrust, now));
    }

    /// <summary>
    /// The keys a newcomer would hold on this view: Rise while the hint asks; the turn key in taps as long as
    /// the arrow is off to the side, then hands off while the picture settles; forward while the arrow points
    /// ahead; Rise or Dive while the gauge's fill is well off where it should be.
    /// </summary>
    private (float Turn, float Forward, float Thrust) Wanted(SeenGuidance seen, float now)
    {
        if (seen.Hint)
        {
            return (0f, 0f, 1f);
        }

        var difference = GuidanceView.WantedFill(seen) - seen.Fill;
        var thrust = difference > FillSlack ? 1f : difference < -FillSlack ? -1f : 0f;
        if (now < _lookingUntil || !seen.ArrowShown)
        {
            return (0f, 0f, thrust);
        }

        if (now >= _nextTap && MathF.Abs(seen.Yaw) > Aligned)
        {
            _tapSign = MathF.Sign(seen.Yaw);
            _tapUntil = now + MathF.Max(HeldKey.ShortestPress, MathF.Abs(seen.Yaw) / TurnRate);
            _nextTap = _tapUntil + ReactionSeconds + Settle;
        }

        var turn = now < _tapUntil ? _tapSign : 0f;
        var forward = MathF.Abs(seen.Yaw) < AheadEnough ? 1f : 0f;
        return (turn, forward, thrust);
    }

    private void Remember(SeenGuidance seen)
    {
        // Kept a hundredth of a second apart, so the views reach back far enough however fast frames come.
        if (_newest >= 0 && seen.At - _seen[_newest].At < 0.01f)
        {
            return;
        }

        _newest = (_newest + 1) % _seen.Length;
        _seen[_newest] = seen;
        _count = Math.Min(_count + 1, _seen.Length);
    }

    /// <summary>The newest view no later than the time; none while nothing that old is kept.</summary>
    private SeenGuidance? Seen(float at)
    {
        for (var back = 0; back < _count; back++)
        {
            var seen = _seen[(_newest - back + _seen.Length) % _seen.Length];
            if (seen.At <= at)
            {
                return seen;
            }
        }

        return null;
    }
}

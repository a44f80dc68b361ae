using System.Numerics;
using Tidefin.Content.Level;
using Tidefin.Engine;

namespace Tidefin.Content.Creatures;

/// <summary>
/// Carries the scene's one gun for its enemy. It sits before the enemy's controller on the same object, so its
/// every-frame moment runs just before the chase step: it lays the gun's firepoint at this enemy's muzzle,
/// aimed at her. After the frame, when the enemy's fire timer has moved on, the enemy fired: it shows the shot
/// (the streak, the gun's sound) and, when the shot's ray met her, plays her hit clip and flashes the hit on screen. The streak is copied from
/// the gun's template at the first shot and shown again for each later one.
/// </summary>
public sealed class GunCarrier : Behaviour
{
    private Transform? _target;
    private float _fireTimerSeen;
    private bool _aimed;
    private Vector3 _origin;
    private Vector3 _direction;
    private GameObject? _streak;
    private HitFlash? _flash;

    public EnemyController Enemy { get; set; } = null!;

    public Transform Muzzle { get; set; } = null!;

    protected override void OnFirstFrame()
    {
        _target = GameObject.FindWithTag("Player")?.Transform;
        _flash = GameEngine.Current.Scenes.FindFirst<HitFlash>();
    }

    protected override void OnFrame()
    {
        _fireTimerSeen = Enemy.FireDelay;
        _aimed = false;
        if (_target is null || GunShooting.instance is not { } gun || !Exists(gun))
        {
            return;
        }

        var origin = Muzzle.Position;
        var toHer = _target.Position - origin;
        if (toHer.LengthSquared() < 1e-6f)
        {
            return;
        }

        _origin = origin;
        _direction = Vector3.Normalize(toHer);
        gun.firepoint.Position = _origin;
        gun.firepoint.Rotation = Rotations.LookRotation(_direction, Vector3.UnitY);
        _aimed = true;
    }

    protected override void OnAfterFrame()
    {
        if (!_aimed || Enemy.FireDelay == _fireTimerSeen || GunShooting.instance is not { } gun || !Exists(gun))
        {
            return;
        }

        // The same ray the gun has just cast, in the same physics state, to learn where the shot ended.
        var hitSomething = Physics.Raycast(_origin, _direction, out var hit, GunShooting.ShotReach);
        var length = hitSomething ? hit.Distance : GunShooting.ShotReach;
        if (Streak(gun) is { } streak)
        {
            streak.SetActive(false);
            streak.Transform.Position = _origin;
            streak.Transform.Rotation = Rotations.LookRotation(_direction, Vector3.UnitY);
            streak.GetComponent<ShotStreak>()?.Length = length;
            streak.SetActive(true);
        }

        SoundManager.Instance?.PlayEffect(gun.fireAudio);
        if (hitSomething && hit.Body?.GameObject.GetComponent<MerMaidController>() is { } mermaid)
        {
            mermaid.Hit();
            _flash?.Show(_origin);
        }
    }

    protected override void OnDestroyed()
    {
        if (_streak is not null && Exists(_streak))
        {
            Destroy(_streak);
        }
    }

    private GameObject? Streak(GunShooting gun)
    {
        if (_streak is null || !Exists(_streak))
        {
            _streak = gun.MuzzleFlash?.Copy(_origin, Rotations.LookRotation(_direction, Vector3.UnitY));
        }

        return _streak;
    }
}

using System.Collections;
using System.Numerics;
using Tidefin.Engine;

/// <summary>
/// The mermaid's animation control: the idle swim whenever nothing else holds her, and the attack, spell
/// and hit clips the content's controls ask for, each held for a while by a timer of its own.
/// </summary>
public sealed class MerMaidController : Behaviour
{
    private const float HoldSeconds = 1.5f;
    private const float EffectSeconds = 5f;

    public ClipPlayer animPlayer = null!;
    public ObjectTemplate AttacKParticles = null!;
    public bool PlayingOther = false;
    public bool Attacking = false;
    public bool BeingHit = false;
    public Transform AttackParticlePosition = null!;

    public void Attack()
    {
        PlayAnimation("Swim attack 1");
        // The release follows the default clip's length, not the attack clip's.
        if (animPlayer.DefaultClip is not { } defaultClip)
        {
            Log.Warning($"{this}: the animation player has no default clip; the attack ends with its hold.");
            return;
        }

        StartRoutine(DelayedCall(defaultClip.Length, () =>
        {
            PlayingOther = false;
            Attacking = false;
        }));
    }

    public void Attack2()
    {
        PlayAnimation("Swim cast spell");
        var effect = AttacKParticles.Copy(AttackParticlePosition.Position, Quaternion.Identity);
        effect.SetActive(true);
        Destroy(effect, EffectSeconds);
    }

    public void Hit() => PlayAnimation("Sit hit 1");

    public void PlayAnimation(string It)
    {
        PlayingOther = true;
        animPlayer.Play(It);
        StartRoutine(DelayedCall(HoldSeconds, () => PlayingOther = false));
    }

    protected override void OnPhysicsStep()
    {
        if (!PlayingOther)
        {
            animPlayer.Play("Swim idle");
        }
    }

    // Timers are never cancelled: an earlier one may release a later animation early.
    private static IEnumerator DelayedCall(float duration, Action todo)
    {
        yield return Wait.Seconds(duration);
        todo();
    }
}

/*
 * Checks MerMaidController's animations and spell effects: the idle swim that returns by itself,
 * the holds that keep another clip playing, and the limited life of the effects. PlayingOther is
 * the shared switch: while it is true the idle swim is not requested, and timers started by
 * attacks and hits set it back. The nested Mermaid builds a player with known clip lengths, so the
 * tests can look just before and just after a timer is due. The timers follow scaled time and
 * therefore stop at time scale zero.
 */
using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

public sealed class MerMaidControllerTests
{
    [Fact]
    public void The_idle_swim_is_asked_for_every_physics_step_while_nothing_holds_her()
    {
        using var fixture = new GameFixture();
        var mermaid = new Mermaid();
        fixture.Step();
        Assert.Equal("Swim idle", mermaid.ClipName);

        mermaid.Player.Play("Sit hit 1");
        fixture.Step();
        Assert.Equal("Swim idle", mermaid.ClipName);

        // With the hold set by hand no timer is running to release it, so the hit clip has to last
        // through all five frames.
        mermaid.Controller.PlayingOther = true;
        mermaid.Player.Play("Sit hit 1");
        fixture.Step(5);
        Assert.Equal("Sit hit 1", mermaid.ClipName);
    }

    [Fact]
    public void A_hit_a_second_after_an_attack_is_released_early_by_the_attacks_timer()
    {
        using var fixture = new GameFixture();
        var mermaid = new Mermaid();
        fixture.Step();
        // Set by hand so that its later change to false can be seen as the work of the attack's
        // second release.
        mermaid.Controller.Attacking = true;

        mermaid.Controller.Attack();
        Assert.Equal(("Swim attack 1", true), (mermaid.ClipName, mermaid.Controller.PlayingOther));
        fixture.Host.RunSeconds(1f);
        mermaid.Controller.Hit();
        // 1.4 seconds after the attack and 0.4 after the hit, the hold is still on.
        fixture.Host.RunSeconds(0.4f);
        Assert.Equal(("Sit hit 1", true), (mermaid.ClipName, mermaid.Controller.PlayingOther));

        // Now 1.6 seconds after the attack but only 0.6 after the hit. The attack's timer clears
        // the shared switch, so the hit is cut short although its own time is not up.
        fixture.Host.RunSeconds(0.2f);
        Assert.Equal(("Swim idle", false), (mermaid.ClipName, mermaid.Controller.PlayingOther));
        // The attack's second release follows the 2 s default clip, not the 1 s attack clip.
        Assert.True(mermaid.Controller.Attacking);
        fixture.Host.RunSeconds(0.5f);
        Assert.False(mermaid.Controller.Attacking);
    }

    [Fact]
    public void Two_spells_within_five_seconds_give_two_effects_each_gone_five_seconds_after_its_own_start()
    {
        using var fixture = new GameFixture();
        var mermaid = new Mermaid();
        fixture.Step();

        mermaid.Controller.Attack2();
        fixture.Host.RunSeconds(2f);
        mermaid.Controller.Attack2();
        Assert.Equal("Swim cast spell", mermaid.ClipName);
        // Three seconds in, the effects are 3 and 1 seconds old. They stand at the hand's position
        // but do not take its quarter turn, hence the identity rotation.
        fixture.Host.RunSeconds(1f);
        Assert.Equal([true, true], mermaid.Effects.Select(EngineObject.Exists));
        Assert.All(mermaid.Effects, effect =>
        {
            Assert.True(effect.ActiveSelf && effect.GetComponent<EffectProbe>()!.Woke);
            Assert.Equal(new Vector3(1f, 2f, 3f), effect.Transform.Position);
            Assert.Equal(Quaternion.Identity, effect.Transform.Rotation);
        });

        // At 5.1 seconds the first effect has passed its five, while the second is 3.1 old. Two
        // seconds later the second is 5.1 old and gone as well.
        fixture.Host.RunSeconds(2.1f);
        Assert.Equal([false, true], mermaid.Effects.Select(EngineObject.Exists));
        fixture.Host.RunSeconds(2f);
        Assert.Equal([false, false], mermaid.Effects.Select(EngineObject.Exists));
    }

    [Fact]
    public void At_time_scale_zero_the_holds_and_the_effects_wait()
    {
        using var fixture = new GameFixture();
        var mermaid = new Mermaid();
        fixture.Step();

        mermaid.Controller.Hit();
        mermaid.Controller.Attack2();
        Time.TimeScale = 0f;
        // Ten seconds is longer than both the hold and the life of an effect, so either one would
        // have ended here if it ran on real time.
        fixture.Host.RunSeconds(10f);
        Assert.Equal(("Swim cast spell", true), (mermaid.ClipName, mermaid.Controller.PlayingOther));
        Assert.True(EngineObject.Exists(mermaid.Effects[0]));

        Time.TimeScale = 1f;
        fixture.Host.RunSeconds(1.6f);
        Assert.Equal(("Swim idle", false), (mermaid.ClipName, mermaid.Controller.PlayingOther));
    }

    [Fact]
    public void An_attack_without_a_default_clip_is_released_by_its_hold_and_says_why()
    {
        using var fixture = new GameFixture();
        // This player has no clips at all, so the second release has no default clip to take its
        // length from.
        var controller = new GameObject("Bare mermaid").AddComponent<MerMaidController>(m => m.animPlayer = new GameObject("Bare player").AddComponent<ClipPlayer>());
        fixture.Step();

        controller.Attack();
        fixture.Host.RunSeconds(1.6f);

        // The first hold does not need a clip length and still frees her within 1.6 seconds. The
        // missing clip is reported as one warning, not as an error.
        Assert.False(controller.PlayingOther);
        Assert.Single(fixture.Lines(LogLevel.Warning), line => line.Contains("no default clip", StringComparison.Ordinal));
        Assert.Empty(fixture.Lines(LogLevel.Error));
    }

    /// <summary>
    /// Records that the effect's components were really started, which being active does not show
    /// by itself.
    /// </summary>
    private sealed class EffectProbe : Behaviour
    {
        public bool Woke { get; private set; }

        protected override void OnCreated() => Woke = true;
    }

    /// <summary>A mermaid with the four clips (a 2 s idle as the default, 1 s others) and a spell effect template.</summary>
    private sealed class Mermaid
    {
        public Mermaid()
        {
            var model = new GameObject("Mermaid") { Tag = "Player" };
            Player = model.AddComponent<ClipPlayer>();
            // The length of this default clip decides when the attack's second release comes, so
            // changing the 2 seconds shifts the times in the attack test.
            Player.AddClip(new PoseClip("Swim idle", 2f, loops: true, static (_, _) => { }), isDefault: true);
            foreach (var name in new[] { "Swim attack 1", "Swim cast spell", "Sit hit 1" })
            {
                Player.AddClip(new PoseClip(name, 1f, loops: false, static (_, _) => { }));
            }

            var hand = new GameObject("Hand");
            hand.Transform.SetParent(model.Transform);
            hand.Transform.Position = new Vector3(1f, 2f, 3f);
            // Turned on purpose: with an unturned hand, the check for an identity rotation could
            // not tell a copied rotation from a fresh one.
            hand.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
            Controller = model.AddComponent<MerMaidController>(m =>
            {
                m.animPlayer = Player;
                m.AttackParticlePosition = hand.Transform;
                // Runs for each copy made from the template and lists it in order of creation.
                // Destroyed effects stay in the list, so tests can still ask whether they exist.
                m.AttacKParticles = new ObjectTemplate("Spell", effect =>
                {
                    effect.AddComponent<EffectProbe>();
                    Effects.Add(effect);
                });
            });
        }

        public ClipPlayer Player { get; }

        public MerMaidController Controller { get; }

        public List<GameObject> Effects { get; } = [];

        public string? ClipName => Player.CurrentClip?.Name;
    }
}

/*
 * Checks the table that ties actions to keys: rebinding, refusal of keys in use, moving and
 * clearing slots, and the defaults. An action has numbered slots, 0 and 1 here, and a key belongs
 * to one action at a time. Some tests read the table itself, others press keys and step the
 * fixture to see the effect on axes and actions. The last covers the gamepad's B button acting as
 * Escape and the taking of a key press.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// Returns 1 for a key bound to rise and 0 for one that does not move the axis. The release and
    /// second step leave the key up, so calls can follow one another without affecting each other.
    /// </summary>
    private static float JumpWhileHeld(EngineFixture fixture, Key key)
    {
        fixture.Engine.Input.SetKey(key, true);
        fixture.Step();
        var value = Input.GetAxis(InputAxes.Jump);
        fixture.Engine.Input.SetKey(key, false);
        fixture.Step();
        return value;
    }

    [Fact]
    public void A_new_key_for_rise_lifts_and_the_old_one_no_longer_does_until_the_defaults_come_back()
    {
        using var fixture = new EngineFixture();
        var bindings = Input.Bindings;

        // Slot 0 holds Space by default, so binding R there replaces it; that is why Space reads 0
        // until the reset.
        var bound = bindings.TryBind(InputActions.Rise, 0, Key.R, out var conflict);
        var (withR, withSpace) = (JumpWhileHeld(fixture, Key.R), JumpWhileHeld(fixture, Key.Space));
        bindings.ResetToDefaults();
        var (afterResetR, afterResetSpace) = (JumpWhileHeld(fixture, Key.R), JumpWhileHeld(fixture, Key.Space));

        Assert.True(bound);
        Assert.Null(conflict);
        Assert.Equal((1f, 0f), (withR, withSpace));
        Assert.Equal((0f, 1f), (afterResetR, afterResetSpace));
    }

    [Theory]
    [InlineData(InputActions.Rise, 0, Key.A, InputActions.SteerLeft)]
    [InlineData(InputActions.SteerForward, 1, Key.C, InputActions.Dive)]
    [InlineData("attack", 0, Key.Escape, "pause")]
    public void A_key_another_action_holds_is_refused_and_both_keep_their_keys(string action, int slot, Key key, string holder)
    {
        using var fixture = new EngineFixture();
        var bindings = Input.Bindings;
        // Defined before the attempt because the third case needs two game actions, with Escape
        // already held by one of them.
        bindings.Define("attack", Key.F);
        bindings.Define("pause", Key.Escape, Key.P);
        // Read before the attempt, so that a refused binding can be shown to leave the slot as it
        // was.
        var before = bindings.KeyAt(action, slot);

        var bound = bindings.TryBind(action, slot, key, out var conflict);

        Assert.False(bound);
        Assert.Equal(holder, conflict);
        Assert.Equal(before, bindings.KeyAt(action, slot));
        Assert.Equal(holder, bindings.ActionOf(key));
    }

    [Fact]
    public void A_key_moved_between_the_slots_of_one_action_leaves_the_other_slot_empty_and_clearing_a_slot_frees_its_key()
    {
        using var fixture = new EngineFixture();
        var bindings = Input.Bindings;
        var changes = 0;
        bindings.Changed += () => changes++;

        // Left starts in slot 0 and A in slot 1. The action's own key is no conflict: Left moves
        // over, A is replaced and slot 0 becomes empty.
        var moved = bindings.TryBind(InputActions.SteerLeft, 1, Key.Left, out _);
        var slots = (bindings.KeyAt(InputActions.SteerLeft, 0), bindings.KeyAt(InputActions.SteerLeft, 1));
        bindings.Clear(InputActions.SteerLeft, 1);
        var freed = bindings.TryBind(InputActions.Rise, 1, Key.Left, out _);

        Assert.True(moved);
        Assert.Equal((Key.None, Key.Left), slots);
        Assert.True(freed);
        Assert.Equal(InputActions.Rise, bindings.ActionOf(Key.Left));
        // The move, the clearing and the new binding each raise Changed once, even though the move
        // alters two slots.
        Assert.Equal(3, changes);
        // The default is still A, since rebinding changes the current keys and not the defaults.
        Assert.Equal(Key.A, bindings.DefaultAt(InputActions.SteerLeft, 1));
    }

    [Fact]
    public void An_action_the_game_defines_goes_down_with_either_of_its_keys()
    {
        using var fixture = new EngineFixture();
        Input.Bindings.Define("spell", Key.E, Key.Q);
        var seen = new List<bool>();

        foreach (var key in new[] { Key.Q, Key.E, Key.X })
        {
            fixture.Engine.Input.SetKey(key, true);
            fixture.Step();
            seen.Add(Input.GetActionDown("spell") && Input.GetAction("spell"));
            // Each key is released and a frame run before the next, so that the next press makes a
            // down edge of its own. X is bound to nothing here and gives false.
            fixture.Engine.Input.SetKey(key, false);
            fixture.Step();
        }

        Assert.Equal([true, true, false], seen);
    }

    [Fact]
    public void The_gamepads_b_is_the_back_key_and_a_taken_press_is_gone_for_later_readers()
    {
        using var fixture = new EngineFixture();
        var input = fixture.Engine.Input;

        input.SetGamepadButton(GamepadButton.B, true);
        fixture.Step();
        var backFromB = (input.GetKeyDown(Key.Escape), input.GetKey(Key.Escape));
        // Taking the key uses up its down edge for the rest of the frame but leaves it held, hence
        // false and true afterwards.
        input.Take(Key.Escape);
        var afterTaking = (input.GetKeyDown(Key.Escape), input.GetKey(Key.Escape));
        input.SetGamepadButton(GamepadButton.B, false);
        fixture.Step();

        Assert.Equal((true, true), backFromB);
        Assert.Equal((false, true), afterTaking);
        Assert.False(input.GetKey(Key.Escape));
    }
}

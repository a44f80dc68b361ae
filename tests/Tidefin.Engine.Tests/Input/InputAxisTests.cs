/*
 * Checks that the keyboard, gamepad, on-screen controls and autopilot all end up in the same named
 * axes, and how their values are merged, clamped and cleared of a dead zone. Tests write to one or
 * more sources, step the fixture so the input is taken in, and read the axes back through the
 * static Input. Drive and KeyFor turn an axis and a wanted value into the matching input of a
 * source, and Undeadened works out the raw stick travel for a wanted reading.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class InputAxisTests
{
    /// <summary>
    /// Public because it appears in the signatures of public test members, which C# does not allow
    /// for a less accessible type.
    /// </summary>
    public enum Source
    {
        Keyboard,
        Gamepad,
        OnScreen,
        Autopilot,
    }

    /// <summary>
    /// Gives 4 sources x 3 axes x 2 directions = 24 cases. A source added to the enum joins in by
    /// itself, but fails until Drive has a case for it.
    /// </summary>
    public static TheoryData<Source, string, float> FullDeflections()
    {
        var data = new TheoryData<Source, string, float>();
        foreach (var source in Enum.GetValues<Source>())
        {
            foreach (var axis in new[] { InputAxes.Horizontal, InputAxes.Vertical, InputAxes.Jump })
            {
                data.Add(source, axis, -1f);
                data.Add(source, axis, 1f);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(FullDeflections))]
    public void EverySourceGivesTheSameAxisValueThroughTheEngineAndTheOnScreenControls(Source source, string axis, float value)
    {
        using var fixture = new EngineFixture();
        var input = fixture.Engine.Input;
        Drive(input, source, axis, value);
        fixture.Step();

        Assert.Equal(value, Input.GetAxis(axis), 3);
        // GetAxis on a single source returns the merged value, whichever source was driven;
        // GetOwnAxis gives what was written to that source.
        Assert.Equal(value, Input.OnScreen.GetAxis(axis), 3);
        Assert.Equal(value, Input.Autopilot.GetAxis(axis), 3);
        // The axes that were not driven must stay at exactly 0, so that a source cannot spill into
        // a neighbouring axis.
        foreach (var other in new[] { InputAxes.Horizontal, InputAxes.Vertical, InputAxes.Jump }.Where(name => name != axis))
        {
            Assert.Equal(0f, Input.GetAxis(other));
        }
    }

    [Theory]
    [InlineData(Key.Left, InputAxes.Horizontal, -1f)]
    [InlineData(Key.A, InputAxes.Horizontal, -1f)]
    [InlineData(Key.Right, InputAxes.Horizontal, 1f)]
    [InlineData(Key.D, InputAxes.Horizontal, 1f)]
    [InlineData(Key.Down, InputAxes.Vertical, -1f)]
    [InlineData(Key.S, InputAxes.Vertical, -1f)]
    [InlineData(Key.Up, InputAxes.Vertical, 1f)]
    [InlineData(Key.W, InputAxes.Vertical, 1f)]
    [InlineData(Key.Space, InputAxes.Jump, 1f)]
    [InlineData(Key.LeftShift, InputAxes.Jump, -1f)]
    [InlineData(Key.C, InputAxes.Jump, -1f)]
    public void EachSteeringKeyDrivesItsAxis(Key key, string axis, float expected)
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Input.SetKey(key, true);
        fixture.Step();
        Assert.Equal(expected, Input.GetAxis(axis));

        // A key's pull on its axis ends with the frame after its release; nothing lingers or fades
        // out.
        fixture.Engine.Input.SetKey(key, false);
        fixture.Step();
        Assert.Equal(0f, Input.GetAxis(axis));
    }

    [Fact]
    public void OppositeKeysCancelAndTheArrowAndLetterOfOneSideDoNotAddUp()
    {
        using var fixture = new EngineFixture();
        var input = fixture.Engine.Input;
        input.SetKey(Key.Left, true);
        input.SetKey(Key.A, true);
        fixture.Step();
        Assert.Equal(-1f, Input.GetAxis(InputAxes.Horizontal));

        // Left and A together count once as -1, so D's +1 brings the axis to 0. Had they added up
        // to -2, one key on the right could not cancel them.
        input.SetKey(Key.D, true);
        fixture.Step();
        Assert.Equal(0f, Input.GetAxis(InputAxes.Horizontal));
    }

    /// <summary>
    /// The winner keeps its sign, and the sources are not summed: in the last row -1, 0, 0.4 and
    /// 0.6 would add up to 0, yet the result is -1.
    /// </summary>
    [Theory]
    [InlineData(1f, -0.5f, 0f, 0f, 1f)]
    [InlineData(0f, -0.5f, 0.3f, 0f, -0.5f)]
    [InlineData(0f, 0.2f, 0f, -0.9f, -0.9f)]
    [InlineData(-1f, 0f, 0.4f, 0.6f, -1f)]
    public void TheMergedAxisIsTheSourceOfLargestMagnitude(float keyboard, float onScreen, float gamepad, float autopilot, float expected)
    {
        using var fixture = new EngineFixture();
        var input = fixture.Engine.Input;
        Drive(input, Source.Keyboard, InputAxes.Horizontal, keyboard);
        input.OnScreen.SetAxis(InputAxes.Horizontal, onScreen);
        // The raw stick value is worked out so that the reading after the dead zone equals the
        // row's figure. With a zone of 0.15, a wanted 0.3 needs 0.15 + 0.3 x 0.85 = 0.405.
        input.SetGamepad(Undeadened(gamepad), 0f, 0f, 0f, connected: true);
        input.Autopilot.SetAxis(InputAxes.Horizontal, autopilot);
        fixture.Step();

        Assert.Equal(expected, Input.GetAxis(InputAxes.Horizontal), 3);
        Assert.Equal(expected, Input.OnScreen.GetAxis(InputAxes.Horizontal), 3);
    }

    /// <summary>
    /// What lies beyond the dead zone is stretched back to the full range: with 0.15, a stick at
    /// 0.575 reads 0.425 / 0.85 = 0.5. Each trigger gets the same treatment before the left is
    /// taken from the right, so 0.2 and 1 give 1 - 0.059 = 0.941. Travel above 1 is held at 1,
    /// while NaN and infinity read as 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f, true, 0f, 0f, 0f)]
    [InlineData(0.1f, 0.1f, 0f, 0f, true, 0f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f, true, -1f, 0f, 0f)]
    [InlineData(0.575f, 0f, 0f, 0f, true, 0.5f, 0f, 0f)]
    [InlineData(0f, 3f, 0f, 0f, true, 0f, 1f, 0f)]
    [InlineData(float.NaN, float.PositiveInfinity, 0f, 0f, true, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0.1f, 0.12f, true, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, true, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 0.2f, 1f, true, 0f, 0f, 0.941f)]
    [InlineData(1f, 1f, 1f, 0f, false, 0f, 0f, 0f)]
    public void TheGamepadHasADeadZoneAndReadsNothingWhenDisconnected(
        float stickX, float stickY, float leftTrigger, float rightTrigger, bool connected, float horizontal, float vertical, float jump)
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Input.SetGamepad(stickX, stickY, leftTrigger, rightTrigger, connected);
        fixture.Step();

        Assert.Equal(horizontal, Input.GetAxis(InputAxes.Horizontal), 3);
        Assert.Equal(vertical, Input.GetAxis(InputAxes.Vertical), 3);
        Assert.Equal(jump, Input.GetAxis(InputAxes.Jump), 3);
    }

    /// <summary>
    /// Values are limited to -1 to 1 and NaN becomes 0; three frames pass without another write to
    /// show that nothing resets the axis.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f)]
    [InlineData(-7f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void DirectlyWrittenAxesAreClampedAndStayUntilWrittenAgain(float written, float expected)
    {
        using var fixture = new EngineFixture();
        Input.OnScreen.SetAxis(InputAxes.Jump, written);
        fixture.Step(3);
        Assert.Equal(expected, Input.OnScreen.GetOwnAxis(InputAxes.Jump));
        Assert.Equal(expected, Input.GetAxis(InputAxes.Jump));
    }

    [Fact]
    public void AnUnknownAxisReadsZeroAndIsLoggedOnce()
    {
        using var fixture = new EngineFixture();
        Assert.Equal(0f, Input.GetAxis("Throttle"));
        // The second read repeats the first to show that the message is logged once per name and
        // not once per read.
        Assert.Equal(0f, Input.GetAxis("Throttle"));
        Assert.Equal(1, fixture.Log.CountOf("Unknown input axis \"Throttle\"; it reads 0."));

        // Writing to an unknown name makes it a working axis, and the value can be read at once,
        // with no frame in between.
        Input.OnScreen.SetAxis("Throttle", 0.5f);
        Assert.Equal(0.5f, Input.GetAxis("Throttle"));
    }

    /// <summary>
    /// Applies the value to one source and leaves the others alone. A keyboard value of 0 matches
    /// no case and presses nothing, and any other keyboard value counts by its sign alone, as a key
    /// is either up or down.
    /// </summary>
    private static void Drive(InputSystem input, Source source, string axis, float value)
    {
        switch (source)
        {
            case Source.Keyboard when value != 0f:
                input.SetKey(KeyFor(axis, value), true);
                break;
            case Source.Gamepad:
                var x = axis == InputAxes.Horizontal ? value : 0f;
                var y = axis == InputAxes.Vertical ? value : 0f;
                // Jump is spread over two triggers that each run from 0 to 1: -1 becomes a fully
                // pulled left trigger, +1 a fully pulled right one.
                var left = axis == InputAxes.Jump && value < 0f ? -value : 0f;
                var right = axis == InputAxes.Jump && value > 0f ? value : 0f;
                input.SetGamepad(x, y, left, right, connected: true);
                break;
            case Source.OnScreen:
                input.OnScreen.SetAxis(axis, value);
                break;
            case Source.Autopilot:
                input.Autopilot.SetAxis(axis, value);
                break;
        }
    }

    /// <summary>
    /// Any axis other than horizontal and vertical is treated as jump, and a value of 0 would pick
    /// the negative key, so callers must leave 0 out.
    /// </summary>
    private static Key KeyFor(string axis, float value) => (axis, value > 0f) switch
    {
        (InputAxes.Horizontal, true) => Key.Right,
        (InputAxes.Horizontal, false) => Key.Left,
        (InputAxes.Vertical, true) => Key.Up,
        (InputAxes.Vertical, false) => Key.Down,
        (_, true) => Key.Space,
        _ => Key.LeftShift,
    };

    // The raw stick travel that reads as the given value once the dead zone is taken off.
    private static float Undeadened(float value) =>
        value == 0f ? 0f : MathF.CopySign(GamepadState.DeadZone + (MathF.Abs(value) * (1f - GamepadState.DeadZone)), value);
}

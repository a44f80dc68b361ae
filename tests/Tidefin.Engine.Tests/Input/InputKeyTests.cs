/*
 * Checks key states, their down and up edges, and typed text as a game sees them frame by frame.
 * Input is fed to the engine between steps and read after the step that takes it in. Edges and
 * text belong to that one frame, so a test has to read them before it steps again.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class InputKeyTests
{
    [Fact]
    public void AKeyShowsItsDownEdgeForOneFrameWhileHeldAndItsUpEdgeOnRelease()
    {
        using var fixture = new EngineFixture();
        var input = fixture.Engine.Input;
        var seen = new List<(bool Held, bool Down, bool Up)>();
        // Steps first and reads afterwards, so each entry describes the frame that took in the
        // SetKey call made just before.
        void Record()
        {
            fixture.Step();
            seen.Add((Input.GetKey(Key.Escape), Input.GetKeyDown(Key.Escape), Input.GetKeyUp(Key.Escape)));
        }

        Record();
        input.SetKey(Key.Escape, true);
        Record();
        Record();
        // Reports a key that is already held as pressed again. The fourth entry shows that this
        // gives no second down edge.
        input.SetKey(Key.Escape, true);
        Record();
        input.SetKey(Key.Escape, false);
        Record();
        Record();

        Assert.Equal(
            [(false, false, false), (true, true, false), (true, false, false), (true, false, false), (false, false, true), (false, false, false)],
            seen);
    }

    [Fact]
    public void ATapBetweenTwoFramesStillShowsBothEdges()
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Input.SetKey(Key.Enter, true);
        // Released before any frame has run, so both edges must be remembered although the key is
        // already up when the step reads it.
        fixture.Engine.Input.SetKey(Key.Enter, false);
        fixture.Step();

        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.True(Input.GetKeyUp(Key.Enter));
        Assert.False(Input.GetKey(Key.Enter));
    }

    /// <summary>
    /// A cast lets any integer pass as a Key, so negative and too large values have to be ignored
    /// without an exception.
    /// </summary>
    [Theory]
    [InlineData(Key.None)]
    [InlineData((Key)(-3))]
    [InlineData((Key)10_000)]
    public void KeysOutsideTheListAreIgnored(Key key)
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Input.SetKey(key, true);
        fixture.Step();
        Assert.False(Input.GetKey(key));
        Assert.False(Input.GetKeyDown(key));
    }

    [Fact]
    public void TypedTextLastsOneFrameAndLeavesOutControlCharacters()
    {
        using var fixture = new EngineFixture();
        // Backspace, carriage return and the null character are to be dropped. The escape takes
        // exactly four digits, so the final l is a letter of its own.
        foreach (var c in "Mé\b\r\u0000l")
        {
            fixture.Engine.Input.AddTypedCharacter(c);
        }

        fixture.Step();
        Assert.Equal("Mél", Input.TypedText);

        fixture.Step();
        Assert.Equal(string.Empty, Input.TypedText);
    }

    [Fact]
    public void TypedTextIsEachFramesOwnWhenFramesRepeatOrChangeIt()
    {
        // Key repeats type the same text frame after frame, one character or, in a slow frame, two.
        string[] frames = ["w", "w", "ww", "ww", "wa", "ww", "wwwww", "aaaa", "\u20ac", "\u20ac", string.Empty, "M\u00e9l"];
        using var fixture = new EngineFixture();
        var seen = new List<string>();
        foreach (var typed in frames)
        {
            foreach (var c in typed)
            {
                fixture.Engine.Input.AddTypedCharacter(c);
            }

            fixture.Step();
            seen.Add(Input.TypedText);
        }

        // The frames include the same text twice, other letters at the same length, longer and
        // shorter text, and none at all, so text left over from an earlier frame would show up
        // here.
        Assert.Equal(frames, seen);
    }
}

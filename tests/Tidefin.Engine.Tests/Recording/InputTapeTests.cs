/*
 * Records the input of a run of frames, plays it back and checks that the game sees the same
 * values again. During recording each frame gets its own mix of step length, keys, gamepad,
 * pointer, window size and focus, and a snapshot is taken after it. For the playback the clock is
 * set back and the live input is set to contradicting values, so a value not taken from the tape
 * shows as a difference. The other tests cover the recording limit and the rounding of axis
 * values.
 */
using System.Numerics;
using Tidefin.Engine.Tests.UI;

namespace Tidefin.Engine.Tests;

/// <summary>The tape: what a recorded frame read from its input, played back in place of the backend's, frame for frame.</summary>
public sealed class InputTapeTests
{
    private static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>What a frame saw, read where the game reads it.</summary>
    private readonly record struct Seen(float Step, double GameTime, float Horizontal, float Jump, bool SpaceDown, bool SpaceHeld, bool ButtonX, bool Focused, int Clicks, int Width);

    [Fact]
    public void A_played_tape_gives_each_frame_the_recorded_step_axes_keys_buttons_focus_and_clicks_whatever_the_backend_writes()
    {
        using var fixture = new EngineFixture();
        var button = UiScene.Button(UiScene.Canvas("ui"));
        var clicks = 0;
        button.Clicked.Add(button, () => clicks++);
        var window = (HeadlessWindow)GameApp.Window;
        var recorded = new List<Seen>();
        // Reads the current state when called, including the captured click counter, so it must
        // run after the step it describes.
        Seen See() => new(Time.UnscaledDeltaTime, fixture.Engine.Clock.GameTime, Input.GetAxis(InputAxes.Horizontal), Input.GetAxis(InputAxes.Jump), Input.GetKeyDown(Key.Space), Input.GetKey(Key.Space), fixture.Engine.Input.GetButtonDown(GamepadButton.X), Input.WindowFocused, clicks, fixture.Engine.Ui.ScreenWidth);

        // Taken before the first recorded frame. Without going back to it, the game times in the
        // playback would continue from frame 40 and differ.
        var start = fixture.Engine.Clock.Capture();
        fixture.Engine.Tape.Record(16, 100);
        for (var frame = 0; frame < 40; frame++)
        {
            // Uneven steps, so a playback with a constant step would be caught.
            fixture.Host.FrameSeconds = frame % 3 == 0 ? 0.02f : 1f / 60f;
            fixture.Engine.Input.SetKey(Key.Space, frame is >= 3 and < 9);
            fixture.Engine.Input.SetGamepad(frame / 40f, 0f, 0f, frame % 2, connected: true);
            fixture.Engine.Input.SetGamepadButton(GamepadButton.X, frame == 12);
            fixture.Engine.Input.Autopilot.SetAxis(InputAxes.Horizontal, frame > 30 ? -0.37f : 0f);
            // Held for frames 20 and 21 and let go at 22, which makes one click on the button at
            // the screen's centre. The direct press at frame 15 makes the other of the two
            // expected.
            fixture.Engine.Ui.SetPointer(Centre, frame is 20 or 21);
            fixture.Engine.Ui.SetScreenSize(frame < 25 ? 1280 : 1000, 720);
            window.IsFocused = frame != 33;
            if (frame == 15)
            {
                // A press made by code does not come from the pointer, and the tape hands such
                // presses out separately from its frames.
                fixture.Engine.Ui.Press(button);
            }

            fixture.Step();
            recorded.Add(See());
        }

        fixture.Engine.Tape.Stop();
        var frames = fixture.Engine.Tape.Frames.ToArray();
        var presses = fixture.Engine.Tape.Presses.ToArray();
        Assert.Equal(40, frames.Length);
        Assert.Equal(2, clicks);

        // The counter is part of each snapshot, so it must start from zero again as in the
        // recording.
        clicks = 0;
        fixture.Engine.Clock.Restore(start);
        fixture.Engine.Tape.Play(frames, presses);
        // From here the live input disagrees with the tape: a longer step, Space held, full
        // steering and a pressed pointer in the corner.
        fixture.Host.FrameSeconds = 0.1f;
        fixture.Engine.Input.SetKey(Key.Space, true);
        fixture.Engine.Input.Autopilot.SetAxis(InputAxes.Horizontal, 1f);
        fixture.Engine.Ui.SetPointer(new Vector2(5f, 5f), true);
        var played = new List<Seen>();
        for (var frame = 0; frame < 40; frame++)
        {
            fixture.Step();
            played.Add(See());
        }

        Assert.Equal(recorded, played);
        // The tape still counts as playing after its last frame; only the next step finds nothing
        // left and ends it.
        Assert.True(fixture.Engine.Tape.IsPlaying);

        // Past its last frame the backend's input is read again.
        fixture.Step();
        Assert.False(fixture.Engine.Tape.IsPlaying);
        Assert.Equal(1f, Input.GetAxis(InputAxes.Horizontal));
    }

    [Fact]
    public void A_recording_stops_by_itself_at_its_limit_and_says_so()
    {
        using var fixture = new EngineFixture();
        fixture.Engine.Tape.Record(2, 5);

        // Three steps beyond the limit of 5, which must neither be stored nor push out earlier
        // frames.
        fixture.Step(8);

        Assert.False(fixture.Engine.Tape.IsRecording);
        Assert.True(fixture.Engine.Tape.IsOverLimit);
        Assert.Equal(5, fixture.Engine.Tape.Count);
    }

    /// <summary>
    /// Values go to the nearest 1024th: 0.3 is 307.2 steps, read as 307/1024 = 0.2998. 0.0004 is
    /// 0.41 steps and becomes 0, while 0.0006 is 0.61 steps and becomes 1/1024.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.2998f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.0004f, 0f)]
    [InlineData(0.0006f, 0.000977f)]
    public void The_steering_axes_are_read_in_steps_of_one_1024th(float written, float read)
    {
        using var fixture = new EngineFixture();
        Input.Autopilot.SetAxis(InputAxes.Vertical, written);

        fixture.Step();

        Assert.Equal(read, Input.GetAxis(InputAxes.Vertical), 4);
    }
}

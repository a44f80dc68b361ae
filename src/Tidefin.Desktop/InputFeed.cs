/*
 * Copies one frame's worth of raylib input into the engine. Feed first drains the queue of key
 * presses, then polls the state of each mapped key, drains the typed characters, and finishes with
 * the gamepad, the screen size and the pointer. The static tables translate between raylib's keys
 * and buttons and the engine's. Both queues are emptied on each call, so Feed should run once per
 * frame and nothing else should read them.
 */
using System.Numerics;
using Raylib_cs;
using Tidefin.Engine;

namespace Tidefin.Desktop;

/// <summary>Hands raylib's keyboard, typed text, first gamepad and mouse to the engine's input and UI before each frame.</summary>
internal static class InputFeed
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyTable();
    /// <summary>
    /// Must stay below Keys, since static fields are initialised in the order written. A raylib key
    /// listed twice would make ToDictionary throw when the class is first used.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> KeyOf = Keys.ToDictionary(pair => pair.Raylib, pair => pair.Key);

    private static readonly (Engine.GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] Buttons =
    [
        (Engine.GamepadButton.A, Raylib_cs.GamepadButton.RightFaceDown),
        (Engine.GamepadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (Engine.GamepadButton.X, Raylib_cs.GamepadButton.RightFaceLeft),
        (Engine.GamepadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (Engine.GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (Engine.GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (Engine.GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (Engine.GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (Engine.GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (Engine.GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (Engine.GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (Engine.GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
    ];

    public static void Feed(GameEngine engine)
    {
        var input = engine.Input;

        // A key pressed and let go between two polls is down in neither; the window's queue of presses still has it.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (KeyOf.TryGetValue(pressed, out var tapped))
            {
                input.SetKey(tapped, true);
            }
        }

        // Has to follow the queue: a key tapped between polls is set to true above and to false
        // here, so the engine is told of both. In the other order it would stay down until the
        // next call.
        foreach (var (key, raylibKey) in Keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // The engine takes single UTF-16 units, so a code point above 65,535, such as most
            // emoji, is dropped. Zero marks the queue's end.
            if (c <= char.MaxValue)
            {
                input.AddTypedCharacter((char)c);
            }
        }

        // With no gamepad in the first slot, zeros and released buttons are still sent, so a stick
        // or button held while it was unplugged does not stay held. Raylib's stick y grows
        // downwards; the minus makes up positive.
        var connected = Raylib.IsGamepadAvailable(0);
        input.SetGamepad(
            connected ? Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX) : 0f,
            connected ? -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY) : 0f,
            connected ? Trigger(GamepadAxis.LeftTrigger) : 0f,
            connected ? Trigger(GamepadAxis.RightTrigger) : 0f,
            connected);
        foreach (var (button, raylibButton) in Buttons)
        {
            input.SetGamepadButton(button, connected && Raylib.IsGamepadButtonDown(0, raylibButton));
        }

        // Sent on each call, so the UI follows a resized window or a switch to full screen.
        engine.Ui.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        engine.Ui.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    /// <summary>Raylib's triggers rest at -1 and reach 1 when pulled.</summary>
    private static float Trigger(GamepadAxis axis) => (Raylib.GetGamepadAxisMovement(0, axis) + 1f) / 2f;

    /// <summary>
    /// The loops rely on both enums numbering letters, digits and function keys in unbroken runs of
    /// the same order: i = 3 pairs Key.A + 3 with KeyboardKey.A + 3. A member inserted into one run
    /// would shift the pairs after it. Keys outside this table do not reach the engine as keys.
    /// </summary>
    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            table.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            table.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            table.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        table.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Insert, KeyboardKey.Insert), (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
        ]);
        return [.. table];
    }
}

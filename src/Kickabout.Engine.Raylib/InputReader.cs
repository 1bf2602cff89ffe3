/*
 * Poll copies the window's present state into the feed on each call. Fingers, keys and the gamepad
 * are cleared and filled again, so nothing released stays held, while typed characters are drained
 * from raylib's queue. Focus and minimising are compared with the state last seen, and their
 * callbacks run only on a change, after the feed has been filled.
 */
using System.Numerics;
using System.Text;
using Kickabout.Engine.Input;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>Reads the window's mouse, touches, keys, the first gamepad found and typed text into the engine's input feed.</summary>
internal sealed class InputReader
{
    /// <summary>
    /// Left and right Shift share one engine key, as do left and right Control, so either side
    /// holds it down and one poll may press it twice.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    {
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D), (KeyboardKey.E, Key.E), (KeyboardKey.F1, Key.F1), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.V, Key.V),
    };

    private static readonly (Raylib_cs.GamepadButton Raylib, Input.GamepadButton Engine)[] PadButtons =
    {
        (Raylib_cs.GamepadButton.RightFaceDown, Input.GamepadButton.FaceDown), (Raylib_cs.GamepadButton.RightFaceRight, Input.GamepadButton.FaceRight),
        (Raylib_cs.GamepadButton.RightFaceLeft, Input.GamepadButton.FaceLeft), (Raylib_cs.GamepadButton.RightFaceUp, Input.GamepadButton.FaceUp),
        (Raylib_cs.GamepadButton.LeftFaceUp, Input.GamepadButton.DpadUp), (Raylib_cs.GamepadButton.LeftFaceDown, Input.GamepadButton.DpadDown),
        (Raylib_cs.GamepadButton.LeftFaceLeft, Input.GamepadButton.DpadLeft), (Raylib_cs.GamepadButton.LeftFaceRight, Input.GamepadButton.DpadRight),
        (Raylib_cs.GamepadButton.LeftTrigger1, Input.GamepadButton.LeftShoulder), (Raylib_cs.GamepadButton.RightTrigger1, Input.GamepadButton.RightShoulder),
        (Raylib_cs.GamepadButton.LeftTrigger2, Input.GamepadButton.LeftTrigger), (Raylib_cs.GamepadButton.RightTrigger2, Input.GamepadButton.RightTrigger),
        (Raylib_cs.GamepadButton.MiddleLeft, Input.GamepadButton.Select), (Raylib_cs.GamepadButton.MiddleRight, Input.GamepadButton.Start),
        (Raylib_cs.GamepadButton.LeftThumb, Input.GamepadButton.LeftStickPress), (Raylib_cs.GamepadButton.RightThumb, Input.GamepadButton.RightStickPress),
    };

    /// <summary>raylib numbers gamepads from 0; the first of these that is plugged in is read.</summary>
    private const int GamepadSlots = 4;

    private readonly StringBuilder typed = new();
    /// <summary>
    /// Read when the reader is constructed, so the window must be open by then. The minimised flag
    /// starts false instead, so a window already minimised at the first poll is reported as a
    /// pause.
    /// </summary>
    private bool focused = Rl.IsWindowFocused();
    private bool minimised;

    public void Poll(InputFeed feed, Action<bool> focusChanged, Action<bool> pauseChanged)
    {
        feed.ScreenSize = new Vector2(Rl.GetRenderWidth(), Rl.GetRenderHeight());
        var mouse = Rl.GetMousePosition();
        // The pointer is null while the cursor is outside the window, but a held left button still
        // gives a finger at the mouse position below.
        feed.Pointer = Rl.IsCursorOnScreen() ? mouse : null;

        feed.Fingers.Clear();
        var mouseHeld = Rl.IsMouseButtonDown(MouseButton.Left);
        if (mouseHeld) feed.FingerDown(0, mouse);
        for (var i = 0; i < Rl.GetTouchPointCount(); i++)
        {
            var touch = Rl.GetTouchPosition(i);
            // Some platforms report the held mouse as a touch too.
            if (mouseHeld && touch == mouse) continue;
            // Finger 0 belongs to the mouse, so touches are numbered one up: touch index 0 becomes
            // finger 1, index 1 becomes finger 2.
            feed.FingerDown(i + 1, touch);
        }

        feed.Keys.Clear();
        foreach (var (raylibKey, key) in Keys)
        {
            if (Rl.IsKeyDown(raylibKey)) feed.Press(key);
        }

        feed.Wheel = Rl.GetMouseWheelMove();
        ReadGamepad(feed.Gamepad);
        feed.TypedText = ReadTypedText();

        var nowMinimised = (bool)Rl.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            pauseChanged(nowMinimised);
        }

        var nowFocused = (bool)Rl.IsWindowFocused();
        // This leaves the method when focus is unchanged, so a step added below would run only on
        // a focus change; put per-poll work above.
        if (nowFocused == focused) return;
        focused = nowFocused;
        focusChanged(nowFocused);
    }

    private static void ReadGamepad(GamepadFeed pad)
    {
        // Cleared before the search, so a pad pulled out while a button was down leaves nothing
        // pressed.
        pad.Clear();
        // Stops at the first slot with a pad; if none has one, slot ends at 4, which fails the
        // test below and marks the pad as not connected.
        var slot = 0;
        while (slot < GamepadSlots && !Rl.IsGamepadAvailable(slot)) slot++;
        pad.Connected = slot < GamepadSlots;
        if (!pad.Connected) return;
        foreach (var (raylibButton, button) in PadButtons)
        {
            if (Rl.IsGamepadButtonDown(slot, raylibButton)) pad.Press(button);
        }

        // raylib's stick y grows downward; the engine's grows upward.
        pad.LeftStick = new Vector2(Rl.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        pad.RightStick = new Vector2(Rl.GetGamepadAxisMovement(slot, GamepadAxis.RightX), -Rl.GetGamepadAxisMovement(slot, GamepadAxis.RightY));
    }

    private string ReadTypedText()
    {
        typed.Clear();
        // Each call takes one character off raylib's queue and 0 means it is empty, so several
        // typed within a frame are kept in order. Values that are not valid Unicode scalars are
        // skipped, and a rune beyond the 16-bit range is appended as two chars.
        for (var codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
        {
            if (Rune.TryCreate(codepoint, out var rune)) typed.Append(rune.ToString());
        }

        return typed.Length == 0 ? "" : typed.ToString();
    }
}

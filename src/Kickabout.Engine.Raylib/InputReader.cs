using System.Numerics;
using System.Text;
using Kickabout.Engine.Input;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>Reads the window's mouse, touches, keys and typed text into the engine's input feed.</summary>
internal sealed class InputReader
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    {
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D), (KeyboardKey.F1, Key.F1),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
    };

    private readonly StringBuilder typed = new();
    private bool focused = Rl.IsWindowFocused();
    private bool minimised;

    public void Poll(InputFeed feed, Action<bool> focusChanged, Action<bool> pauseChanged)
    {
        feed.ScreenSize = new Vector2(Rl.GetRenderWidth(), Rl.GetRenderHeight());
        var mouse = Rl.GetMousePosition();
        feed.Pointer = Rl.IsCursorOnScreen() ? mouse : null;

        feed.Fingers.Clear();
        var mouseHeld = Rl.IsMouseButtonDown(MouseButton.Left);
        if (mouseHeld) feed.FingerDown(0, mouse);
        for (var i = 0; i < Rl.GetTouchPointCount(); i++)
        {
            var touch = Rl.GetTouchPosition(i);
            // Some platforms report the held mouse as a touch too.
            if (mouseHeld && touch == mouse) continue;
            feed.FingerDown(i + 1, touch);
        }

        feed.Keys.Clear();
        foreach (var (raylibKey, key) in Keys)
        {
            if (Rl.IsKeyDown(raylibKey)) feed.Press(key);
        }

        feed.TypedText = ReadTypedText();

        var nowMinimised = (bool)Rl.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            pauseChanged(nowMinimised);
        }

        var nowFocused = (bool)Rl.IsWindowFocused();
        if (nowFocused == focused) return;
        focused = nowFocused;
        focusChanged(nowFocused);
    }

    private string ReadTypedText()
    {
        typed.Clear();
        for (var codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
        {
            if (Rune.TryCreate(codepoint, out var rune)) typed.Append(rune.ToString());
        }

        return typed.Length == 0 ? "" : typed.ToString();
    }
}

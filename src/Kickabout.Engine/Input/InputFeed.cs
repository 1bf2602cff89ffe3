using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>What is held down right now: fingers by id, keys, a gamepad, and text typed since the last frame.</summary>
public sealed class InputFeed
{
    public Dictionary<int, Vector2> Fingers { get; } = new();

    public HashSet<Key> Keys { get; } = new();

    public GamepadFeed Gamepad { get; } = new();

    public string TypedText { get; set; } = "";

    /// <summary>Mouse-wheel notches turned since the last frame, positive away from the player (scrolling up).</summary>
    public float Wheel { get; set; }

    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Where the mouse is, pressed or not; null without a mouse.</summary>
    public Vector2? Pointer { get; set; }

    public void Press(Key key) => Keys.Add(key);

    public void Release(Key key) => Keys.Remove(key);

    public void FingerDown(int id, Vector2 position) => Fingers[id] = position;

    public void FingerUp(int id) => Fingers.Remove(id);

    internal void EndFrame()
    {
        TypedText = "";
        Wheel = 0;
    }
}

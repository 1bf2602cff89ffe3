using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>
/// The frame's input: touches with finger ids (the mouse is finger 0), keys and a gamepad. A backend, a test
/// or a script feeds it through <see cref="InputFeed"/> before the frame runs. Game code reads it through
/// named actions (<see cref="InputActions"/>); bindings and the interface read it directly.
/// </summary>
public sealed class InputState
{
    private static readonly HashSet<GamepadButton> NoButtons = new();

    private readonly List<Touch> touches = new();
    private readonly HeldSet<Key> keys = new();
    private readonly HeldSet<GamepadButton> buttons = new();
    private readonly Dictionary<int, Vector2> fingers = new();
    private Vector2 leftStick;
    private Vector2 rightStick;

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>Typed characters of this frame, for text fields.</summary>
    public string TypedText { get; private set; } = "";

    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>Mouse-wheel notches turned this frame, positive scrolling up.</summary>
    public float Wheel { get; private set; }

    /// <summary>The mouse position for hovering, pressed or not; null without a mouse.</summary>
    public Vector2? Pointer { get; private set; }

    public bool GamepadConnected { get; private set; }

    public bool GetKey(Key key) => keys.IsHeld(key);

    public bool GetKeyDown(Key key) => keys.WentDown(key);

    public bool GetKeyUp(Key key) => keys.WentUp(key);

    public bool GetButton(GamepadButton button) => buttons.IsHeld(button);

    public bool GetButtonDown(GamepadButton button) => buttons.WentDown(button);

    public bool GetButtonUp(GamepadButton button) => buttons.WentUp(button);

    /// <summary>A gamepad stick, x to the right and y up, at most 1 long; zero without a gamepad.</summary>
    public Vector2 GetStick(GamepadStick stick) => stick == GamepadStick.Left ? leftStick : rightStick;

    public Touch? GetTouch(int fingerId)
    {
        foreach (var t in touches)
        {
            if (t.FingerId == fingerId) return t;
        }

        return null;
    }

    /// <summary>Builds this frame's state from what is down now, deriving phases from the last frame.</summary>
    public void Apply(InputFeed feed)
    {
        ScreenSize = feed.ScreenSize;
        TypedText = feed.TypedText;
        Wheel = feed.Wheel;
        Pointer = feed.Pointer;
        touches.Clear();
        foreach (var (id, position) in feed.Fingers)
        {
            if (fingers.TryGetValue(id, out var last))
            {
                var delta = position - last;
                touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            }
        }

        foreach (var (id, last) in fingers)
        {
            if (!feed.Fingers.ContainsKey(id)) touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
        }

        fingers.Clear();
        foreach (var (id, position) in feed.Fingers) fingers[id] = position;

        keys.Apply(feed.Keys);
        var pad = feed.Gamepad;
        GamepadConnected = pad.Connected;
        buttons.Apply(pad.Connected ? pad.Buttons : NoButtons);
        leftStick = pad.Connected ? Capped(pad.LeftStick) : Vector2.Zero;
        rightStick = pad.Connected ? Capped(pad.RightStick) : Vector2.Zero;
        feed.EndFrame();
    }

    private static Vector2 Capped(Vector2 v) => v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
}

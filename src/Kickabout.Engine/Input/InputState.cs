using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>
/// The frame's input: touches with finger ids (the mouse is finger 0) and keys. A backend, a test
/// or the autoplay driver feeds it through <see cref="InputFeed"/> before the frame runs.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly Dictionary<int, Vector2> fingers = new();

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>Typed characters of this frame, for text fields.</summary>
    public string TypedText { get; private set; } = "";

    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>The mouse position for hovering, pressed or not; null without a mouse.</summary>
    public Vector2? Pointer { get; private set; }

    public bool GetKey(Key key) => held.Contains(key);

    public bool GetKeyDown(Key key) => pressed.Contains(key);

    public bool GetKeyUp(Key key) => released.Contains(key);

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

        pressed.Clear();
        released.Clear();
        foreach (var k in feed.Keys)
        {
            if (!held.Contains(k)) pressed.Add(k);
        }

        foreach (var k in held)
        {
            if (!feed.Keys.Contains(k)) released.Add(k);
        }

        held.Clear();
        held.UnionWith(feed.Keys);
        feed.EndFrame();
    }
}

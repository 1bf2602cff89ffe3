/*
 * Feeds made-up keyboard and gamepad state to two actions, a vector "Move" and a button "Dash",
 * and checks the values and press states they report. xUnit builds a new instance for each test,
 * so the constructor gives every case its own runtime, feed and bindings. A test changes the feed
 * or holds an action directly, then calls Step, because actions take in the new state during a
 * step.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Input;
using Kickabout.Tests.Support;
using static Kickabout.Engine.Input.GamepadButton;

namespace Kickabout.Tests.Engine.Input;

/// <summary>Actions read their keys, gamepad and outside holds once a frame: opposites cancel, diagonals are not longer, the strongest binding leads.</summary>
public sealed class InputActionTests
{
    private readonly Runtime runtime = new();
    private readonly InputFeed feed = new();
    private readonly InputAction move;
    private readonly InputAction dash;

    public InputActionTests()
    {
        // The order matters: when two bindings are equally strong the earlier one wins, so the
        // keys come before the stick.
        move = runtime.Actions.Add("Move", InputActionKind.Vector,
            new DirectionalBinding([Key.Up, Key.W], [Key.Down, Key.S], [Key.Left, Key.A], [Key.Right, Key.D]),
            new StickBinding(GamepadStick.Left),
            new DirectionalBinding([DpadUp], [DpadDown], [DpadLeft], [DpadRight]));
        dash = runtime.Actions.Add("Dash", InputActionKind.Button, new ControlBinding(Key.Space, FaceDown));
        feed.Gamepad.Connected = true;
    }

    private void Step() => runtime.Step(feed: feed);

    /// <summary>
    /// Two keys at right angles give 1/√2, about 0.7071, on each axis. Opposites cancel even across
    /// the arrow and letter sets, and two keys for the same direction count no more than one.
    /// </summary>
    public static TheoryData<Key[], float, float, bool> Keys => new()
    {
        { [], 0, 0, false },
        { [Key.D], 1, 0, true },
        { [Key.Up, Key.Right], 0.7071f, 0.7071f, true },
        { [Key.S, Key.Left], -0.7071f, -0.7071f, true },
        { [Key.A, Key.Right], 0, 0, true },
        { [Key.Left, Key.D, Key.W], 0, 1, true },
        { [Key.W, Key.Up], 0, 1, true },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Held_keys_give_their_sum_as_a_unit_direction_and_cancelling_keys_still_hold_the_action(Key[] keys, float x, float y, bool held)
    {
        foreach (var key in keys) feed.Press(key);
        Step();

        Assert.Equal(held, move.IsHeld);
        Assert.True(Vector2.Distance(new Vector2(x, y), move.Value) < 1e-4f, $"{move.Value}");
        // Deflection is 1 only when the keys leave a direction; a cancelled pair is held with a
        // deflection of 0.
        Assert.Equal(held && (x, y) != (0, 0) ? 1 : 0, move.Deflection);
    }

    /// <summary>
    /// Half way at 0.6 puts the zone's edge at 0.2: (0.6 − 0.2) / (1 − 0.2) = 0.5. The corner (0.9,
    /// 0.9) is about 1.27 long and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, false, 0f)]   // inside the dead zone: a worn stick's drift
    [InlineData(0.6f, 0f, true, 0.5f)]   // half way from the zone's edge to full tilt
    [InlineData(0f, -1f, true, 1f)]
    [InlineData(0.9f, 0.9f, true, 1f)]   // a pad that reports a corner past the circle is capped
    public void The_left_stick_rests_inside_its_dead_zone_and_grows_to_full_tilt_beyond_it(float x, float y, bool held, float deflection)
    {
        feed.Gamepad.LeftStick = new Vector2(x, y);
        Step();

        Assert.Equal(held, move.IsHeld);
        Assert.Equal(deflection, move.Deflection, 3);
        // Directions are compared only when held, since normalising a zero vector gives NaN.
        if (held) Assert.True(Vector2.Distance(Vector2.Normalize(new Vector2(x, y)), Vector2.Normalize(move.Value)) < 1e-4f);
    }

    [Fact]
    public void The_strongest_binding_leads_so_a_stick_tilted_a_little_never_hides_a_key()
    {
        feed.Gamepad.LeftStick = new Vector2(0, 0.5f);
        feed.Press(Key.D);
        Step();
        // The exact key direction shows that bindings are not added together; the weaker stick
        // contributes nothing.
        Assert.Equal(new Vector2(1, 0), move.Value);

        feed.Gamepad.LeftStick = new Vector2(0, 1);
        Step();
        // At full tilt the stick ties with the key, and the first binding keeps the lead.
        Assert.Equal(new Vector2(1, 0), move.Value);

        // With the key gone the stick, still at full tilt, takes over without being moved again.
        feed.Release(Key.D);
        Step();
        Assert.Equal(new Vector2(0, 1), move.Value);
    }

    [Fact]
    public void A_button_is_pressed_once_while_any_binding_holds_it_and_released_when_the_last_lets_go()
    {
        feed.Press(Key.Space);
        Step();
        Assert.True(dash is { WasPressed: true, IsHeld: true });

        // Pad and key change places between two steps, so the action sees no gap and reports
        // neither a press nor a release.
        feed.Gamepad.Press(FaceDown);
        feed.Release(Key.Space);
        Step();
        Assert.True(dash is { WasPressed: false, WasReleased: false, IsHeld: true });

        feed.Gamepad.Release(FaceDown);
        Step();
        Assert.True(dash is { WasReleased: true, IsHeld: false });
    }

    [Fact]
    public void A_gamepad_that_is_not_connected_works_nothing()
    {
        feed.Gamepad.Connected = false;
        // Button and stick are still set, so the connection flag alone has to silence them.
        feed.Gamepad.Press(FaceDown);
        feed.Gamepad.LeftStick = new Vector2(1, 0);
        Step();

        Assert.False(dash.IsHeld || move.IsHeld);
    }

    [Fact]
    public void A_hold_from_outside_works_the_action_like_one_more_binding_until_it_is_released()
    {
        // An outside hold lasts until Release is called on the action itself; the feed stays
        // untouched throughout.
        move.Hold(new Vector2(0, -1));
        dash.Hold();
        Step();
        Assert.Equal(new Vector2(0, -1), move.Value);
        Assert.True(dash.WasPressed);

        move.Release();
        dash.Release();
        Step();
        Assert.False(move.IsHeld);
        Assert.True(dash.WasReleased);
    }

    [Fact]
    public void Actions_are_found_by_name_and_a_name_is_defined_once()
    {
        Assert.Same(move, runtime.Actions["Move"]);
        Assert.False(runtime.Actions.TryGet("Fly", out _));
        // The indexer throws for an unknown name, so callers that are unsure should use TryGet.
        Assert.Throws<KeyNotFoundException>(() => runtime.Actions["Fly"]);
        // The name alone causes the clash, even though this action brings no bindings.
        Assert.Throws<ArgumentException>(() => runtime.Actions.Add("Dash", InputActionKind.Button));
    }
}

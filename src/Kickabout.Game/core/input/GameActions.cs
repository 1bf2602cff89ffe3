using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Input;
using static Kickabout.Engine.Input.GamepadButton;

namespace Kickabout.Game.Core.Input;

/// <summary>
/// What the player does, by name, with its keys and gamepad. The on-screen stick adds itself to <see cref="Move"/> on
/// the device whose footballer it drives; the on-screen buttons run the same handlers as these actions.
/// </summary>
public static class GameActions
{
    /// <summary>Run: arrows or WASD, the gamepad's left stick or d-pad, the on-screen stick.</summary>
    public const string Move = "Move";

    /// <summary>The dash: Space, the gamepad's lowest face button or its right shoulder.</summary>
    public const string Dash = "Dash";

    /// <summary>Use the item in hand: E, the gamepad's left face button or its left shoulder.</summary>
    public const string Item = "Item";

    /// <summary>Jog instead of run on the practice pitch: Shift.</summary>
    public const string Jog = "Jog";

    /// <summary>Press the button under the focus ring: Enter or the gamepad's lowest face button.</summary>
    public const string Confirm = "Confirm";

    /// <summary>The back button: Escape, the gamepad's right face button, Back or Start.</summary>
    public const string Back = "Back";

    /// <summary>Full screen on or off, anywhere: F11.</summary>
    public const string FullScreen = "FullScreen";

    /// <summary>Move the focus ring: the arrows, the d-pad or the left stick.</summary>
    public const string NavigateUp = "NavigateUp";
    public const string NavigateDown = "NavigateDown";
    public const string NavigateLeft = "NavigateLeft";
    public const string NavigateRight = "NavigateRight";

    // The bindings hold no state, so every runtime shares them.
    private static readonly (string Name, InputActionKind Kind, InputBinding[] Bindings)[] Table =
    [
        (Move, InputActionKind.Vector,
        [
            new DirectionalBinding([Key.Up, Key.W], [Key.Down, Key.S], [Key.Left, Key.A], [Key.Right, Key.D]),
            new StickBinding(GamepadStick.Left),
            new DirectionalBinding([DpadUp], [DpadDown], [DpadLeft], [DpadRight]),
        ]),
        (Dash, InputActionKind.Button, [new ControlBinding(Key.Space, FaceDown, RightShoulder)]),
        (Item, InputActionKind.Button, [new ControlBinding(Key.E, FaceLeft, LeftShoulder)]),
        (Jog, InputActionKind.Button, [new ControlBinding(Key.Shift)]),
        (Confirm, InputActionKind.Button, [new ControlBinding(Key.Enter, FaceDown)]),
        (Back, InputActionKind.Button, [new ControlBinding(Key.Escape, FaceRight, Select, Start)]),
        (FullScreen, InputActionKind.Button, [new ControlBinding(Key.F11)]),
        Navigate(NavigateUp, Key.Up, DpadUp, new Vector2(0, 1)),
        Navigate(NavigateDown, Key.Down, DpadDown, new Vector2(0, -1)),
        Navigate(NavigateLeft, Key.Left, DpadLeft, new Vector2(-1, 0)),
        Navigate(NavigateRight, Key.Right, DpadRight, new Vector2(1, 0)),
    ];

    /// <summary>Every action's name with its kind, for tools that name actions (scripts).</summary>
    public static readonly IReadOnlyDictionary<string, InputActionKind> Kinds = Table.ToDictionary(a => a.Name, a => a.Kind);

    /// <summary>Defines the actions on <paramref name="runtime"/> and lets them work the interface.</summary>
    public static void Define(Runtime runtime)
    {
        var actions = runtime.Actions;
        foreach (var (name, kind, bindings) in Table) actions.Add(name, kind, bindings);
        runtime.Focus.UseActions(actions[NavigateUp], actions[NavigateDown], actions[NavigateLeft], actions[NavigateRight],
            actions[Confirm], actions[Back]);
    }

    private static (string, InputActionKind, InputBinding[]) Navigate(string name, Key key, GamepadButton pad, Vector2 stickDirection) =>
        (name, InputActionKind.Button, [new ControlBinding(key, pad), new StickDirectionBinding(GamepadStick.Left, stickDirection)]);
}

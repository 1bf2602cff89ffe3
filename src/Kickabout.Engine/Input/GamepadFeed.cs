using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>What a gamepad holds right now: its buttons, and its sticks with x to the right and y up, each at most 1 long.</summary>
public sealed class GamepadFeed
{
    public bool Connected { get; set; }

    public HashSet<GamepadButton> Buttons { get; } = new();

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public void Press(GamepadButton button) => Buttons.Add(button);

    public void Release(GamepadButton button) => Buttons.Remove(button);

    /// <summary>Nothing held and the sticks at rest, as when the pad is put down or unplugged.</summary>
    public void Clear()
    {
        Buttons.Clear();
        LeftStick = RightStick = Vector2.Zero;
    }
}

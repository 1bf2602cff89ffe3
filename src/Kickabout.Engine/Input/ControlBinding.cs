using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>A button action worked by any of some keys or gamepad buttons.</summary>
public sealed class ControlBinding(params InputControl[] controls) : InputBinding
{
    public IReadOnlyList<InputControl> Controls { get; } = controls;

    public override bool Read(InputState input, out Vector2 value)
    {
        value = Vector2.Zero;
        return InputControl.AnyHeld(Controls, input);
    }
}

using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>A button action worked by tilting a gamepad stick far enough toward one direction, as menus read it.</summary>
public sealed class StickDirectionBinding(GamepadStick stick, Vector2 direction, float threshold = 0.6f) : InputBinding
{
    public override bool Read(InputState input, out Vector2 value)
    {
        value = Vector2.Zero;
        return Vector2.Dot(input.GetStick(stick), direction) > threshold;
    }
}

using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>
/// A gamepad stick as a direction. Inside the dead zone it rests (a worn stick never drifts); beyond it the value
/// grows from 0 at the zone's edge to 1 at full tilt, in the stick's direction.
/// </summary>
public sealed class StickBinding(GamepadStick stick, float deadZone = 0.2f) : InputBinding
{
    public override bool Read(InputState input, out Vector2 value)
    {
        var v = input.GetStick(stick);
        var length = v.Length();
        if (length <= deadZone)
        {
            value = Vector2.Zero;
            return false;
        }

        value = v / length * MathF.Min(1, (length - deadZone) / (1 - deadZone));
        return true;
    }
}

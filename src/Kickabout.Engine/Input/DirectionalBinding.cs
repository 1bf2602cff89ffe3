using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>
/// A direction from four sets of keys or buttons (arrows and WASD, a d-pad): held opposites cancel on their axis, and
/// a diagonal is as long as a straight line. Held keys that cancel out still work the binding, with a zero value.
/// </summary>
public sealed class DirectionalBinding(InputControl[] up, InputControl[] down, InputControl[] left, InputControl[] right) : InputBinding
{
    public override bool Read(InputState input, out Vector2 value)
    {
        var (u, d, l, r) = (InputControl.AnyHeld(up, input), InputControl.AnyHeld(down, input),
            InputControl.AnyHeld(left, input), InputControl.AnyHeld(right, input));
        var sum = new Vector2((r ? 1 : 0) - (l ? 1 : 0), (u ? 1 : 0) - (d ? 1 : 0));
        value = sum == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(sum);
        return u || d || l || r;
    }
}

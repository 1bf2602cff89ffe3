using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>
/// One way to work an action: a key, a gamepad's stick or buttons, or an on-screen control. An action reads each of
/// its bindings once a frame, before the components' Update.
/// </summary>
public abstract class InputBinding
{
    /// <summary>Whether the binding is worked this frame, and its value: a direction at most 1 long, zero for a button.</summary>
    public abstract bool Read(InputState input, out Vector2 value);
}

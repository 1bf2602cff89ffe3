/*
 * Wraps a key or a gamepad button, converted implicitly, so bindings can test mixed lists alike.
 */
namespace Kickabout.Engine.Input;

/// <summary>One thing that is either held or not: a key or a gamepad button.</summary>
public readonly record struct InputControl
{
    private InputControl(Key? key, GamepadButton? button) => (Key, Button) = (key, button);

    public Key? Key { get; }

    public GamepadButton? Button { get; }

    public static implicit operator InputControl(Key key) => new(key, null);

    public static implicit operator InputControl(GamepadButton button) => new(null, button);

    /// <summary>
    /// Needs a control made by a conversion: a default one has neither key nor button, and throws.
    /// </summary>
    public bool IsHeld(InputState input) => Key is { } k ? input.GetKey(k) : input.GetButton(Button!.Value);

    /// <summary>
    /// Stops at the first held control; an empty list gives false.
    /// </summary>
    public static bool AnyHeld(IReadOnlyList<InputControl> controls, InputState input)
    {
        for (var i = 0; i < controls.Count; i++)
        {
            if (controls[i].IsHeld(input)) return true;
        }

        return false;
    }

    public override string ToString() => Key?.ToString() ?? $"pad {Button}";
}

using System.Numerics;

namespace Kickabout.Engine.Input;

/// <summary>Whether an action is a button (held or not) or a direction (a vector at most 1 long).</summary>
public enum InputActionKind
{
    Button,
    Vector,
}

/// <summary>
/// A named thing the player does (run, dash, go back), worked through any of its bindings. Each frame, before the
/// components' Update, it reads them all: it is held while any is worked, and a direction takes the value of the
/// strongest one (the first on a tie), so a stick tilted a little never hides a key held down.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> bindings;
    private Vector2? heldFromOutside;

    public InputAction(string name, InputActionKind kind, IEnumerable<InputBinding> bindings)
    {
        Name = name;
        Kind = kind;
        this.bindings = bindings.ToList();
    }

    public string Name { get; }

    public InputActionKind Kind { get; }

    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>Some binding is worked this frame.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>It became held this frame.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>It stopped being held this frame.</summary>
    public bool WasReleased { get; private set; }

    /// <summary>The direction, at most 1 long; zero for a button or while not held.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>How far over the direction is, from 0 to 1: exactly 1 for keys (a diagonal too) or a stick at full tilt.</summary>
    public float Deflection => Value.Length() is var length && length > 0.9999f ? 1 : length;

    public void AddBinding(InputBinding binding) => bindings.Add(binding);

    public void RemoveBinding(InputBinding binding) => bindings.Remove(binding);

    /// <summary>Holds the action from outside (a script, a tool) until <see cref="Release"/>, as one more binding.</summary>
    public void Hold(Vector2 value = default) => heldFromOutside = Kind == InputActionKind.Vector ? Capped(value) : Vector2.Zero;

    public void Release() => heldFromOutside = null;

    internal void Update(InputState input)
    {
        var held = heldFromOutside is not null;
        var value = heldFromOutside ?? Vector2.Zero;
        // By index, so a frame allocates nothing.
        for (var i = 0; i < bindings.Count; i++)
        {
            if (!bindings[i].Read(input, out var v)) continue;
            if (!held || v.LengthSquared() > value.LengthSquared()) value = v;
            held = true;
        }

        WasPressed = held && !IsHeld;
        WasReleased = !held && IsHeld;
        IsHeld = held;
        Value = Kind == InputActionKind.Vector ? Capped(value) : Vector2.Zero;
    }

    private static Vector2 Capped(Vector2 v) => v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;

    public override string ToString() => Name;
}

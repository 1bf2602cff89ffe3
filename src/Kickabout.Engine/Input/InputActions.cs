namespace Kickabout.Engine.Input;

/// <summary>
/// The actions a game defines, by name, with their bindings. The engine gives them no meaning: the game adds them at
/// start and its components read them (<c>Runtime.Actions["Dash"].WasPressed</c>) instead of keys or buttons.
/// </summary>
public sealed class InputActions
{
    private readonly Dictionary<string, InputAction> byName = new(StringComparer.Ordinal);
    private readonly List<InputAction> all = new();

    public IReadOnlyList<InputAction> All => all;

    public InputAction this[string name] =>
        byName.TryGetValue(name, out var action) ? action : throw new KeyNotFoundException($"No input action is named \"{name}\".");

    public bool TryGet(string name, out InputAction action) => byName.TryGetValue(name, out action!);

    public InputAction Add(string name, InputActionKind kind, params InputBinding[] bindings)
    {
        if (byName.ContainsKey(name)) throw new ArgumentException($"The input action \"{name}\" is defined already.", nameof(name));
        var action = new InputAction(name, kind, bindings);
        byName[name] = action;
        all.Add(action);
        return action;
    }

    internal void Update(InputState input)
    {
        foreach (var action in all) action.Update(input);
    }
}

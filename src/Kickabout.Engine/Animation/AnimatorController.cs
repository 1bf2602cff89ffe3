namespace Kickabout.Engine.Animation;

/// <summary>
/// A state graph that animators share: named states, the transitions out of each, and the transitions from any state,
/// which are tried first. The first state added is where an animator starts.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();

    public string Name { get; } = name;

    public string? DefaultState { get; private set; }

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorState AddState(AnimatorState state)
    {
        if (!states.TryAdd(state.Name, state)) throw new ArgumentException($"The state '{state.Name}' exists already.", nameof(state));
        DefaultState ??= state.Name;
        return state;
    }

    public AnimatorState AddState(string stateName, Motion motion) => AddState(new AnimatorState(stateName, motion));

    public AnimatorTransition FromAnyState(string destination)
    {
        var transition = new AnimatorTransition(destination);
        anyState.Add(transition);
        return transition;
    }

    public AnimatorState this[string stateName] =>
        states.TryGetValue(stateName, out var state) ? state : throw new KeyNotFoundException($"No state '{stateName}' in '{Name}'.");
}

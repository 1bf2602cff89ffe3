namespace Kickabout.Engine.Animation;

/// <summary>A named state of a controller: the motion it plays, how fast, and the ways out of it.</summary>
public sealed class AnimatorState(string name, Motion motion)
{
    private readonly List<AnimatorTransition> transitions = new();

    public string Name { get; } = name;

    public Motion Motion { get; } = motion;

    /// <summary>Playback speed; 1 plays the motion at its own pace.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; init; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition TransitionTo(string destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Cycles that <paramref name="seconds"/> of play advance the state by.</summary>
    public float CyclesIn(float seconds, AnimatorParameters parameters)
    {
        var speed = Speed * (SpeedParameter is null ? 1f : parameters.GetFloat(SpeedParameter));
        return seconds * speed / MathF.Max(Motion.Length(parameters), 1e-4f);
    }

    public override string ToString() => Name;
}

namespace Kickabout.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>: taken when every condition holds and, with an
/// exit time, once the state has played that many cycles; the poses cross-fade over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition(string destination)
{
    private readonly List<AnimatorCondition> conditions = new();

    public string Destination { get; } = destination;

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Cycles of the source state after which the transition may be taken; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds of cross-fade.</summary>
    public float Duration { get; private set; } = 0.2f;

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition OnTrigger(string trigger) => With(new AnimatorCondition(ConditionMode.Trigger, trigger));

    public AnimatorTransition When(string boolean, bool value = true) =>
        With(new AnimatorCondition(value ? ConditionMode.If : ConditionMode.IfNot, boolean));

    public AnimatorTransition WhenAbove(string parameter, float threshold) => With(new AnimatorCondition(ConditionMode.Greater, parameter, threshold));

    public AnimatorTransition WhenBelow(string parameter, float threshold) => With(new AnimatorCondition(ConditionMode.Less, parameter, threshold));

    public AnimatorTransition After(float exitTime)
    {
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition FadeFor(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition ToSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    public AnimatorTransition With(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    /// <summary>Whether the transition may be taken from a state that has played <paramref name="normalizedTime"/> cycles.</summary>
    public bool CanFire(AnimatorParameters parameters, float normalizedTime)
    {
        if (ExitTime is { } exit && normalizedTime < exit) return false;
        foreach (var condition in conditions)
        {
            if (!condition.Holds(parameters)) return false;
        }

        return true;
    }

    /// <summary>Takes the triggers that the transition used.</summary>
    public void Consume(AnimatorParameters parameters)
    {
        foreach (var c in conditions)
        {
            if (c.Mode == ConditionMode.Trigger) parameters.ResetTrigger(c.Parameter);
        }
    }
}

namespace Kickabout.Engine.Animation;

/// <summary>How a condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>The trigger is set; taking the transition consumes it.</summary>
    Trigger,

    /// <summary>The boolean is true.</summary>
    If,

    /// <summary>The boolean is false.</summary>
    IfNot,

    /// <summary>The float is above the threshold.</summary>
    Greater,

    /// <summary>The float is below the threshold.</summary>
    Less,
}

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(ConditionMode Mode, string Parameter, float Threshold = 0f)
{
    public bool Holds(AnimatorParameters parameters) => Mode switch
    {
        ConditionMode.Trigger => parameters.IsTriggerSet(Parameter),
        ConditionMode.If => parameters.GetBool(Parameter),
        ConditionMode.IfNot => !parameters.GetBool(Parameter),
        ConditionMode.Greater => parameters.GetFloat(Parameter) > Threshold,
        ConditionMode.Less => parameters.GetFloat(Parameter) < Threshold,
        _ => false,
    };
}

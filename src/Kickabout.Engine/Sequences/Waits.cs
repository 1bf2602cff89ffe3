namespace Kickabout.Engine.Sequences;

/// <summary>Yield values a timed sequence can wait on. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new WaitForEndOfFrame();
}

/// <summary>Waits so many seconds of the scaled game clock; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits so many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits until the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : Wait
{
}

namespace Kickabout.Engine.Effects;

/// <summary>What a tween does at the end of a play when it has more to go.</summary>
public enum TweenLoop
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays back to the start value, then forward again, and so on.</summary>
    PingPong,
}

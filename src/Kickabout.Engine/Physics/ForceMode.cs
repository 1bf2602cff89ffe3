namespace Kickabout.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force acting over the next step: the velocity changes by force ÷ mass × step.</summary>
    Force,

    /// <summary>An acceleration acting over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse, applied at once: the velocity changes by impulse ÷ mass.</summary>
    Impulse,

    /// <summary>A change of velocity, applied at once, whatever the mass.</summary>
    VelocityChange,
}

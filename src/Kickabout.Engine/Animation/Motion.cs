namespace Kickabout.Engine.Animation;

/// <summary>What a state plays: it lasts so many seconds per cycle and poses the rig at a point of its cycle.</summary>
public abstract class Motion
{
    /// <summary>Seconds per cycle, which may depend on the parameters.</summary>
    public abstract float Length(AnimatorParameters parameters);

    /// <summary>Whether the motion repeats; one that does not holds its last pose.</summary>
    public abstract bool Loop { get; }

    /// <summary>Writes the offsets at <paramref name="normalizedTime"/> (cycles since the start) into <paramref name="pose"/>, which comes empty.</summary>
    public abstract void Sample(float normalizedTime, AnimatorParameters parameters, Pose pose);
}
